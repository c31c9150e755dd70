namespace Game.Framework;

/// <summary>
/// A feature that follows the life of the app rather than one screen. <see cref="TasksMgr"/> builds every task anew at each
/// game reset, so never keep one across a reset; what must last belongs in its settings.
/// </summary>
/// <remarks>
/// A task that reports a popup for a chain overrides the matching Show method and, once the popup has ended, calls the stored
/// callback once and clears it; until then the chain waits. After its launch popup it must no longer report one.
/// </remarks>
public abstract partial class BaseTask
{
    public TaskID taskId;
    public string taskName = "";

    /// <summary>The task is accepted once the number of won games plus one reaches this.</summary>
    public int taskMinLevel = 1;

    public TaskAppLaunchPriority taskAppLaunchPriority;
    public TaskGameWinPriority taskGameWinPriority;

    /// <summary>While set, the launch chains pass the task over and come back to it.</summary>
    public bool isAppLaunchNotificationWaitingForLoad;

    public bool isAppLaunchForceToShow;
    public bool isRepeat;

    /// <summary>Asks for <see cref="OnUpdateTime"/> once a second.</summary>
    public bool isCountDown;

    protected TaskProcessFinishedCallback? showAppLaunchNotificationUICallback;
    protected TaskProcessFinishedCallback? showBackToHomeNotificationUICallback;
    protected TaskProcessFinishedCallback? showGameWinNotificationUICallback;

    /// <summary>Tells the manager that a task's popup has ended.</summary>
    public delegate void TaskProcessFinishedCallback();

    /// <summary>The three popup chains. "Back to home" is every game page after the first.</summary>
    public enum ProcessType
    {
        AppLaunch,
        BackToHomeNotification,
        GameWin,
    }

    public virtual bool hasAppLaunchNotificationUI => false;

    public virtual bool hasBackToHomeNotificationUI => false;

    public virtual bool hasGameWinNotificationUI => false;

    public virtual void OnVersionUpgrade(string oldVersion) { }

    /// <summary>Once per installation, when the player's level first allows the task.</summary>
    public virtual void OnAccept() { }

    /// <summary>At every game reset, after acceptance and upgrade.</summary>
    public virtual void OnStart() { }

    /// <summary>The manager is done with this object, which must now leave the events that outlive it.</summary>
    public virtual void OnDropped() { }

    public virtual void OnEnterBackground() { }

    public virtual void OnEnterForeground() { }

    public virtual void OnAppQuit() { }

    public virtual void OnGameStart() { }

    public virtual void OnGameResume() { }

    public virtual void OnGameWin() { }

    /// <summary>A game was given up.</summary>
    public virtual void OnGameFailed() { }

    /// <summary>A reward video was watched to its end.</summary>
    public virtual void OnWatchVideo() { }

    public virtual void OnUpdateTime() { }

    /// <summary>The local date has changed, forwards or backwards.</summary>
    public virtual void OnNewDay() { }

    /// <summary>The reminders are to be scheduled again.</summary>
    public virtual void OnRefreshPush() { }

    /// <summary>A completed suit was collected from the table.</summary>
    public virtual void OnCollectPile() { }

    public virtual void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback) =>
        showAppLaunchNotificationUICallback = finishedCallback;

    public virtual void ShowBackToHomeNotificationUI(TaskProcessFinishedCallback finishedCallback) =>
        showBackToHomeNotificationUICallback = finishedCallback;

    public virtual void ShowGameWinNotificationUI(TaskProcessFinishedCallback finishedCallback) =>
        showGameWinNotificationUICallback = finishedCallback;

    /// <summary>Ends the task's popup of one chain: clears its callback, then calls it. Nothing when none is waiting.</summary>
    protected void FinishPopup(ProcessType chain)
    {
        ref var stored = ref chain == ProcessType.AppLaunch ? ref showAppLaunchNotificationUICallback
            : ref chain == ProcessType.GameWin ? ref showGameWinNotificationUICallback
            : ref showBackToHomeNotificationUICallback;
        var finished = stored;
        stored = null;
        finished?.Invoke();
    }
}
