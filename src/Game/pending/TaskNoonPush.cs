namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskNoonPush : BasicTaskCreator<TaskNoonPush>
{
    public TaskNoonPush()
    {
        taskId = TaskID.NoonPush;
    }
}
