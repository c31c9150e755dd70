/*
 * Books a local notification for a day after the last sign-in. SetTodayIsSigned calls
 * SetDailyBonusPush with history false, which stores a new reference time; going to the
 * background, quitting and a push refresh pass true and book again from the stored one, so leaving
 * the app does not put the reminder off.
 */
using System.Globalization;

namespace Game.Features;

// The reminder to sign in again, a day after the last time.
public sealed partial class TaskDailySign
{
    private const int ReminderId = 11300;
    private const string HistoryKey = "SaPush_DailyHistory";

    private static readonly TimeSpan EarliestReminder = new(9, 5, 0);
    /// <summary>
    /// The cut falls a minute later, at 21:06: 03:00 becomes 09:05, 22:00 becomes 21:05, and
    /// 21:05:30 stays as it is.
    /// </summary>
    private static readonly TimeSpan LatestReminder = new(21, 5, 0);

    /// <summary>The unix seconds from which the reminder counts.</summary>
    public string pushDateTime
    {
        get
        {
            // The first read stores a start through the setter, so that later reads return the
            // same time.
            if (GetSettingString(HistoryKey, bRawKey: true) == "")
            {
                pushDateTime = UnixText(ConvertToSafeDateTime(Clock.Now));
            }

            return GetSettingString(HistoryKey, bRawKey: true);
        }
        set => SetSettingString(HistoryKey, value, bRawKey: true, backup: false);
    }

    /// <summary>Moves a time out of the night, on the same date.</summary>
    public static DateTime ConvertToSafeDateTime(DateTime time) =>
        time.TimeOfDay < EarliestReminder ? time.Date + EarliestReminder
        : time.TimeOfDay >= LatestReminder + TimeSpan.FromMinutes(1) ? time.Date + LatestReminder
        : time;

    /// <param name="history">Count from the last sign-in rather than from now.</param>
    public void SetDailyBonusPush(bool history)
    {
        if (!history)
        {
            pushDateTime = UnixText(ConvertToSafeDateTime(Clock.Now));
        }

        string reference = pushDateTime;
        var push = SaPush.S;
        if (!push.GetSystemPushIsOpen())
        {
            return;
        }

        // Cancelled before the push switches are tested, so an earlier reminder does not outlive a
        // switch turned off.
        ZRJni.CancelNotification(ReminderId);
        push.CancelAwakenPush(ReminderId);

        double now = Utils.ConvertToUnixTimestamp(Clock.Now);
        // A reference that cannot be parsed counts as now. After a sign-in at 22:00 the reference
        // is 21:05, and the reminder comes 23 hours and 5 minutes later.
        double fireTime = (double.TryParse(reference, CultureInfo.InvariantCulture, out double from) ? from : now) + TimeSpan.SecondsPerDay;
        int delay = (int)(fireTime - now);
        // A reference a day old or more leaves no delay, and nothing is booked.
        if (!push.basePushIsOpen || !push.rewardPushIsOpen || delay <= 0)
        {
            return;
        }

        push.SetAwakenPushTime(ReminderId, fireTime);
        int day = GetDailyAwardDay();
        // Day 7 leaves remainder 0 and takes the second text; day 3 takes the first, with 3 as its
        // number.
        string text = push.FormatPushStr(Loc.Get(day > 0 && day % Days == 0 ? "DailySignPush2" : "DailySignPush1"));
        ZRJni.SetNotification(text.Replace("#SignedDay#", $"{day % Days}"), "", delay, ReminderId);
    }

    /// <summary>Marks the reminders whose time has passed as done.</summary>
    public void CheckRetain()
    {
        for (int id = ReminderId; id < ReminderId + Days; id++)
        {
            SaPush.S.CheckRetain(id, VQSta.NoticeType.DailyReward, Utils.ConvertToUnixTimestamp(Clock.Now));
        }
    }

    public override void OnEnterBackground() => SetDailyBonusPush(history: true);

    public override void OnRefreshPush() => SetDailyBonusPush(history: true);

    public override void OnAppQuit() => SetDailyBonusPush(history: true);

    public override void OnEnterForeground() => CheckRetain();
}
