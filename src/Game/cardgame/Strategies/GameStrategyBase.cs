using System.Globalization;

namespace Game.CardGame.Spider;

/// <summary>Holds what every new game goes through: the deal, its extra info, and the reports of its start.</summary>
public abstract class GameStrategyBase : IGameStrategy
{
    protected static Player Player => Data.DataMgr.S.player;

    public abstract Round? StartGame(IGameContext context);

    public virtual BuiltinRound? GetGameBuiltinRound(IGameContext context) => null;

    protected static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts a round on the deal, or on a random one when there is none.</summary>
    protected static Round StartGame(
        byte[]? datas, GameMode gameMode, string? fileName, int gameId, int randomSeed, EGameStart eGameStart)
    {
        int stage = Player.totalWinCount + 1;
        Data.DataMgr.S.record.StartAGameProcedure();
        var round = new Round();
        if (datas is [_, ..])
        {
            round.InitByDatas(datas, gameMode);
        }
        else
        {
            round.InitByRandom(gameMode);
        }

        TasksMgr.S.OnGameStart();
        round.SetUserExtraInfo(ExtraInfo.StageId, Text(stage));
        round.SetUserExtraInfo(ExtraInfo.Source, fileName);
        round.SetUserExtraInfo(ExtraInfo.GameId, Text(gameId));
        round.SetUserExtraInfo(ExtraInfo.Seed, Text(randomSeed));
        round.SetUserExtraInfo(ExtraInfo.GameType, gameMode.ToGameType());
        round.SetUserExtraInfo(ExtraInfo.GameDifficulty, Text((int)Player.currentDifficulty + 1));
        Player.totalAllPlayCount++;
        GameService.GameEvents.TriggerDayCountLevelStart(Player.totalAllPlayCount);
        GameService.GameEvents.TriggerSendGameStartEvent(round.ToGameData(), stage, eGameStart.ToString());
        return round;
    }
}
