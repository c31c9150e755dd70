namespace Game.Shell;

/// <summary>The app's fixed definitions: rewards and limits, sounds, and the template behind every screen name.</summary>
public sealed partial class GameDefines : Component
{
    /// <summary>Coins for one rewarded video.</summary>
    public readonly int kWatchAdReward = 100;

    public readonly int kDailyGoalBaseReward = 50;
    public readonly int kWinExp = 10;
    public readonly int kWinCoins = 25;
    public readonly int kMessengerShareReward = 50;
    public readonly int kMaxLevel = 2520;

    /// <summary>The result dialog offers sharing from this many wins on.</summary>
    public readonly int kShareLevelInResult = 4;

    /// <summary>The scale of the 2D win animations.</summary>
    public readonly float kWinAnimScale = 0.8f;

    public readonly int kVideoResetInterAD = 60;
    public readonly int kInterADCoolDownTime = 240;

    public readonly GameSystemData systemData = new(enableFbDataBackup: true, enableVQDataBackup: true);

    private static GameDefines? _instance;

    private GameDefines() => AddScreens();

    /// <summary>The one instance; it is created on first use unless the loading scene has done so.</summary>
    public static GameDefines S => _instance ?? Create();

    /// <summary>Puts the definitions into the scene, for the life of the process. Later calls change nothing.</summary>
    public static GameDefines Create() => _instance ?? Stage.Add(_instance = new GameDefines(), persistent: true);

    /// <summary>Whether the backup by social login, and the backup by device id, are offered.</summary>
    public sealed record GameSystemData(bool enableFbDataBackup, bool enableVQDataBackup);
}
