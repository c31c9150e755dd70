namespace Game.CardGame.Spider;

/// <summary>
/// The 104 cards of one game and the piles that they lie in. Every step keeps the column invariant: the touchable cards of a
/// column are exactly the face-up, same-suit, descending run at its top.
/// </summary>
public partial class Table
{
    public const int CardCount = 2 * Card.DeckSize;

    /// <summary>In the order of their ids.</summary>
    public readonly List<Card> cards;

    public readonly Tableau tableau;
    public readonly Hand hand;
    public readonly Collection collection = new(2);
    public readonly AnimationArea animationArea = new(3);
    public readonly DealCardsArea dealCardsArea = new(4);

    /// <param name="datas">Each card id once: 50 for the stock, then the tableau's. Null leaves every pile empty.</param>
    /// <param name="gameMode">Decides which suit each set of thirteen ids has.</param>
    public Table(byte[]? datas, GameMode gameMode)
    {
        // Plain loops, as every start builds a table: queries over numbers would be compiled then, not ahead.
        cards = new List<Card>(CardCount);
        for (var id = 0; id < CardCount; id++)
        {
            cards.Add(CreateCard(id, gameMode));
        }

        Card[] deal = datas is null ? [] : Array.ConvertAll(datas, id => cards[id]);
        hand = new Hand(deal[..Math.Min(Hand.CardCount, deal.Length)], 1);
        tableau = new Tableau(deal[Math.Min(Hand.CardCount, deal.Length)..], 0);
    }

    /// <summary>The stock pile that is dealt next; null when the stock is spent.</summary>
    public Pile? NextHandPile => hand.piles.Find(pile => !pile.IsEmpty);

    /// <summary>The collection pile that takes the next run; null when all are full.</summary>
    public Pile? NextCollectionPile => collection.piles.Find(pile => pile.IsEmpty);

    /// <summary>Some tableau card is face down or cut off from the top of its column.</summary>
    public bool HasBuriedCards => tableau.piles.Exists(column => column.cards.Any(card => !card.faceUp || !card.beCanTouch));

    /// <summary>The stock is spent and every column is a single run, so that the game can finish itself.</summary>
    public bool IsOpen => NextHandPile == null && !HasBuriedCards;

    /// <summary>Whether the card and the one under it are face up and form a same-suit run.</summary>
    public static bool IsConnectCard(LinkedListNode<Card> cardNode) =>
        cardNode.Previous?.Value is { faceUp: true } under && cardNode.Value.faceUp && cardNode.Value.Continues(under);

    public Card GetCard(int index) => cards[index];

    public Pile? GetPile(SpiderRegion.Type regionType, int pileIndex) => regionType switch
    {
        SpiderRegion.Type.Tableau => tableau.piles[pileIndex],
        SpiderRegion.Type.Hand => hand.piles[pileIndex],
        SpiderRegion.Type.Collection => collection.piles[pileIndex],
        SpiderRegion.Type.Animation => animationArea.pile,
        _ => null,
    };

    /// <summary>The number of deals left.</summary>
    public int GetHandPileCount() => hand.piles.Count(pile => !pile.IsEmpty);

    /// <summary>The number of King-to-Ace runs that lie in the columns, covered or not.</summary>
    public int GetCollectingPileCount()
    {
        int runs = 0;
        foreach (var column in tableau.piles)
        {
            int length = 0;
            for (var node = column.cards.First; node != null; node = node.Next)
            {
                length = IsConnectCard(node) ? length + 1 : 1;
                if (length == Card.SuitSize)
                {
                    runs++;
                }
            }
        }

        return runs;
    }

    /// <summary>The number of completed runs, collected or about to be.</summary>
    public int GetCollectionPileCount() => collection.piles.Count(pile => !pile.IsEmpty) + GetCollectingPileCount();

    public Pile? GetEmptyPile() => tableau.piles.Find(column => column.IsEmpty);

    public int GetEmptyPileCount() => tableau.piles.Count(column => column.IsEmpty);

    /// <summary>Empties the collection, the stock and the columns.</summary>
    internal void ClearPiles()
    {
        foreach (var pile in SavedPiles)
        {
            pile.ClearCards();
        }
    }

    private static Card CreateCard(int id, GameMode gameMode)
    {
        int slot = id % Card.DeckSize / Card.SuitSize;
        return new Card((Card.Suit)(slot % ((int)gameMode + 1)), (Card.Value)(id % Card.SuitSize), id);
    }
}
