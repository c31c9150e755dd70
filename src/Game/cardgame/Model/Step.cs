namespace Game.CardGame;

/// <summary>A reversible change of a table. It is applied and reverted in strict alternation, applied first.</summary>
public abstract class Operation
{
    public abstract void Apply();

    public abstract void Revert();
}

/// <summary>One move, made of operations. Undo is nothing more than reverting the last step.</summary>
public class Step
{
    public readonly List<Operation> operations = [];

    public void Apply() => ApplyAll(operations);

    public void Revert() => RevertAll(operations);

    internal static void ApplyAll(List<Operation> operations)
    {
        foreach (var operation in operations)
        {
            operation.Apply();
        }
    }

    /// <summary>Last first, because an operation may depend on what the ones before it left.</summary>
    internal static void RevertAll(List<Operation> operations)
    {
        for (int i = operations.Count - 1; i >= 0; i--)
        {
            operations[i].Revert();
        }
    }
}
