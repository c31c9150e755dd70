namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>Challenges, goals, sign-in, guides and progress.</summary>
    private void AddDailyScreens()
    {
    }
}
