/*
 * Registers the dialogs for goals, sign-in, levels and guides. Entries with a function open with
 * fixed arguments or with values read from the task at that moment; the null arguments mean that
 * nothing is passed to follow them.
 */
namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>Challenges, goals, sign-in, guides and progress.</summary>
    private void AddDailyScreens()
    {
        Add<DailyGoalDialog>(UIDialogName.DailyGoalDialog, () => DailyGoalDialog.Show(autoOpen: false, 0, null));
        Add<DailyGoalRewardDialog>(UIDialogName.DailyGoalRewardDialog, () => DailyGoalRewardDialog.Show(2, null));
        Add<DailyGoalNotification>(UINotificationName.DailyGoalNotification, () => DailyGoalNotification.Show(null, 0.3f));
        // The signed day is raised to at least 1, so 0 opens day 1 while 3 stays 3.
        Add<DailySignDialog>(UIDialogName.DailySignDialog, () => DailySignDialog.Show(Math.Max(1, TaskDailySign.S.GetCurrentSignedDay()), null));
        Add<LevelUpDialog>(UIDialogName.LevelUpDialog, () => LevelUpDialog.Show(8, 9, null));
        Add<TrophyDialog>(UIDialogName.TrophyDialog);
        Add<GameGoalDialog>(UIDialogName.GameGoalDialog);
        Add<EncourageDialog>(UIDialogName.EncourageDialog);

        Add<GuideDialog>(UIDialogName.GuideDialog, () => GuideDialog.Show("CloseTheme", null, null));
        // The finger is added to the canvas at once, as arguments are evaluated before the call.
        // Just its Destroy is put off, by 3 seconds, and without it the finger would stay on the
        // canvas.
        Add<GuideFinger>(UIEffectName.GuideEffect, () => Tween.Wait(null, 3, UIMgr.S.uiCanvas.AddChild(new GuideFinger()).Node.Destroy));
        Add<GuideSuitDialog>(UIDialogName.GuideSuitDialog, () => GuideSuitDialog.Open(null));
    }
}
