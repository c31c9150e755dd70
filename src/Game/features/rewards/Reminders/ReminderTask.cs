namespace Game.Features;

/// <summary>
/// A task with a reminder of its own and a series of them. Whenever the app leaves, or the player's choices change, both are
/// planned anew; at start and on return, those whose time has come are noted.
/// </summary>
public abstract class ReminderTask<T> : BasicTaskCreator<T> where T : BasicTask
{
    private readonly int _ownId;
    private readonly VQSta.NoticeType _ownType;

    private protected ReminderTask(int ownId, VQSta.NoticeType ownType)
    {
        _ownId = ownId;
        _ownType = ownType;
    }

    /// <summary>The series, which the task makes in its constructor.</summary>
    private protected ReminderSeries Series { get; init; } = null!;

    public override void OnStart() => CheckRetain();

    public override void OnEnterForeground() => CheckRetain();

    public override void OnEnterBackground() => UpdatePush();

    public override void OnAppQuit() => UpdatePush();

    public override void OnRefreshPush() => UpdatePush();

    /// <summary>Plans the reminders; those planned before are cancelled by then.</summary>
    private protected abstract void Plan();

    /// <summary>Hears that the task's own reminder has come.</summary>
    private protected virtual void OnOwnDelivered()
    {
    }

    private void UpdatePush()
    {
        if (!SaPush.S.GetSystemPushIsOpen())
            return;

        Reminders.Cancel(_ownId);
        Series.Cancel();
        Plan();
    }

    private void CheckRetain()
    {
        if (Reminders.WasDelivered(_ownId, _ownType))
            OnOwnDelivered();

        Series.SkipDeliveredTexts();
    }
}
