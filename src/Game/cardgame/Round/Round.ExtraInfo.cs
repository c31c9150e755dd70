/*
 * Holds the round's extra facts twice: as the JSON text that is saved, and as an object parsed
 * from it on first use. The parsed object is kept, so the text must be in place before the first
 * lookup. Setting a key rewrites the text before the save is requested.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

// Facts about the game that travel with its save, as texts by key.
public partial class Round
{
    /// <summary>
    /// A repeated key then fails inside the parse as a JsonException, which yields empty info, not
    /// at a later lookup.
    /// </summary>
    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };

    private string m_userExtraData = "";
    private JsonObject? m_userExtraInfo;

    private JsonObject UserExtraInfo => m_userExtraInfo ??= ParseExtraInfo(m_userExtraData);

    /// <summary>
    /// A value that is not text comes back as its JSON, so a stored 5 reads "5".
    /// </summary>
    public string? GetUserExtraInfo(string key) => UserExtraInfo[key] switch
    {
        null => null,
        JsonValue value when value.TryGetValue(out string? text) => text,
        var other => other.ToJsonString(),
    };

    /// <summary>Sets the key and forces a save.</summary>
    public void SetUserExtraInfo(string key, string? value)
    {
        UserExtraInfo[key] = value;
        m_userExtraData = UserExtraInfo.ToJsonString();
        RequestSave(force: true);
    }

    /// <summary>
    /// A missing or empty value matches nothing, not even an empty strValue.
    /// </summary>
    public bool IsUserExtraInfo(string key, string strValue) =>
        GetUserExtraInfo(key) is { Length: > 0 } value && value == strValue;

    public bool IsChallenge() => IsUserExtraInfo(ExtraInfo.Source, ExtraInfo.Challenge);

    private static JsonObject ParseExtraInfo(string text)
    {
        try
        {
            return text.Length > 0 && JsonNode.Parse(text, documentOptions: StrictJson) is JsonObject info ? info : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
