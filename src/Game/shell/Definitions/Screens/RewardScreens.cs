namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>Spins, chests, videos and collections.</summary>
    private void AddRewardScreens()
    {
        AddBagScreens();
    }
}
