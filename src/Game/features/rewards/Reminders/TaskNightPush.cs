/*
 * Supplies the evening plan for ReminderTask, which cancels the earlier reminders and then calls
 * Plan when the app leaves or the push choices change.
 */
namespace Game.Features;

/// <summary>Plans a reminder for each of thirty evenings, and one for today when the daily goals are half done.</summary>
public sealed class TaskNightPush : ReminderTask<TaskNightPush>
{
    public TaskNightPush() : base(GetDailyTaskPushId(), VQSta.NoticeType.DailyTask)
    {
        taskId = TaskID.NightPush;
        taskName = "NightPush";
        Series = new(this, "NightPushStrIndex", GetNormalNightPushIdOfDay(0), 30, "DailyNightPush", VQSta.NoticeType.NormalNight);
    }

    public static int GetDailyTaskPushId() => 11400;

    public static int GetNormalNightPushIdOfDay(int day) => 11600 + day;

    public static DateTime GetDailyTaskPushTime() => Clock.Now.Date + new TimeSpan(19, 35, 0);

    public static DateTime GetNormalNightStartPushTime(bool forceFromNextDay)
    {
        var tonight = Clock.Now.Date + new TimeSpan(19, 50, 0);
        // From 19:50 on, tonight's time is over and the series starts tomorrow.
        return forceFromNextDay || tonight <= Clock.Now ? tonight.PlusDays(1) : tonight;
    }

    private protected override void Plan()
    {
        // The goals reminder hangs on the reward setting, not on the common one that the series
        // needs, so either can be planned alone.
        bool remindsOfGoals = SaPush.S is { basePushIsOpen: true, rewardPushIsOpen: true }
            && TaskDailyGoals.S.finishedAndClaimedCount is 1 or 2
            && GetDailyTaskPushTime() > Clock.Now;
        if (remindsOfGoals)
            Reminders.Schedule(GetDailyTaskPushId(), GetDailyTaskPushTime(), Reminders.Text("DailyTaskPush"));

        // A goals reminder at 19:35 moves the series to tomorrow, so that this evening does not
        // bring a second one at 19:50.
        if (Reminders.AreAllowed)
            Series.Schedule(GetNormalNightStartPushTime(remindsOfGoals), daysApart: 1);
    }
}
