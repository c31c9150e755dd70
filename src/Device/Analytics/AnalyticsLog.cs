using System.Text.Json.Nodes;

namespace Device;

/// <summary>
/// Where all analytics end: one JSON object a line, in a file that never leaves the machine. A full file takes the place of the
/// previous one, so the two together stay bounded.
/// </summary>
internal sealed class AnalyticsLog(string path)
{
    private const long MaxFileBytes = 512 << 10;
    private const int MaxLineLength = 16 << 10;

    private bool _failed;

    /// <summary>Properties that are no JSON object are kept as a text.</summary>
    public void Write(string source, string name, string? properties)
    {
        var members = string.IsNullOrEmpty(properties) ? [] : Json.ReadObject(properties);
        Write(source, name, members ?? new JsonObject { ["text"] = properties });
    }

    public void Write(string source, string name, JsonObject properties)
    {
        RemoveTokens(properties);
        var entry = new JsonObject
        {
            ["time"] = Clock.UtcNow,
            ["source"] = source,
            ["event"] = name,
            ["properties"] = properties,
        };
        var line = entry.ToJsonString();
        if (_failed || line.Length > MaxLineLength)
        {
            return;
        }

        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                file.Directory?.Create();
            }
            else if (file.Length > MaxFileBytes)
            {
                file.MoveTo(Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
            }

            File.AppendAllText(path, line + '\n');
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            _failed = true;
            EngineLog.Warning($"Analytics are not kept in this run: {error.Message}");
        }
    }

    private static void RemoveTokens(JsonObject members)
    {
        foreach (var (name, value) in members.ToList())
        {
            if (name.Contains("token", StringComparison.OrdinalIgnoreCase))
            {
                members.Remove(name);
            }
            else if (value is JsonObject inner)
            {
                RemoveTokens(inner);
            }
        }
    }
}
