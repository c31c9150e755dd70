namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskUpdateBonus : BasicTaskCreator<TaskUpdateBonus>
{
    public TaskUpdateBonus()
    {
        taskId = TaskID.UpdateBonus;
        taskAppLaunchPriority = TaskAppLaunchPriority.UpdateBonus;
    }
}
