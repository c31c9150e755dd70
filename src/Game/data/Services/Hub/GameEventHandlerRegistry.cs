/*
 * Connects the methods of the game services to the static events of GameEvents and disconnects
 * them again. GameServiceLocator passes freshly built services to RegisterHandlers and later hands
 * the same instances to UnregisterHandlers. The two methods mirror each other, so an event added
 * to one must be added to the other, or a discarded service stays subscribed. Nothing is stored
 * here, as the subscriptions live in the events themselves.
 */
namespace Game.GameService;

/// <summary>Says which service operation handles which event of the hub. An absent service is skipped.</summary>
public static class GameEventHandlerRegistry
{
    /// <summary>
    /// Does not check for earlier subscriptions: a second call with the same services would make
    /// each trigger run its handler twice. The _isBound flag in GameServiceLocator prevents that.
    /// The order of the blocks has no effect, because each event receives just one handler here.
    /// </summary>
    public static void RegisterHandlers(IGameSaveService? gameSaveService, IGameResultService? gameResultService,
        IGameRewardService? gameRewardService, IAnalyticService? analyticService, ITimeService? timeService,
        IBackupService? backupService, IApplicationLifecycleService? applicationLifecycleService)
    {
        if (gameSaveService != null)
        {
            GameEvents.SaveGame += gameSaveService.SaveGame;
            GameEvents.ClearSave += gameSaveService.ClearSave;
            GameEvents.GetSavedGameInfo += gameSaveService.GetSavedGameInfo;
            GameEvents.HasSave += gameSaveService.HasSave;
        }
        if (gameResultService != null)
        {
            // These two take a round that may be null, whereas the booking events below require
            // one, so the null check belongs between the two stages.
            GameEvents.GameWin += gameResultService.Win;
            GameEvents.GameGiveup += gameResultService.Giveup;
        }
        if (gameRewardService != null)
        {
            // Each booking step has an event of its own and can be triggered alone. Nothing here
            // fixes their order; that is up to the code that pulls the triggers.
            GameEvents.ProcessWin += gameRewardService.ProcessWin;
            GameEvents.ProcessGiveup += gameRewardService.ProcessGiveup;
            GameEvents.UpdatePlayerStatsForWin += gameRewardService.UpdatePlayerStatsForWin;
            GameEvents.UpdatePlayerStatsForGiveup += gameRewardService.UpdatePlayerStatsForGiveup;
            GameEvents.GrantWinRewards += gameRewardService.GrantWinRewards;
            GameEvents.UpdateDifficultyForWin += gameRewardService.UpdateDifficultyForWin;
            GameEvents.UpdateDifficultyForGiveup += gameRewardService.UpdateDifficultyForGiveup;
        }
        if (analyticService != null)
        {
            GameEvents.SendWinAnalytics += analyticService.SendWinAnalytics;
            GameEvents.SendGiveupAnalytics += analyticService.SendGiveupAnalytics;
            GameEvents.SendGameFinishEvent += analyticService.SendGameFinishEvent;
            GameEvents.SendCoinEarnEvent += analyticService.SendCoinEarnEvent;
            GameEvents.SendGameStartEvent += analyticService.SendGameStartEvent;
            GameEvents.DayCountLevelPassed += analyticService.DayCountLevelPassed;
            GameEvents.DayCountLevelStart += analyticService.DayCountLevelStart;
        }
        if (timeService != null)
        {
            // ApplicationLifecycleService reads the time through these events and not from the
            // service, so its measure of the time away depends on this block.
            GameEvents.GetCurrentTimestamp += timeService.GetCurrentTimestamp;
            GameEvents.GetElapsedTime += timeService.GetElapsedTime;
        }
        if (applicationLifecycleService != null)
        {
            GameEvents.OnAppPause += applicationLifecycleService.OnAppPause;
            GameEvents.OnAppResume += applicationLifecycleService.OnAppResume;
            GameEvents.OnAppQuit += applicationLifecycleService.OnAppQuit;
            GameEvents.NotifyManagersPauseChanged += applicationLifecycleService.NotifyManagersPauseChanged;
        }
        if (backupService != null)
        {
            GameEvents.BackupIfNeeded += backupService.BackupIfNeeded;
        }
    }

    /// <summary>
    /// Removal matches a handler by its instance and method, so the very objects that were
    /// registered must be passed. A new instance of the same class would remove nothing and raise
    /// no error. Static events live as long as the process, so a service left subscribed would be
    /// kept in memory and go on answering triggers. This is why Cleanup calls this before it clears
    /// its fields.
    /// </summary>
    public static void UnregisterHandlers(IGameSaveService? gameSaveService, IGameResultService? gameResultService,
        IGameRewardService? gameRewardService, IAnalyticService? analyticService, ITimeService? timeService,
        IBackupService? backupService, IApplicationLifecycleService? applicationLifecycleService)
    {
        // From here on the hub reports no saved round, even if one is still stored.
        if (gameSaveService != null)
        {
            GameEvents.SaveGame -= gameSaveService.SaveGame;
            GameEvents.ClearSave -= gameSaveService.ClearSave;
            GameEvents.GetSavedGameInfo -= gameSaveService.GetSavedGameInfo;
            GameEvents.HasSave -= gameSaveService.HasSave;
        }
        if (gameResultService != null)
        {
            GameEvents.GameWin -= gameResultService.Win;
            GameEvents.GameGiveup -= gameResultService.Giveup;
        }
        if (gameRewardService != null)
        {
            GameEvents.ProcessWin -= gameRewardService.ProcessWin;
            GameEvents.ProcessGiveup -= gameRewardService.ProcessGiveup;
            GameEvents.UpdatePlayerStatsForWin -= gameRewardService.UpdatePlayerStatsForWin;
            GameEvents.UpdatePlayerStatsForGiveup -= gameRewardService.UpdatePlayerStatsForGiveup;
            GameEvents.GrantWinRewards -= gameRewardService.GrantWinRewards;
            GameEvents.UpdateDifficultyForWin -= gameRewardService.UpdateDifficultyForWin;
            GameEvents.UpdateDifficultyForGiveup -= gameRewardService.UpdateDifficultyForGiveup;
        }
        // Reports triggered after this are dropped, not queued for the next binding.
        if (analyticService != null)
        {
            GameEvents.SendWinAnalytics -= analyticService.SendWinAnalytics;
            GameEvents.SendGiveupAnalytics -= analyticService.SendGiveupAnalytics;
            GameEvents.SendGameFinishEvent -= analyticService.SendGameFinishEvent;
            GameEvents.SendCoinEarnEvent -= analyticService.SendCoinEarnEvent;
            GameEvents.SendGameStartEvent -= analyticService.SendGameStartEvent;
            GameEvents.DayCountLevelPassed -= analyticService.DayCountLevelPassed;
            GameEvents.DayCountLevelStart -= analyticService.DayCountLevelStart;
        }
        if (timeService != null)
        {
            GameEvents.GetCurrentTimestamp -= timeService.GetCurrentTimestamp;
            GameEvents.GetElapsedTime -= timeService.GetElapsedTime;
        }
        // A pause triggered after this no longer reaches the pause strategy, so it must come
        // before the cleanup to have an effect.
        if (applicationLifecycleService != null)
        {
            GameEvents.OnAppPause -= applicationLifecycleService.OnAppPause;
            GameEvents.OnAppResume -= applicationLifecycleService.OnAppResume;
            GameEvents.OnAppQuit -= applicationLifecycleService.OnAppQuit;
            GameEvents.NotifyManagersPauseChanged -= applicationLifecycleService.NotifyManagersPauseChanged;
        }
        if (backupService != null)
        {
            GameEvents.BackupIfNeeded -= backupService.BackupIfNeeded;
        }
    }
}
