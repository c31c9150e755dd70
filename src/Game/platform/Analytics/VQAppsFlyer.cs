/*
 * Logs events and reads attribution through VQAppsFlyer_Android, and republishes attribution
 * changes to subscribers. Conversion data comes back as text, which GetMediaSource parses, while a
 * change reaches OnAttributionChanged as a parsed node.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>Attribution: where this install came from.</summary>
public static class VQAppsFlyer
{
    public delegate void AttributionChangedCallback(JsonNode? data);

    public static event AttributionChangedCallback? eventAttributionChanged;

    public static void LogEvent(string eventName, string eventParams) => VQAppsFlyer_Android.LogEvent(eventName, eventParams);

    public static string GetConversionData() => VQAppsFlyer_Android.GetConversionData();

    public static void SetCustomerUserId(string customerUserId) => VQAppsFlyer_Android.SetCustomerUserId(customerUserId);

    public static bool IsOrganic() => VQAppsFlyer_Android.IsOrganic();

    /// <summary>The media source named in conversion data, or the empty text.</summary>
    public static string GetMediaSource(string? conversionData) =>
        JsonHelper.GetJsonData(JsonHelper.ToObject(conversionData), "media_source")?.ToString() ?? "";

    /// <summary>
    /// Handlers receive the inner "data" member, not the whole message, and not the key. It can be
    /// null, as the delegate's type allows. Without a subscriber the change is dropped and the
    /// member is not even looked up.
    /// </summary>
    public static void OnAttributionChanged(string key, JsonNode? data) =>
        eventAttributionChanged?.Invoke(JsonHelper.GetJsonData(data, "data"));
}

internal static class VQAppsFlyer_Android
{
    private const string Class = "com.korva.hostappsflyer.HostAppsFlyer";

    public static void LogEvent(string eventName, string eventParams) => Bridge.Call(Class, "logEvent", eventName, eventParams);

    /// <summary>
    /// Returned unparsed; pass it to VQAppsFlyer.GetMediaSource to get the source.
    /// </summary>
    public static string GetConversionData() => Bridge.Call<string>(Class, "getConversionData");

    public static void SetCustomerUserId(string customerUserId) => Bridge.Call(Class, "setCustomerUserId", customerUserId);

    public static bool IsOrganic() => Bridge.Call<bool>(Class, "isOrganic");
}
