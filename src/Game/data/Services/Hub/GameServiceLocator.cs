namespace Game.GameService;

/// <summary>Owns the game services and keeps them bound to the hub from the loading scene to the end of the game scene.</summary>
public static class GameServiceLocator
{
    private static IGameRewardService? m_GameRewardService;
    private static IAnalyticService? m_AnalyticService;
    private static IBackupService? m_BackupService;
    private static IGameSaveService? m_GameSaveService;
    private static IGameResultService? m_GameResultService;
    private static ITimeService? m_TimeService;
    private static IApplicationLifecycleService? m_ApplicationLifecycleService;
    private static bool _isBound;

    /// <summary>May be called again, as when the loading scene reloads itself: nothing is bound twice.</summary>
    public static void Initialize()
    {
        if (_isBound)
        {
            return;
        }
        m_AnalyticService = new AnalyticService();
        m_GameRewardService = new GameRewardService();
        m_BackupService = new BackUpService();
        m_GameSaveService = new GameSaveService();
        m_GameResultService = new GameResultService();
        m_TimeService = new TimeService();
        m_ApplicationLifecycleService = new ApplicationLifecycleService();
        GameEventHandlerRegistry.RegisterHandlers(m_GameSaveService, m_GameResultService, m_GameRewardService,
            m_AnalyticService, m_TimeService, m_BackupService, m_ApplicationLifecycleService);
        _isBound = true;
    }

    public static void Cleanup()
    {
        GameEventHandlerRegistry.UnregisterHandlers(m_GameSaveService, m_GameResultService, m_GameRewardService,
            m_AnalyticService, m_TimeService, m_BackupService, m_ApplicationLifecycleService);
        _isBound = false;
        m_GameRewardService = null;
        m_AnalyticService = null;
        m_BackupService = null;
        m_GameSaveService = null;
        m_GameResultService = null;
        m_TimeService = null;
        m_ApplicationLifecycleService = null;
    }
}
