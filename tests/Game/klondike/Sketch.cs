using Game.CardGame;
using Game.CardGame.Solitaire;

namespace Game.Tests;

/// <summary>
/// A Klondike table laid out from a sketch. A column is read from the bottom: "(KD) 5C 4H" is a face-down King of diamonds
/// under the five of clubs and the four of hearts. A foundation pile is named by its top card ("5S" holds the Ace to the five of
/// spades). The stock is listed from the bottom, face down; the waste from the bottom, face up. Cards left out lie nowhere.
/// </summary>
internal static class Sketch
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "SHCD";

    public static readonly byte[] OrderedDeal = [.. Enumerable.Range(0, Card.DeckSize).Select(index => (byte)index)];

    public static Table Table(string[] columns, string waste = "", string stock = "", string[]? foundations = null)
    {
        var table = new Table(null);
        foreach (var (index, column) in columns.Index())
        {
            Lay(table, table.tableau.piles[index], column, faceUp: true);
        }

        Lay(table, table.waste.pile, waste, faceUp: true);
        Lay(table, table.hand.pile, stock, faceUp: false);
        foreach (var (index, top) in (foundations ?? []).Index().Where(entry => entry.Item.Length > 0))
        {
            var card = Find(table, top);
            for (int value = 0; value <= (int)card.value; value++)
            {
                var next = table.GetCard(card.suit, (Card.Value)value);
                (next.faceUp, next.pile) = (true, table.foundation.piles[index]);
                table.foundation.piles[index].AddCard(next);
            }
        }

        return table;
    }

    /// <summary>
    /// A round in play on the sketched table. The cards left out lie nowhere, or face down under the pile that
    /// <paramref name="rest"/> names: "H" the stock, "T0" column 0.
    /// </summary>
    public static Round Round(
        GameMode mode, string[] columns, string waste = "", string stock = "", string[]? foundations = null, string? rest = null)
    {
        var round = new Round(mode, OrderedDeal);
        round.table.Deserialize(Table(columns, waste, stock, foundations).Serialize());
        var under = rest switch { "H" => round.table.hand.pile, "T0" => round.table.tableau.piles[0], _ => null };
        foreach (var card in round.table.cards.Where(card => card.pile?.cards.Contains(card) != true))
        {
            (card.pile, card.faceUp) = (under, false);
            under?.cards.AddFirst(card);
        }

        round.Start();
        return round;
    }

    public static Card Find(Table table, string name) =>
        table.GetCard((Card.Suit)Suits.IndexOf(name[^1]), (Card.Value)Ranks.IndexOf(name[0]));

    public static string Name(Card card) => $"{Ranks[(int)card.value]}{Suits[(int)card.suit]}";

    /// <summary>A pile as a sketch writes it.</summary>
    public static string Show(Pile pile) =>
        string.Join(' ', pile.cards.Select(card => card.faceUp ? Name(card) : $"({Name(card)})"));

    /// <summary>Where a step's pile moves go: "T3" a column, "F0" a foundation pile, "W" the waste, "H" the stock.</summary>
    public static string Targets(SolitaireStep step) => string.Join(' ', step.PileMoves.Select(move => Place(move.to)));

    public static string Place(Pile pile) => SolitaireRegion.TypeOf(pile) switch
    {
        SolitaireRegion.Type.Tableau => $"T{pile.index}",
        SolitaireRegion.Type.Foundation => $"F{pile.index}",
        SolitaireRegion.Type.Waste => "W",
        SolitaireRegion.Type.Hand => "H",
        var other => other.ToString(),
    };

    private static void Lay(Table table, Pile pile, string sketch, bool faceUp)
    {
        foreach (string word in sketch.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var card = Find(table, word.Trim('(', ')'));
            (card.faceUp, card.pile) = (faceUp && !word.StartsWith('('), pile);
            pile.AddCard(card);
        }
    }
}
