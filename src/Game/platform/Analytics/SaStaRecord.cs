/*
 * Compares the player's counts with fixed tables and logs an event on a match. Level and login
 * milestones go through LogEverywhere to three services, day-count milestones through LogMilestone
 * to two of them. Only the count of open days is remembered between calls; for the other
 * milestones, a caller that repeats a matching count logs the event again. That count and the
 * level of the first payment are kept in PlayerPrefsMgr.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>The screen on which a purchase was offered.</summary>
public enum SaStaIapPageId
{
    None,
    PromoteDialog,
    Game,
}

/// <summary>Turns the player's progress into milestone events, and forwards payments and banner requests.</summary>
public static class SaStaRecord
{
    private const string FirstPayKey = "SaStaRecord_1stPayLevel";
    private const string OpenDaysKey = "SaStaRecord_lastOpenDays";

    /// <summary>
    /// Matched exactly, not as thresholds: a player who goes from level 9 to 11 never logs level10.
    /// </summary>
    internal static readonly int[] nSdkEventLevelPassed = [3, 5, 10, 20, 30, 50, 60, 70, 80, 90, 100, 120, 150];
    internal static readonly int[] nSdkEventLogins = [2, 3, 4, 5, 6, 7, 8, 9, 10, 14];

    /// <summary>
    /// With new(25, 3, ...) the 25th start logs when days is 0, 1 or 2. On day 3 it is too late,
    /// and the 26th start logs nothing.
    /// </summary>
    private static readonly DayCount[] eDayCountLevelStart = [new(25, 3, "day3_play25"), new(60, 7, "day7_play60")];
    /// <summary>
    /// Used while the "statistics" test is on. The limits are small enough to reach quickly, but
    /// the event names are the real ones, so test events land under the same names.
    /// </summary>
    private static readonly DayCount[] debug_eDayCountLevelStart = [new(2, 1, "day3_play25"), new(3, 2, "day7_play60")];
    private static readonly DayCount[] eDayCountLevelPassed = [new(25, 3, "day3_win25"), new(60, 7, "day7_win60")];
    private static readonly DayCount[] debug_eDayCountLevelPassed = [new(2, 1, "day3_win25"), new(3, 2, "day7_win60")];

    /// <summary>The level of the first payment, or 1 before it. Only the first level above 1 is kept.</summary>
    public static int FirstPayMaxLevel
    {
        get => PlayerPrefsMgr.GetInt(FirstPayKey, 1);
        set
        {
            // The default 1 doubles as "nothing stored", so a payment at level 1 leaves no trace.
            // Once 12 is stored, a later 20 is ignored.
            if (value > 1 && FirstPayMaxLevel == 1)
            {
                Store(FirstPayKey, value);
            }
        }
    }

    public static int LastOpenDays
    {
        get => PlayerPrefsMgr.GetInt(OpenDaysKey, 0);
        set
        {
            if (value != LastOpenDays)
            {
                Store(OpenDaysKey, value);
            }
        }
    }

    public static void OnEventLevelPassed(int levelId)
    {
        if (nSdkEventLevelPassed.Contains(levelId))
        {
            LogEverywhere($"level{levelId}");
        }
    }

    public static void OnEventLogin(int days, int daysCont)
    {
        if (nSdkEventLogins.Contains(days))
        {
            LogEverywhere($"day{days}");
        }
    }

    /// <summary>Reports each new count of open days once.</summary>
    public static void OnEventAppOpen()
    {
        int days = VQSta.GetAppOpenDays();
        // Tests for a difference, not for growth, so a count that has dropped is reported too.
        if (days != LastOpenDays)
        {
            OnEventLogin(days, VQSta.GetAppOpenDaysCont());
            // Stored only after the report, so that an exception on the way leaves the count to be
            // tried again at the next opening.
            LastOpenDays = days;
        }
    }

    public static void OnEventDayCountLevelStart(int count, int days) =>
        LogReached(ZRJni.IsTestOn("statistics") ? debug_eDayCountLevelStart : eDayCountLevelStart, count, days);

    public static void OnEventDayCountLevelPassed(int count, int days) =>
        LogReached(ZRJni.IsTestOn("statistics") ? debug_eDayCountLevelPassed : eDayCountLevelPassed, count, days);

    public static void OnPay(float value, int payId, VQSta.IapType iapType, int pageId, int levelId)
    {
        // Coins always pass. Dollars that ShouldTrackIap turns down also miss the seven-day
        // record, since VQSta.OnPay is what writes it.
        if (iapType != VQSta.IapType.Dollars || VQSta.ShouldTrackIap())
        {
            // Page 0, the value of SaStaIapPageId.None, sends no page_id; page 2 sends
            // {"page_id":2}.
            string extra = pageId == 0 ? "" : new JsonObject { ["page_id"] = pageId }.ToJsonString();
            VQSta.OnPay(value, payId, levelId, iapType, extra);
        }
    }

    public static void ShowAD(bool show, bool top, string? token, SaStaBannerTracker tracker) =>
        ZRJni.ShowAD(show, top, token, tracker);

    /// <summary>The end of a game is no milestone.</summary>
    public static void OnEventLevelEnd()
    {
    }

    private static void LogReached(DayCount[] milestones, int count, int days)
    {
        foreach (var milestone in milestones.Where(milestone => count == milestone.Count && days < milestone.DayLimit))
        {
            LogMilestone(milestone.Name);
        }
    }

    private static void LogEverywhere(string name)
    {
        VQFacebook.LogEvent(name, "");
        LogMilestone(name);
    }

    private static void LogMilestone(string name)
    {
        VQFirebase.AnalyticsLogEvent(name, "");
        VQAppsFlyer.LogEvent(name, "");
    }

    private static void Store(string key, int value)
    {
        PlayerPrefsMgr.SetInt(key, value, true);
        PlayerPrefsMgr.Save(false);
    }

    /// <summary>So many games before so many whole days have passed since the first.</summary>
    private readonly record struct DayCount(int Count, int DayLimit, string Name);
}
