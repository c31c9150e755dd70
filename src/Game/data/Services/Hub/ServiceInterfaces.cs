using Game.CardGame.Spider;
using EGameStart = Game.CardGame.EGameStart;

namespace Game.GameService;

/// <summary>Keeps the one saved round.</summary>
public interface IGameSaveService
{
    bool HasSave();
    void ClearSave();
    void SaveGame(IGameSaveData? saveData, bool bForce);
    Round? GetSavedGameInfo();
}

/// <summary>Runs everything that follows the end of a round, in order.</summary>
public interface IGameResultService
{
    void Win(GameData? gameData);
    void Giveup(GameData? gameData, EGameStart eGameStart);
}

/// <summary>Books a finished round: counters, statistics, rewards and difficulty.</summary>
public interface IGameRewardService
{
    void ProcessWin(IGameData gameData);
    void ProcessGiveup(IGameData gameData, bool isRestart);
    void UpdatePlayerStatsForWin(IGameData gameData);
    void UpdatePlayerStatsForGiveup(IGameData gameData);
    void GrantWinRewards(IGameData gameData);
    void UpdateDifficultyForWin(IGameData gameData);
    void UpdateDifficultyForGiveup(IGameData gameData);
}

/// <summary>Reports the start and the end of games. <c>statPlays</c> is the stage: the wins before the game, plus one.</summary>
public interface IAnalyticService
{
    void SendWinAnalytics(IGameData? gameData, int statPlays);
    void SendGiveupAnalytics(IGameData? gameData, int statPlays);
    void SendGameFinishEvent(IGameData? gameData, int statPlays, bool isClear);
    void SendCoinEarnEvent(int amount, string gainType);
    void SendGameStartEvent(IGameData? gameData, int statPlays, string startType);
    void DayCountLevelPassed(int count);
    void DayCountLevelStart(int count);
}

/// <summary>Reacts to the app being left, returned to and closed.</summary>
public interface IApplicationLifecycleService
{
    void OnAppPause();
    void OnAppResume();
    void OnAppQuit();
    void NotifyManagersPauseChanged(bool pauseStatus);
}

/// <summary>Decides after a win whether to back the player's data up.</summary>
public interface IBackupService
{
    void BackupIfNeeded(int totalWinCount);
}

/// <summary>The wall clock, in whole unix seconds.</summary>
public interface ITimeService
{
    double GetCurrentTimestamp();
    double GetElapsedTime(double fromTimestamp);
}
