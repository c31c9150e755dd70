using Game.Ani3D;

namespace Game.CardGame;

/// <summary>The widget of one playing card: it draws the card in the themes in use, and reports taps and drags.</summary>
/// <param name="isUseUI">For a card outside the live table, which follows none of its events and keeps out of its atlas.</param>
public sealed partial class CardUI(bool isUseUI = false) : Component, I3DAniRenderCard
{
    /// <summary>The card shown; without one the widget shows its back.</summary>
    public Card? cardInfo;

    /// <summary>The widget belongs to a win animation, which has its own layout of the face.</summary>
    public bool bWinAnim;

    public Action<CardUI>? cardDidClickedCallback;
    public Action<CardUI>? cardWillDragedCallback;
    public Action<CardUI>? cardDidDragedCallback;

    private readonly bool m_isUseUI = isUseUI;

    public Node rectTransform => Node;
    public Vector2 cardSize => Node.Size;
    public bool IsOpaque => m_imageCardFront.Alpha >= 1;

    public bool movable
    {
        get => m_button.movable;
        set => m_button.movable = value;
    }

    public Node GetCardObj() => Node;

    public void SetPosition(float x, float y)
    {
        Node.AnchoredPosition = new Vector2(x, y);
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
    }

    /// <summary>Changes the parent and stays in place.</summary>
    public void SetToParent(Node parent) => SetParentOnAnim(parent, keepWorld: true);

    public void SetParentOnAnim(Node parent, bool keepWorld) => Node.SetParent(parent, keepWorld);

    /// <summary>Becomes the other widget's double, in its place.</summary>
    public void CopyFromAnother(CardUI other)
    {
        cardInfo = other.cardInfo;
        ReloadCard();
        Node.Position = other.Node.Position;
    }

    /// <summary>Shows a card in a given face, as a mere picture.</summary>
    public void PresentSpecifiedThemeAndInfo(CardFaceTheme? theme, Card card)
    {
        cardInfo = card;
        m_button.Interactable = false;
        ReloadCard(theme);
    }

    /// <summary>Stops following the table's events.</summary>
    public void UnregisterEvents()
    {
        EventBus.S.Unsubscribe<CardThemeChangedEvent>(OnCardThemeChanged);
        EventBus.S.Unsubscribe<CardPileLayoutChangedEvent>(OnCardPileLayoutChanged);
        EventBus.S.Unsubscribe<CardsVisibilityChangedEvent>(OnCardsVisibilityChanged);
    }

    /// <summary>Stops following the orientation.</summary>
    public void RemoveListener() => AdaptMgr.Existing?.onOrientationChanged -= RelayoutMainSuit;

    protected override void OnCreated()
    {
        if (!m_isUseUI)
        {
            EventBus.S.Subscribe<CardThemeChangedEvent>(OnCardThemeChanged);
            EventBus.S.Subscribe<CardPileLayoutChangedEvent>(OnCardPileLayoutChanged);
            EventBus.S.Subscribe<CardsVisibilityChangedEvent>(OnCardsVisibilityChanged);
        }

        AdaptMgr.S.onOrientationChanged += RelayoutMainSuit;
    }

    protected override void OnStarted()
    {
        m_button.Clicked += () => cardDidClickedCallback?.Invoke(this);
        m_button.onBeginDrag += () => cardWillDragedCallback?.Invoke(this);
        m_button.onEndDrag += () => cardDidDragedCallback?.Invoke(this);
        if (!m_isUseUI)
        {
            Repaint();
        }
    }

    protected override void OnDestroyed()
    {
        cardDidClickedCallback = cardWillDragedCallback = cardDidDragedCallback = null;
        CancelAnimation(keepStatus: true);
        RemoveListener();
        UnregisterEvents();
        Array.ForEach([.. allImages, m_imageDisable], image => image.LeaveAtlas());
    }

    // These two may come while the card is folded or in flight, so they change its pictures and leave its side and pose alone.
    private void OnCardThemeChanged(CardThemeChangedEvent change)
    {
        if (change.ThemeType is Theme.Type.CardFace or Theme.Type.CardBack)
        {
            Repaint();
        }
    }

    private void OnCardPileLayoutChanged(CardPileLayoutChangedEvent _) => Repaint();

    private void OnCardsVisibilityChanged(CardsVisibilityChangedEvent change)
    {
        var context = change.Context;
        Node.Active = context.isVisible;
        if (context.targetPosition is { } position)
        {
            Node.Position = position;
        }

        if (context.targetRotation is { } angles)
        {
            Node.LocalAngles = angles;
        }

        Node.LocalScale = context.targetScale ?? Node.LocalScale;
    }
}
