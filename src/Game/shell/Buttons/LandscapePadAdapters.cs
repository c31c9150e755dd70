namespace Game.Shell;

/// <summary>Makes room for the banner in landscape, on a canvas higher than a threshold. Portrait is left as it is.</summary>
public abstract class LandscapePadAdapt(int m_maxWith) : Component
{
    protected abstract void Arrange(bool isTall);

    protected void Adapt(bool isPortrait)
    {
        if (!isPortrait)
            Arrange(Utils.GetCanvasSize().Y > m_maxWith);
    }

    protected override void OnCreated() => AdaptMgr.S.onOrientationChanged += Adapt;

    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationChanged -= Adapt;
}

/// <summary>Shows a spacer at the bottom of the table.</summary>
public sealed class LandscapeTablePadAdapt(int threshold, Node m_bottom) : LandscapePadAdapt(threshold)
{
    protected override void OnStarted() => Adapt(AdaptMgr.S.isPortrait);

    protected override void Arrange(bool isTall) => m_bottom.Active = isTall;
}

/// <summary>Raises the video and magic controls.</summary>
public sealed class LandscapeControlPadAdapt(int threshold, Node m_transVedio, Node m_transMagic) : LandscapePadAdapt(threshold)
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Adapt(AdaptMgr.S.isPortrait);
    }

    protected override void Arrange(bool isTall)
    {
        foreach (var control in (Node[])[m_transVedio, m_transMagic])
            control.AnchoredPosition = control.AnchoredPosition with { Y = isTall ? ZRJni.GetAdHeight() : 0 };
    }
}
