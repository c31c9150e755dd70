using System.Globalization;
using System.Runtime.InteropServices;

namespace Game.CardGame.Spider;

// The table as one line of text: the collection piles, the stock piles and the columns, each followed by "/".
public partial class Table
{
    private IEnumerable<Pile> SavedPiles => collection.piles.Concat(hand.piles).Concat(tableau.piles);

    /// <summary>Whether the ids name each of the 104 cards once.</summary>
    public static bool IsWholeDeck(ReadOnlySpan<int> ids)
    {
        // Counted off in a plain loop: a start checks the saved game with this, and a query over numbers is compiled then.
        var seen = new bool[CardCount];
        foreach (var id in ids)
        {
            if ((uint)id >= CardCount || seen[id])
            {
                return false;
            }

            seen[id] = true;
        }

        return ids.Length == CardCount;
    }

    public string Serialize() => string.Concat(SavedPiles.Select(pile => pile.Serialize() + "/"));

    /// <summary>Lays the cards out as the text says. The two areas, and cards that it does not name, stay as they are.</summary>
    /// <exception cref="FormatException">The text is not a table.</exception>
    public void Deserialize(string serializedString)
    {
        Pile[] piles = [.. SavedPiles];
        string[] texts = serializedString.Split('/')[..^1];
        if (texts.Length != piles.Length)
        {
            throw new FormatException($"A table has {piles.Length} piles, not {texts.Length}.");
        }

        foreach (var (pile, text) in piles.Zip(texts))
        {
            pile.ClearCards();
            foreach (string entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var card = ReadCard(entry);
                card.pile = pile;
                pile.AddCard(card);
            }
        }
    }

    /// <summary>Checks that the table can be played on.</summary>
    /// <exception cref="FormatException">It cannot; the message says why.</exception>
    public void Validate()
    {
        var ids = new List<int>(CardCount);
        foreach (var pile in SavedPiles)
        {
            foreach (var card in pile.cards)
            {
                ids.Add(card.cardID);
            }
        }

        if (!IsWholeDeck(CollectionsMarshal.AsSpan(ids)))
        {
            throw new FormatException("The table does not hold each card once.");
        }

        if (hand.piles.Exists(pile => pile.cards.Count > Tableau.PileCount || pile.cards.Any(c => c.faceUp || c.beCanTouch)))
        {
            throw new FormatException("A stock pile is too large or shows a card.");
        }

        if (collection.piles.Exists(pile => pile.cards.Count is not (0 or Card.SuitSize)))
        {
            throw new FormatException("A collection pile holds no whole run.");
        }

        if (tableau.piles.Find(column => column.Top is { faceUp: false } || Columns.WronglyMarked(column).Any()) is { } broken)
        {
            throw new FormatException($"The movable cards of column {broken.index} are not its top run.");
        }
    }

    private Card ReadCard(string entry)
    {
        if (entry.Split('-') is not [var faceUp, var touchable, var idText]
            || !int.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id >= CardCount)
        {
            throw new FormatException($"\"{entry}\" is not a card.");
        }

        var card = cards[id];
        card.faceUp = faceUp == "1";
        card.beCanTouch = touchable == "1";
        return card;
    }
}
