using Game.CardGame.Spider;

namespace DealGrader;

/// <summary>A move as a player makes it: the top <paramref name="Count"/> cards of one column onto another, or a deal.</summary>
public readonly record struct Move(byte From, byte Count, byte To)
{
    public static Move Deal => default;

    public bool IsDeal => Count == 0;

    /// <summary>The card that the player takes hold of.</summary>
    public Game.CardGame.Card CardOn(Table table)
    {
        var column = table.tableau.piles[From];
        return column.GetCardAtIndex(column.cards.Count - Count);
    }

    /// <summary>Plays the move as a drag or a tap on the stock, and has completed runs collected, as the table would.</summary>
    /// <exception cref="InvalidOperationException">The rules refuse it.</exception>
    public void PlayOn(Round round)
    {
        var target = round.table.tableau.piles[To];
        var played = IsDeal
            ? round.OnPileClick()
            : round.OnDragEnd(round.OnDrag(CardOn(round.table))?.Find(step => step.GetPileTransOperations()[0].to == target));
        if (played == null)
        {
            throw new InvalidOperationException($"The rules refuse {this} after {round.moves} moves.");
        }

        round.CheckCollect();
    }
}
