using System.Text.Json;

namespace Device;

/// <summary>
/// Remote settings, test switches and addresses, all from device.json. A value of the wrong kind counts as not set.
/// </summary>
internal sealed class RemoteSettings(DeviceSettings settings)
{
    public bool IsTestOn(string key) => settings.TestSwitches.Contains(key);

    public bool GetGameFunctionSettingBool(string function, bool defaultValue) => Find(function) switch
    {
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.False } => false,
        { ValueKind: JsonValueKind.Number } number => number.GetDouble() != 0,
        _ => defaultValue,
    };

    public float GetGameFunctionSettingFloat(string function, float defaultValue) =>
        Find(function) is { ValueKind: JsonValueKind.Number } number && float.IsFinite(number.GetSingle())
            ? number.GetSingle()
            : defaultValue;

    /// <summary>A setting that the game reads as a JSON text may be written in the file as plain JSON.</summary>
    public string GetGameFunctionSettingString(string function, string defaultValue) =>
        Find(function) is { ValueKind: not (JsonValueKind.Undefined or JsonValueKind.Null) } value
            ? value.ToString()
            : defaultValue;

    /// <summary>The settings were read at start, so the fetch is over at once.</summary>
    public void DoInitSdk() => DeviceContext.Answer("onFirebaseRemoteConfig", "1");

    /// <summary>Nobody is put into a test group.</summary>
    public string GetGroup() => "";

    public void AckGroup()
    {
    }

    public string GetAppKey() => settings.AppKey;

    public string GetGameServer() => settings.GameServer;

    public string GetSupportAddress() => settings.SupportAddress;

    public string GetDeletionLink() => settings.DeletionLink;

    public string GetSocialPage() => settings.SocialPage;

    private JsonElement Find(string function) => settings.Remote.GetValueOrDefault(function);
}
