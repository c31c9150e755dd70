namespace Game.Features;

/// <summary>Plans and cancels reminders, each together with the record that tells later whether its time came.</summary>
internal static class Reminders
{
    /// <summary>Whether the player allows the reminders that are not about a reward.</summary>
    public static bool AreAllowed => SaPush.S is { isSystemPushOpen: true, basePushIsOpen: true, commonPushIsOpen: true };

    public static string Text(string term) => SaPush.S.FormatPushStr(Loc.Get(term));

    public static void Schedule(int id, DateTime localTime, string body)
    {
        SaPush.S.SetAwakenPushTime(id, Utils.ConvertToUnixTimestamp(localTime));
        ZRJni.SetNotification(body, "", (int)(Clock.ToUtc(localTime) - Clock.UtcNow).TotalSeconds, id);
    }

    public static void Cancel(int id)
    {
        ZRJni.CancelNotification(id);
        SaPush.S.CancelAwakenPush(id);
    }

    /// <summary>True once for each reminder whose time has passed.</summary>
    public static bool WasDelivered(int id, VQSta.NoticeType type) => SaPush.S.CheckRetain(id, type);
}

/// <summary>Reminders at even intervals whose texts take turns, going on where the last delivered one stopped.</summary>
/// <param name="Task">The task that stores which text comes next.</param>
/// <param name="IndexSetting">The name of that setting.</param>
/// <param name="FirstId">The first reminder's id; the others follow it.</param>
/// <param name="Count">How many reminders are planned at once, and how many texts there are.</param>
/// <param name="Term">What the texts' terms start with; they end in their numbers, from 1.</param>
/// <param name="Type">The kind of reminder.</param>
internal sealed record ReminderSeries(BaseTask Task, string IndexSetting, int FirstId, int Count, string Term, VQSta.NoticeType Type)
{
    private int NextText => Math.Max(0, Task.GetSettingInt(IndexSetting)) % Count;

    public void Schedule(DateTime start, int daysApart)
    {
        for (int i = 0; i < Count; i++)
            Reminders.Schedule(FirstId + i, start.PlusDays(i * daysApart), Reminders.Text($"{Term}{(NextText + i) % Count + 1}"));
    }

    public void Cancel()
    {
        for (int i = 0; i < Count; i++)
            Reminders.Cancel(FirstId + i);
    }

    public void SkipDeliveredTexts()
    {
        int delivered = Enumerable.Range(FirstId, Count).Count(id => Reminders.WasDelivered(id, Type));
        if (delivered > 0)
            Task.SetSettingInt(IndexSetting, (NextText + delivered) % Count, backup: false);
    }
}
