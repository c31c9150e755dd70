namespace Game.CardGame.Spider;

// The play clock. It waits for the first step, and holds a timer only while the round can be played.
public partial class Round
{
    private const int NoTimer = -1;

    private float m_timePassed;
    private int m_countTimerID = NoTimer;
    private bool m_isPausing;
    private bool m_isPreparing;
    private bool _released;

    /// <summary>Whole seconds of play.</summary>
    public int timePassed => (int)m_timePassed;

    private bool IsLive => m_status is not (Status.Standby or Status.Win);

    private bool IsClockRunning => IsLive && !m_isPausing && !m_isPreparing;

    /// <summary>A round that never takes a timer, for tools and tests that play without a scene.</summary>
    public static Round WithoutClock() => new() { _released = true };

    /// <summary>Gives up the round's timer for good. Whoever drops an unfinished round calls this.</summary>
    public void Release()
    {
        _released = true;
        SyncClock();
    }

    public void Pause() => m_isPausing = true;

    public void Resume() => m_isPausing = false;

    public void RefreshOneFrame(float dt)
    {
        if (IsClockRunning)
        {
            m_timePassed += dt;
        }
    }

    /// <summary>The status bar's request, once a second, to save the time played.</summary>
    public void OnTimer()
    {
        if (IsClockRunning)
        {
            RequestSave();
        }
    }

    private void SyncClock()
    {
        bool wanted = IsLive && !_released;
        if (wanted && m_countTimerID == NoTimer)
        {
            m_countTimerID = Brask.Timer.S.Post2Update(RefreshOneFrame);
        }
        else if (!wanted && m_countTimerID != NoTimer)
        {
            Brask.Timer.S.Cancel(m_countTimerID);
            m_countTimerID = NoTimer;
        }
    }
}
