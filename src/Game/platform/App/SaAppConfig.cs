/*
 * Reads named remote settings of three types through the Bridge, handing the caller's default
 * across with the name. The public class passes each call to its twin, which adds the platform
 * class and method names; nothing is kept between calls. Only the string reader does more, since
 * it has to tell a null default from an empty one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Sdk;

/// <summary>Remote settings, each read with a default.</summary>
public static class SaAppConfig
{
    public static bool GetGameFunctionSettingBool(string function, bool defaultValue = false) =>
        SaAppConfig_Android.GetGameFunctionSettingBool(function, defaultValue);

    public static float GetGameFunctionSettingFloat(string function, float defaultValue = 0) =>
        SaAppConfig_Android.GetGameFunctionSettingFloat(function, defaultValue);

    /// <summary>With a null default, an empty setting reads as null.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetGameFunctionSettingString(string function, string? defaultValue = null)
    {
        // The null default crosses as an empty string and is turned back below: an empty answer
        // gives null for a null default, but stays empty for an empty one.
        string answer = SaAppConfig_Android.GetGameFunctionSettingString(function, defaultValue ?? "");
        return defaultValue == null && answer.Length == 0 ? null : answer;
    }
}

internal static class SaAppConfig_Android
{
    private const string Class = "com.tarsk.korvagameshow.AppConfig";

    public static bool GetGameFunctionSettingBool(string function, bool defaultValue) =>
        Bridge.Call<bool>(Class, "getGameFunctionSettingBool", function, defaultValue);

    public static float GetGameFunctionSettingFloat(string function, float defaultValue) =>
        Bridge.Call<float>(Class, "getGameFunctionSettingFloat", function, defaultValue);

    public static string GetGameFunctionSettingString(string function, string defaultValue) =>
        Bridge.Call<string>(Class, "getGameFunctionSettingString", function, defaultValue);
}
