namespace Game.Framework;

/// <summary>Owns the tasks: accepts them as the player's level allows, tells them what happens, and runs their popups.</summary>
public sealed partial class TasksMgr : TSingleton<TasksMgr>
{
    /// <summary>The version of the tasks' stored data, which is independent of the app's version.</summary>
    private const string DataVersion = "1.0.0";

    private const float TickInterval = 1;

    private float timer = TickInterval;
    private float delatTime;
    private List<BasicTask>? basicTasks;
    private List<BaseTask>? userTasks;
    private bool isRunning;

    /// <summary>Builds the tasks. Their order is the order of every broadcast, and breaks ties between popups.</summary>
    public Func<List<BasicTask>> Roster { get; set; } = () =>
    [
        new TaskLevelUp(), new TaskDailySign(), new TaskRate(), new TaskUpdateChecker(),
        new TaskUpdateBonus(), new TaskIdlePush(), new TaskLanguageSetting(), new TaskBackup(),
        new TaskNightPush(), new TaskNoonPush(), new TaskStarChest(), new TaskDailyGoals(),
        new TaskGuide(), new TaskDailyChallenge(), new TaskGuideSuit(), new TaskCollectWinAni(),
    ];

    public List<BasicTask> GetAllBasicTasks() => basicTasks ??= Roster();

    /// <summary>The tasks that are accepted and not finished.</summary>
    public List<BaseTask> GetAllUserTasks() =>
        userTasks ??= [.. GetAllBasicTasks().Where(task => IsAccepted(task.taskId) && !IsFinished(task.taskId))];

    public void RefreshUserTasks()
    {
        userTasks = null;
        GetAllUserTasks();
    }

    public T? GetTaskByType<T>() where T : BasicTask
    {
        foreach (var task in GetAllBasicTasks())
        {
            if (task.GetType() == typeof(T))
                return (T)task;
        }

        return null;
    }

    public int GetCurrentLevel() => CommonDataMgr.S.totalWinCount + 1;

    /// <summary>The time that the last tick covered.</summary>
    public float GetDeltaTime() => delatTime;

    /// <summary>Starts over with new task objects; part of every game reset.</summary>
    public void OnStart()
    {
        DropTasks();
        timer = TickInterval;
        delatTime = 0;

        string storedVersion = GetPublicSettingString("LastVersion");
        if (storedVersion == "")
            SetPublicSettingString("LastVersion", storedVersion = DataVersion);

        CheckAndAcceptUserTasks(bForceReferesh: true);
        if (Utils.ConvertVersionStringToNumber(storedVersion) < Utils.ConvertVersionStringToNumber(DataVersion))
        {
            Broadcast(task => task.OnVersionUpgrade(storedVersion));
            SetPublicSettingString("LastVersion", DataVersion);
        }

        Broadcast(task => task.OnStart());
        CheckNewDay();
        isRunning = true;
    }

    /// <summary>Halts the tick, so that no task writes while the stored data is being replaced.</summary>
    public void OnStop() => isRunning = false;

    /// <summary>Lets go of the task objects, and of any chain of their popups.</summary>
    public void DropTasks()
    {
        OnStop();
        ResetChains();
        basicTasks?.ForEach(task => task.OnDropped());
        basicTasks = null;
        userTasks = null;
    }

    /// <summary>Real seconds until <see cref="Tick"/> next acts.</summary>
    public double DueIn => isRunning ? Clock.RealSecondsOf(TickInterval - timer, inRealTime: false) : double.PositiveInfinity;

    public void Tick()
    {
        if (!isRunning)
            return;

        timer += Clock.Delta;
        if (timer < TickInterval)
            return;

        delatTime = timer;
        timer = 0;
        CheckNewDay();
        if (!appLaunchIsShowing)
            StepAppLaunch();

        foreach (var task in GetAllUserTasks())
        {
            if (task.isCountDown)
                task.OnUpdateTime();
        }
    }

    public void OnAppPause(bool pauseStatus)
    {
        Broadcast(pauseStatus ? task => task.OnEnterBackground() : task => task.OnEnterForeground());
        CheckNewDay();
    }

    public void OnAppQuit() => Broadcast(task => task.OnAppQuit());

    public void OnGameStart() => Broadcast(task => task.OnGameStart());

    public void OnGameResume() => Broadcast(task => task.OnGameResume());

    public void OnGameWin()
    {
        CheckAndAcceptUserTasks(bForceReferesh: false);
        Broadcast(task => task.OnGameWin());
    }

    public void OnGameFailed() => Broadcast(task => task.OnGameFailed());

    public void OnWatchVideo() => Broadcast(task => task.OnWatchVideo());

    public void OnRefreshPush() => Broadcast(task => task.OnRefreshPush());

    public void OnCollectPile() => Broadcast(task => task.OnCollectPile());

    private void Broadcast(Action<BaseTask> hook) => GetAllUserTasks().ForEach(hook);

    private void CheckAndAcceptUserTasks(bool bForceReferesh)
    {
        int level = GetCurrentLevel();
        bool changed = false;
        foreach (var task in GetAllBasicTasks().Where(task => task.taskMinLevel <= level && !IsAccepted(task.taskId)))
        {
            task.OnAccept();
            SetTaskIsAccept(task.taskId);
            changed = true;
        }

        if (changed || bForceReferesh)
            RefreshUserTasks();
    }

    private void CheckNewDay()
    {
        // Compared as unix seconds: where summer time starts at midnight, the day's first local time is not 0:00.
        int today = Utils.ToStoredSeconds(Utils.ConvertToUnixTimestamp(Clock.Now.Date));
        if (PlayerPrefsMgr.GetInt(PreDayKey) == today)
            return;

        Broadcast(task => task.OnNewDay());
        SetPublicSettingInt("PreDay", today);
    }
}
