namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskBackup : BasicTaskCreator<TaskBackup>
{
    public string cachedDeviceId => "";

    public void BackupWithDeviceID() { }

    public TaskBackup()
    {
        taskId = TaskID.Backup;
        isCountDown = true;
    }
}
