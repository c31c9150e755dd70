/*
 * Reports usage to the statistics service through VQSta_Android and keeps a local seven-day record
 * of dollar payments beside it. Start comes first: it stores the app id, loads the record, makes
 * sure today has an entry, and only then starts the service. After that, OnPay feeds both the
 * record and the service, while the other reports only pass through. The app id and the A/B
 * version are static and shared by all callers.
 */
namespace Game.Sdk;

/// <summary>Usage statistics: levels, numbered events, payments and ad presentations.</summary>
public static partial class VQSta
{
    /// <summary>
    /// OnAdPresent sends the position as a number, so Interstitial goes out as 2. Inserting a
    /// member would change what the later ones report.
    /// </summary>
    public enum AdType
    {
        Banner,
        Hbanner,
        Interstitial,
        Rewardedvideo,
        Native,
        Spread,
        Bbanner,
        Splash,
    }

    /// <summary>
    /// OnPay sends these as numbers, Dollars as 0 and Coins as 1, so keep the order.
    /// </summary>
    public enum IapType
    {
        Dollars,
        Coins,
    }

    /// <summary>
    /// Counting starts at 1, so SaturdayNoon is 7 and an unset value of 0 matches no notice.
    /// </summary>
    public enum NoticeType
    {
        DailyChallenge = 1,
        Wakeup,
        DailyReward,
        DailyTask,
        NextDayNoon,
        NormalNight,
        SaturdayNoon,
    }

    private static string sAppId = "";
    private static string sABVersion = "";

    /// <summary>
    /// Leaves the A/B version as it was, unlike the longer overload, which replaces it.
    /// </summary>
    public static void Start(string appId)
    {
        StartLocally(appId);
        VQSta_Android.Start(appId);
    }

    public static void Start(string appId, string deviceId, string abtest, string version, string extra)
    {
        sABVersion = abtest;
        StartLocally(appId);
        VQSta_Android.Start(appId, deviceId, abtest, version, extra);
    }

    /// <summary>
    /// Turns true before the Java start call is made, because StartLocally stores the id first. An
    /// empty id counts as not started.
    /// </summary>
    public static bool IsStarted() => !string.IsNullOrEmpty(sAppId);

    public static string GetABVersion() => sABVersion;

    /// <summary>
    /// Replaces the local copy only; the service is not told here.
    /// </summary>
    public static void SetABVersionByCloud(string abversion) => sABVersion = abversion;

    /// <summary>The country code in lower case.</summary>
    public static string GetCountryCode() => VQSta_Android.GetCountryCode().ToLowerInvariant();

    /// <summary>
    /// Asks ZRJni for the country, not GetCountryCode of this class. Case is ignored, so both "CN"
    /// and "cn" give false.
    /// </summary>
    public static bool ShouldTrackIap() => !ZRJni.GetCountryCode().Equals("CN", StringComparison.OrdinalIgnoreCase);

    public static void OnPay(float value, int payId, int levelId, IapType type, string extra)
    {
        // Coins are kept out so that the daily sums stay in one currency.
        if (type == IapType.Dollars)
        {
            RecordDayPay(value);
        }

        VQSta_Android.OnPay(value, payId, levelId, (int)type, extra);
    }

    public static int GetAppOpenDays() => VQSta_Android.GetAppOpenDays();

    /// <summary>The number of days in a row on which the game was opened.</summary>
    public static int GetAppOpenDaysCont() => VQSta_Android.GetAppOpenDaysCont();

    /// <summary>Names an ad position at a level in later reports.</summary>
    public static string GetToken(int adId, int levelId) => VQSta_Android.GetToken(adId, levelId);

    public static void OnAdPresent(string token, VQSta.AdType adType, bool shown) =>
        VQSta_Android.OnAdPresent(token, adType, shown);

    public static void OnPlayLevel(int levelId, string extra) => VQSta_Android.OnPlayLevel(levelId, extra);

    public static void OnLevelEnd(int levelId, bool passed, int moves, string extra) =>
        VQSta_Android.OnLevelEnd(levelId, passed, moves, extra);

    public static void OnEvent(int eventId, int levelId, string extra) => VQSta_Android.OnEvent(eventId, levelId, extra);

    public static void OnUserData(string json) => VQSta_Android.OnUserData(json);

    /// <summary>The statistics service takes no report of returns after a reminder.</summary>
    public static void ClientPushAwoke(int type, double time, double awakeTime)
    {
    }

    private static void StartLocally(string appId)
    {
        sAppId = appId;
        // Must run before RecordDayPay, which saves the list. On a list not yet loaded it would
        // add today alone and overwrite the stored days.
        Read7DayPay();
        // A payment of 0 opens an entry for today if there is none, which pushes out the oldest
        // once there are more than seven. If today has one, nothing changes and nothing is saved.
        RecordDayPay(0);
    }
}

internal static class VQSta_Android
{
    private const string Class = "com.tarsk.korvagameshow.KorvaSta";

    public static void Start(string appId) => Bridge.Call(Class, "start", appId);

    /// <summary>
    /// The longer overload has its own Java method, "startV2", not an overload of "start".
    /// </summary>
    public static void Start(string appId, string deviceId, string abtest, string version, string extra) =>
        Bridge.Call(Class, "startV2", appId, deviceId, abtest, version, extra);

    public static int GetAppOpenDays() => Bridge.Call<int>(Class, "getAppOpenDays");

    public static int GetAppOpenDaysCont() => Bridge.Call<int>(Class, "getAppOpenDaysCont");

    public static string GetCountryCode() => Bridge.Call<string>(Class, "getCountryCode");

    public static void OnPay(float value, int payId, int levelId, int type, string extra) =>
        Bridge.Call(Class, "onPay", value, payId, levelId, type, extra);

    public static string GetToken(int adId, int levelId) => Bridge.Call<string>(Class, "getToken", adId, levelId);

    /// <summary>
    /// Goes to "onAdPresentByToken"; the token is the text that GetToken returns for an ad position
    /// and a level.
    /// </summary>
    public static void OnAdPresent(string token, VQSta.AdType adType, bool shown) =>
        Bridge.Call(Class, "onAdPresentByToken", token, (int)adType, shown);

    public static void OnPlayLevel(int levelId, string extra) => Bridge.Call(Class, "onPlayLevel", levelId, extra);

    public static void OnLevelEnd(int levelId, bool passed, int moves, string extra) =>
        Bridge.Call(Class, "onLevelEnd", levelId, passed, moves, extra);

    public static void OnEvent(int eventId, int levelId, string extra) => Bridge.Call(Class, "onEvent", eventId, levelId, extra);

    public static void OnUserData(string json) => Bridge.Call(Class, "onUserData", json);
}
