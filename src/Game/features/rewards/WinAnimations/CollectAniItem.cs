/*
 * Draws a thumbnail tile in its locked or unlocked state, and can play the change between them.
 * SetItemData sets the state and must come first, because it also stores the callback.
 * PlayCollectAni then enables the clip player, and the clip moves the parts by their node names.
 * Its last event calls ShowTapToContinue, which runs the callback.
 */
namespace Game.Features;

/// <summary>One win animation in the dialog that announces a new one, able to play its own unlocking.</summary>
public sealed class CollectAniItem : Component
{
    private const string UnlockState = "unlock";

    private readonly Node m_lockObj = BagParts.Padlock();
    private readonly Group m_checkMarkObj = BagParts.CheckMark().Node.Add(new Group());
    private readonly Image m_aniImage = new Image { TakesHits = false }.Named("Thumbnail").Stretched();
    private readonly Group m_imageParent = new();
    private readonly Node m_unlockBg = new Box(Palette.Gold, Sizes.Corner + 4).Named("Rim").Stretched(-8).Node;
    /// <summary>
    /// Disabled until PlayCollectAni, so the clip does not touch the state that SetItemData has
    /// set.
    /// </summary>
    private readonly ClipPlayer m_animator = new(Unlocking()) { Enabled = false };
    private Action? m_tapToCallBack;

    public int Index { get; private set; }

    /// <param name="item">The animation.</param>
    /// <param name="isLock">Whether to show it as locked, whatever its status.</param>
    /// <param name="thumbnail">Its picture.</param>
    /// <param name="tapToCallBack">Runs when the unlocking has been played.</param>
    public void SetItemData(ThemeItemWinAnimation item, bool isLock, Sprite? thumbnail, Action? tapToCallBack)
    {
        (Index, m_tapToCallBack) = (item.index, tapToCallBack);
        // An unlocking still running from an earlier item would go on changing the values set
        // below.
        StopAni();
        m_aniImage.Sprite = thumbnail;
        // For a locked item, 0 is also where the clip's fades of the thumbnail and the check mark
        // begin.
        m_imageParent.Alpha = m_checkMarkObj.Alpha = isLock ? 0 : 1;
        m_lockObj.Active = isLock;
        m_unlockBg.Active = m_checkMarkObj.Node.Active = !isLock;
    }

    public void PlayCollectAni()
    {
        // SetItemData hides the rim of a locked item and the clip has no track for it, so it is
        // switched on here.
        m_unlockBg.Active = m_animator.Enabled = true;
        m_animator.Play(UnlockState);
    }

    public void StopAni() => m_animator.Enabled = false;

    /// <summary>The unlocking's last event.</summary>
    public void ShowTapToContinue() => m_tapToCallBack?.Invoke();

    protected override Node Build()
    {
        var (width, height) = (BagParts.ThumbnailSize.X, BagParts.ThumbnailSize.Y);
        // The player sits on the tile, so the clip's paths start from there and an empty path
        // means the tile itself. Renaming a part breaks the track that names it.
        var tile = new Node("Tile").Sized(width, height).Having(m_animator).With(
            m_unlockBg, BagParts.LockedGround(), m_aniImage.Having(m_imageParent), m_lockObj, m_checkMarkObj,
            Picture("props/rays", 2 * width).Colored(Palette.GoldTint).Named("Flash").Scaled(0));
        return new Node().With(new Node("Frame").Sized(width + Space.L, height + Space.L).With(tile)).Having(new FitChild());
    }

    /// <summary>
    /// The padlock rattles until 0.55 s, then swells and fades by 0.8 s while the thumbnail comes
    /// in from 0.6 to 0.9 s. The flash covers 0.55 to 1.1 s, where the check mark takes over until
    /// 1.4 s. The event at 1.5 s is the clip's full length, so a longer track needs both numbers
    /// raised.
    /// </summary>
    private static Clip Unlocking() => new Clip(UnlockState, 1.5f)
        .Turn("Lock/Padlock", (0, 0), (0.1f, 14), (0.22f, -14), (0.34f, 14), (0.46f, -10), (0.55f, 0))
        .Scale("Lock/Padlock", (0.5f, 1), (0.8f, 1.7f)).Fade("Lock", (0.55f, 1), (0.8f, 0))
        .Fade("Thumbnail", (0.6f, 0), (0.9f, 1))
        .Scale("", (0.5f, 1), (0.8f, 1.1f), (1.15f, 1))
        .Scale("Flash", (0.55f, 0), (1.1f, 1.2f, Ease.OutQuad)).Fade("Flash", (0.75f, 1), (1.1f, 0))
        .Show("Check", 1.1f).Fade("Check", (1.1f, 0), (1.25f, 1)).Scale("Check", (1.1f, 0.4f), (1.4f, 1, Ease.OutBack))
        .At<CollectAniItem>(1.5f, item => item.ShowTapToContinue());
}
