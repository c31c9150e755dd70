/*
 * Applying lays the table out from the new text and reverting from the old one, both through
 * Table.Deserialize, which refills the saved piles and sets the flags of the cards named.
 */
using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>Swaps the whole layout between two table texts. Only a save can hold one.</summary>
public class OperationSnapshot : SpiderOperation
{
    private string m_oldSnapshot = "";
    private string m_newSnapshot = "";
    /// <summary>
    /// Null until Deserialize sets it; Apply and Revert do nothing before then.
    /// </summary>
    private Table? m_table;

    public override OperationType type => OperationType.Snapshot;

    public override void Apply() => m_table?.Deserialize(m_newSnapshot);

    public override void Revert() => m_table?.Deserialize(m_oldSnapshot);

    public override JsonNode Serialize() => new JsonArray(m_oldSnapshot, m_newSnapshot);

    public override void Deserialize(Table table, JsonNode? jsonData)
    {
        if (SavedJson.Array(jsonData) is not [var before, var after])
        {
            throw new FormatException("A snapshot has two texts.");
        }

        // The texts are only stored here, old one first as in Serialize; they are parsed on apply
        // or revert.
        m_oldSnapshot = SavedJson.Value<string>(before);
        m_newSnapshot = SavedJson.Value<string>(after);
        m_table = table;
    }
}
