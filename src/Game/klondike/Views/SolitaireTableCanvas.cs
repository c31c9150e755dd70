namespace Game.CardGame.Solitaire;

/// <summary>
/// The Klondike table on screen and its controller. It shows the bound round, turns taps and drags into calls on it, and shows
/// every change as one animation at a time; when an animation ends, its tag says what follows.
/// </summary>
public sealed partial class SolitaireTableCanvas : Component
{
    public const string TagSucceed = "UserOperationSucceed";
    public const string TagWrong = "UserOperationWrong";
    public const string TagHint = "Hint";
    public const string TagUndo = "Undo";
    public const string TagShuffle = "Shuffle";
    public const string TagWin = "Win";
    public const string TagEndWin = "EndWin";
    public const string TagStartedFold = "StartedFold";
    public const string TagLicensing = "Licensing";
    public const string TagMagic = "Magic";

    private const float MoveTime = 0.25f;

    /// <summary>Raised after every accepted change.</summary>
    public Action? moveCallback;

    /// <summary>Raised on a refused tap and when a drag starts.</summary>
    public Action? invalidOperationCallback;

    /// <summary>Plays an animation of the host: the tag, its completion, and extra information; false when it plays none.</summary>
    public Func<string, Action, object?[]?, bool>? playExternalAnimationDelegate;

    public Action<string>? stopExternalAnimationDelegate;

    /// <summary>Called with every animation that has finished, after what its tag sets off.</summary>
    public Action<TableAnimation>? animationFinishedCallback;

    private readonly CardUI[] m_realCardUIs = [.. Enumerable.Range(0, Card.DeckSize).Select(_ => LitCard())];
    private readonly List<CardUI.CardUIStatus> m_realCardUIStatus = [];
    private Round? m_gameRound;
    private Canvas? m_canvasScaler;
    private Vector2 m_defaultCanvasReferenceResolution = Canvas.DesignSize;
    private bool m_isPortrait;
    private bool m_isOriented;
    private List<CardUI>? m_usedFakeCardUIs;
    private List<CardUI>? m_unusedFakeCardUIs;
    private TableAnimation? m_tableAnimation;
    private int m_collectionSoundCombo;

    /// <summary>The piles have moved under a running animation, whose cards fly to where the piles used to be.</summary>
    private bool _placesAreStale;

    /// <summary>The bound round. Binding one gives each card view its card and each pile view its pile.</summary>
    public Round? gameRound
    {
        get => m_gameRound;
        set
        {
            m_gameRound = value;
            if (value is not null)
            {
                BindRound(value, withAnimationPile: true);
            }
        }
    }

    public CardUI[] realCardUIs => m_realCardUIs;

    public TableAnimation? currentAnimation => m_tableAnimation;

    public Node transContainer => m_transContainer;

    public SolitaireTableauPile[] tableauPiles => m_goTableauPiles;

    public SolitaireFoundationPile[] foundationPiles => m_goFoundationPiles;

    public SolitaireWastePile wastePile => m_goWastePile;

    public SolitaireHandPile handPile => m_goHandPile;

    public SolitaireHintPile hintPile => m_goHintPile;

    public SolitaireAnimationPile animationPile => m_goAnimationPile;

    public ClipPlayer winPlayer => m_winPlayer;

    public bool isPortrait => m_isPortrait;

    public CardUI GetCardUI(int cardIndex) => m_realCardUIs[cardIndex];

    /// <summary>The view of a pile; the shuffle pile has none.</summary>
    public PileUI? GetPileUI(SolitaireRegion.Type type, int pileIndex) => type switch
    {
        SolitaireRegion.Type.Tableau => m_goTableauPiles.ElementAtOrDefault(pileIndex),
        SolitaireRegion.Type.Foundation => m_goFoundationPiles.ElementAtOrDefault(pileIndex),
        SolitaireRegion.Type.Hand => m_goHandPile,
        SolitaireRegion.Type.Waste => m_goWastePile,
        SolitaireRegion.Type.Animation => m_goAnimationPile,
        SolitaireRegion.Type.Hint => m_goHintPile,
        _ => null,
    };

    public PileUI? ViewOf(Pile pile) => GetPileUI(SolitaireRegion.TypeOf(pile), pile.index);

    /// <summary>A card view, and those above it when it lies in a column.</summary>
    public List<CardUI> RunFrom(CardUI card) => card.cardInfo?.pile is { parent: Tableau } column
        ? [card, .. m_goTableauPiles[column.index].cardUIs.SkipWhile(other => other != card).Skip(1)]
        : [card];

    /// <summary>
    /// The card views of the piles in the order in which the animations take them, each pile bottom first: the waste, the
    /// stock, the foundations, the columns and the animation pile. The deal leaves out the stock, which does not move then, and
    /// the animation pile, which is empty then.
    /// </summary>
    public IEnumerable<CardUI> PiledCardUIs(bool withStock = true)
    {
        IEnumerable<PileUI> piles = [m_goWastePile, .. withStock ? [m_goHandPile] : Array.Empty<PileUI>(),
            .. m_goFoundationPiles, .. m_goTableauPiles, .. withStock ? [m_goAnimationPile] : Array.Empty<PileUI>()];
        return piles.SelectMany(pile => pile.cardUIs);
    }

    /// <summary>Shows the table and deals the bound round: the cards gather in the stock, then fly out.</summary>
    public void ShowGame(bool animated)
    {
        m_collectionSoundCombo = 0;
        SetVisible(true);
        DoRealCardUIStatusChangedAnimation(0.35f, TagStartedFold, forceFold: true);
    }

    /// <summary>Folds every card into the stock and hides the cards and the pile areas.</summary>
    public void HideGame()
    {
        CancelCurrentAnimation();
        ForceFold();
        SetVisible(false);
    }

    protected override void OnStarted()
    {
        m_canvasScaler = Node.GetInParents<Canvas>();
        m_defaultCanvasReferenceResolution = m_canvasScaler?.Reference is { } reference
            ? (reference.X < reference.Y ? reference : new Vector2(reference.Y, reference.X)) : Canvas.DesignSize;
        foreach (var card in m_realCardUIs)
        {
            card.cardDidClickedCallback = OnCardClicked;
            card.cardWillDragedCallback = OnCardWillDrag;
            card.cardDidDragedCallback = OnCardDropped;
        }

        CheckOrientation(force: true);
        PileUI[] tappable = [.. m_goTableauPiles, .. m_goFoundationPiles, m_goWastePile, m_goHandPile];
        foreach (var pile in tappable)
        {
            pile.pileDidClickedCallback = OnPileClicked;
        }

        ReloadSetting(Setting.Type.Hand);
        ReloadTheme(Theme.Type.TableBg);
        Reload(keepOldPosition: false);
        Screen.Resized += OnResized;
    }

    protected override void Update() => CheckOrientation(force: false);

    protected override void LateUpdate()
    {
        if (_placesAreStale && m_tableAnimation is null)
        {
            _placesAreStale = false;
            Reload(keepOldPosition: false);
        }
    }

    protected override void OnDestroyed()
    {
        Screen.Resized -= OnResized;
        moveCallback = invalidOperationCallback = null;
        CancelCurrentAnimation();
    }

    private void OnResized() => _placesAreStale = true;

    private void BindRound(Round round, bool withAnimationPile)
    {
        foreach (var (view, card) in m_realCardUIs.Zip(round.table.cards))
        {
            view.Named(card.description2).cardInfo = card;
        }

        var table = round.table;
        foreach (var (view, pile) in m_goTableauPiles.Zip(table.tableau.piles))
        {
            view.pileInfo = pile;
        }

        foreach (var (view, pile) in m_goFoundationPiles.Zip(table.foundation.piles))
        {
            view.pileInfo = pile;
        }

        (m_goWastePile.pileInfo, m_goHandPile.pileInfo) = (table.waste.pile, table.hand.pile);
        if (withAnimationPile)
        {
            m_goAnimationPile.pileInfo = table.animationArea.pile;
        }
    }

    /// <summary>Lays every card view into the view of its card's pile.</summary>
    private void Reload(bool keepOldPosition)
    {
        foreach (var card in m_realCardUIs)
        {
            card.SetParentOnAnim(m_transContainer, keepOldPosition);
        }

        if (m_gameRound is not { } round)
        {
            AllPileViews.ToList().ForEach(pile => pile.ClearCards());
            Fill(m_goHandPile, m_realCardUIs, draggable: false);
            return;
        }

        var table = round.table;
        foreach (var (view, pile) in m_goTableauPiles.Zip(table.tableau.piles))
        {
            Fill(view, ViewsOf(pile), draggable: true);
            view.Relayout();
        }

        foreach (var (view, pile) in m_goFoundationPiles.Zip(table.foundation.piles))
        {
            Fill(view, ViewsOf(pile), draggable: true);
        }

        Fill(m_goHandPile, ViewsOf(table.hand.pile), draggable: true);
        Fill(m_goWastePile, ViewsOf(table.waste.pile), draggable: true);
        m_goWastePile.Relayout();
        Fill(m_goAnimationPile, ViewsOf(table.animationArea.pile), draggable: false);
    }

    private IEnumerable<CardUI> ViewsOf(Pile pile) => pile.cards.Select(card => m_realCardUIs[card.index]);

    private void Fill(PileUI view, IEnumerable<CardUI> cards, bool draggable)
    {
        view.ClearCards();
        foreach (var card in cards)
        {
            view.AddCard(card);
            card.movable = draggable && card.cardInfo is { } info && m_gameRound?.GetCardCanBeOperatedManually(info) == true;
        }
    }

    private IEnumerable<PileUI> AllPileViews =>
        [m_goHandPile, m_goWastePile, .. m_goFoundationPiles, .. m_goTableauPiles, m_goHintPile, m_goAnimationPile];

    /// <summary>
    /// Gathers every card view in the stock. All 52 are taken, also those that a win animation holds in no pile view, since the
    /// status animation that follows waits for all of them.
    /// </summary>
    private void ForceFold()
    {
        if (m_gameRound is null)
        {
            Reload(keepOldPosition: true);
            return;
        }

        List<CardUI> folded = [.. m_goHandPile.cardUIs, .. m_goWastePile.cardUIs, .. m_goFoundationPiles.SelectMany(pile => pile.cardUIs),
            .. m_goTableauPiles.SelectMany(pile => pile.cardUIs)];
        folded.AddRange(m_realCardUIs.Except(folded));
        foreach (var pile in AllPileViews.Where(pile => pile != m_goHintPile))
        {
            pile.ClearCards();
        }

        foreach (var card in folded)
        {
            m_goHandPile.AddCard(card);
            card.movable = false;
        }
    }

    private void SetVisible(bool visible)
    {
        foreach (var card in m_realCardUIs)
        {
            card.Node.Active = visible;
        }

        foreach (var pile in AllPileViews)
        {
            if (visible)
            {
                pile.ShowArea();
            }
            else
            {
                pile.HideArea();
            }
        }
    }

    /// <summary>Portrait when the screen is narrower than high; the canvas's reference turns with it.</summary>
    private void CheckOrientation(bool force)
    {
        bool portrait = Screen.Size.X < Screen.Size.Y;
        if (!force && m_isOriented && portrait == m_isPortrait)
        {
            return;
        }

        (m_isPortrait, m_isOriented) = (portrait, true);
        var reference = portrait
            ? m_defaultCanvasReferenceResolution
            : new Vector2(m_defaultCanvasReferenceResolution.Y, m_defaultCanvasReferenceResolution.X);
        float aspect = Screen.Size.X / MathF.Max(Screen.Size.Y, 1);
        bool wider = aspect > reference.X / reference.Y;
        if (m_canvasScaler is { } canvas)
        {
            canvas.Reference = reference;
            canvas.Match = wider ? 1 : 0;
        }

        float width = wider ? aspect * reference.Y : reference.X;
        MovableButton.kPixelScale = width / MathF.Max(Screen.Size.X, 1);
        Arrange(portrait);
    }
}
