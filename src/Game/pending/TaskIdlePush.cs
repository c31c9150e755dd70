namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskIdlePush : BasicTaskCreator<TaskIdlePush>
{
    public TaskIdlePush()
    {
        taskId = TaskID.IdlePush;
    }
}
