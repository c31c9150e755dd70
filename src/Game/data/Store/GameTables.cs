using System.Text.Json.Nodes;

namespace Game.Data;

/// <summary>The JSON tables of the game's data bundle.</summary>
internal static class GameTables
{
    public const string BundleName = "datas/game";

    public static string? Text(string table) => ResMgr.S.LoadAsset<string>(BundleName, table);

    /// <summary>The rows of a table; none for a missing text or one that is not an array.</summary>
    public static JsonArray Rows(string? json) => JsonHelper.ToObject(json) as JsonArray ?? [];
}
