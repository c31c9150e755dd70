namespace Game.CardGame.Spider;

// Whole King-to-Ace sets: collecting one that lies complete, and pulling one together with the magic wand.
public partial class SpiderSolutions
{
    /// <summary>The nodes from King to Ace when the column's movable run is complete, else null.</summary>
    public List<LinkedListNode<Card>>? CheckCollectCards(Pile checkPile)
    {
        if (checkPile.cards.Count < Card.SuitSize || Columns.RunLengthUnderTop(checkPile) != Card.SuitSize - 1)
        {
            return null;
        }

        List<LinkedListNode<Card>> run = [];
        for (var node = Columns.RunBase(checkPile); node != null; node = node.Next)
        {
            run.Add(node);
        }

        return run;
    }

    /// <summary>The operation that takes a complete run into an empty collection pile, the Ace first.</summary>
    public Operation CollectCards(Pile pile, List<LinkedListNode<Card>> cardNodes)
    {
        var king = cardNodes[0];
        var from = PileOf(king.Value);
        int top = from.cards.Count - 1;
        return new OperationGroup(
        [
            .. Enumerable.Range(0, Card.SuitSize).Select(i => new OperationPileTrans(from, pile, 1, top - i, i)),
            .. Columns.Uncover(king.Previous),
        ]);
    }

    /// <summary>
    /// The step that pulls one set into the animation area, face-up cards by preference; null when the table holds no set.
    /// The columns that it tears are left for the round to repair.
    /// </summary>
    public UserStep? OnUseMagic(Table table)
    {
        if (FindSet(table) is not { } set)
        {
            return null;
        }

        var group = new OperationGroup([]);
        List<Operation> pulls = [];
        foreach (var card in set)
        {
            // Each pull is tried at once, because it shifts the positions that the next ones record.
            var pull = new OperationMagicAnimation(
                PileOf(card), table.animationArea.pile, card, GetCardIndex(table, card), pulls.Count);
            pull.Apply();
            pulls.Add(pull);
            group.operations.Add(pull);
            if (!card.faceUp)
            {
                group.operations.Add(new OperationFlip(card));
            }

            if (!card.beCanTouch)
            {
                group.operations.Add(new OperationActive(card));
            }
        }

        Step.RevertAll(pulls);
        return new UserStep(UserSolutionType.Magic, group);
    }

    /// <summary>The face-up or the face-down cards of the columns and then of the stock, each pile from the bottom.</summary>
    public List<MatchPileInfo> GetCards(Table table, bool faceUp) =>
    [
        .. PilesInPlay(table)
            .SelectMany(pile => pile.cards.Select((card, position) => new MatchPileInfo(card, null, position)))
            .Where(entry => entry.card.faceUp == faceUp),
    ];

    /// <summary>The card's position in its column or stock pile; -1 when it lies elsewhere.</summary>
    public int GetCardIndex(Table table, Card card) => PilesInPlay(table).Max(pile => pile.IndexOf(card));

    private static IEnumerable<Pile> PilesInPlay(Table table) => table.tableau.piles.Concat(table.hand.piles);

    private List<Card>? FindSet(Table table)
    {
        List<Card> cards = [.. GetCards(table, faceUp: true).Concat(GetCards(table, faceUp: false)).Select(entry => entry.card)];
        List<Card> set = [];
        var next = cards.Find(card => card.value == Card.Value.VK);
        while (next != null)
        {
            set.Add(next);
            next = cards.Find(card => card.Continues(set[^1]));
        }

        return set.Count == Card.SuitSize ? set : null;
    }
}
