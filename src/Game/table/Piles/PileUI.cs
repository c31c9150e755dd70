using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Shows one pile of the model as a list of card widgets, which it collects anew at every refresh.</summary>
public abstract class PileUI : Component
{
    public Pile? pileInfo;

    /// <summary>A view of the preview table, which ignores the live table's events.</summary>
    public bool m_bAnimDisplay;

    public Action<PileUI>? pileDidClickedCallback;

    protected readonly Node m_rtCardsContainer = new("Cards");

    private List<CardUI> m_cards = [];

    /// <summary>Bottom card first.</summary>
    public List<CardUI> cardUIs => m_cards;

    /// <summary>The rectangle that stands for the pile's place.</summary>
    public virtual Node pileBaseUI => m_rtCardsContainer;

    /// <summary>The parent of the pile's widgets while they rest.</summary>
    public Node Container => m_rtCardsContainer;

    /// <summary>Starts a new list, since an animation may still hold the old one. The widgets stay where they are.</summary>
    public void ClearCards() => m_cards = [];

    /// <summary>Puts a widget on top of the pile.</summary>
    public virtual void AddCard(CardUI card)
    {
        card.SetParentOnAnim(m_rtCardsContainer, keepWorld: false);
        card.SetPosition(0, 0);
        card.Node.MoveToFront();
        Take(card, castsShadow: m_cards.Count == 0);
    }

    /// <summary>Shows what marks the pile's place.</summary>
    public virtual void ShowArea()
    {
    }

    public virtual void HideArea()
    {
    }

    /// <summary>Applies a table theme.</summary>
    public virtual void ReloadTheme(IThemeDataContext context)
    {
    }

    /// <param name="cards">The widgets by card id.</param>
    public virtual void OnGameDataRefresh(CardUI[] cards, Pile? dragPile, Round.Status status)
    {
        ClearCards();
        AddAtRest(pileInfo?.cards.Select(card => cards[card.cardID]) ?? []);
    }

    protected override Node Build() => new Node().Sized(CardUI.Size.X, CardUI.Size.Y).With(m_rtCardsContainer.Stretched());

    protected override void OnCreated()
    {
        Node.Get<Button>()?.Clicked += () => pileDidClickedCallback?.Invoke(this);
        if (!m_bAnimDisplay)
        {
            EventBus.S.Subscribe<PilesVisibilityChangedEvent>(OnVisibilityChanged);
            EventBus.S.Subscribe<CardFoldStateChangedEvent>(OnPileFoldStateChanged);
            EventBus.S.Subscribe<GameDataRefreshEvent>(OnRefreshEvent);
            EventBus.S.Subscribe<BackgroundThemeChangedEvent>(OnThemeChanged);
        }
    }

    protected override void OnDestroyed()
    {
        EventBus.S.Unsubscribe<PilesVisibilityChangedEvent>(OnVisibilityChanged);
        EventBus.S.Unsubscribe<CardFoldStateChangedEvent>(OnPileFoldStateChanged);
        EventBus.S.Unsubscribe<GameDataRefreshEvent>(OnRefreshEvent);
        EventBus.S.Unsubscribe<BackgroundThemeChangedEvent>(OnThemeChanged);
    }

    protected virtual void OnPileFoldStateChanged(CardFoldStateChangedEvent fold) => ClearCards();

    /// <summary>Lists a widget that has its place, and draws it afresh.</summary>
    protected void Take(CardUI card, bool castsShadow)
    {
        m_cards.Add(card);
        card.ReloadCard();
        card.CastsShadow = castsShadow;
        (card.Node.LocalRotation, card.Node.LocalScale) = (Quaternion.Identity, Vector3.One);
    }

    /// <summary>Adds widgets that cannot be dragged.</summary>
    protected void AddAtRest(IEnumerable<CardUI> cards)
    {
        foreach (var card in cards)
        {
            AddCard(card);
            card.movable = false;
        }
    }

    /// <summary>The world position of the pile's base, moved down by the height of its container.</summary>
    protected Vector3 BelowBase() => pileBaseUI.ToWorld(new Vector3(0, -m_rtCardsContainer.Size.Y, 0));

    private void OnVisibilityChanged(PilesVisibilityChangedEvent change)
    {
        if (change.Context.isVisible)
        {
            ShowArea();
        }
        else
        {
            HideArea();
        }
    }

    private void OnRefreshEvent(GameDataRefreshEvent refresh)
    {
        if (pileInfo is not null)
        {
            OnGameDataRefresh(refresh.Context.cardUIs, refresh.Context.dragPile, refresh.Context.status);
        }
    }

    private void OnThemeChanged(BackgroundThemeChangedEvent change) => ReloadTheme(change.Context);
}
