namespace Game.Features;

/// <summary>Asks a player who has won a few games for a rating, once.</summary>
public sealed class TaskRate : BasicTaskCreator<TaskRate>
{
    public TaskRate()
    {
        taskId = TaskID.Rate;
        taskName = "Rate";
        taskMinLevel = 7;
    }

    public override bool hasBackToHomeNotificationUI => RateDialog.HasAutoShow();

    public override void ShowBackToHomeNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowBackToHomeNotificationUI(finishedCallback);
        RateDialog.Show(() => FinishPopup(ProcessType.BackToHomeNotification));
    }
}
