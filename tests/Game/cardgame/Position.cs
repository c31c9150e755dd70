using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

/// <summary>
/// A round laid out from a sketch. Columns are parted by "|" and read from the bottom: "(5H) 9S 8-6H" is a face-down five of
/// hearts, the nine of spades and a run of three hearts. "-" is an empty column; those left out hold an Ace of diamonds.
/// </summary>
internal sealed class Position
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "SHCD";

    public Position(string columns, string stock = "", int collected = 0)
    {
        Round.InitByDatas(new BuiltinRound(1).datas, GameMode.FourSuit);
        Table.Deserialize(new string('/', 23));
        string[] sketches = columns.Split('|');
        Table.tableau.piles.ForEach(column => Lay(column, sketches.ElementAtOrDefault(column.index) ?? "AD"));
        Table.collection.piles[..collected].ForEach(pile => Lay(pile, "K-AS"));
        Lay(Table.hand.piles[0], stock, faceUp: false);
        foreach (var card in Table.tableau.piles.SelectMany(TopRun))
        {
            card.beCanTouch = true;
        }

        Round.RefreshStatus();
    }

    public Round Round { get; } = Round.WithoutClock();

    public Table Table => Round.table;

    /// <summary>Checks that the movable cards of each column are exactly its top run.</summary>
    public static void AssertColumnInvariant(Table table)
    {
        foreach (var column in table.tableau.piles)
        {
            Assert.NotEqual(false, column.Top?.faceUp);
            Assert.True(TopRun(column).SequenceEqual(column.cards.Reverse().Where(card => card.beCanTouch)), column.Serialize());
        }
    }

    /// <summary>A step in short: "2:0>3" moves two cards from column 0 to column 3.</summary>
    public static string Describe(UserStep? step) => step?.GetPileTransOperations() switch
    {
        null => "refused",
        [var move] => $"{move.moveLength}:{move.from.index}>{move.to.index}",
        _ => step.solutionType.ToString(),
    };

    public static string Describe(IEnumerable<UserStep>? steps) => string.Join(' ', steps?.Select(Describe) ?? []);

    /// <summary>The lowest such card of the first column that has one.</summary>
    public Card Card(string name) => Table.tableau.piles.SelectMany(column => column.cards).First(card => Name(card) == name);

    public string Column(int index) =>
        string.Join(' ', Table.tableau.piles[index].cards.Select(card => card.faceUp ? Name(card) : $"({Name(card)})"));

    public UserStep? Tap(string card) => Round.OnCardClick(Card(card));

    private static string Name(Card card) => $"{Ranks[(int)card.value]}{Suits[(int)card.suit]}";

    private static IEnumerable<Card> TopRun(Pile column) => column.cards.Reverse()
        .TakeWhile((card, depth) => card.faceUp && card.suit == column.Top?.suit && card.value == column.Top.value + depth);

    private static void Lay(Pile pile, string sketch, bool faceUp = true)
    {
        foreach (string word in sketch.Split(' ').Where(word => word.Length > 1))
        {
            string run = word.Trim('(', ')');
            for (int rank = Ranks.IndexOf(run[0]); rank >= Ranks.IndexOf(run[^2]); rank--)
            {
                pile.AddCard(new Card(Suits.IndexOf(run[^1]) * 13 + rank) { pile = pile, faceUp = faceUp && run == word });
            }
        }
    }
}
