/*
 * Moves one stored step along with finished games and the dialog's buttons. The third win leads
 * from NotStarted to Suggesting, the dialog sets Trying when it deals two suits, and the end of
 * that game leads to Asking; Closing and Finished are set by the dialog. Each popup hands
 * FinishPopup to the dialog as its callback.
 */
namespace Game.Features;

/// <summary>Suggests two suits after the third win, and asks after one such game whether to stay with them.</summary>
public sealed class TaskGuideSuit : BasicTaskCreator<TaskGuideSuit>
{
    // The steps. Those from 0 to 2 are also the pages of the dialog.
    public const int NotStarted = -2;
    public const int Finished = -1;
    /// <summary>
    /// The steps are stored, so renumbering them would change the meaning of saved progress.
    /// </summary>
    public const int Suggesting = 0;
    public const int Asking = 1;
    public const int Closing = 2;
    public const int Trying = 3;

    private const int WinsToStart = 3;

    public TaskGuideSuit()
    {
        taskId = TaskID.GuideSuit;
        taskName = "GuideSuit";
        taskMinLevel = 0;
    }

    public int step { get => GetSettingInt("Step", NotStarted); set => SetSettingInt("Step", value); }

    /// <summary>
    /// The pattern takes in both steps, so the count of wins is required for Asking as well as for
    /// Suggesting.
    /// </summary>
    public override bool hasAppLaunchNotificationUI => DataMgr.S.player.totalWinCount >= WinsToStart && step is Suggesting or Asking;

    public override bool hasBackToHomeNotificationUI => hasAppLaunchNotificationUI;

    public override void OnGameWin() => OnGameEnd();

    public override void OnGameFailed() => OnGameEnd();

    public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowAppLaunchNotificationUI(finishedCallback);
        GuideSuitDialog.Open(() => FinishPopup(ProcessType.AppLaunch));
    }

    public override void ShowBackToHomeNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowBackToHomeNotificationUI(finishedCallback);
        GuideSuitDialog.Open(() => FinishPopup(ProcessType.BackToHomeNotification));
    }

    private void OnGameEnd()
    {
        // Only a count of exactly 3 starts the guide; with 4 wins and NotStarted nothing happens.
        if (DataMgr.S.player.totalWinCount == WinsToStart && step == NotStarted)
        {
            step = Suggesting;
        }
        else if (step == Trying)
        {
            // A lost trial game leads here just as a won one does.
            step = Asking;
        }
    }
}
