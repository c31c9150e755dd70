namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskCollectWinAni : BasicTaskCreator<TaskCollectWinAni>
{
    public TaskCollectWinAni()
    {
        taskId = TaskID.WinAniCollection;
        taskAppLaunchPriority = TaskAppLaunchPriority.WinAniCollection;
        taskGameWinPriority = TaskGameWinPriority.WinAniCollection;
    }
}
