using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>Strict readers for the JSON of a saved round: anything unexpected is a <see cref="FormatException"/>.</summary>
internal static class SavedJson
{
    /// <summary>Operations and steps are saved as objects with one member, named by the kind's number.</summary>
    public static JsonObject Tagged(int kind, JsonNode value) => new() { [kind.ToString(CultureInfo.InvariantCulture)] = value };

    public static List<(int Kind, JsonNode? Value)> ReadTagged(JsonNode? array)
    {
        // Plain loops, as a start reads the saved steps: a query making pairs would be compiled then, not ahead.
        var tagged = new List<(int Kind, JsonNode? Value)>();
        foreach (var element in Array(array))
        {
            foreach (var member in Object(element))
            {
                tagged.Add((int.TryParse(member.Key, CultureInfo.InvariantCulture, out int kind) ? kind : -1, member.Value));
            }
        }

        return tagged;
    }

    public static JsonArray Array(JsonNode? node) => node as JsonArray ?? throw Expected("an array", node);

    public static JsonObject Object(JsonNode? node) => node as JsonObject ?? throw Expected("an object", node);

    public static T Value<T>(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out T? result) ? result : throw Expected(typeof(T).Name, node);

    /// <summary>A whole number from 0 up to, but not including, the count.</summary>
    public static int Index(JsonNode? node, int count) =>
        Value<int>(node) is >= 0 and var index && index < count ? index : throw Expected($"a number below {count}", node);

    private static FormatException Expected(string what, JsonNode? found) =>
        new($"Expected {what} at {found?.GetPath() ?? "a missing member"}.");
}
