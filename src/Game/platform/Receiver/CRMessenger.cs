using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>
/// Receives every answer of the device, which names this node, one of these methods and a text. No text makes a method throw:
/// what cannot be read takes its default or raises nothing.
/// </summary>
public partial class CRMessenger : Component
{
    public delegate void OnHostMessenger(string message);

    public delegate void OnHostMessengerBool(bool result);

    public static event OnHostMessenger? eventOnTrimMemory;

    public void onTrimMemory(string text) => eventOnTrimMemory?.Invoke(text);

    public static bool applicationIsQuitting;

    public void onAppQuit() => App.Quit();

    public void onDataDidChange(string text)
    {
        var json = ReadJson(text);
        string? key = JsonHelper.GetString(json, "key", null);
        switch (key)
        {
            case "ab_code":
                VQABTest.OnABDataDidChange(key, json);
                break;
            case "attribution":
                VQAppsFlyer.OnAttributionChanged(key, json);
                break;
            case "account_id":
                string? accountId = JsonHelper.ContainsKey(json, "data") ? JsonHelper.GetString(json, "data", null) : "";
                VQGamePlugin.OnAccountIdChanged(accountId);
                break;
        }
    }

    /// <summary>The JSON of a callback, or null for a text that is malformed or too short to hold anything.</summary>
    internal static JsonNode? ReadJson(string? text) => text is { Length: > 2 } ? JsonHelper.ToObject(text) : null;

    protected override void OnAppQuit() => applicationIsQuitting = true;

    private static bool TryReadNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
}

/// <summary>The receiver under the name of its node, for a scene that brings its own.</summary>
public sealed class NativeMessenger : CRMessenger;
