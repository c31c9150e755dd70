namespace Game.Features;

/// <summary>Every win earns a star; enough stars open a chest of coins and theme items. The target grows with each chest.</summary>
public sealed partial class TaskStarChest : BasicTaskCreator<TaskStarChest>
{
    /// <summary>The stars that a chest needs, by the number of chests opened before it.</summary>
    private static readonly int[] kStarChestOpenRequires = [2, 3, 4, 5, 5, 6, 6, 7, 7, 8, 9];

    public TaskStarChest()
    {
        taskId = TaskID.StarChest;
        taskName = "StarChest";
        taskAppLaunchPriority = TaskAppLaunchPriority.StarChest;
        taskGameWinPriority = TaskGameWinPriority.StarChest;
    }

    public int realStars
    {
        get => GetSettingInt("RealStars");
        set => SetSettingInt("RealStars", value);
    }

    /// <summary>The stars before the latest win, which is where the progress displays start.</summary>
    public int displayedStars
    {
        get => GetSettingInt("DisplayedStars");
        set => SetSettingInt("DisplayedStars", value);
    }

    public int openStarChestCount
    {
        get => GetSettingInt(nameof(openStarChestCount));
        set => SetSettingInt(nameof(openStarChestCount), value);
    }

    public bool isShowStarsFly
    {
        set => SetSettingBool(nameof(isShowStarsFly), value);
    }

    /// <summary>The latest star was won in a daily challenge.</summary>
    public bool bChallenge { get; set; }

    public int targetStars => kStarChestOpenRequires[Math.Clamp(openStarChestCount, 0, kStarChestOpenRequires.Length - 1)];

    public int needStars => targetStars - realStars;

    public bool isStartChestCanOpen => realStars >= targetStars;

    /// <summary>The displays have caught up with the stars.</summary>
    public bool isStartChestFull => displayedStars == realStars;

    public override bool hasAppLaunchNotificationUI => isStartChestCanOpen;

    public override bool hasGameWinNotificationUI => true;

    public override void OnGameWin()
    {
        if (!isStartChestCanOpen)
        {
            displayedStars = realStars++;
            bChallenge = TaskDailyChallenge.S.isChallengeGame;
        }

        isShowStarsFly = true;
    }

    public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowAppLaunchNotificationUI(finishedCallback);
        StarFlyToBox(() => FinishPopup(ProcessType.AppLaunch), appStart: true);
    }

    public override void ShowBackToHomeNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowBackToHomeNotificationUI(finishedCallback);
        StarFlyToBox(() => FinishPopup(ProcessType.BackToHomeNotification), appStart: false);
    }

    public override void ShowGameWinNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowGameWinNotificationUI(finishedCallback);
        WinRewardDialog.Show(() => FinishPopup(ProcessType.GameWin));
    }

    /// <summary>Opens the full chest and shows it, until the player has claimed.</summary>
    public void StarFlyToBox(TaskProcessFinishedCallback? finishedCallback, bool appStart)
    {
        OpenOnce();
        StarChestDialog.Show(Vector3.Zero, () =>
        {
            displayedStars = realStars;
            isShowStarsFly = false;
            finishedCallback?.Invoke();
        }, appStart);
    }
}
