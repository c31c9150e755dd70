namespace Game.Framework;

/// <summary>Who has queued a notice.</summary>
public enum NotificationID
{
    DailyGoals,
    Challenge,
}

/// <summary>A notice waiting for its moment. The shower is given a callback, which it calls when the notice has closed.</summary>
public sealed record Notification(NotificationID id, Notification.CheckerAction checker, Action<Action> shower)
{
    /// <summary>Whether the notice may be shown now.</summary>
    public delegate bool CheckerAction();
}

/// <summary>Shows notices over the game one at a time, in order: one that is not ready holds up those behind it.</summary>
public sealed class NotificationMgr : TSingleton<NotificationMgr>
{
    private const float CheckInterval = 0.1f;

    private readonly List<Notification> m_useNotifications = [];
    private float m_timer;
    private Notification? m_showingNotification;

    public bool isRunning { get; set; }

    /// <summary>Queues a notice, unless one with that id is already waiting.</summary>
    public void SetNotification(NotificationID id, Notification.CheckerAction checker, Action<Action> shower)
    {
        if (!m_useNotifications.Exists(queued => queued.id == id))
            m_useNotifications.Add(new Notification(id, checker, shower));
    }

    public void CancelNotification(NotificationID id) => m_useNotifications.RemoveAll(queued => queued.id == id);

    /// <summary>Real seconds until <see cref="Tick"/> next checks a queued notice.</summary>
    public double DueIn => !isRunning || m_showingNotification != null || m_useNotifications.Count == 0
        ? double.PositiveInfinity
        : Clock.RealSecondsOf(CheckInterval - m_timer, inRealTime: false);

    public void Tick()
    {
        if (!isRunning || m_showingNotification != null)
            return;

        m_timer += Clock.Delta;
        if (m_timer < CheckInterval)
            return;

        m_timer = 0;
        CheckNotification();
    }

    public void CheckNotification()
    {
        if (m_useNotifications is not [var head, ..] || !head.checker())
            return;

        m_showingNotification = head;
        head.shower(NotificationFinishedCallback);
        m_useNotifications.Remove(head);
    }

    public void NotificationFinishedCallback() => m_showingNotification = null;

    /// <summary>Stops and empties the queue. Once it runs again, its first check comes on the first frame.</summary>
    public void Reset()
    {
        isRunning = false;
        m_timer = 1;
        m_showingNotification = null;
        m_useNotifications.Clear();
    }

    public void OnAppQuit() => isRunning = false;
}
