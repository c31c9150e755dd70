namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskNightPush : BasicTaskCreator<TaskNightPush>
{
    public TaskNightPush()
    {
        taskId = TaskID.NightPush;
    }
}
