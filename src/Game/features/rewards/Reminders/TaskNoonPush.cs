namespace Game.Features;

/// <summary>Plans a reminder for each of four Saturdays, and one for the noon after a day with wins until that has come once.</summary>
public sealed class TaskNoonPush : BasicTaskCreator<TaskNoonPush>
{
    private const string NextNoonIsPushed = nameof(NextNoonIsPushed);
    private const int Week = 7;

    private static readonly TimeSpan Noon = new(12, 35, 0);

    private readonly ReminderSeries _saturdays;

    public TaskNoonPush()
    {
        taskId = TaskID.NoonPush;
        taskName = "NoonPush";
        _saturdays = new(this, "SatNoonPushStrIndex", GetSaturdayNoonPushIdOfWeek(0), 4, "SatNoonPush", VQSta.NoticeType.SaturdayNoon);
    }

    public static int GetNextDayNoonPushId() => 11500;

    public static int GetSaturdayNoonPushIdOfWeek(int week) => 11700 + week;

    public static DateTime GetNextDayNoonPushTime() => Clock.Now.Date.AddDays(1) + Noon;

    /// <summary>The first Saturday after today, or the one after that.</summary>
    public static DateTime GetSaturdayNoonStartPushTime(bool bForceFromNextWeek)
    {
        var today = Clock.Now.Date;
        int days = today.DayOfWeek == DayOfWeek.Saturday ? Week : DayOfWeek.Saturday - today.DayOfWeek;
        return today.AddDays(bForceFromNextWeek ? days + Week : days) + Noon;
    }

    public override void OnStart() => CheckRetain();

    public override void OnEnterForeground() => CheckRetain();

    public override void OnEnterBackground() => UpdatePush();

    public override void OnAppQuit() => UpdatePush();

    public override void OnRefreshPush() => UpdatePush();

    private void UpdatePush()
    {
        if (!SaPush.S.GetSystemPushIsOpen())
            return;

        Reminders.Cancel(GetNextDayNoonPushId());
        _saturdays.Cancel();
        if (!Reminders.AreAllowed)
            return;

        int wins = DataMgr.S.player.dailyWinCount;
        bool remindsTomorrow = wins > 0 && !GetSettingBool(NextNoonIsPushed);
        if (remindsTomorrow)
        {
            string body = Reminders.Text("NextNoonPush").Replace("#YesterdayRounds#", $"{wins}");
            Reminders.Schedule(GetNextDayNoonPushId(), GetNextDayNoonPushTime(), body);
        }

        _saturdays.Schedule(GetSaturdayNoonStartPushTime(remindsTomorrow && Clock.Now.DayOfWeek == DayOfWeek.Friday), Week);
    }

    private void CheckRetain()
    {
        if (Reminders.WasDelivered(GetNextDayNoonPushId(), VQSta.NoticeType.NextDayNoon))
            SetSettingBool(NextNoonIsPushed, true, backup: false);

        _saturdays.SkipDeliveredTexts();
    }
}
