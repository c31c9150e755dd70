using System.Text.Json;
using System.Text.Json.Nodes;

namespace Device;

/// <summary>Lenient reading of the JSON texts that the game hands over.</summary>
internal static class Json
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The object that a text holds, or null.</summary>
    public static JsonObject? ReadObject(string? text)
    {
        try
        {
            return text is ['{', ..] ? JsonNode.Parse(text, documentOptions: Strict) as JsonObject : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The text of a member, or the empty text.</summary>
    public static string Text(this JsonObject? members, string name) => members?[name]?.ToString() ?? "";
}
