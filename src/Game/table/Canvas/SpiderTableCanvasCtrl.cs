using Game.Ani3D;

namespace Game.CardGame.Spider;

/// <summary>
/// The playing surface: holds the pile views and the layers above them, ties them to a round, and puts the stock on the side of
/// the player's hand.
/// </summary>
public sealed partial class SpiderTableCanvasCtrl : Component
{
    /// <summary>The 3D stage. The preview table is handed that of the live one.</summary>
    public Ani3DTestMono? ani3DTestMono;

    /// <summary>The piles have moved or changed their size.</summary>
    public event Action? Rearranged;

    /// <summary>This is the table of the win animations' preview.</summary>
    public bool animDisplay => m_bAnimDisplay;
    public AdaptBg? adaptBg => m_adaptBg;
    public BgEffect? effectContainer => m_tfEffectContainer;
    public Canvas? canvasScaler => Node.GetInParents<Canvas>();

    /// <summary>The layer above the piles, for cards in flight and dragged runs.</summary>
    public Node transContainer => m_transContainer;
    public SpiderTableauPile[] tableauPiles => m_goTableauPiles;
    public SpiderCollectionPile[] collectionPiles => m_goCollectionPiles;
    public SpiderHandPile[] handPiles => m_goHandPile;
    public SpiderHintPile hintPile => m_goHintPile;
    public SpiderAnimationPile animationPile => m_goAnimationPile;
    public SpiderDealCardsPile dealCardsPile => m_goDealCardsPile;
    public Node autoHint => m_goAutoHint.Node;
    public CameraView imgWinAnim3D => m_imgWinAnim3D;
    public Node rootAnim2D => m_rootAnim2D;

    /// <summary>The template of this table's cards.</summary>
    public Func<Node> cardUILitPrefab => () => new CardUI(isUseUI: m_bAnimDisplay).Node;

    /// <summary>The template of a card that belongs to no table.</summary>
    public Func<Node> cardUIDefaultPrefab => () => new CardUI(isUseUI: true).Node;

    /// <summary>Gives each widget the round's card of its number.</summary>
    public static void BindCards(Round round, CardUI[] widgets)
    {
        foreach (var (widget, card) in widgets.Zip(round.table.cards))
        {
            widget.Named($"C_{card.cardID}").cardInfo = card;
        }
    }

    /// <summary>Null for an index that the region does not have.</summary>
    public PileUI? GetPileUI(SpiderRegion.Type type, int index) => (uint)index > m_goTableauPiles.Length ? null : type switch
    {
        SpiderRegion.Type.Tableau => m_goTableauPiles.ElementAtOrDefault(index),
        SpiderRegion.Type.Hand => m_goHandPile.ElementAtOrDefault(index),
        SpiderRegion.Type.Collection => m_goCollectionPiles.ElementAtOrDefault(index),
        SpiderRegion.Type.Hint => m_goHintPile,
        SpiderRegion.Type.Animation => m_goAnimationPile,
        SpiderRegion.Type.DealCards => m_goDealCardsPile,
        _ => null,
    };

    /// <summary>The view of the pile that a widget's card lies in.</summary>
    public PileUI? ViewOf(CardUI card) =>
        card.cardInfo?.pile is { } pile ? GetPileUI(SpiderRegion.TypeOf(pile), pile.index) : null;

    /// <summary>A widget, and those that cover it in its column.</summary>
    public List<CardUI> RunFrom(CardUI card) =>
        [card, .. (ViewOf(card) as SpiderTableauPile)?.cardUIs.SkipWhile(other => other != card).Skip(1) ?? []];

    public void ResetAnimationRoot() => m_rootAnim2D.Scaled(1).Turned(0).LocalPosition = Vector3.Zero;

    public void RefreshHandLayout(HandModeChangedEvent? _ = null)
    {
        var cells = DataMgr.S.settings.hand == Setting.Hand.Right ? m_rightHandLayoutGroups : m_leftHandLayoutGroups;
        foreach (var cell in cells)
        {
            cell.container.With(cell.elements).Get<AutomaticLayout>()?.SetLayout();
        }

        Array.ForEach(m_fixChallengeBars, bar => bar.Refresh());
        Rearranged?.Invoke();
    }

    public void OnOrientationChanged(ScreenOrientationChangedEvent? _)
    {
        RefreshHandLayout();
        autoHint.Active = false;
        if (canvasScaler is { } canvas)
        {
            MovableButton.kPixelScale = 1 / canvas.PixelsPerUnit;
        }
    }

    public void OnGameDataBinding(GameDataBindingEvent binding)
    {
        if (!Owns(binding.Context.cardUIs))
        {
            return;
        }

        BindCards(binding.Context.gameRound, binding.Context.cardUIs);
        var table = binding.Context.gameRound.table;
        Bind(m_goTableauPiles, table.tableau.piles);
        Bind(m_goHandPile, table.hand.piles);
        Bind(m_goCollectionPiles, table.collection.piles);
        Bind([m_goAnimationPile, m_goDealCardsPile], [table.animationArea.pile, table.dealCardsArea.pile]);
    }

    public void OnGameDataRefresh(GameDataRefreshEvent refresh)
    {
        if (Owns(refresh.Context.cardUIs))
        {
            ResetAnimationRoot();
        }
    }

    protected override void OnCreated()
    {
        EventBus.S.Subscribe<HandModeChangedEvent>(RefreshHandLayout);
        EventBus.S.Subscribe<ScreenOrientationChangedEvent>(OnOrientationChanged);
        EventBus.S.Subscribe<GameDataBindingEvent>(OnGameDataBinding);
        EventBus.S.Subscribe<GameDataRefreshEvent>(OnGameDataRefresh);
        OnRectChanged();
    }

    protected override void OnDestroyed()
    {
        EventBus.S.Unsubscribe<HandModeChangedEvent>(RefreshHandLayout);
        EventBus.S.Unsubscribe<ScreenOrientationChangedEvent>(OnOrientationChanged);
        EventBus.S.Unsubscribe<GameDataBindingEvent>(OnGameDataBinding);
        EventBus.S.Unsubscribe<GameDataRefreshEvent>(OnGameDataRefresh);
    }

    private static void Bind(IEnumerable<PileUI> views, IEnumerable<Pile> piles)
    {
        foreach (var (view, pile) in views.Zip(piles))
        {
            view.pileInfo = pile;
        }
    }

    /// <summary>The live table and the preview share one bus, and each minds its own cards.</summary>
    private bool Owns(CardUI[] widgets) => widgets is [var first, ..] && first.Node.IsWithin(Node);
}
