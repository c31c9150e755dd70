namespace Game.Features;

/// <summary>
/// Says how a locked item is won. While it shows it covers the bag, so that any click or drag closes it, and hands that input on
/// to what lies below.
/// </summary>
public sealed class BagCellItemTipsBubble : Component, IClickHandler, IDragHandler, IWheelHandler
{
    private const float FadeSeconds = 0.5f;
    private const float box_Y = 12.5f;
    private const float arrow_y_up = 64.5f;
    private const float arrow_y_down = -72.3f;

    private readonly Group m_canvasGroup = new();
    private readonly Label m_textTips = Body().Bold().OneLine().Named("Tip");
    private readonly Node m_rectBubble = new Node("Bubble").Untouchable().Tall(150);
    private readonly Node m_rectArrow = Picture("bag/pointer", 72, 44).Colored(Palette.GoldTint).Node;
    private readonly Node m_rectBox = new Box(Palette.GoldTint, Sizes.Corner) { Shadow = Palette.DeepShadow }.Tall(130).Node;
    private bool m_willClose;
    private bool bClosing;
    private ThemeItem? m_showItem;
    private Tween? m_tweener;
    private Node? _dragged;

    public float BubbleHeight => m_rectBubble.Height;

    public bool IsShow() => Node.Active;

    /// <param name="screenPoint">The bubble lies at this height, with its arrow here.</param>
    /// <param name="word">Names the kind of item.</param>
    /// <param name="item">A second click on the same item closes the bubble.</param>
    /// <param name="isDown">Whether the bubble lies below the item.</param>
    public void ShowTipsBubble(Vector2 screenPoint, string word, ThemeItem? item, bool isDown)
    {
        Node.Active = true;
        if (item != null && m_willClose && item == m_showItem)
        {
            CloseTipsBubble();
            return;
        }

        (m_willClose, bClosing, m_showItem, m_canvasGroup.TakesHits) = (false, false, item, true);
        Fade(0, 1);
        var point = Node.ScreenToLocal(screenPoint);
        m_rectBubble.AnchoredPosition = new Vector2(0, point.Y);
        m_rectBox.Wide(BagParts.ListWidth - Space.M).AnchoredPosition = new Vector2(0, isDown ? -box_Y : box_Y);
        m_rectArrow.AnchoredPosition = new Vector2(point.X, isDown ? arrow_y_up : arrow_y_down);
        m_rectArrow.LocalAngles = new Vector3(isDown ? 0 : 180, 0, 0);
        m_textTips.Text = Loc.Format("WinMoreDealsToGet", word);
    }

    public void CloseTipsBubble()
    {
        if (bClosing)
            return;

        (bClosing, m_showItem, m_canvasGroup.TakesHits) = (true, null, false);
        Fade(1, 0).OnComplete(() =>
        {
            bClosing = m_willClose = false;

            // A drag that began here is still being handed on; its end hides the overlay.
            Node.Active = _dragged != null;
        });
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (m_willClose || pointer.IsDragging)
            return;

        m_willClose = true;
        Pointer.Send<IClickHandler>(Below<IClickHandler>(pointer.Position), (handler, click) => handler.OnClick(click));

        // Unless the click has moved the bubble to another item.
        if (m_willClose)
            CloseTipsBubble();
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        m_willClose = true;
        CloseTipsBubble();
        _dragged = Below<IDragHandler>(pointer.PressPosition);
        Pointer.Send<IDragHandler>(_dragged, (handler, drag) => handler.OnDragBegin(drag));
    }

    void IDragHandler.OnDrag(PointerEvent pointer) =>
        Pointer.Send<IDragHandler>(_dragged, (handler, drag) => handler.OnDrag(drag));

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        Pointer.Send<IDragHandler>(_dragged, (handler, drag) => handler.OnDragEnd(drag));
        _dragged = null;
        Node.Active = bClosing;
    }

    void IWheelHandler.OnWheel(float steps)
    {
        CloseTipsBubble();
        Pointer.Send<IWheelHandler>(Below<IWheelHandler>(Pointer.Position), (handler, _) => handler.OnWheel(steps));
    }

    protected override Node Build() => new Node().Stretched().Hidden().Having(new HitArea()).Having(m_canvasGroup)
        .With(m_rectBubble.With(m_rectBox.With(m_textTips.Stretched(Space.M)), m_rectArrow));

    private Tween Fade(float from, float to)
    {
        m_tweener?.Kill();
        m_canvasGroup.Alpha = from;
        return m_tweener = m_canvasGroup.TweenFade(to, FadeSeconds);
    }

    /// <summary>What would get an event at a point if the overlay were not there.</summary>
    private Node? Below<THandler>(Vector2 point) where THandler : class =>
        Pointer.Receiver<THandler>(HitTest.All(point).Find(hit => hit != Node));
}
