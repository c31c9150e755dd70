using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>The animations' toolbox: finds the views, widgets and places that each one concerns, and sets up the deals.</summary>
public sealed partial class CanvasAnimationUtils
{
    /// <summary>Far off the table, in world units.</summary>
    private static readonly Vector3 Parking = new(100, 0, 0);

    private readonly SpiderTableCanvasCtrl _ctrl;
    private readonly DisplayManager _displayMgr;
    private readonly CardManager _cardMgr;

    public CanvasAnimationUtils(SpiderTableCanvasCtrl ctrl, DisplayManager displayMgr, CardManager cardMgr)
    {
        (_ctrl, _displayMgr, _cardMgr) = (ctrl, displayMgr, cardMgr);
        EventBus.S.Subscribe<ClearFakeCardsEvent>(ClearFakeCards);
    }

    public void Cleanup() => EventBus.S.Unsubscribe<ClearFakeCardsEvent>(ClearFakeCards);

    public PileUI? GetPileUI(SpiderRegion.Type type, int pileIndex) => _ctrl.GetPileUI(type, pileIndex);

    /// <summary>
    /// The order in which a new deal flies in: row by row, then one card for each stock pile. The rest are parked.
    /// </summary>
    public List<CardUI> GetDealCards()
    {
        var cards = new List<CardUI>();
        for (int row = 0, taken = -1; taken != cards.Count; row++)
        {
            taken = cards.Count;
            foreach (var column in _ctrl.tableauPiles)
            {
                if (row < column.cardUIs.Count)
                {
                    cards.Add(column.cardUIs[row]);
                }
            }
        }

        foreach (var stock in Enumerable.Reverse(_ctrl.handPiles))
        {
            cards.AddRange(stock.cardUIs.TakeLast(1));
            foreach (var card in stock.cardUIs.SkipLast(1))
            {
                card.Node.Position = Parking;
            }
        }

        return cards;
    }

    /// <summary>Before the opening deal: every widget starts in the folded stack, and ends face down in its place.</summary>
    public void SetDealCardsStatus()
    {
        _displayMgr.ForceFold(_cardMgr.RealCardUIs);
        _cardMgr.OnGameEndFold();
        Reload();
        _cardMgr.ForceFoldAllCards();
        _cardMgr.SaveCurrentCardStatus();
        foreach (var card in _cardMgr.RealCardUIs)
        {
            card.movable = card.CastsShadow = false;
        }
    }

    /// <summary>
    /// Lays the table out for a deal from the stock, and returns the dealt widgets, which are still to be flipped.
    /// </summary>
    public List<CardUI> GetHandCards(UserStep step)
    {
        var dealt = GetCardUIs(step, SpiderOperation.OperationType.Flip);
        _cardMgr.SaveAllCardStatus();
        Reload();
        dealt.ForEach(card => card.SetFaceUp(false));
        _cardMgr.SaveCurrentCardStatus();
        return dealt;
    }

    /// <summary>The widgets that a step's groups flip, or those of the piles that they transfer to.</summary>
    public List<CardUI> GetCardUIs(UserStep step, SpiderOperation.OperationType type) =>
    [
        .. step.operations.OfType<OperationGroup>().SelectMany(group => group.operations).OfType<SpiderOperation>()
            .Where(operation => operation.type == type)
            .SelectMany(IEnumerable<Card> (operation) => operation switch
            {
                OperationFlip flip => [flip.card],
                OperationPileTrans transfer => transfer.to.cards,
                _ => [],
            })
            .Distinct().Select(WidgetOf),
    ];

    /// <summary>For each whole run among the widgets, the view that it now lies in.</summary>
    public List<SpiderCollectionPile?> GetCollectionPiles(List<CardUI> cards) =>
        [.. cards.Chunk(Card.SuitSize).Where(run => run.Length == Card.SuitSize)
            .Select(run => _ctrl.ViewOf(run[0]) as SpiderCollectionPile)];

    public List<CardUI> GetAllShakeCards(CardUI card) => _ctrl.RunFrom(card);

    public List<CardUI> GetAllRealStatusChangedCards()
    {
        PileUI[] views = [.. _ctrl.handPiles, .. _ctrl.collectionPiles, .. _ctrl.tableauPiles, _ctrl.dealCardsPile];
        return [.. views.SelectMany(view => view.cardUIs)];
    }

    public List<SpiderTableauPile> GetAllEmptyPiles(Round round) =>
        [.. round.table.tableau.piles.Where(pile => pile.IsEmpty).Select(pile => _ctrl.tableauPiles[pile.index])];

    /// <summary>The stock pile that is dealt next; null when the stock is spent.</summary>
    public SpiderHandPile? GetActiveHandPile(Round round) =>
        round.table.NextHandPile is { } pile ? _ctrl.handPiles[pile.index] : null;

    public CardUI GetMagicCardUI(Card card) => _cardMgr.RealCardUIs.ElementAtOrDefault(card.cardID) ?? _cardMgr.RealCardUIs[0];

    public CardUI[] GetAnimationCardUI(Round round) => [.. round.table.animationArea.pile.cards.Select(WidgetOf)];

    /// <summary>Where the preview's win animations start, in the world.</summary>
    public Vector3 GetDisplayStartPos() => _ctrl.collectionPiles[^1].Node.Position;

    /// <summary>The world position three piles beyond the first empty collection pile.</summary>
    public Vector3 GetGameGoalPosition()
    {
        var views = _ctrl.collectionPiles;
        var empty = Array.FindIndex(views, view => view.pileInfo is not { IsEmpty: false });
        var position = views[empty < 0 ? ^1 : empty].Node.Position;
        return empty <= 0 ? position : position + 3 * (position - views[empty - 1].Node.Position);
    }

    private static void Reload() => EventBus.S.Publish(new ReloadCardEvent());

    private CardUI WidgetOf(Card card) => _cardMgr.RealCardUIs[card.cardID];
}
