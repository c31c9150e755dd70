namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>The daily challenge: its calendar, the medal room, the win dialog and the date banner.</summary>
    private void AddChallengeScreens()
    {
        Add<DailyChallengeDialog>(UIDialogName.DailyChallenge, DailyChallengeDialog.Show);
        Add<MedalRoomDialog>(UIDialogName.MedalRoomDailog, MedalRoomDialog.Show);
        Add<InGameDailyChallengeDialog>(UIDialogName.InGameDailyChallengeDialog, () =>
        {
            // The day that the calendar has selected stands in for one just won.
            var task = TaskDailyChallenge.S;
            task.playingChallenge = task.currentMonthlyRecord.selectedDailyRecord.challenges;
            InGameDailyChallengeDialog.Show(() => task.playingChallenge = null);
        });
        Add<DailyChallengeDateDialog>(UINotificationName.DailyChallengeDateNotification, () => DailyChallengeDateDialog.Show(() => { }, 0));
    }
}
