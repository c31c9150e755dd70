using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Framework;

public sealed partial class PlayerPrefsMgr
{
    public const string kDeviceIdKey = "PlayerPrefsMgrDeviceId";

    /// <summary>A fact about this device, which a restore therefore leaves as it is.</summary>
    private const string SystemPushKey = "isSystemPushOpen";

    /// <summary>The backup document: every registered value in the registry's order, the registry and the device id.</summary>
    public static string Backup()
    {
        StoreRegistry();
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            foreach (var (key, type) in backupKeyMap)
            {
                if (key is not (kCachedKeysKey or kDeviceIdKey))
                    WriteMember(json, key, type);
            }

            if (GetString(kCachedKeysKey) is { Length: > 0 } registry)
                json.WriteString(kCachedKeysKey, registry);

            if (ZRJni.GetDeviceId() is { Length: > 0 } deviceId)
                json.WriteString(kDeviceIdKey, deviceId);

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    /// <summary>Replaces the whole store by a backup document. Anything but a readable JSON object changes nothing.</summary>
    public static void Recover(JsonNode? jsonData)
    {
        if (jsonData is not JsonObject document || ReadMembers(document) is not { } members)
            return;

        int systemPush = GetInt(SystemPushKey);
        string? language = GetString(Terms.LanguageKey);
        Prefs.DeleteAll();
        foreach (var (key, value) in members)
        {
            if (value is int integer)
                SetInt(key, integer);
            else if (value is float real)
                SetFloat(key, real);
            else if (value is string text)
                SetString(key, text);
        }

        SetInt(SystemPushKey, systemPush);
        if (language != null)
            SetString(Terms.LanguageKey, language, backup: false);

        DataMgr.S.player.OnAppUpgrade();

        // From here on the registry is the one that came with the document, not the one that the writes above have added to.
        s_backupKeyMap = null;
        Save(directly: true);
    }

    private static void WriteMember(Utf8JsonWriter json, string key, ValueType type)
    {
        switch (type)
        {
            case ValueType.Int:
                json.WriteNumber(key, GetInt(key));
                break;
            case ValueType.Float:
                json.WritePropertyName(key);
                json.WriteRawValue(RealText(GetFloat(key)));
                break;
            case ValueType.String:
                json.WriteString(key, GetString(key, ""));
                break;
        }
    }

    // A whole float gets ".0", or it would come back as an integer. JSON has no infinity and no NaN.
    private static string RealText(float value)
    {
        string text = (float.IsFinite(value) ? value : 0).ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    // The reader decodes texts lazily, so everything is read before the store is touched.
    private static List<(string Key, object? Value)>? ReadMembers(JsonObject document)
    {
        try
        {
            return [.. document.Select(member => (member.Key, ReadValue(member.Value)))];
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            EngineLog.Error("The backup cannot be read: " + failure.Message);
            return null;
        }
    }

    private static object? ReadValue(JsonNode? node)
    {
        if (node?.GetValueKind() == JsonValueKind.String)
            return node.GetValue<string>();

        if (node?.GetValueKind() != JsonValueKind.Number)
            return null;

        string text = node.ToJsonString();
        if (text.AsSpan().ContainsAny('.', 'e', 'E'))
            return float.Parse(text, CultureInfo.InvariantCulture);

        return int.TryParse(text, CultureInfo.InvariantCulture, out int integer) ? integer : null;
    }
}
