using System.Text.Json.Nodes;

namespace Game.Features;

/// <summary>
/// Keeps copies of the player's data in the cloud, under the device's id and in the player's profile, and knows whether the
/// account is being deleted. Requests are not queued: a second one of a kind takes over the first one's answer.
/// </summary>
public sealed partial class TaskBackup : BasicTaskCreator<TaskBackup>
{
    public TaskBackup()
    {
        taskId = TaskID.Backup;
        taskName = "Backup";
        isCountDown = true;
    }

    public delegate void FBCallback(bool succeeded);

    /// <summary>The device id of the last upload by device.</summary>
    public string cachedDeviceId
    {
        get => GetSettingString("CachedDeviceId");
        set => SetSettingString("CachedDeviceId", value, backup: false);
    }

    /// <summary>A cloud copy has been applied on this install. Until then nothing is backed up by device.</summary>
    public bool isSelectedSave
    {
        get => GetSettingBool("IsSelectedSave");
        set => SetSettingBool("IsSelectedSave", value);
    }

    public bool skipThisVersion
    {
        get => GetSettingBool("SkipThisVersion");
        set => SetSettingBool("SkipThisVersion", value, backup: false);
    }

    public DataSummary GetLocalData() => new() { rank = DataMgr.S.player.level, coins = DataMgr.S.player.coins };

    /// <summary>The summary of the downloaded copy; null when there is none that this version of the game can use.</summary>
    public DataSummary? GetFBCloudData()
    {
        string? version = JsonHelper.GetString(m_fbCloudJsonData, TasksMgr.S.GetPublicSettingRealKey("LastVersion"));
        bool isKnown = !string.IsNullOrEmpty(version)
            && Utils.ConvertVersionStringToNumber(version) <= Utils.ConvertVersionStringToNumber(ZRJni.GetAppVersion());
        return isKnown && DataMgr.S.player.ParseBackedupData(m_fbCloudJsonData, out int coins, out int rank)
            ? new DataSummary { rank = rank, coins = coins }
            : null;
    }

    /// <summary>Replaces all stored data by the downloaded copy. The caller then loads the loading scene.</summary>
    public void FBRecover()
    {
        if (m_fbCloudJsonData is not JsonObject { Count: > 0 } copy)
            return;

        GameMgr.S.ReplaceStoredData(() =>
        {
            PlayerPrefsMgr.Recover(copy);
            isSelectedSave = true;
        });
    }

    public override void OnVersionUpgrade(string oldVersion)
    {
        base.OnVersionUpgrade(oldVersion);
        skipThisVersion = false;
    }

    /// <summary>The facades' events outlive the task, and must not bring it late answers.</summary>
    public override void OnDropped()
    {
        VQFacebook.eventLogin -= OnLogin;
        VQCloud_V2.eventAuth -= OnTransferSignIn;
        VQCloud_V2.eventAuth -= OnDialogSignIn;
        VQCloud_V2.eventPushData -= OnUploaded;
        VQCloud_V2.eventPullData -= OnDownloaded;
        VQCloud_V2.eventPushDeviceData -= OnDeviceUploaded;
        VQCloud_V2.eventCloudAuth -= OnAccountAnswer;
        VQCloud_V2.eventCloudAuth -= OnRenewalAnswer;
        VQCloud_V2.eventCloudPull -= OnAccountAnswer;
        VQCloud_V2.eventAccountStatusInfo -= OnStatusAnswer;
        VQCloud_V2.eventDeleteAccount -= OnDeletionAnswer;
        VQCloud_V2.eventCancelDeleteAccount -= OnWithdrawalAnswer;
    }

    /// <summary>The backup document; null when it holds nothing.</summary>
    private static string? Document() => PlayerPrefsMgr.Backup() is { Length: > 2 } document ? document : null;

    /// <summary>One copy of the player's data, as the dialogs show it.</summary>
    public sealed class DataSummary
    {
        public int rank;
        public int coins;

        /// <summary>There is progress in it that a player might miss.</summary>
        public bool IsWorthKeeping => rank > 1 || coins > 0;
    }
}
