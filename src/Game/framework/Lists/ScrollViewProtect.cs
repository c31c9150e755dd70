namespace Game.Framework;

/// <summary>Keeps a scroll view from being moved past its ends.</summary>
public sealed class ScrollViewProtect : Component
{
    /// <summary>The view to guard, when it is not on this component's own node.</summary>
    public ScrollView? m_Rect;

    protected override void Update()
    {
        m_Rect ??= Node.Require<ScrollView>();
        var clamped = Vector2.Clamp(m_Rect.NormalizedPosition, Vector2.Zero, Vector2.One);
        if (clamped != m_Rect.NormalizedPosition)
            m_Rect.NormalizedPosition = clamped;
    }
}
