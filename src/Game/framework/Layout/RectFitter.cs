namespace Game.Framework;

/// <summary>
/// Keeps a node clear of something at the screen's edge. After every change of size all fitters first return to the rectangle
/// that the template gave them and only then fit again, so that no inset is ever added twice.
/// </summary>
public abstract class RectFitter : Component
{
    private Vector2 _defaultPosition;
    private Vector2 _defaultSize;
    private bool _resized;
    private bool m_isFixed;

    protected override void OnCreated()
    {
        (_defaultPosition, _defaultSize) = (Node.AnchoredPosition, Node.SizeDelta);
        AdaptMgr.S.onOrientationChanged_Reset += OnReset;
    }

    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationChanged_Reset -= OnReset;

    protected void Restore()
    {
        // A node that was only moved may take its size from its content, which giving it a size would end.
        if (_resized)
            Node.SizeDelta = _defaultSize;

        if (m_isFixed)
            Node.AnchoredPosition = _defaultPosition;

        m_isFixed = _resized = false;
    }

    protected void Shift(float x = 0, float y = 0)
    {
        m_isFixed = true;
        Node.AnchoredPosition += new Vector2(x, y);
    }

    /// <summary>Moves edges inwards; a negative distance moves one outwards.</summary>
    protected void Shrink(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        m_isFixed = _resized = true;
        Node.OffsetMax -= new Vector2(right, top);
        Node.OffsetMin += new Vector2(left, bottom);
    }

    private void OnReset(bool isPortrait) => Restore();
}
