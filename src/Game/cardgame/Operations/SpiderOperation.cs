using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>Something of a round that is saved as JSON, with cards and piles named by number.</summary>
public interface ISerializable
{
    JsonNode Serialize();

    /// <summary>Fills the object from its JSON value, looking cards and piles up in the table.</summary>
    /// <exception cref="FormatException">The value is damaged.</exception>
    void Deserialize(Table table, JsonNode? jsonData);
}

/// <summary>A reversible change of the Spider table.</summary>
public abstract class SpiderOperation : Operation, ISerializable
{
    /// <summary>Saves hold these numbers.</summary>
    public enum OperationType
    {
        Group = 0,
        Flip = 1,
        Active = 2,
        PileTrans = 3,
        Snapshot = 4,
        Error = 5,
        ShowWinAnimation = 6,
        EndWinAnimation = 7,
        MagicAnimation = 8,
    }

    public abstract OperationType type { get; }

    public abstract JsonNode Serialize();

    public abstract void Deserialize(Table table, JsonNode? jsonData);

    /// <summary>The operations that really act, in order: groups give way to their members.</summary>
    internal static IEnumerable<Operation> Flatten(List<Operation> operations) =>
        operations.SelectMany(operation => operation is OperationGroup group ? group.operations : [operation]);

    internal static JsonArray WriteAll(List<Operation> operations) =>
        [.. operations.Cast<SpiderOperation>().Select(operation => SavedJson.Tagged((int)operation.type, operation.Serialize()))];

    /// <summary>Refills the list from a JSON array; <paramref name="create"/> knows the kinds allowed there.</summary>
    internal static void ReadAll(
        List<Operation> operations, Table table, JsonNode? jsonData, Func<OperationType, SpiderOperation?> create)
    {
        operations.Clear();
        foreach (var (kind, value) in SavedJson.ReadTagged(jsonData))
        {
            var operation = create((OperationType)kind) ?? throw new FormatException($"Operation kind {kind} is out of place.");
            operation.Deserialize(table, value);
            operations.Add(operation);
        }
    }
}
