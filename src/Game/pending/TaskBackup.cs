/*
 * Describes the backup task and the account's status, which is reported as Normal before
 * GetAccountStatusInfo returns.
 */
namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskBackup : BasicTaskCreator<TaskBackup>
{
    /// <summary>
    /// Starting at -1 makes Normal 0, Deleted 1 and Deleting 2, so the order matters.
    /// </summary>
    public enum AccountStatusEnum { Initvalue = -1, Normal, Deleted, Deleting }

    public sealed class DataSummary
    {
        public int rank;
        public int coins;
    }

    public void VQCloudDebug(bool debug) { }

    public void GetAccountStatusInfo(Action<AccountStatusEnum> callback) => callback(AccountStatusEnum.Normal);

    public string cachedDeviceId => "";

    public void BackupWithDeviceID() { }

    public TaskBackup()
    {
        taskId = TaskID.Backup;
        isCountDown = true;
    }
}
