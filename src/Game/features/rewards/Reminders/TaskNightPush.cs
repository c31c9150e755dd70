namespace Game.Features;

/// <summary>Plans a reminder for each of thirty evenings, and one for today when the daily goals are half done.</summary>
public sealed class TaskNightPush : BasicTaskCreator<TaskNightPush>
{
    private readonly ReminderSeries _evenings;

    public TaskNightPush()
    {
        taskId = TaskID.NightPush;
        taskName = "NightPush";
        _evenings = new(this, "NightPushStrIndex", GetNormalNightPushIdOfDay(0), 30, "DailyNightPush", VQSta.NoticeType.NormalNight);
    }

    public static int GetDailyTaskPushId() => 11400;

    public static int GetNormalNightPushIdOfDay(int day) => 11600 + day;

    public static DateTime GetDailyTaskPushTime() => Clock.Now.Date + new TimeSpan(19, 35, 0);

    public static DateTime GetNormalNightStartPushTime(bool forceFromNextDay)
    {
        var tonight = Clock.Now.Date + new TimeSpan(19, 50, 0);
        return forceFromNextDay || tonight <= Clock.Now ? tonight.AddDays(1) : tonight;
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

        Reminders.Cancel(GetDailyTaskPushId());
        _evenings.Cancel();
        bool remindsOfGoals = SaPush.S is { basePushIsOpen: true, rewardPushIsOpen: true }
            && TaskDailyGoals.S.finishedAndClaimedCount is 1 or 2
            && GetDailyTaskPushTime() > Clock.Now;
        if (remindsOfGoals)
            Reminders.Schedule(GetDailyTaskPushId(), GetDailyTaskPushTime(), Reminders.Text("DailyTaskPush"));

        if (Reminders.AreAllowed)
            _evenings.Schedule(GetNormalNightStartPushTime(remindsOfGoals), daysApart: 1);
    }

    private void CheckRetain()
    {
        Reminders.WasDelivered(GetDailyTaskPushId(), VQSta.NoticeType.DailyTask);
        _evenings.SkipDeliveredTexts();
    }
}
