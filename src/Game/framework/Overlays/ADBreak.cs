/*
 * Show opens the mask through UIMgr, and OnEnabled remembers the time scale and tells ADMgr that
 * an ad is presenting. One frame later Appear starts the tweens and the lock timer. When that
 * timer runs out, Freeze stops the game's clock and lets the button work. Closing, by Hide or by a
 * click, leads to OnDisabled, which undoes what the showing has changed.
 */
namespace Game.Framework;

/// <summary>
/// The mask shown while an ad is fetched. For its lock time the game runs on beneath it and clicks do nothing; after that the
/// game is frozen, and a click gives up the wait.
/// </summary>
public sealed class ADBreak : Component
{
    private const int NoTimer = -1;

    private readonly Button _button = new();
    private readonly Box m_imageMask = new(Color.Clear);
    private readonly Image m_imageLoading = Icon("video", 168).OnDark();
    private readonly Label m_textLoading = Heading("ADBreak.Loading").OnDark();
    private readonly Label _cancelHint = Caption("ADBreak.Cancel").OnDark();
    private float m_oldTimeScale;
    private float m_lockDuration;
    private Action? m_manualCancelCallback;
    private int m_nTimer = NoTimer;

    public static void Show(float lockDuration, Action? manualCancelCallback = null)
    {
        if (UIMgr.S.OpenGlobalControlOnce<ADBreak>(UIGlobalControlName.ADBreak) is not { } mask)
            return;

        // Set only after the opening, because OnEnabled clears the callback and would otherwise
        // wipe out the new one.
        mask.m_lockDuration = lockDuration;
        mask.m_manualCancelCallback = manualCancelCallback;
        mask.ShowDelayOneFrame();
    }

    public static void Hide() => UIMgr.S.CloseGlobalControl(UIGlobalControlName.ADBreak);

    public void ShowDelayOneFrame() => StartRoutine(Appear());

    protected override Node Build() => _button.Having(m_imageMask).Stretched().With(
        CenteredColumn(Space.M, m_imageLoading, m_textLoading, _cancelHint).Stretched(Space.XL)).Node;

    protected override void OnCreated() => _button.Clicked += Cancel;

    protected override void OnEnabled()
    {
        // Freeze sets the scale to 0, so the value to return to must be read before that.
        m_oldTimeScale = Clock.Scale;
        ADMgr.S.SetAdIsPresenting(true);
        m_manualCancelCallback = null;
        m_imageMask.Alpha = m_imageLoading.Alpha = m_textLoading.Alpha = 0;
        AllowCancel(false);
    }

    protected override void OnDisabled()
    {
        // The timer goes first: were it to fire after the mask had closed, Freeze would stop the
        // clock with nothing left to start it again.
        CancelTimer();
        Clock.Scale = m_oldTimeScale;
        SFXMgr.Resume();
        ADMgr.S.SetAdIsPresenting(false);
    }

    // The tweens run in real time, because the game may be frozen before they end.
    private static void FadeInAndShake(Graphic graphic)
    {
        // Ends tweens left from an earlier showing and restores full size, so that the shake does
        // not start from a half-shaken scale.
        graphic.Node.KillTweens();
        graphic.Scaled(1).Alpha = 0;
        new Sequence(graphic.Node)
            .Then(graphic.TweenFade(1, 0.01f))
            .Then(graphic.Node.TweenShakeScale(0.15f, 1.5f, vibrato: 6, randomness: 90))
            .InRealTime();
    }

    private IEnumerable<Wait> Appear()
    {
        yield return Wait.Frame;
        // Clears away an earlier lock time, so that calling ShowDelayOneFrame on a frozen mask
        // lets the game run again and starts a fresh one.
        CancelTimer();
        Clock.Scale = m_oldTimeScale;
        AllowCancel(false);
        m_nTimer = Timer.S.Post2Really(Freeze, m_lockDuration);
        m_imageMask.Color = Color.Clear;
        m_imageMask.TweenFade(0.75f, 0.15f).InRealTime();
        FadeInAndShake(m_imageLoading);
        FadeInAndShake(m_textLoading);
    }

    private void Freeze(int tick)
    {
        Clock.Scale = 0;
        AllowCancel(true);
        SFXMgr.Pause();
    }

    /// <summary>
    /// Keeps the hint and the button together: the hint is visible just when a click would work.
    /// </summary>
    private void AllowCancel(bool allowed)
    {
        _button.Interactable = allowed;
        _cancelHint.Alpha = allowed ? 1 : 0;
    }

    private void Cancel()
    {
        // Taken out and cleared before hiding, so that a second click cannot call it again; it
        // runs last, after the mask has been told to close.
        var cancelled = m_manualCancelCallback;
        m_manualCancelCallback = null;
        Hide();
        cancelled?.Invoke();
    }

    private void CancelTimer()
    {
        Timer.Existing?.Cancel(m_nTimer);
        m_nTimer = NoTimer;
    }
}
