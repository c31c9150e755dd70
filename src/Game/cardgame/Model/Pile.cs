namespace Game.CardGame;

/// <summary>An ordered heap of cards in a region.</summary>
public class Pile(Region aParent, int index) : Unit(index)
{
    /// <summary>Bottom first: the last node is the top card.</summary>
    public readonly LinkedList<Card> cards = new();

    private readonly Region m_parent = aParent;

    public Region parent => m_parent;

    public bool IsEmpty => cards.Count == 0;

    public Card? Top => cards.Last?.Value;

    /// <summary>Puts the card on top. The card's own <see cref="Card.pile"/> is left to the caller.</summary>
    public void AddCard(Card card) => cards.AddLast(card);

    public void ClearCards() => cards.Clear();

    /// <summary>
    /// Moves <paramref name="length"/> cards, from the one at <paramref name="fromPosition"/> upwards, to the target, in front
    /// of its card at <paramref name="toPosition"/>, or on its top past the end. With both positions at -1 it moves the top
    /// run onto the top. The cards learn their new pile. False, with nothing moved, when this pile has no card there.
    /// </summary>
    public bool MoveCards(Pile target, int length, int fromPosition, int toPosition)
    {
        bool topToTop = fromPosition == -1 && toPosition == -1;
        var node = NodeAt(topToTop ? cards.Count - length : fromPosition);
        if (node == null)
        {
            return false;
        }

        var anchor = topToTop ? null : target.NodeAt(toPosition);
        for (int moved = 0; moved < length && node != null; moved++)
        {
            var above = node.Next;
            cards.Remove(node);
            node.Value.pile = target;
            if (anchor == null)
            {
                target.cards.AddLast(node);
            }
            else
            {
                target.cards.AddBefore(anchor, node);
            }

            node = above;
        }

        return true;
    }

    /// <summary>The card at a position counted from the bottom.</summary>
    public Card GetCardAtIndex(int index) => NodeAt(index)?.Value ?? throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The node at a position counted from the bottom, or null past the top.</summary>
    public LinkedListNode<Card>? NodeAt(int position)
    {
        var node = cards.First;
        for (int i = 0; i < position && node != null; i++)
        {
            node = node.Next;
        }

        return node;
    }

    /// <summary>The card's position from the bottom, or -1.</summary>
    public int IndexOf(Card card)
    {
        int position = 0;
        for (var node = cards.First; node != null; node = node.Next, position++)
        {
            if (node.Value == card)
            {
                return position;
            }
        }

        return -1;
    }

    /// <summary>"faceUp-touchable-id" for each card from the bottom, joined by commas.</summary>
    public string Serialize() =>
        string.Join(',', cards.Select(card => $"{(card.faceUp ? 1 : 0)}-{(card.beCanTouch ? 1 : 0)}-{card.cardID}"));
}
