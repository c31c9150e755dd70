namespace Game.GameService;

/// <summary>Saves the round when the player leaves, and greets the return according to the time away.</summary>
public sealed class ApplicationLifecycleService : IApplicationLifecycleService
{
    private double m_lastPausedTimestamp;

    public void OnAppPause()
    {
        m_lastPausedTimestamp = GameEvents.TriggerGetCurrentTimeStamp();
        PauseStrategyFactory.GetDefaultPauseStrategy().OnPause();
    }

    public void OnAppResume()
    {
        SaStaRecord.OnEventAppOpen();
        if (m_lastPausedTimestamp <= 0)
        {
            return;
        }
        double secondsAway = GameEvents.TriggerGetElapsedTime(m_lastPausedTimestamp);

        // The game itself sent the player away, to a video or a login, so this is no return from a break.
        if (ZRJni.IsPausedByApp)
        {
            ZRJni.IsPausedByApp = false;
            return;
        }
        PauseStrategyFactory.GetStrategy(secondsAway).OnResume(secondsAway);
    }

    /// <summary>The round is not saved here: the pause that precedes every quit has done that.</summary>
    public void OnAppQuit()
    {
        TasksMgr.S.OnAppQuit();
        NotificationMgr.S.OnAppQuit();
    }

    public void NotifyManagersPauseChanged(bool pauseStatus)
    {
        DataMgr.S.OnAppPause(pauseStatus);
        TasksMgr.S.OnAppPause(pauseStatus);
        SFXMgr.OnAppPause(pauseStatus);
    }
}
