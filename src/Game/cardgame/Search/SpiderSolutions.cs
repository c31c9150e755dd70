namespace Game.CardGame.Spider;

/// <summary>The move search: builds the steps that answer a tap, a drag or a deal. It has no state and applies nothing.</summary>
public partial class SpiderSolutions
{
    private const int SameSuitPriority = 10_000;
    private const int OtherSuitPriority = 10;

    /// <summary>
    /// The move for a tap: onto the best column for the card, else for the movable card under it, else into the first empty
    /// column. With none of these the step is of type <see cref="UserSolutionType.NoSolution"/>.
    /// </summary>
    public UserStep GetClickCardMatchPiles(Table table, LinkedListNode<Card> clickCard)
    {
        if (BestTapMove(table, clickCard) is { } move)
        {
            return move;
        }

        if (clickCard.Previous is { Value: { faceUp: true, beCanTouch: true } } under && BestTapMove(table, under) is { } longer)
        {
            return longer;
        }

        return table.GetEmptyPile() is { } empty
            ? GetUserStep(new MatchPileInfo(clickCard.Value, empty, 0), clickCard)
            : new UserStep(UserSolutionType.NoSolution, new OperationError(clickCard.Value));
    }

    /// <summary>Every move of the card's run: onto its own suit, onto other suits, then into each empty column.</summary>
    public List<UserStep> GetDragMatchPiles(Table table, LinkedListNode<Card> card)
    {
        var empties = table.tableau.piles.Where(column => column.IsEmpty)
            .Select(column => new MatchPileInfo(card.Value, column, 0));
        return [.. TapTargets(table, card).Concat(empties).Select(target => GetUserStep(target, card))];
    }

    /// <summary>The step that moves the run starting at the card onto the candidate's column.</summary>
    public UserStep GetUserStep(MatchPileInfo matchPile, LinkedListNode<Card> clickCard)
    {
        var card = clickCard.Value;
        var from = PileOf(card);
        var to = matchPile.pile ?? throw new ArgumentException("The candidate has no target.", nameof(matchPile));
        int position = from.IndexOf(card);
        var group = new OperationGroup(
        [
            new OperationPileTrans(from, to, from.cards.Count - position, position, to.cards.Count),
            .. Columns.Uncover(clickCard.Previous),
            .. Columns.Cover(to, card),
        ]);
        return new UserStep(UserSolutionType.MoveCards, group)
        {
            scoreHints = clickCard.Previous is { Value.faceUp: false } ? (int)ScoreRule.OperationType.TableauUncover : 0,
        };
    }

    /// <summary>The step that deals a stock pile, a card to a column. The wand may have left it fewer than ten.</summary>
    public UserStep DrawCards(Pile drawPile, Table table) => new(
        UserSolutionType.Draw,
        drawPile.cards.Zip(table.tableau.piles, (card, column) => new OperationGroup(
        [
            new OperationPileTrans(drawPile, column, 1, 0, column.cards.Count),
            new OperationFlip(card),
            new OperationActive(card),
            .. Columns.Cover(column, card),
        ])));

    /// <summary>The columns that take the card on its own suit, the longest run first.</summary>
    public List<MatchPileInfo> GetClickCardSameSuitPiles(Table table, LinkedListNode<Card> tempCard) =>
        Targets(table, tempCard.Value, sameSuit: true, bonus: 0);

    /// <summary>The columns that take the card on another suit, the shortest run first, since that run gets covered.</summary>
    public List<MatchPileInfo> GetClickCardDifferentSuitPiles(Table table, LinkedListNode<Card> tempCard) =>
        Targets(table, tempCard.Value, sameSuit: false, bonus: 0);

    private static Pile PileOf(Card card) => card.pile ?? throw new ArgumentException("The card is on no table.", nameof(card));

    private static List<MatchPileInfo> Targets(Table table, Card card, bool sameSuit, int bonus)
    {
        List<MatchPileInfo> targets = [];
        foreach (var column in table.tableau.piles)
        {
            if (column != card.pile && column.Top is { } top && card.FitsOn(top) && (top.suit == card.suit) == sameSuit)
            {
                int run = Columns.RunLengthUnderTop(column);
                int priority = sameSuit ? SameSuitPriority + run : OtherSuitPriority - run;
                targets.Add(new MatchPileInfo(card, column, priority + bonus));
            }
        }

        return CandidateSort.BestFirst(targets);
    }

    private List<MatchPileInfo> TapTargets(Table table, LinkedListNode<Card> card) =>
        [.. GetClickCardSameSuitPiles(table, card), .. GetClickCardDifferentSuitPiles(table, card)];

    private UserStep? BestTapMove(Table table, LinkedListNode<Card> card) =>
        TapTargets(table, card) is [var best, ..] ? GetUserStep(best, card) : null;
}
