namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskGuideSuit : BasicTaskCreator<TaskGuideSuit>
{
    public TaskGuideSuit()
    {
        taskId = TaskID.GuideSuit;
        taskMinLevel = 0;
    }
}
