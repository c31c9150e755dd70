namespace Game.Framework;

/// <summary>Measures the frame rate each second, and hands the average since the start to the player's records.</summary>
public sealed class CalculateFPS : Component
{
    private const int HighestRate = 60;
    private const int MeasurementsPerReport = 6;

    private static long mSecCount;
    private static long mLastFps;

    /// <summary>The sum of all measured rates.</summary>
    private static long mLastMintueFps;

    private bool m_bApplicationPause;
    private long mFrameCount;
    private DateTime? mLastFrameTime;
    private Label? _display;

    /// <summary>Shows the rates at the left edge of the screen, from the next measurement on.</summary>
    public bool drawOnGUI { get; set; }

    private static long Average => mLastMintueFps / mSecCount;

    protected override void Update() => UpdateTick();

    protected override double DueIn => double.PositiveInfinity;

    protected override void OnAppPause() => (m_bApplicationPause, mLastFrameTime) = (true, null);

    protected override void OnAppResume() => (m_bApplicationPause, mLastFrameTime) = (false, null);

    private void UpdateTick()
    {
        if (m_bApplicationPause)
            return;

        // A window that slept with nothing to do was not slow: the rest is left out of the measurement.
        if (Clock.AfterRest)
        {
            mLastFrameTime = mLastFrameTime?.AddSeconds(Clock.RealDelta);
            return;
        }

        mFrameCount++;
        var now = Clock.UtcNow;
        if (mLastFrameTime is not { } since || since > now)
            mLastFrameTime = since = now;

        float seconds = (float)(now - since).TotalSeconds;
        if (seconds < 1)
            return;

        mLastFps = Math.Min((long)(mFrameCount / seconds), HighestRate);
        (mFrameCount, mLastFrameTime) = (0, now);
        mLastMintueFps += mLastFps;
        if (++mSecCount % MeasurementsPerReport == 0)
            CommonDataMgr.S.averageFps = Average;

        Show();
    }

    private void Show()
    {
        _display?.Node.Active = drawOnGUI;
        if (!drawOnGUI)
            return;

        _display ??= DebugText.Create(new Vector2(0, 0.25f), TypeScale.Caption);
        _display.Color = mLastFps > 50 ? DebugText.Green : mLastFps > 40 ? DebugText.Yellow : DebugText.Red;
        _display.Text = $"Fps: {mLastFps}\nAverage: {Average}";
    }
}
