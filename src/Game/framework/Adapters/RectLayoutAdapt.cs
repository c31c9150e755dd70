/*
 * Writes a record's rectangle, rotation, scale and active state to a node, and reads them back
 * into a record. ApplyConfig honours the adapter's switches, while CopyProperty ignores them, so a
 * record also holds the aspects that are switched off.
 */
namespace Game.ScreenAdapt;

public sealed class RectLayoutAdaptConfig
{
    /// <summary>Whether <see cref="isActive"/> is applied.</summary>
    public bool useIsActive;

    public bool isActive = true;
    public Vector2 anchorMin = Anchor.Center;
    public Vector2 anchorMax = Anchor.Center;
    public Vector2 sizeDelta;
    public Vector2 anchoredPosition;
    public Vector3 localEulerAngles;
    public Vector3 localScale = Vector3.One;
    public Vector2 pivot = Anchor.Center;
}

/// <summary>Adapts a node's rectangle. The switches leave single aspects to others, such as an animation.</summary>
public sealed class RectLayoutAdapt : AdaptBase<RectLayoutAdaptConfig, Node>
{
    public bool m_useScale = true;
    public bool m_useSize = true;
    public bool m_usePosition = true;
    public bool m_useRotation = true;
    public bool m_usePivot = true;

    protected override void ApplyConfig(RectLayoutAdaptConfig config)
    {
        // Chosen per record, not per adapter: with useIsActive left false, a node keeps its state
        // even where isActive is false.
        if (config.useIsActive)
            Node.Active = config.isActive;

        // The size switch governs both anchors too; with it off, the position below is still
        // written, against the anchors the node already has.
        if (m_useSize)
            (Node.AnchorMin, Node.AnchorMax, Node.SizeDelta) = (config.anchorMin, config.anchorMax, config.sizeDelta);

        if (m_usePosition)
            Node.AnchoredPosition = config.anchoredPosition;

        if (m_useRotation)
            Node.LocalAngles = config.localEulerAngles;

        if (m_useScale)
            Node.LocalScale = config.localScale;

        if (m_usePivot)
            Node.Pivot = config.pivot;
    }

    protected override void CopyProperty(RectLayoutAdaptConfig config)
    {
        // Leaves useIsActive as it was, so the copied state is applied later only if that flag is
        // set.
        config.isActive = Node.Active;
        config.anchorMin = Node.AnchorMin;
        config.anchorMax = Node.AnchorMax;
        config.sizeDelta = Node.SizeDelta;
        config.anchoredPosition = Node.AnchoredPosition;
        config.localEulerAngles = Node.LocalAngles;
        config.localScale = Node.LocalScale;
        config.pivot = Node.Pivot;
    }
}
