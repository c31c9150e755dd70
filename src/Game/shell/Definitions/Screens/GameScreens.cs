namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>The game page and what belongs to a round.</summary>
    private void AddGameScreens()
    {
    }
}
