namespace Game.CardGame;

/// <summary>A card's button. It follows the pointer during a drag, and swallows the click that ends one.</summary>
public sealed class MovableButton : Button, IClickHandler, IDragHandler
{
    /// <summary>Canvas units per screen pixel.</summary>
    public static float kPixelScale = 1;

    /// <summary>Whether a drag may begin. One that has begun always gets its end.</summary>
    public bool movable;

    private bool m_isMoved;

    public event Action? onBeginDrag;
    public event Action? onDrag;
    public event Action? onEndDrag;

    public void OnPointerClick()
    {
        if (!m_isMoved)
        {
            Click();
        }
    }

    public void OnBeginDrag()
    {
        if (movable)
        {
            m_isMoved = true;
            onBeginDrag?.Invoke();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (m_isMoved)
        {
            // Through the world, because the table is scaled against the canvas.
            Node.Position += (pointer.Delta * kPixelScale / Canvas.UnitsPerWorldUnit).WithZ();
            onDrag?.Invoke();
        }
    }

    public void OnEndDrag()
    {
        if (m_isMoved)
        {
            m_isMoved = false;
            onEndDrag?.Invoke();
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick();

    void IDragHandler.OnDragBegin(PointerEvent pointer) => OnBeginDrag();

    void IDragHandler.OnDragEnd(PointerEvent pointer) => OnEndDrag();
}
