namespace Game.Features;

/// <summary>Notices the first start of a new version, and thanks the player with coins.</summary>
public sealed class TaskUpdateBonus : BasicTaskCreator<TaskUpdateBonus>
{
    private const string LastVersionCode = nameof(LastVersionCode);

    public TaskUpdateBonus()
    {
        taskId = TaskID.UpdateBonus;
        taskName = "UpdateBonus";
        taskAppLaunchPriority = TaskAppLaunchPriority.UpdateBonus;
    }

    public bool hasUpdateBonus
    {
        get => GetSettingBool("HasUpdateBonus");
        set => SetSettingBool("HasUpdateBonus", value, backup: false);
    }

    public override bool hasAppLaunchNotificationUI => hasUpdateBonus;

    /// <summary>The version's name when this start is an upgrade, else null.</summary>
    public string? GetIsUpgradeFromAppVersion()
    {
        int last = GetSettingInt(LastVersionCode);
        if (last <= 0)
        {
            // Wins without a stored code were made in a version that stored none.
            last = TasksMgr.S.GetCurrentLevel() > 1 ? 0 : ZRJni.GetAppVersionCode();
            SetSettingInt(LastVersionCode, last);
        }

        return last < ZRJni.GetAppVersionCode() ? ZRJni.GetAppVersion() : null;
    }

    public override void OnStart()
    {
        if (GetIsUpgradeFromAppVersion() is null)
            return;

        hasUpdateBonus = true;
        DataMgr.S.player.OnAppUpgrade();
        ABTestMgr.S.OnAppUpgrade();
        SetSettingInt(LastVersionCode, ZRJni.GetAppVersionCode());
    }

    public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowAppLaunchNotificationUI(finishedCallback);
        hasUpdateBonus = false;
        UpdateBonusDialog.Show(DataMgr.S.s3Config.GetUpdateBonusThisVersion(), () => FinishPopup(ProcessType.AppLaunch));
    }
}
