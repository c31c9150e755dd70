namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>The game page and what belongs to a round.</summary>
    private void AddGameScreens()
    {
        Add<GamePage>(UIPageName.GamePage, () => EventSystem.S.Send(GameMessage.StartNewGame, -1));
        Add<HomeDialog>(UIDialogName.HomeDialog);
        Add<UserSkillQuestionDialog>(UIDialogName.UserSkillQuestionDialog);
    }
}
