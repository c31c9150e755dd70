namespace Game.CardGame.Solitaire;

/// <summary>The kinds of move that the hint search proposes, in the order of its finders.</summary>
public enum ComSolutionType
{
    TableauToFoundation,
    WasteToFoundation,
    TableauSwapSingle,
    WasteToTableau,
    TableauSwapComplex,
    FoundationBackflow,
    Draw,
    WasteToHand,
}

/// <summary>The kinds of move that a tap or a drag makes.</summary>
public enum UserSolutionType
{
    TableauToFoundation,
    TableauSwap,
    WasteToFoundation,
    WasteToTableau,
    FoundationToTableau,
    Draw,
    WasteToHand,
    NoSolution,
}

/// <summary>A Klondike move, with the scoring flags of what it does.</summary>
public abstract class SolitaireStep : Step
{
    /// <summary>A set of <see cref="ScoreRule.OperationType"/> flags.</summary>
    public int scoreHints;

    protected SolitaireStep(IEnumerable<Operation> operations, ScoreRule.OperationType hints)
    {
        this.operations.AddRange(operations);
        scoreHints = (int)hints;
    }

    /// <summary>The pile moves in order, those inside groups in their place.</summary>
    public IEnumerable<OperationPileTrans> PileMoves =>
        operations.SelectMany(operation => operation is OperationGroup group ? group.operations : [operation])
            .OfType<OperationPileTrans>();
}

/// <summary>A move that the hint search proposes.</summary>
public sealed class ComStep(ComSolutionType type, IEnumerable<Operation> operations, ScoreRule.OperationType hints)
    : SolitaireStep(operations, hints)
{
    public readonly ComSolutionType solutionType = type;
}

/// <summary>A move that the player's tap or drop makes, or the refusal of a tap.</summary>
public sealed class UserStep(UserSolutionType type, IEnumerable<Operation> operations, ScoreRule.OperationType hints)
    : SolitaireStep(operations, hints)
{
    public readonly UserSolutionType solutionType = type;
}

/// <summary>Takes the lowest card that a foundation can take from wherever it lies.</summary>
public sealed class MagicStep(Card target, IEnumerable<Operation> operations, ScoreRule.OperationType hints)
    : SolitaireStep(operations, hints)
{
    public readonly Card targetCard = target;
}

/// <summary>Deals the hidden cards anew.</summary>
public sealed class ShuffleStep(IEnumerable<Operation> operations) : SolitaireStep(operations, ScoreRule.OperationType.UseShuffle);

/// <summary>One of the two steps of the win sequence, never scored nor undone.</summary>
public sealed class WinAnimationStep(Operation operation) : SolitaireStep([operation], 0);
