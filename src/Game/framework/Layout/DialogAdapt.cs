namespace Game.Framework;

/// <summary>Squeezes a panel of a given height into its parent in landscape. A kit frame needs none: it fits by itself.</summary>
public sealed class DialogAdapt : Component
{
    public int m_margin = 60;

    /// <summary>Runs after each adaptation, so that the dialog can lay itself out again.</summary>
    public Action? onDialogAdapt;

    private float m_maxHeight;

    public void OnOrientationChanged(bool isPortrait)
    {
        bool squeezed = !isPortrait && Node.Parent?.Height < m_maxHeight + m_margin;
        Node.AnchorMin = Node.AnchorMin with { Y = squeezed ? 0 : 0.5f };
        Node.AnchorMax = Node.AnchorMax with { Y = squeezed ? 1 : 0.5f };
        Node.Tall(squeezed ? -m_margin : m_maxHeight);
        onDialogAdapt?.Invoke();
    }

    protected override void OnCreated() => m_maxHeight = Node.SizeDelta.Y;

    protected override void OnStarted()
    {
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        OnOrientationChanged(AdaptMgr.S.isPortrait);
    }

    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
}
