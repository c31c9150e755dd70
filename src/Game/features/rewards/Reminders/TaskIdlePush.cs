/*
 * Plans one local reminder when the app is left and settles the bookkeeping on return. UpdatePush
 * counts departures and schedules the reminder once enough have added up; OnReturn cancels it and
 * compares the stored times with now to decide whether StartOver resets the count. The stored
 * settings carry this state across app restarts. Going to the background or coming back while
 * ZRJni.IsPausedByApp is set changes nothing.
 */
namespace Game.Features;

/// <summary>Reminds the player three minutes after leaving. Who comes back soon after such a reminder is spared the next one.</summary>
public sealed class TaskIdlePush : BasicTaskCreator<TaskIdlePush>
{
    public const int pushId = 11200;

    private const int DelaySeconds = 180;
    private const int PausesForReminder = 2;

    /// <summary>Departures closer together than this are one.</summary>
    private const int SamePauseSeconds = 2;
    private const int LongAbsenceSeconds = 6 * 3600;
    private const int EarliestMinute = 8 * 60 + 5;
    /// <summary>
    /// Both bounds are minutes of the day, 8:05 and 20:05, and count as daytime themselves.
    /// </summary>
    private const int LatestMinute = 20 * 60 + 5;

    private static readonly string[] kPushStrs = ["IdlePush1", "IdlePush2", "IdlePush3", "IdlePush4", "IdlePush5"];

    public TaskIdlePush()
    {
        taskId = TaskID.IdlePush;
        taskName = "IdlePush";
    }

    private static int Now => Utils.ToStoredSeconds(Utils.ConvertToUnixTimestamp(Clock.UtcNow));

    private int PauseTimes
    {
        get => GetSettingInt(nameof(PauseTimes), 1);
        set => SetSettingInt(nameof(PauseTimes), value, backup: false);
    }

    private int PauseTimeStamp
    {
        get => GetSettingInt(nameof(PauseTimeStamp));
        set => SetSettingInt(nameof(PauseTimeStamp), value, backup: false);
    }

    /// <summary>When the planned reminder is due; 0 when there is none.</summary>
    private int PushAppearTime
    {
        get => GetSettingInt(nameof(PushAppearTime));
        set => SetSettingInt(nameof(PushAppearTime), value, backup: false);
    }

    private int PushStrIndex
    {
        get => GetSettingInt(nameof(PushStrIndex));
        set => SetSettingInt(nameof(PushStrIndex), value, backup: false);
    }

    /// <summary>Moves a time that falls in the night to the next morning.</summary>
    public static DateTime ConvertToSafeDateTime(DateTime t) => (t.Hour * 60 + t.Minute) switch
    {
        < EarliestMinute => t.Date.PlusMinutes(EarliestMinute),
        > LatestMinute => t.Date.PlusDays(1).PlusMinutes(EarliestMinute),
        _ => t,
    };

    public string GetPushStr()
    {
        // StartOver raises the index without a limit, so it wraps here: after the fifth text,
        // index 5 becomes 0.
        if (PushStrIndex < 0 || PushStrIndex >= kPushStrs.Length)
            PushStrIndex = 0;

        return Reminders.Text(kPushStrs[PushStrIndex]);
    }

    public override void OnStart() => OnReturn();

    public override void OnEnterForeground()
    {
        if (!ZRJni.IsPausedByApp)
            OnReturn();
    }

    public override void OnEnterBackground()
    {
        if (!ZRJni.IsPausedByApp)
            UpdatePush();
    }

    public override void OnAppQuit() => UpdatePush();

    public override void OnRefreshPush()
    {
        if (!Reminders.AreAllowed)
            Reminders.Cancel(pushId);
    }

    private void UpdatePush()
    {
        if (!Reminders.AreAllowed || Now - PauseTimeStamp < SamePauseSeconds)
            return;

        PauseTimeStamp = Now;
        // PauseTimes starts at 1, so the very first departure makes 2 and already plans a
        // reminder.
        if (++PauseTimes < PausesForReminder)
            return;

        // Leaving at 20:04 gives 20:07, which is too late and becomes 8:05 the next day.
        var time = ConvertToSafeDateTime(Clock.Now.PlusSeconds(DelaySeconds));
        PushAppearTime = Utils.ToStoredSeconds(Utils.ConvertToUnixTimestamp(time));
        Reminders.Schedule(pushId, time, GetPushStr());
    }

    private void OnReturn()
    {
        Reminders.WasDelivered(pushId, VQSta.NoticeType.Wakeup);
        Reminders.Cancel(pushId);
        // Without a stored departure or reminder these are huge, as the stamps are 0; the checks
        // against 0 below catch that.
        int away = Now - PauseTimeStamp, late = Now - PushAppearTime;
        if (away < SamePauseSeconds)
            return;

        if (PushAppearTime != 0 && late >= LongAbsenceSeconds)
            StartOver(pauses: 1);
        else if (PushAppearTime != 0 && late >= -1 && PauseTimes >= PausesForReminder)
            StartOver(pauses: 0);

        if (PushAppearTime == 0 && PauseTimeStamp != 0 && away >= LongAbsenceSeconds)
            StartOver(pauses: 1);
    }

    /// <summary>
    /// The argument is the number of departures already counted: after 1 the next one plans a
    /// reminder, after 0 the one after next does.
    /// </summary>
    private void StartOver(int pauses)
    {
        PushAppearTime = 0;
        PauseTimes = pauses;
        PushStrIndex++;
    }
}
