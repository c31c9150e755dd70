namespace Game.CardGame.Spider;

/// <summary>Continues the saved round, unless it was as good as over. A resumed game is not counted as a start.</summary>
public class ResumeGameStrategy : GameStrategyBase
{
    public override Round? StartGame(IGameContext context)
    {
        if (GameService.GameEvents.TriggerGetSavedGameInfo() is not { } saved)
        {
            return null;
        }

        var round = new Round();
        round.InitDataBySavedObj(saved);
        if (round.status is Round.Status.Autocompleting or Round.Status.Win)
        {
            round.Release();
            return null;
        }

        TasksMgr.S.OnGameResume();
        AppMonitor.S.EnterGame(
            Text(Player.totalWinCount + 1),
            round.GetUserExtraInfo(ExtraInfo.Seed) ?? "",
            round.GetUserExtraInfo(ExtraInfo.Source) ?? "");
        return round;
    }
}
