namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskDailyChallenge : BasicTaskCreator<TaskDailyChallenge>
{
    public TaskDailyChallenge()
    {
        taskId = TaskID.DailyChallenge;
        taskAppLaunchPriority = TaskAppLaunchPriority.DailyChallenge;
        taskGameWinPriority = TaskGameWinPriority.DailyChallenge;
    }
}
