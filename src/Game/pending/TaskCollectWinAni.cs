/*
 * Gives the win animation collection its place in both the launch and the game-win order, with
 * level 1 unlocking any index.
 */
namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskCollectWinAni : BasicTaskCreator<TaskCollectWinAni>
{
    public int GetAniUnlockLevel(int index) => 1;

    public TaskCollectWinAni()
    {
        taskId = TaskID.WinAniCollection;
        taskAppLaunchPriority = TaskAppLaunchPriority.WinAniCollection;
        taskGameWinPriority = TaskGameWinPriority.WinAniCollection;
    }
}
