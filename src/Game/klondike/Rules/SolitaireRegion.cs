namespace Game.CardGame.Solitaire;

/// <summary>A region of the Klondike table, known by its type.</summary>
public abstract class SolitaireRegion(SolitaireRegion.Type aType, int index) : Region(index)
{
    /// <summary><see cref="Type.Hint"/> names only the canvas's hint pile; no table has a region of that type.</summary>
    public enum Type { Tableau, Foundation, Hand, Waste, Shuffle, Animation, Hint }

    private readonly Type m_type = aType;

    public Type type => m_type;

    public static Type TypeOf(Pile pile) => ((SolitaireRegion)pile.parent).type;

    protected List<Pile> CreatePiles(int count) => [.. Enumerable.Range(0, count).Select(number => new Pile(this, number))];
}

/// <summary>The seven columns.</summary>
public sealed class Tableau : SolitaireRegion
{
    public const int PileCount = 7;

    public readonly List<Pile> piles;

    public Tableau(int index) : base(Type.Tableau, index) => piles = CreatePiles(PileCount);
}

/// <summary>The four piles that are built up by suit, from the Ace.</summary>
public sealed class Foundation : SolitaireRegion
{
    public const int PileCount = 4;

    public readonly List<Pile> piles;

    public Foundation(int index) : base(Type.Foundation, index) => piles = CreatePiles(PileCount);
}

/// <summary>A region of a single pile.</summary>
public abstract class SinglePileRegion : SolitaireRegion
{
    public readonly Pile pile;

    protected SinglePileRegion(Type type, int index) : base(type, index) => pile = new Pile(this, 0);
}

/// <summary>The stock, face down.</summary>
public sealed class Hand(int index) : SinglePileRegion(Type.Hand, index);

/// <summary>The cards turned from the stock, face up.</summary>
public sealed class Waste(int index) : SinglePileRegion(Type.Waste, index);

/// <summary>Where a shuffle gathers the cards that it deals again.</summary>
public sealed class ShuffleArea(int index) : SinglePileRegion(Type.Shuffle, index);

/// <summary>Holds the cards of a falling win.</summary>
public sealed class AnimationArea(int index) : SinglePileRegion(Type.Animation, index);
