namespace Game.CardGame.Solitaire;

/// <summary>Where cards may go, and the moves that take them there.</summary>
internal static class Targets
{
    private static readonly int[] Kings = [.. Enumerable.Range(0, 4).Select(suit => suit * Card.SuitSize + (int)Card.Value.VK)];

    /// <summary>Each column in the search order.</summary>
    public static IEnumerable<Pile> Columns(Table table, ComSolution.FindOrder order) =>
        order == ComSolution.FindOrder.L2R ? table.tableau.piles : Enumerable.Reverse(table.tableau.piles);

    public static IEnumerable<Pile> Foundations(Table table, ComSolution.FindOrder order) =>
        order == ComSolution.FindOrder.L2R ? table.foundation.piles : Enumerable.Reverse(table.foundation.piles);

    public static bool IsKing(Card card) => card.value == Card.Value.VK;

    /// <summary>Whether the card may lie on the other in a column: one rank lower, in the other colour.</summary>
    public static bool FitsOnColumnCard(Card card, Card other) =>
        Card.Rules.GetPreDifferentColorCardIndex(other.index)?.Contains(card.index) == true;

    /// <summary>The columns that may take the card, from column 0 up; for a King every empty column.</summary>
    public static List<Pile> AllColumnTargets(Table table, Card card) =>
        [.. table.tableau.piles.Where(column => column != card.pile
            && (column.Top is { } top ? FitsOnColumnCard(card, top) : IsKing(card)))];

    /// <summary>The foundation piles that may take the card by a drag; for an Ace every empty one, from pile 3 down.</summary>
    public static List<Pile> AllFoundationTargets(Table table, Card card)
    {
        if (card.value == Card.Value.VA)
        {
            return [.. Enumerable.Reverse(table.foundation.piles).Where(pile => pile.IsEmpty)];
        }

        return ComSolution.GetFoundationNextCardsConditions(table)[card.index] is { } pile ? [pile] : [];
    }

    /// <summary>The position of a column's first face-up card, or -1.</summary>
    public static int FirstFaceUp(Pile column)
    {
        int position = 0;
        foreach (var card in column.cards)
        {
            if (card.faceUp)
            {
                return position;
            }

            position++;
        }

        return -1;
    }

    /// <summary>The face-down cards of the columns, under their first face-up cards.</summary>
    public static int HiddenCount(Table table) =>
        table.tableau.piles.Sum(column => column.cards.TakeWhile(card => !card.faceUp).Count());

    public static IEnumerable<int> KingIndexes => Kings;

    /// <summary>
    /// The top cards of a pile moved onto another; from a column with the flip of the card left under them when it is face
    /// down, which <paramref name="uncovered"/> reports.
    /// </summary>
    public static Operation Move(Pile from, Pile to, int length, out bool uncovered)
    {
        var move = new OperationPileTrans(from, to, length);
        uncovered = false;
        if (from.parent is Tableau && from.cards.Count > length
            && from.GetCardAtIndex(from.cards.Count - length - 1) is { faceUp: false } under)
        {
            uncovered = true;
            return new OperationGroup(move, new OperationFlip(under));
        }

        return move;
    }

    /// <summary>The card and every card above it in its pile.</summary>
    public static int RunLength(Card card) => card.pile!.cards.Count - card.pile.IndexOf(card);

    public static ScoreRule.OperationType Uncover(bool uncovered) =>
        uncovered ? ScoreRule.OperationType.TableauUncover : 0;

    /// <summary>Turns up to three stock cards onto the waste, the last turned on top.</summary>
    public static OperationGroup Draw(Table table, GameMode mode)
    {
        int count = Math.Min(mode == GameMode.Draw1Card ? 1 : 3, table.hand.pile.cards.Count);
        var stock = table.hand.pile;
        var cards = stock.cards.Reverse().Take(count);
        return new OperationGroup(cards.SelectMany(card =>
            new Operation[] { new OperationFlip(card), new OperationPileTrans(stock, table.waste.pile, 1) }));
    }

    /// <summary>Turns the waste back onto the stock, so that its bottom card ends on top.</summary>
    public static OperationGroup WasteToHand(Table table)
    {
        var waste = table.waste.pile;
        return new OperationGroup(waste.cards.Reverse().SelectMany(card =>
            new Operation[] { new OperationFlip(card), new OperationPileTrans(waste, table.hand.pile, 1) }));
    }
}
