namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskUpdateChecker : BasicTaskCreator<TaskUpdateChecker>
{
    public TaskUpdateChecker()
    {
        taskId = TaskID.UpdateChecker;
    }
}
