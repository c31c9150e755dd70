namespace Game.CardGame.Spider;

// The ranked hints.
public partial class SpiderSolutions
{
    private const int CollectPriority = 100_000;
    private const int TurnsCardBonus = 1_000;
    private const int FreesRunBonus = 100;

    /// <summary>The useful moves, best first: those that complete a run (unless automatic), then each column's best.</summary>
    public List<UserStep> GetHintMatchPiles(Table table, bool autoOperate)
    {
        var columns = table.tableau.piles;
        // A loop, not a query over these structs, which would be compiled when the first table asks for its hints.
        List<MatchPileInfo> hints = [];
        for (int i = 0; i < columns.Count && !autoOperate; i++)
        {
            hints.AddRange(GetCollectPiles(table, columns[i]));
        }

        List<LinkedListNode<Card>> runBases = [.. columns.Select(Columns.RunBase).OfType<LinkedListNode<Card>>()];
        runBases.ForEach(node => AddBest(hints, GetSameSuitPiles(table, node)));
        runBases.ForEach(node => AddBest(hints, GetDifferentSuiPiles(table, node)));
        return CandidateSort.BestFirst(hints).ConvertAll(GetUserStep);
    }

    /// <summary>The same-suit columns worth moving the card to: none if it lies on its own suit already.</summary>
    public List<MatchPileInfo> GetSameSuitPiles(Table table, LinkedListNode<Card> tempCard) =>
        Table.IsConnectCard(tempCard) ? [] : Targets(table, tempCard.Value, sameSuit: true, LeavingBonus(tempCard));

    /// <summary>The other-suit columns worth moving the card to: none if it lies on the next rank already.</summary>
    public List<MatchPileInfo> GetDifferentSuiPiles(Table table, LinkedListNode<Card> tempCard) =>
        tempCard.Previous?.Value is { faceUp: true } under && tempCard.Value.FitsOn(under)
            ? []
            : Targets(table, tempCard.Value, sameSuit: false, LeavingBonus(tempCard));

    /// <summary>The moves from the column that finish another column's King run down to the Ace.</summary>
    public List<MatchPileInfo> GetCollectPiles(Table table, Pile tempPile)
    {
        List<MatchPileInfo> candidates = [];
        if (tempPile.Top?.value != Card.Value.VA)
        {
            return candidates;
        }

        foreach (var column in table.tableau.piles)
        {
            if (column != tempPile && column.Top is { } top && Columns.RunBase(column)?.Value.value == Card.Value.VK
                && tempPile.cards.FirstOrDefault(card => card.beCanTouch && card.Continues(top)) is { } moving)
            {
                candidates.Add(new MatchPileInfo(moving, column, CollectPriority));
            }
        }

        return candidates;
    }

    /// <summary>The step that moves the candidate's card onto its column.</summary>
    internal UserStep GetUserStep(MatchPileInfo candidate) => GetUserStep(
        candidate,
        PileOf(candidate.card).cards.Find(candidate.card) ?? throw new ArgumentException("The card has left its pile."));

    private static int LeavingBonus(LinkedListNode<Card> card) => card.Previous?.Value switch
    {
        { faceUp: false } => TurnsCardBonus,
        { beCanTouch: false } => FreesRunBonus,
        _ => 0,
    };

    private static void AddBest(List<MatchPileInfo> hints, List<MatchPileInfo> targets)
    {
        if (targets is [var best, ..] && !hints.Exists(hint => hint.card == best.card && hint.priority > best.priority))
        {
            hints.Add(best);
        }
    }
}
