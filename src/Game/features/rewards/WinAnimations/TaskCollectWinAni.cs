using System.Globalization;

namespace Game.Features;

/// <summary>Counts wins towards the next win animation, unlocks it, and tells the player.</summary>
public sealed partial class TaskCollectWinAni : BasicTaskCreator<TaskCollectWinAni>
{
    /// <summary>The first few animations come with every win, and without a dialog.</summary>
    private const int QuietUnlocks = 3;

    /// <summary>The animation that the latest win unlocked, or -1.</summary>
    public int unlockWinAnimationIndex = -1;

    private bool bShowFirstGainDialog;

    public TaskCollectWinAni()
    {
        taskId = TaskID.WinAniCollection;
        taskName = "CollectWinAni";
        taskAppLaunchPriority = TaskAppLaunchPriority.WinAniCollection;
        taskGameWinPriority = TaskGameWinPriority.WinAniCollection;
    }

    public bool needToShowWinAniCollectionDialog
    {
        get => GetSettingBool(nameof(needToShowWinAniCollectionDialog));
        private set => SetSettingBool(nameof(needToShowWinAniCollectionDialog), value);
    }

    public bool hasFirstShowAniCollectionDailog
    {
        get => GetSettingBool(nameof(hasFirstShowAniCollectionDailog));
        private set => SetSettingBool(nameof(hasFirstShowAniCollectionDailog), value);
    }

    public override bool hasGameWinNotificationUI => needToShowWinAniCollectionDialog;

    public override bool hasAppLaunchNotificationUI => bShowFirstGainDialog;

    private static Player Player => DataMgr.S.player;

    private static Theme Themes => DataMgr.S.theme;

    /// <summary>Runs before the win is added to the player's total, so that this win can already play what it unlocks.</summary>
    /// <param name="debugTest">The caller has counted the win itself.</param>
    public void OnGameWin_BeforeWinAnimation(bool debugTest)
    {
        unlockWinAnimationIndex = -1;
        needToShowWinAniCollectionDialog = false;

        // A new player's first win does not count: it plays the animation that everybody starts with.
        if (!debugTest && (Player.totalWinCount > 0 || Player.isOldPlayer))
            Player.rewardWinCount++;

        int owned = Themes.GetUnlockWinAnimationsNum();
        if (Player.rewardWinCount < getRewardNeedLevel(owned))
            return;

        unlockWinAnimationIndex = Themes.CollectNewWinAnimation();
        if (unlockWinAnimationIndex == -1)
            return;

        Player.rewardWinCount = 0;
        if (owned >= QuietUnlocks)
        {
            needToShowWinAniCollectionDialog = true;
            bShowFirstGainDialog |= !hasFirstShowAniCollectionDailog;
        }

        TAData.Event.Send(new TAData.Event.animation_gain
        {
            animation_id = (unlockWinAnimationIndex + 1).ToString(CultureInfo.InvariantCulture),
            animation_name = CardGame.ServiceLocator.ThemeService.GetAnimationOrderIndex(unlockWinAnimationIndex)?.id,
        });
    }

    public override void ShowGameWinNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowGameWinNotificationUI(finishedCallback);
        AniCollectionDialog.Show(unlockWinAnimationIndex, () => FinishPopup(ProcessType.GameWin));
    }

    public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowAppLaunchNotificationUI(finishedCallback);
        bShowFirstGainDialog = false;
        hasFirstShowAniCollectionDailog = true;
        FirstGainAniDialog.Show(() => FinishPopup(ProcessType.AppLaunch));
    }
}
