namespace Game.CardGame;

/// <summary>A playing card. Its index (0 to 51) says which card of a deck it is; only its id is unique on a table.</summary>
public partial class Card : Unit
{
    public enum Suit { Spade, Heart, Club, Diamond }

    public enum Value { VA, V2, V3, V4, V5, V6, V7, V8, V9, V10, VJ, VQ, VK }

    public const int SuitSize = 13;
    public const int DeckSize = 52;

    public readonly Suit suit;
    public readonly Value value;

    /// <summary>The pile that holds the card. Whoever moves the card keeps this true.</summary>
    public Pile? pile;

    /// <summary>The card's position in its table's list of cards; -1 for a card that has no table.</summary>
    public int cardID;

    /// <summary>The card belongs to the movable run at the top of its column.</summary>
    public bool beCanTouch;

    public bool faceUp;

    public Card(int index) : this((Suit)(index / SuitSize), (Value)(index % SuitSize))
    {
    }

    public Card(Suit suit, Value value, int cardID = -1) : base((int)suit * SuitSize + (int)value)
    {
        Rules.BuiltData();
        this.suit = suit;
        this.value = value;
        this.cardID = cardID;
    }

    public bool CanTouch
    {
        get => beCanTouch;
        set => beCanTouch = value;
    }

    /// <summary>The name of the card's scene object: "C_2_A" for the Ace of Hearts.</summary>
    public string description2 => $"C_{(int)suit + 1}_{"A23456789XJQK"[(int)value]}";

    /// <summary>Whether this card is one rank below the other, whatever their suits.</summary>
    public bool FitsOn(Card other) => other.value == value + 1;

    /// <summary>Whether this card is the next lower one of the other's suit.</summary>
    public bool Continues(Card other) => other.suit == suit && FitsOn(other);
}
