namespace Game.CardGame.Spider;

/// <summary>Questions about a column's movable run, and the operations that keep the column invariant true.</summary>
internal static class Columns
{
    /// <summary>The lowest card of the column's movable run; null for an empty column.</summary>
    public static LinkedListNode<Card>? RunBase(Pile column)
    {
        var node = column.cards.First;
        while (node is { Value.beCanTouch: false })
        {
            node = node.Next;
        }

        return node;
    }

    /// <summary>The number of movable cards directly under the top card.</summary>
    public static int RunLengthUnderTop(Pile column)
    {
        int length = 0;
        for (var node = column.cards.Last?.Previous; node is { Value.beCanTouch: true }; node = node.Previous)
        {
            length++;
        }

        return length;
    }

    /// <summary>What happens to a card that comes to the top: it is turned up if need be, and its run becomes movable.</summary>
    public static IEnumerable<Operation> Uncover(LinkedListNode<Card>? top)
    {
        if (top == null || top.Value.beCanTouch)
        {
            yield break;
        }

        if (!top.Value.faceUp)
        {
            yield return new OperationFlip(top.Value);
        }

        for (var node = top; node != null; node = Table.IsConnectCard(node) ? node.Previous : null)
        {
            yield return new OperationActive(node.Value);
        }
    }

    /// <summary>What happens to a column's run when a card is laid on it: unless the card continues it, it cannot move.</summary>
    public static IEnumerable<Operation> Cover(Pile column, Card card)
    {
        if (column.Top == null || card.Continues(column.Top))
        {
            yield break;
        }

        for (var node = column.cards.Last; node is { Value.beCanTouch: true }; node = node.Previous)
        {
            yield return new OperationActive(node.Value);
        }
    }

    /// <summary>The operations that make the invariant true again after cards were pulled out of a column.</summary>
    public static IEnumerable<Operation> Repair(Pile column) =>
        column.Top is { faceUp: false }
            ? Uncover(column.cards.Last)
            : WronglyMarked(column).Select(card => new OperationActive(card));

    /// <summary>The cards, from the top down, whose touchable flag breaks the invariant.</summary>
    public static IEnumerable<Card> WronglyMarked(Pile column)
    {
        bool inRun = true;
        for (var node = column.cards.Last; node != null; node = node.Previous)
        {
            if (node.Value.beCanTouch != inRun)
            {
                yield return node.Value;
            }

            inRun &= Table.IsConnectCard(node);
        }
    }
}
