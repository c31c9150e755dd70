namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskStarChest : BasicTaskCreator<TaskStarChest>
{
    public int openStarChestCount => 0;

    public TaskStarChest()
    {
        taskId = TaskID.StarChest;
        taskAppLaunchPriority = TaskAppLaunchPriority.StarChest;
        taskGameWinPriority = TaskGameWinPriority.StarChest;
    }
}
