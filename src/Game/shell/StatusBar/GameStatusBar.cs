using System.Globalization;

namespace Game.Shell;

/// <summary>Shows score, time and moves, and during a challenge its strip. Its tick saves the round once a second.</summary>
public sealed partial class GameStatusBar : GameScreenPart
{
    /// <summary>Starts full, so that the first frame with a round shows the time.</summary>
    private float m_timer = 1;
    private int _shownSeconds = -1;

    // The fade follows the time since it began, so that nothing is made as it goes.
    private Group? _group;
    private (float From, float To)? _fade;
    private int _fadeFrame;
    private float _faded;

    /// <summary>Fades the bar out while the level and the coins are shown in its place, and in again.</summary>
    public void GiveWay(bool covered)
    {
        Node.KillTweens();
        _group ??= Node.GetOrAdd<Group>();
        (_fade, _fadeFrame, _faded) = ((_group.Alpha, covered ? 0 : 1), Clock.FrameCount, 0);
    }

    protected override void OnStarted()
    {
        // The group that fades the bar is there before its first fade, which comes in the middle of a win.
        _group ??= Node.GetOrAdd<Group>();
        ListenToDirector(director => director.moveCallback += RefreshValues, director => director.moveCallback -= RefreshValues);
        Listen(UICommonMessage.GameToolBarShow, _slide.SlideIn);
        Listen(UICommonMessage.GameToolBarHide, _slide.SlideOut);
        Listen(UICommonMessage.OnSettingChanged, RefreshChallenge);
        Listen(UICommonMessage.OnGameWin, RefreshChallenge);
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        RefreshValues();
        RefreshChallenge();
    }

    protected override double DueIn => _fade is not null ? 0
        : Round is null ? double.PositiveInfinity : Clock.RealSecondsOf(1 - m_timer, inRealTime: false);

    protected override void Update()
    {
        Fade();
        if (Round is not { } round || (m_timer += Clock.Delta) < 1)
            return;

        m_timer = 0;
        if (_shownSeconds != round.timePassed)
        {
            _shownSeconds = round.timePassed;
            m_textTime.Text = string.Create(CultureInfo.InvariantCulture, $"{_shownSeconds / 60:00}:{_shownSeconds % 60:00}");
        }

        round.OnTimer();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
    }

    private void OnOrientationChanged(bool isPortrait) => _slide.PutInView();

    /// <summary>A bar put away while it fades is as the fade ends when it is back, as the fade went on meanwhile.</summary>
    protected override void OnDisabled()
    {
        if (_fade is { } fade && _group is not null)
            _group.Alpha = fade.To;

        _fade = null;
    }

    private void Fade()
    {
        // Like a tween made as it starts, the fade moves from the next frame on.
        if (_fade is not { } fade || _group is null || Clock.FrameCount == _fadeFrame)
            return;

        _faded += Clock.Delta;
        _group.Alpha = _faded >= BarSlide.Seconds ? fade.To : float.Lerp(fade.From, fade.To, Ease.OutQuad.At(_faded / BarSlide.Seconds));
        if (_faded >= BarSlide.Seconds)
            _fade = null;
    }

    private void RefreshValues()
    {
        if (GameMgr.S.recordRound is { } round)
            (m_textMoves.Text, m_textScore.Text) = ($"{round.moves}", $"{round.score}");
    }

    private void RefreshChallenge()
    {
        var challenge = TaskDailyChallenge.S.playingChallenge;
        m_goChallengeStatus.Active = challenge != null && DataMgr.S.settings.challengeStatus;
        if (challenge == null)
            return;

        m_textChallengeDate.Text = $"{challenge.day.Month}/{challenge.day.Day}/{challenge.day.Year}";
        m_textChallengeWon.Text = $"{DataMgr.S.record.GetChallengeTotalWinCount()}";
        if (GameMgr.S.recordRound != null)
            m_textChallengeWinStreak.Text = $"{DataMgr.S.record.GetChallengeRecord().WinStreak}";
    }
}
