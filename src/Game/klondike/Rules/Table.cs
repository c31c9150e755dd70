using System.Globalization;

namespace Game.CardGame.Solitaire;

/// <summary>
/// The 52 cards of one Klondike game and the piles they lie in. A card is known by its index; the rules use only its side and
/// its pile, never its id or its touchable flag.
/// </summary>
public sealed class Table
{
    /// <summary>By index.</summary>
    public readonly List<Card> cards;

    public readonly Tableau tableau = new(0);
    public readonly Foundation foundation = new(2);
    public readonly Hand hand = new(1);
    public readonly Waste waste = new(3);
    public readonly ShuffleArea shuffleArea = new(4);
    public readonly AnimationArea animationArea = new(5);

    /// <param name="datas">A permutation of the 52 card indexes to deal, or null for a table with empty piles.</param>
    public Table(byte[]? datas)
    {
        cards = [.. Enumerable.Range(0, Card.DeckSize).Select(index => new Card(index))];
        if (datas is null)
        {
            return;
        }

        if (datas.Length != Card.DeckSize || datas.Distinct().Count() != Card.DeckSize || datas.Any(index => index >= Card.DeckSize))
        {
            throw new ArgumentException("A deal holds each of the 52 card indexes once.", nameof(datas));
        }

        int next = 0;
        foreach (var column in tableau.piles)
        {
            for (int i = 0; i <= column.index; i++)
            {
                Lay(cards[datas[next++]], column, faceUp: i == column.index);
            }
        }

        while (next < Card.DeckSize)
        {
            Lay(cards[datas[next++]], hand.pile, faceUp: false);
        }
    }

    /// <summary>Every pile that the text form holds, in its order.</summary>
    public IEnumerable<Pile> TextPiles =>
        [.. foundation.piles, waste.pile, hand.pile, .. tableau.piles, shuffleArea.pile];

    /// <summary>Every pile of the six regions.</summary>
    public IEnumerable<Pile> AllPiles => TextPiles.Append(animationArea.pile);

    public Card GetCard(int index) => cards[index];

    public Card GetCard(Card.Suit suit, Card.Value value) => cards[(int)suit * Card.SuitSize + (int)value];

    /// <summary>The cards of the foundation piles together.</summary>
    public int FoundationCardCount => foundation.piles.Sum(pile => pile.cards.Count);

    /// <summary>"index-faceUp" for each card from the bottom, a pile a field, joined by "/".</summary>
    public string Serialize() => string.Join('/', TextPiles.Select(pile =>
        string.Join(',', pile.cards.Select(card => $"{card.index}-{(card.faceUp ? 1 : 0)}"))));

    /// <summary>Lays the cards out as a text of <see cref="Serialize"/> says. Piles without a field keep their cards.</summary>
    public void Deserialize(string text)
    {
        string[] fields = text.Split('/');
        for (int i = 0; i < fields.Length; i++)
        {
            var pile = FieldPile(i, fields.Length);
            pile.ClearCards();
            if (fields[i].Length == 0)
            {
                continue;
            }

            foreach (string entry in fields[i].Split(','))
            {
                string[] parts = entry.Split('-');
                Lay(cards[int.Parse(parts[0], CultureInfo.InvariantCulture)], pile, faceUp: parts[1] == "1");
            }
        }
    }

    internal static void Lay(Card card, Pile pile, bool faceUp)
    {
        card.faceUp = faceUp;
        card.pile = pile;
        pile.AddCard(card);
    }

    /// <summary>Empties every pile of the table, the animation pile too.</summary>
    internal void ClearAll()
    {
        foreach (var pile in AllPiles)
        {
            pile.ClearCards();
        }
    }

    private Pile FieldPile(int field, int count) => field switch
    {
        < Foundation.PileCount => foundation.piles[field],
        Foundation.PileCount => waste.pile,
        Foundation.PileCount + 1 => hand.pile,
        _ when field == count - 1 => shuffleArea.pile,
        _ => tableau.piles[field - Foundation.PileCount - 2],
    };
}
