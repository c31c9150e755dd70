namespace Game.CardGame.Spider;

// Hints, which also decide what a dead end is.
public partial class Round
{
    /// <summary>Tells whether a card's view is fully opaque; a fading card is not hinted at. Unset, every card is.</summary>
    public Func<Card, bool>? IsCardOpaque { get; set; }

    /// <summary>
    /// The moves to suggest, best first; empty at a dead end. When the search finds none, the fallbacks are only for show:
    /// a bare transfer, or a step without operations that points at the empty columns or at the stock.
    /// </summary>
    public List<UserStep> HintMoves()
    {
        var hints = m_solutions.GetHintMatchPiles(table, autoOperate: false);
        if (hints.Count == 0)
        {
            hints.AddRange(Enum.GetValues<Card.Suit>().Select(AllRanksHint).OfType<UserStep>());
        }

        if (hints.Count > 0)
        {
            return hints;
        }

        if (table.GetEmptyPile() != null)
        {
            return [new UserStep(table.HasBuriedCards ? UserSolutionType.EmptyPile : UserSolutionType.Draw)];
        }

        return table.NextHandPile != null ? [new UserStep(UserSolutionType.Draw)] : [];
    }

    /// <summary>When all thirteen ranks of the suit are movable, the longest run that would lengthen its King run.</summary>
    private UserStep? AllRanksHint(Card.Suit suit)
    {
        var columns = table.tableau.piles;
        List<Card> movable = [.. columns.SelectMany(column => column.cards).Where(card => card.beCanTouch)];
        if (movable.Where(card => card.suit == suit).DistinctBy(card => card.value).Count() < Card.SuitSize
            || movable.FindLast(card => card.suit == suit && card.value == Card.Value.VK)?.pile is not { Top: { } top } target)
        {
            return null;
        }

        OperationPileTrans? best = null;
        foreach (var card in movable)
        {
            if (card.pile is { } column && column != target && card.FitsOn(top) && IsCardOpaque?.Invoke(card) != false)
            {
                int length = column.cards.Count - column.IndexOf(card);
                if (best == null || length > best.moveLength)
                {
                    best = new OperationPileTrans(
                        column, target, length, OperationPileTrans.Unplaced, OperationPileTrans.Unplaced);
                }
            }
        }

        return best == null ? null : new UserStep(UserSolutionType.MoveCards, best);
    }
}
