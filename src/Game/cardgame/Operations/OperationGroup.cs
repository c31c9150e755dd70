/*
 * Bundles operations so that they act as one, applied in list order and reverted in reverse. A
 * save holds the members as an array of tagged values, and reading refills the same list through
 * CreateMember.
 */
using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>Operations that belong together, such as a transfer and the flip of the card that it uncovers.</summary>
public class OperationGroup(IEnumerable<Operation> aOperations) : SpiderOperation
{
    private readonly List<Operation> m_operations = [.. aOperations];

    public List<Operation> operations => m_operations;

    public override OperationType type => OperationType.Group;

    public override void Apply() => Step.ApplyAll(m_operations);

    public override void Revert() => Step.RevertAll(m_operations);

    public override JsonNode Serialize() => WriteAll(m_operations);

    public override void Deserialize(Table table, JsonNode? jsonData) => ReadAll(m_operations, table, jsonData, CreateMember);

    /// <summary>
    /// Group and the two win animation kinds give null, which ReadAll turns into a FormatException.
    /// A group that is read therefore never holds another, and Flatten opens only one level.
    /// </summary>
    private static SpiderOperation? CreateMember(OperationType kind) => kind switch
    {
        OperationType.Flip => new OperationFlip(),
        OperationType.Active => new OperationActive(),
        OperationType.PileTrans => new OperationPileTrans(),
        OperationType.Snapshot => new OperationSnapshot(),
        OperationType.Error => new OperationError(),
        OperationType.MagicAnimation => new OperationMagicAnimation(),
        _ => null,
    };
}
