/*
 * Runs the daily challenge as a task with both a launch and a game-win priority.
 */
namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskDailyChallenge : BasicTaskCreator<TaskDailyChallenge>
{
    /// <summary>
    /// Follows playingChallenge alone, so setting that to null ends challenge mode.
    /// </summary>
    public bool isChallengeGame => playingChallenge != null;

    public Challenge? playingChallenge { get; set; }

    public class Challenge
    {
        public DateTime day;
        public bool isDone;
    }

    public void ShowNotification() { }

    public TaskDailyChallenge()
    {
        taskId = TaskID.DailyChallenge;
        taskAppLaunchPriority = TaskAppLaunchPriority.DailyChallenge;
        taskGameWinPriority = TaskGameWinPriority.DailyChallenge;
    }
}
