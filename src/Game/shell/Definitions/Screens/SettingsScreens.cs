namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>Settings, statistics, accounts and test tools.</summary>
    private void AddSettingsScreens()
    {
    }
}
