/*
 * Hands analytics calls to SdkTA_Android, which invokes one Java class by method name through
 * Bridge. Callers build the JSON text themselves, and nothing here parses or checks it, so
 * malformed text travels on as it is. Of the values that come back, only the session time is
 * converted.
 */
namespace Game.Sdk;

/// <summary>The event-analytics service. Properties travel as the text of a JSON object.</summary>
public static class SdkTA
{
    public static bool GetIsEnabled() => SdkTA_Android.GetIsEnabled();

    public static void Enable(bool enabled) => SdkTA_Android.Enable(enabled);

    public static string GetDistinctId() => SdkTA_Android.GetDistinctId();

    public static void Login(string accountId) => SdkTA_Android.Login(accountId);

    public static void Track(string eventName, string jsonParameters) => SdkTA_Android.Track(eventName, jsonParameters);

    /// <summary>Sets properties that go with every later event.</summary>
    public static void SetSuperProperties(string jsonParameters) => SdkTA_Android.SetSuperProperties(jsonParameters);

    public static void UserSet(string jsonParameters) => SdkTA_Android.UserSet(jsonParameters);

    public static void UserSetOnce(string jsonParameters) => SdkTA_Android.UserSetOnce(jsonParameters);

    public static void UserAdd(string jsonParameters) => SdkTA_Android.UserAdd(jsonParameters);

    /// <summary>The length of this run in whole seconds.</summary>
    public static long GetSessionTime() => SdkTA_Android.GetSessionTime() / 1000;
}

internal static class SdkTA_Android
{
    /// <summary>
    /// The calls below share this class. Their method names are plain strings, so a mismatch with
    /// the Java side shows only when the call is made.
    /// </summary>
    private const string Class = "com.korva.sdk.TA";

    /// <summary>
    /// The Java names differ from the C# ones here and in Enable, so search for "isUserEnabled" and
    /// "userEnable" on the other side.
    /// </summary>
    public static bool GetIsEnabled() => Bridge.Call<bool>(Class, "isUserEnabled");

    public static void Enable(bool enabled) => Bridge.Call(Class, "userEnable", enabled);

    public static string GetDistinctId() => Bridge.Call<string>(Class, "getDistinctId");

    public static void Login(string accountId) => Bridge.Call(Class, "login", accountId);

    public static void Track(string eventName, string jsonParameters) => Bridge.Call(Class, "track", eventName, jsonParameters);

    public static void SetSuperProperties(string jsonParameters) => Bridge.Call(Class, "setSuperProperties", jsonParameters);

    public static void UserSet(string jsonParameters) => Bridge.Call(Class, "userSet", jsonParameters);

    public static void UserSetOnce(string jsonParameters) => Bridge.Call(Class, "userSetOnce", jsonParameters);

    public static void UserAdd(string jsonParameters) => Bridge.Call(Class, "userAdd", jsonParameters);

    /// <summary>
    /// Returns the raw count, which SdkTA.GetSessionTime divides by 1000 in whole numbers: 59999
    /// becomes 59, and anything from 0 to 999 becomes 0. Take the value from there when seconds are
    /// wanted.
    /// </summary>
    public static long GetSessionTime() => Bridge.Call<long>(Class, "getSessionTime");
}
