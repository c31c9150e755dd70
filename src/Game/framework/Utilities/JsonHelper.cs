using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Framework;

/// <summary>Reads JSON without ever failing: a missing key or a value of another kind gives the caller's default.</summary>
public static class JsonHelper
{
    // Left alone, the reader would accept a repeated key and throw at the first lookup instead.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static bool ContainsKey(JsonNode? data, string key) => data is JsonObject members && members.ContainsKey(key);

    public static JsonNode? GetJsonData(JsonNode? data, string key) => (data as JsonObject)?[key];

    /// <summary>A bool as it is; a number is true unless it is zero.</summary>
    public static bool GetBool(JsonNode? data, string key, bool defaults = false)
    {
        var node = GetJsonData(data, key);
        if (node is JsonValue value && value.TryGetValue(out bool flag))
            return flag;

        return AsReal(node) is { } number ? MathF.Abs((float)number) >= 8 * float.Epsilon : defaults;
    }

    /// <summary>A number cut toward zero. With a null key, <paramref name="data"/> itself is read.</summary>
    public static int GetInt(JsonNode? data, string? key, int defaults = 0)
    {
        var node = key == null ? data : GetJsonData(data, key);
        return unchecked((int?)AsInteger(node) ?? (int?)AsReal(node) ?? defaults);
    }

    public static long GetLong(JsonNode? data, string key, long defaults = 0)
    {
        var node = GetJsonData(data, key);
        return AsInteger(node) ?? (long?)AsReal(node) ?? defaults;
    }

    public static double GetDouble(JsonNode? data, string key, double defaults = 0) => AsReal(GetJsonData(data, key)) ?? defaults;

    public static float GetFloat(JsonNode? data, string key, float defaults = 0) => (float)GetDouble(data, key, defaults);

    /// <summary>The text of a string; numbers and bools are not converted.</summary>
    [return: NotNullIfNotNull(nameof(defaults))]
    public static string? GetString(JsonNode? data, string key, string? defaults = null) =>
        GetJsonData(data, key) is JsonValue value && value.TryGetValue(out string? text) ? text : defaults;

    /// <summary>Whether the text, white space aside, opens and closes like an object or an array.</summary>
    public static bool RoughValidation(string? json) => json.AsSpan().Trim() is ['{', .., '}'] or ['[', .., ']'];

    /// <summary>The parsed object or array; null for anything else.</summary>
    public static JsonNode? ToObject(string? json)
    {
        if (json == null || !RoughValidation(json))
            return null;

        try
        {
            var node = JsonNode.Parse(json, documentOptions: Strict);

            // Half of an escaped surrogate pair gets past the parser and would throw in a getter; writing it out throws here.
            if (json.Contains("\\ud", StringComparison.OrdinalIgnoreCase))
                node?.ToJsonString();
            return node;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    // Numbers are read from their text, because a node built in code gives its value only as the type that it was built from.
    private static long? AsInteger(JsonNode? node) =>
        long.TryParse(NumberText(node), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? n : null;

    private static double? AsReal(JsonNode? node) =>
        double.TryParse(NumberText(node), NumberStyles.Float, CultureInfo.InvariantCulture, out double n) ? n : null;

    private static string? NumberText(JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.Number ? node.ToJsonString() : null;
}
