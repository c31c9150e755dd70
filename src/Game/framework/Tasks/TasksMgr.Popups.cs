namespace Game.Framework;

// The popup chains show one task's popup at a time. A task may finish before its Show method has returned, so every chain
// moves on before it calls the task.
public sealed partial class TasksMgr
{
    private List<BaseTask> sortedUserTasks = [];
    private List<BaseTask> sortedAppLaunchTasks = [];
    private bool willShowAppLaunchNotification;
    private bool appLaunchIsShowing;

    /// <summary>The chain in progress. Starting another abandons it, and its last popup then ends without effect.</summary>
    private Chain? _chain;

    /// <summary>Called when a chain has ended.</summary>
    public delegate void TaskFlowFinished();

    public List<BaseTask> GetSortedUserTasks() => sortedUserTasks;

    /// <summary>Shows the launch popups. A task is asked again after its popup, and one that is loading is waited for.</summary>
    public void ShowAppLaunchNotification()
    {
        sortedAppLaunchTasks = SortedByLaunchPriority();
        willShowAppLaunchNotification = sortedAppLaunchTasks.Count > 0;
        StepAppLaunch();
    }

    /// <summary>Shows, once each, the launch popups that are still due.</summary>
    public void ShowRemainingAppLaunchNotifications(TaskFlowFinished? callback)
    {
        sortedAppLaunchTasks = SortedByLaunchPriority();
        Start(new Chain([.. sortedAppLaunchTasks], callback,
            task => task.hasAppLaunchNotificationUI && !task.isAppLaunchNotificationWaitingForLoad,
            (task, finished) =>
            {
                sortedAppLaunchTasks.Remove(task);
                task.ShowAppLaunchNotificationUI(finished);
            }));
    }

    public void ShowBackToHomeNotification(TaskFlowFinished? callback)
    {
        sortedUserTasks = SortedByLaunchPriority();
        Start(new Chain(sortedUserTasks, callback,
            task => task.hasBackToHomeNotificationUI,
            (task, finished) => task.ShowBackToHomeNotificationUI(finished)));
    }

    public void ShowGameWinNotification(TaskFlowFinished? callback)
    {
        sortedUserTasks = SortedBy(task => (int)task.taskGameWinPriority);
        Start(new Chain(sortedUserTasks, callback,
            task => task.hasGameWinNotificationUI,
            (task, finished) => task.ShowGameWinNotificationUI(finished)));
    }

    private void ResetChains()
    {
        _chain = null;
        willShowAppLaunchNotification = false;
        appLaunchIsShowing = false;
        sortedUserTasks = [];
        sortedAppLaunchTasks = [];
    }

    private void StepAppLaunch()
    {
        if (!willShowAppLaunchNotification)
            return;

        appLaunchIsShowing = false;
        for (int i = 0; i < sortedAppLaunchTasks.Count;)
        {
            var task = sortedAppLaunchTasks[i];
            if (task.isAppLaunchNotificationWaitingForLoad)
            {
                i++;
            }
            else if (task.hasAppLaunchNotificationUI)
            {
                appLaunchIsShowing = true;
                task.ShowAppLaunchNotificationUI(StepAppLaunch);
                return;
            }
            else
            {
                sortedAppLaunchTasks.RemoveAt(i);
            }
        }

        willShowAppLaunchNotification = sortedAppLaunchTasks.Count > 0;
    }

    private void Start(Chain chain)
    {
        _chain = chain;
        Step(chain);
    }

    private void Step(Chain chain)
    {
        if (chain != _chain)
            return;

        while (chain.taskProcessStep < chain.Tasks.Count)
        {
            var task = chain.Tasks[chain.taskProcessStep++];
            if (chain.HasPopup(task))
            {
                chain.Show(task, () => Step(chain));
                return;
            }
        }

        _chain = null;
        chain.Finished?.Invoke();
    }

    private List<BaseTask> SortedByLaunchPriority() => SortedBy(task => (int)task.taskAppLaunchPriority);

    // Up to sixteen items the library sorts by insertion, so equal priorities keep the roster's order.
    private List<BaseTask> SortedBy(Func<BaseTask, int> priority)
    {
        var tasks = new List<BaseTask>(GetAllUserTasks());
        tasks.Sort((a, b) => priority(b).CompareTo(priority(a)));
        return tasks;
    }

    /// <summary>One walk over the tasks that asks each of them once.</summary>
    private sealed class Chain(
        List<BaseTask> tasks,
        TaskFlowFinished? finished,
        Func<BaseTask, bool> hasPopup,
        Action<BaseTask, BaseTask.TaskProcessFinishedCallback> show)
    {
        public int taskProcessStep;

        public List<BaseTask> Tasks => tasks;

        public TaskFlowFinished? Finished => finished;

        public Func<BaseTask, bool> HasPopup => hasPopup;

        public Action<BaseTask, BaseTask.TaskProcessFinishedCallback> Show => show;
    }
}
