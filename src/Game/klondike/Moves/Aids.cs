/*
 * Builds the steps for the two aids and the win sequence without changing the table it is given.
 * The magic and shuffle finders read the table and return a step, or null when there is nothing to
 * do. Round applies that step, keeps it for undo and restarts its count of fruitless draws. The
 * win steps are applied only once the round is won and are not kept for undo.
 */
namespace Game.CardGame.Solitaire;

/// <summary>The magic: the lowest card that a foundation pile can take goes there, from wherever it lies.</summary>
public sealed class MagicSolution
{
    public MagicStep? Find(Table table)
    {
        var foundations = ComSolution.GetFoundationNextCardsConditions(table);
        for (int value = 0; value < Card.SuitSize; value++)
        {
            for (int suit = 0; suit < 4; suit++)
            {
                var card = table.GetCard((Card.Suit)suit, (Card.Value)value);
                // While a foundation pile is empty, every Ace has a target, even one already on
                // another foundation pile. Those Aces are skipped, or the search would stop at
                // them and never reach a useful card.
                if (foundations[card.index] is { } target && card.pile is { } pile
                    && !(value == (int)Card.Value.VA && pile.parent is Foundation))
                {
                    return Build(card, pile, target);
                }
            }
        }

        return null;
    }

    private static MagicStep Build(Card card, Pile pile, Pile target)
    {
        int position = pile.IndexOf(card);
        // The card may lie deep in its pile, so it is taken from its own position; the target's
        // card count as the other position appends it.
        var move = new OperationPileTrans(pile, target, 1, position, target.cards.Count);
        var magic = ScoreRule.OperationType.UseMagic;
        // The card below is turned only if the taken card was on top. With a face-down card, then
        // 9 and 8 face up, taking the 9 leaves the 8 as cover, so nothing is flipped.
        if (pile.parent is Tableau && pile.Top == card && position > 0 && pile.GetCardAtIndex(position - 1) is { faceUp: false } under)
        {
            return new(card, [new OperationGroup(move, new OperationFlip(under))], magic | ScoreRule.OperationType.TableauUncover);
        }

        return card.faceUp ? new(card, [move], magic) : new(card, [new OperationGroup(move, new OperationFlip(card))], magic);
    }
}

/// <summary>
/// The shuffle deals every card that the player cannot see or reach anew, and keeps how many lie in each place. Each position
/// is swapped with any other, so some orders come up more often than others; that is how the game has always shuffled.
/// </summary>
public sealed class ShuffleSolution
{
    public ShuffleStep? Find(Table table)
    {
        int wasteCount = table.waste.pile.cards.Count;
        int stockCount = table.hand.pile.cards.Count;
        int[] hidden = [.. table.tableau.piles.Select(column => column.cards.TakeWhile(card => !card.faceUp).Count())];
        if (wasteCount + stockCount == 0 || hidden.All(count => count == 0))
        {
            return null;
        }

        string oldText = table.Serialize();
        // The dealing is done on a copy, so the real table changes only when the snapshots are
        // applied.
        var copy = new Table(null);
        copy.Deserialize(oldText);

        List<Card> cards = [.. copy.waste.pile.cards, .. copy.hand.pile.cards];
        cards.ForEach(card => card.faceUp = false);
        copy.waste.pile.ClearCards();
        copy.hand.pile.ClearCards();
        foreach (var column in copy.tableau.piles)
        {
            for (int i = 0; i < hidden[column.index]; i++)
            {
                cards.Add(column.cards.First!.Value);
                column.cards.RemoveFirst();
            }
        }

        for (int i = 0; i < cards.Count; i++)
        {
            int r = Chance.Range(0, cards.Count);
            (cards[i], cards[r]) = (cards[r], cards[i]);
        }

        cards.ForEach(card => Table.Lay(card, copy.shuffleArea.pile, faceUp: false));
        // This layout between the two snapshots has the whole pool in the shuffle area and only
        // the face-up runs in the columns.
        string middleText = copy.Serialize();
        copy.shuffleArea.pile.ClearCards();

        int next = 0;
        for (; next < wasteCount; next++)
        {
            Table.Lay(cards[next], copy.waste.pile, faceUp: true);
        }

        for (int i = 0; i < stockCount; i++, next++)
        {
            Table.Lay(cards[next], copy.hand.pile, faceUp: false);
        }

        // With 3 waste, 20 stock and 21 hidden cards, pool positions 0 to 2, 3 to 22 and 23 to 43
        // are used. Adding at the front keeps hidden cards under the face-up run.
        foreach (var column in copy.tableau.piles)
        {
            for (int i = 0; i < hidden[column.index]; i++, next++)
            {
                (cards[next].faceUp, cards[next].pile) = (false, column);
                column.cards.AddFirst(cards[next]);
            }
        }

        string newText = copy.Serialize();
        return new ShuffleStep([new OperationSnapshot(table, oldText, middleText), new OperationSnapshot(table, middleText, newText)]);
    }
}

/// <summary>The two steps of the win sequence.</summary>
public sealed class WinAnimationSolution
{
    public WinAnimationStep ShowAnimation(Table table) => new(new OperationShowWinAnimation(table));

    public WinAnimationStep EndAnimation(Table table) => new(new OperationEndWinAnimation(table));
}
