using EGameStart = Game.CardGame.EGameStart;

namespace Game.GameService;

/// <summary>The win and give-up pipelines. Every step that is another service's goes through the hub.</summary>
public sealed class GameResultService : IGameResultService
{
    private static int TotalWins => DataMgr.S.player.totalWinCount;

    public void Win(GameData? gameData)
    {
        if (gameData == null)
        {
            return;
        }
        DataMgr.S.record.CompleteAGameProcedure();
        int stage = TotalWins + 1;
        GameEvents.TriggerSendWinAnalytics(gameData, stage);
        GameEvents.TriggerProcessWin(gameData);
        GameEvents.TriggerSendGameFinishEvent(gameData, stage, isClear: true);
        TasksMgr.S.OnGameWin();
        GameEvents.TriggerClearSave();

        // Only now: a copy that still held the round would, once restored, pay for this win a second time.
        GameEvents.TriggerBackupIfNeeded(TotalWins);
        GameEvents.TriggerDayCountLevelPassed(TotalWins);
    }

    public void Giveup(GameData? gameData, EGameStart eGameStart)
    {
        if (gameData == null)
        {
            return;
        }
        DataMgr.S.record.CompleteAGameProcedure();
        int stage = TotalWins + 1;
        GameEvents.TriggerSendGiveupAnalytics(gameData, stage);
        GameEvents.TriggerProcessGiveup(gameData, isRestart: eGameStart == EGameStart.Restart);
        GameEvents.TriggerSendGameFinishEvent(gameData, stage, isClear: false);
        GameEvents.TriggerClearSave();
        if (gameData.IsDirty)
        {
            TasksMgr.S.OnGameFailed();
        }
    }
}
