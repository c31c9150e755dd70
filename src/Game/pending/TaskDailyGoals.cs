namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskDailyGoals : BasicTaskCreator<TaskDailyGoals>
{
    public TaskDailyGoals()
    {
        taskId = TaskID.DailyGoals;
        taskAppLaunchPriority = TaskAppLaunchPriority.DailyGoals;
    }
}
