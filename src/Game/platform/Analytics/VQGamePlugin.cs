/*
 * Sends level results, the user's level and named events to a Java class through Bridge, and
 * returns nothing from those calls. In the other direction, an account id handed to
 * OnAccountIdChanged goes straight to the callback.
 */
namespace Game.Sdk;

/// <summary>Reports of levels played and of named game events.</summary>
public static class VQGamePlugin
{
    public delegate void AccountIdCallback(string? accountId);

    /// <summary>
    /// A delegate field, so a plain assignment drops any callback already set.
    /// </summary>
    public static AccountIdCallback? eventAccountId;

    public static void OnPlayLevel(int levelId, int winCount, string extra) =>
        VQGamePlugin_Android.OnPlayLevel(levelId, winCount, extra);

    /// <summary>
    /// VQSta.OnLevelEnd takes the same types in the same order, but its third value is moves, not
    /// wins, so a mix-up still compiles.
    /// </summary>
    public static void OnLevelEnd(int levelId, bool passed, int winCount, string extra) =>
        VQGamePlugin_Android.OnLevelEnd(levelId, passed, winCount, extra);

    public static void OnUserLevel(int userLevel) => VQGamePlugin_Android.OnUserLevel(userLevel);

    public static void OnGameEvent(string eventId, string extra) => VQGamePlugin_Android.OnGameEvent(eventId, extra);

    /// <summary>
    /// The id is not kept: if no callback is set yet, it is lost. A null id is passed on.
    /// </summary>
    public static void OnAccountIdChanged(string? accountId) => eventAccountId?.Invoke(accountId);
}

internal static class VQGamePlugin_Android
{
    private const string Class = "com.host.korva.HostGame";

    public static void OnPlayLevel(int levelId, int winCount, string extra) =>
        Bridge.Call(Class, "onPlayLevel", levelId, winCount, extra);

    public static void OnLevelEnd(int levelId, bool passed, int winCount, string extra) =>
        Bridge.Call(Class, "onLevelEnd", levelId, passed, winCount, extra);

    public static void OnUserLevel(int userLevel) => Bridge.Call(Class, "onUserLevel", userLevel);

    public static void OnGameEvent(string eventId, string extra) => Bridge.Call(Class, "onGameEvent", eventId, extra);
}
