namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskDailySign : BasicTaskCreator<TaskDailySign>
{
    public TaskDailySign()
    {
        taskId = TaskID.DailySign;
        taskAppLaunchPriority = TaskAppLaunchPriority.DailySign;
    }
}
