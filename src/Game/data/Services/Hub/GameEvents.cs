/*
 * Lets game code call the services without holding a reference to them. Each event has a Trigger
 * method, needed because C# allows only the declaring class to raise an event.
 * GameEventHandlerRegistry subscribes the services and GameServiceLocator decides when. An
 * exception in a handler comes out of the trigger to its caller. Triggers that return a value have
 * different fallbacks when nothing is subscribed, so check the one you rely on.
 */
using Game.CardGame.Spider;
using EGameStart = Game.CardGame.EGameStart;

namespace Game.GameService;

/// <summary>
/// The hub through which the game services are reached, also by each other. Handlers run inside the trigger; while the services
/// are unbound a trigger does nothing, or gives a neutral answer.
/// </summary>
public static class GameEvents
{
    // The saved round
    public static event Action<IGameSaveData?, bool>? SaveGame;
    public static event Action? ClearSave;
    /// <summary>
    /// An event that returns a value yields only the result of the last handler added, so a second
    /// subscriber would hide the answer of the first. The same holds for the other Func events.
    /// </summary>
    public static event Func<Round?>? GetSavedGameInfo;
    public static event Func<bool>? HasSave;

    // The end of a round
    public static event Action<GameData?>? GameWin;
    public static event Action<GameData?, EGameStart>? GameGiveup;

    // Booking a round
    public static event Action<IGameData>? ProcessWin;
    public static event Action<IGameData, bool>? ProcessGiveup;
    public static event Action<IGameData>? UpdatePlayerStatsForWin;
    public static event Action<IGameData>? UpdatePlayerStatsForGiveup;
    public static event Action<IGameData>? GrantWinRewards;
    public static event Action<IGameData>? UpdateDifficultyForWin;
    public static event Action<IGameData>? UpdateDifficultyForGiveup;

    // Analytics
    public static event Action<IGameData?, int>? SendWinAnalytics;
    /// <summary>
    /// The number in the round reports is the stage, the wins before the game plus one: after 7
    /// wins the next round reports 8.
    /// </summary>
    public static event Action<IGameData?, int>? SendGiveupAnalytics;
    public static event Action<IGameData?, int, bool>? SendGameFinishEvent;
    public static event Action<int, string>? SendCoinEarnEvent;
    public static event Action<IGameData?, int, string>? SendGameStartEvent;
    public static event Action<int>? DayCountLevelPassed;
    public static event Action<int>? DayCountLevelStart;

    // Time
    public static event Func<double>? GetCurrentTimestamp;
    public static event Func<double, double>? GetElapsedTime;

    // The app's life
    public static event Action? OnAppPause;
    public static event Action? OnAppResume;
    public static event Action? OnAppQuit;
    public static event Action<bool>? NotifyManagersPauseChanged;

    // Backup
    public static event Action<int>? BackupIfNeeded;

    public static void TriggerSaveGame(IGameSaveData? saveData, bool bForce) => SaveGame?.Invoke(saveData, bForce);

    public static void TriggerClearSave() => ClearSave?.Invoke();

    /// <summary>
    /// Null has two possible causes: no handler is subscribed, or the handler returned no round.
    /// </summary>
    public static Round? TriggerGetSavedGameInfo() => GetSavedGameInfo?.Invoke();

    /// <summary>
    /// Without a handler the call yields a null bool, which becomes false, so false alone does not
    /// prove that nothing is stored.
    /// </summary>
    public static bool TriggerHasSave() => HasSave?.Invoke() ?? false;

    public static void TriggerGameWin(GameData? gameData) => GameWin?.Invoke(gameData);

    public static void TriggerGameGiveup(GameData? gameData, EGameStart eGameStart) => GameGiveup?.Invoke(gameData, eGameStart);

    /// <summary>
    /// The round must not be null here, unlike in TriggerGameWin, and no check is made before it is
    /// passed on.
    /// </summary>
    public static void TriggerProcessWin(IGameData gameData) => ProcessWin?.Invoke(gameData);

    public static void TriggerProcessGiveup(IGameData gameData, bool isRestart) => ProcessGiveup?.Invoke(gameData, isRestart);

    public static void TriggerUpdatePlayerStatsForWin(IGameData gameData) => UpdatePlayerStatsForWin?.Invoke(gameData);

    public static void TriggerUpdatePlayerStatsForGiveup(IGameData gameData) => UpdatePlayerStatsForGiveup?.Invoke(gameData);

    public static void TriggerGrantWinRewards(IGameData gameData) => GrantWinRewards?.Invoke(gameData);

    public static void TriggerUpdateDifficultyForWin(IGameData gameData) => UpdateDifficultyForWin?.Invoke(gameData);

    public static void TriggerUpdateDifficultyForGiveup(IGameData gameData) => UpdateDifficultyForGiveup?.Invoke(gameData);

    public static void TriggerSendWinAnalytics(IGameData? gameData, int statPlays) =>
        SendWinAnalytics?.Invoke(gameData, statPlays);

    public static void TriggerSendGiveupAnalytics(IGameData? gameData, int statPlays) =>
        SendGiveupAnalytics?.Invoke(gameData, statPlays);

    public static void TriggerSendGameFinishEvent(IGameData? gameData, int statPlays, bool isClear) =>
        SendGameFinishEvent?.Invoke(gameData, statPlays, isClear);

    public static void TriggerSendCoinEarnEvent(int amount, string gainType) => SendCoinEarnEvent?.Invoke(amount, gainType);

    public static void TriggerSendGameStartEvent(IGameData? gameData, int statPlays, string startType) =>
        SendGameStartEvent?.Invoke(gameData, statPlays, startType);

    public static void TriggerDayCountLevelPassed(int count) => DayCountLevelPassed?.Invoke(count);

    public static void TriggerDayCountLevelStart(int count) => DayCountLevelStart?.Invoke(count);

    /// <summary>
    /// Falls back to the clock, so a caller gets a real time even with nothing subscribed. A
    /// fallback of 0 would not do, since OnAppResume takes a pause time of 0 or less to mean that
    /// no pause was recorded.
    /// </summary>
    public static double TriggerGetCurrentTimeStamp() =>
        GetCurrentTimestamp?.Invoke() ?? Utils.ConvertToUnixTimestamp(Clock.UtcNow);

    /// <summary>
    /// The result is a duration only while a handler is subscribed. Otherwise the argument comes
    /// back unchanged: 1700000000 in gives 1700000000 out.
    /// </summary>
    public static double TriggerGetElapsedTime(double fromTimestamp) => GetElapsedTime?.Invoke(fromTimestamp) ?? fromTimestamp;

    public static void TriggerOnAppPause() => OnAppPause?.Invoke();

    public static void TriggerOnAppResume() => OnAppResume?.Invoke();

    public static void TriggerOnAppQuit() => OnAppQuit?.Invoke();

    /// <summary>
    /// Independent of TriggerOnAppPause and TriggerOnAppResume: this one hands the flag to the
    /// data, task and sound managers, while those run the pause strategies. Triggering one does not
    /// trigger the other.
    /// </summary>
    public static void TriggerNotifyManagersPauseChanged(bool pauseStatus) => NotifyManagersPauseChanged?.Invoke(pauseStatus);

    /// <summary>
    /// A call does not mean that a backup is made; the backup service decides from the total number
    /// of wins passed in.
    /// </summary>
    public static void TriggerBackupIfNeeded(int winCount) => BackupIfNeeded?.Invoke(winCount);
}
