namespace Game.Framework;

/// <summary>Keeps a node clear of the banner: one that spans its parent's height shrinks, any other moves up.</summary>
public sealed class FixBanner : RectFitter
{
    public BannerPosition bannerPosition = BannerPosition.Bottom;

    public enum BannerPosition
    {
        Top,
        Bottom,
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AdaptMgr.S.onBannerOrientationChanged += Fix;
    }

    protected override void OnStarted() => Fix(false);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        AdaptMgr.Existing?.onBannerOrientationChanged -= Fix;
    }

    private void Fix(bool resolutionRatio)
    {
        if (ZRJni.IsLowEndDevice())
            return;

        // The delayed events can reach a new node in the very frame in which it starts.
        Restore();
        float height = ZRJni.GetAdHeight();
        bool atBottom = bannerPosition == BannerPosition.Bottom;
        if (Node.AnchorMin.Y == 0 && Node.AnchorMax.Y == 1)
            Shrink(top: atBottom ? 0 : height, bottom: atBottom ? height : 0);
        else if (atBottom)
            Shift(y: height);
    }
}
