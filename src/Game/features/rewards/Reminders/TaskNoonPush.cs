/*
 * Supplies the noon plan for ReminderTask: Plan runs when the app leaves or the push choices
 * change, after the earlier reminders were cancelled, and OnOwnDelivered runs at start or return
 * once the next-day reminder has come. The NextNoonIsPushed setting links the two.
 */
namespace Game.Features;

/// <summary>Plans a reminder for each of four Saturdays, and one for the noon after a day with wins until that has come once.</summary>
public sealed class TaskNoonPush : ReminderTask<TaskNoonPush>
{
    private const string NextNoonIsPushed = nameof(NextNoonIsPushed);
    private const int Week = 7;

    private static readonly TimeSpan Noon = new(12, 35, 0);

    public TaskNoonPush() : base(GetNextDayNoonPushId(), VQSta.NoticeType.NextDayNoon)
    {
        taskId = TaskID.NoonPush;
        taskName = "NoonPush";
        Series = new(this, "SatNoonPushStrIndex", GetSaturdayNoonPushIdOfWeek(0), 4, "SatNoonPush", VQSta.NoticeType.SaturdayNoon);
    }

    public static int GetNextDayNoonPushId() => 11500;

    public static int GetSaturdayNoonPushIdOfWeek(int week) => 11700 + week;

    public static DateTime GetNextDayNoonPushTime() => Clock.Now.Date.PlusDays(1).Plus(Noon);

    /// <summary>The first Saturday after today, or the one after that.</summary>
    public static DateTime GetSaturdayNoonStartPushTime(bool bForceFromNextWeek)
    {
        var today = Clock.Now.Date;
        // Sunday is 0 and Saturday 6, so Wednesday gives 3 days. Saturday itself would give 0 and
        // takes a full week instead.
        int days = today.DayOfWeek == DayOfWeek.Saturday ? Week : DayOfWeek.Saturday - today.DayOfWeek;
        return today.PlusDays(bForceFromNextWeek ? days + Week : days).Plus(Noon);
    }

    private protected override void Plan()
    {
        if (!Reminders.AreAllowed)
            return;

        int wins = DataMgr.S.player.dailyWinCount;
        bool remindsTomorrow = wins > 0 && !GetSettingBool(NextNoonIsPushed);
        if (remindsTomorrow)
        {
            // The number of wins is fixed in the text now, when the reminder is planned.
            string body = Reminders.Text("NextNoonPush").Replace("#YesterdayRounds#", $"{wins}");
            Reminders.Schedule(GetNextDayNoonPushId(), GetNextDayNoonPushTime(), body);
        }

        // On a Friday, tomorrow's reminder would fall on the same Saturday noon as the first of
        // the series, so the series then starts 8 days ahead.
        Series.Schedule(GetSaturdayNoonStartPushTime(remindsTomorrow && Clock.Now.DayOfWeek == DayOfWeek.Friday), Week);
    }

    private protected override void OnOwnDelivered() => SetSettingBool(NextNoonIsPushed, true, backup: false);
}
