namespace Game.GameService;

/// <summary>Backs the player's data up under the device's id after every third win.</summary>
public sealed class BackUpService : IBackupService
{
    private const int WinsPerBackup = 3;

    public void BackupIfNeeded(int totalWinCount)
    {
        if (ShouldBackup(totalWinCount))
        {
            Backup();
        }
    }

    public bool ShouldBackup(int totalWinCount) => totalWinCount % WinsPerBackup == 0;

    public void Backup() => TaskBackup.S.BackupWithDeviceID();
}
