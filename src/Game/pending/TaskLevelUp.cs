namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskLevelUp : BasicTaskCreator<TaskLevelUp>
{
    public TaskLevelUp()
    {
        taskId = TaskID.LevelUp;
        taskGameWinPriority = TaskGameWinPriority.LevelUp_B;
    }
}
