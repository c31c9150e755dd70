namespace Game.Data;

/// <summary>The ladder of named difficulties, and the player's progress on it.</summary>
public sealed partial class Difficulty : DataMgr.GameData
{
    private List<ExplicitDifficulty>? m_explicitDifficulties;

    public List<ExplicitDifficulty> explicitDifficulties =>
        m_explicitDifficulties ??= ReadTable(GameTables.Text("ExplicitDifficulty"));

    /// <summary>The first difficulty that is incomplete, or whose completion has yet to be shown.</summary>
    public ExplicitDifficulty? GetUnlockingExplicitDifficulty() =>
        explicitDifficulties.Find(difficulty => difficulty.progress < 1 || difficulty.increasedProgress > 0);

    public static List<ExplicitDifficulty> ReadTable(string? json) =>
        [.. GameTables.Rows(json).Select(row => new ExplicitDifficulty(row))];
}
