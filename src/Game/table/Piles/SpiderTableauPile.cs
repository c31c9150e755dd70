namespace Game.CardGame.Spider;

/// <summary>A column. It fits its cards into its height by closing the gaps between them.</summary>
public sealed class SpiderTableauPile : PileUI
{
    private const int FewestFacesToCompact = 7;

    private readonly Node m_rtPileBg = new("Base");
    private readonly Image m_imageAreaBg = new() { TakesHits = false };
    private readonly PileLight m_imagePileLight = new();
    private float m_faceInterval;
    private bool m_forceRelayout;

    /// <summary>As tall as the column, so that a run can be dropped anywhere along it.</summary>
    public override Node pileBaseUI => m_rtPileBg;

    /// <summary>The spacing of the movable cards.</summary>
    public float faceInterval => m_faceInterval;

    /// <summary>
    /// The player has asked for everything but the movable run to be packed tight. It lapses when that cannot help.
    /// </summary>
    public bool forceRelayout
    {
        get => m_forceRelayout;
        set => m_forceRelayout = value;
    }

    public override void AddCard(CardUI card)
    {
        base.AddCard(card);
        card.CastsShadow = true;
    }

    public override void ShowArea() => m_imageAreaBg.Node.Active = true;

    public override void HideArea() => m_imageAreaBg.Node.Active = false;

    public override void ReloadTheme(IThemeDataContext context) => m_imageAreaBg.Sprite = context.areaBgResource;

    /// <summary>The column that a run is being dragged from keeps its widgets.</summary>
    public override void OnGameDataRefresh(CardUI[] cards, Pile? dragPile, Round.Status status)
    {
        if (dragPile == pileInfo)
        {
            return;
        }

        base.OnGameDataRefresh(cards, dragPile, status);
        foreach (var card in cardUIs)
        {
            card.movable = status != Round.Status.Autocompleting && card.cardInfo is { beCanTouch: true };
        }

        Relayout();
    }

    public void Relayout()
    {
        if (cardUIs.Count == 0)
        {
            return;
        }

        var room = m_rtCardsContainer.Size.Y - cardUIs[0].cardSize.Y;
        var spacing = SpacingFor(room);
        var y = room / 2;
        foreach (var card in cardUIs)
        {
            // A card that is away, under the pointer or in flight, is not the column's to place.
            if (card.Node.Parent == m_rtCardsContainer)
            {
                card.SetPosition(0, y);
            }

            y -= card.cardInfo is { } info ? spacing.After(info) : 0;
        }

        m_faceInterval = spacing.Touch;
    }

    public void DoBlinkAnimation(float duration, Action? finished) => m_imagePileLight.Blink(duration, finished);

    public void CancelAnimation() => m_imagePileLight.Cancel();

    public Vector3 GetBottomCenterWorldPosition() => BelowBase();

    protected override Node Build()
    {
        m_rtPileBg.Pivot = Anchor.Top;
        return new Node().Having(new HitArea()).With(
            m_rtPileBg.Stretched(),
            m_imageAreaBg.Named("Area").At(Anchor.Top).Sized(CardUI.Size.X, CardUI.Size.Y),
            m_rtCardsContainer.Stretched(),
            m_imagePileLight.At(Anchor.Top));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!m_bAnimDisplay)
        {
            EventBus.S.Subscribe<CardPileLayoutChangedEvent>(OnCardPileLayoutChanged);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventBus.S.Unsubscribe<CardPileLayoutChangedEvent>(OnCardPileLayoutChanged);
    }

    protected override void OnRectChanged() => Relayout();

    protected override void OnPileFoldStateChanged(CardFoldStateChangedEvent fold)
    {
        base.OnPileFoldStateChanged(fold);
        m_forceRelayout = false;
    }

    private void OnCardPileLayoutChanged(CardPileLayoutChangedEvent _) => Relayout();

    private ColumnSpacing SpacingFor(float room)
    {
        var (backs, locked, movable) = (0, 0, 0);
        foreach (var card in cardUIs)
        {
            backs += card.cardInfo is { faceUp: false } ? 1 : 0;
            locked += card.cardInfo is { faceUp: true, beCanTouch: false } ? 1 : 0;
            movable += card.cardInfo is { faceUp: true, beCanTouch: true } ? 1 : 0;
        }

        var spacing = ColumnSpacing.Fit(room, ColumnSpacing.FaceInterval, backs, locked, movable);
        m_forceRelayout &= locked + movable >= FewestFacesToCompact && spacing.Touch >= ColumnSpacing.FaceInterval;
        return m_forceRelayout
            ? spacing with { Back = ColumnSpacing.kCardBackMinInterval, Locked = ColumnSpacing.kCardFaceMinInterval }
            : spacing;
    }
}
