/*
 * Puts the daily goals into the launch order; processing calls back at once, without waiting for
 * the delay.
 */
namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskDailyGoals : BasicTaskCreator<TaskDailyGoals>
{
    public bool bProcessing;

    public void ProcessDailyGoals(float delayTime, Action? finishedCallback) => finishedCallback?.Invoke();

    public TaskDailyGoals()
    {
        taskId = TaskID.DailyGoals;
        taskAppLaunchPriority = TaskAppLaunchPriority.DailyGoals;
    }
}
