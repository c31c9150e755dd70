namespace Game.CardGame.Spider;

/// <summary>A region of the Spider table. Saves name a pile by its region's type, never by the region's number.</summary>
public abstract class SpiderRegion(SpiderRegion.Type aType, int index) : Region(index)
{
    public enum Type { Tableau, Hand, Collection, Hint, Animation, DealCards }

    private readonly Type m_type = aType;

    public Type type => m_type;

    public static Type TypeOf(Pile pile) => ((SpiderRegion)pile.parent).type;

    protected List<Pile> CreatePiles(int count) => [.. Enumerable.Range(0, count).Select(number => new Pile(this, number))];

    protected static void Lay(Card card, Pile pile, bool faceUp)
    {
        card.pile = pile;
        card.faceUp = faceUp;
        card.beCanTouch = faceUp;
        pile.AddCard(card);
    }
}

/// <summary>The ten columns.</summary>
public class Tableau : SpiderRegion
{
    public const int PileCount = 10;

    public readonly List<Pile> piles;

    /// <summary>Deals the cards face down in rows, except the last ten, which lie face up on columns 0 to 9.</summary>
    public Tableau(IReadOnlyList<Card> cards, int index) : base(Type.Tableau, index)
    {
        piles = CreatePiles(PileCount);
        int hidden = cards.Count - PileCount;
        for (int i = 0; i < cards.Count; i++)
        {
            Lay(cards[i], piles[i < hidden ? i % PileCount : i - hidden], faceUp: i >= hidden);
        }
    }
}

/// <summary>The stock: five piles of ten, pile 0 dealt first.</summary>
public class Hand : SpiderRegion
{
    public const int PileCount = 5;
    public const int CardCount = PileCount * Tableau.PileCount;

    public readonly List<Pile> piles;

    public Hand(IReadOnlyList<Card> cards, int index) : base(Type.Hand, index)
    {
        piles = CreatePiles(PileCount);
        for (int i = 0; i < cards.Count; i++)
        {
            Lay(cards[i], piles[i / Tableau.PileCount], faceUp: false);
        }
    }
}

/// <summary>The eight piles of completed runs, each with its Ace at the bottom.</summary>
public class Collection : SpiderRegion
{
    public const int PileCount = 8;

    public readonly List<Pile> piles;

    public Collection(int index) : base(Type.Collection, index) => piles = CreatePiles(PileCount);
}

/// <summary>Holds cards while the magic wand or a win animation flies them about.</summary>
public class AnimationArea : SpiderRegion
{
    public readonly Pile pile;

    public AnimationArea(int index) : base(Type.Animation, index) => pile = new Pile(this, 0);
}

/// <summary>Where the cards gather after a win.</summary>
public class DealCardsArea : SpiderRegion
{
    public readonly Pile pile;

    public DealCardsArea(int index) : base(Type.DealCards, index) => pile = new Pile(this, 0);
}
