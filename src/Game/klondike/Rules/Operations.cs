namespace Game.CardGame.Solitaire;

/// <summary>A reversible change of the Klondike table.</summary>
public abstract class SolitaireOperation : Operation;

/// <summary>Operations that belong together, such as a move and the flip of the card that it uncovers.</summary>
public sealed class OperationGroup(IEnumerable<Operation> aOperations) : SolitaireOperation
{
    private readonly List<Operation> m_operations = [.. aOperations];

    public OperationGroup(params Operation[] operations) : this((IEnumerable<Operation>)operations)
    {
    }

    public List<Operation> operations => m_operations;

    public override void Apply() => Step.ApplyAll(m_operations);

    public override void Revert() => Step.RevertAll(m_operations);
}

/// <summary>Turns a card over.</summary>
public sealed class OperationFlip(Card card) : SolitaireOperation
{
    private readonly Card m_card = card;

    public Card card => m_card;

    public override void Apply() => m_card.faceUp = !m_card.faceUp;

    public override void Revert() => m_card.faceUp = !m_card.faceUp;
}

/// <summary>
/// Moves cards between piles. With both positions at <see cref="Top"/> the top cards go on top; otherwise the cards from a
/// position of the source go in front of a position of the target (its card count appends).
/// </summary>
public sealed class OperationPileTrans(Pile from, Pile to, int length, int fromPosition = OperationPileTrans.Top,
    int toPosition = OperationPileTrans.Top) : SolitaireOperation
{
    public const int Top = -1;

    private readonly int m_fromPosition = fromPosition;
    private readonly int m_toPosition = toPosition;

    public Pile from { get; } = from;

    public Pile to { get; } = to;

    public int moveLength { get; } = length;

    public override void Apply() => Move(from, to, moveLength, m_fromPosition, m_toPosition);

    public override void Revert() => Move(to, from, moveLength, m_toPosition, m_fromPosition);

    private static void Move(Pile source, Pile target, int length, int fromPosition, int toPosition)
    {
        if (!source.MoveCards(target, length, fromPosition, toPosition))
        {
            throw new InvalidOperationException($"The pile has no card at {fromPosition} to move {length} from.");
        }
    }
}

/// <summary>Swaps the whole layout between two texts of the table.</summary>
public sealed class OperationSnapshot(Table table, string oldSnapshot, string newSnapshot) : SolitaireOperation
{
    private readonly Table m_table = table;
    private readonly string m_oldSnapshot = oldSnapshot;
    private readonly string m_newSnapshot = newSnapshot;

    public override void Apply() => m_table.Deserialize(m_newSnapshot);

    public override void Revert() => m_table.Deserialize(m_oldSnapshot);
}

/// <summary>Changes nothing: it names the card of a refused tap, for the table to shake.</summary>
public sealed class OperationError(Card card) : SolitaireOperation
{
    public Card card { get; } = card;

    public override void Apply()
    {
    }

    public override void Revert()
    {
    }
}

/// <summary>Lines the foundation cards up in the animation pile: the four Aces, then the twos, up to the Kings.</summary>
public sealed class OperationShowWinAnimation(Table table) : SolitaireOperation
{
    public override void Apply()
    {
        table.tableau.piles.ForEach(pile => pile.ClearCards());
        var animation = table.animationArea.pile;
        for (int pass = 0; pass < Card.SuitSize; pass++)
        {
            foreach (var pile in table.foundation.piles.Where(pile => !pile.IsEmpty))
            {
                var bottom = pile.cards.First!.Value;
                pile.cards.RemoveFirst();
                bottom.pile = animation;
                animation.AddCard(bottom);
            }
        }

        table.hand.pile.ClearCards();
        table.waste.pile.ClearCards();
        table.shuffleArea.pile.ClearCards();
    }

    public override void Revert()
    {
    }
}

/// <summary>Gathers all 52 cards in the stock, by index; their sides stay as they are.</summary>
public sealed class OperationEndWinAnimation(Table table) : SolitaireOperation
{
    public override void Apply()
    {
        table.ClearAll();
        foreach (var card in table.cards)
        {
            card.pile = table.hand.pile;
            table.hand.pile.AddCard(card);
        }
    }

    public override void Revert()
    {
    }
}
