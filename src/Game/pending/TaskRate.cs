namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskRate : BasicTaskCreator<TaskRate>
{
    public TaskRate()
    {
        taskId = TaskID.Rate;
        taskMinLevel = 7;
    }
}
