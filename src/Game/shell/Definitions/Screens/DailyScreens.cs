namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>Challenges, goals, sign-in, guides and progress.</summary>
    private void AddDailyScreens()
    {
        Add<LevelUpDialog>(UIDialogName.LevelUpDialog, () => LevelUpDialog.Show(8, 9, null));
        Add<TrophyDialog>(UIDialogName.TrophyDialog);
        Add<GameGoalDialog>(UIDialogName.GameGoalDialog);
        Add<EncourageDialog>(UIDialogName.EncourageDialog);

        Add<GuideDialog>(UIDialogName.GuideDialog, () => GuideDialog.Show("CloseTheme", null, null));
        Add<GuideFinger>(UIEffectName.GuideEffect, () => Tween.Wait(null, 3, UIMgr.S.uiCanvas.AddChild(new GuideFinger()).Node.Destroy));
        Add<GuideSuitDialog>(UIDialogName.GuideSuitDialog, () => GuideSuitDialog.Open(null));
    }
}
