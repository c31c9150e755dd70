namespace Game.Shell;

/// <summary>The player's level, its trophy and the way to the next one.</summary>
public sealed class ExpBar : Component
{
    private const string LevelTerm = "Hud.Level";

    private readonly Sprite? m_sprExp = Art.Get("hud/exp");
    private Slider m_sliderExp = null!;
    private Label m_textLevel = null!;
    private ButtonTrophy m_buttonTrophy = null!;
    private int m_currentDisplayedExp;
    private int m_currentDisplayedLevel;
    private float m_currentExpProgress;
    private (int Level, string Language)? _shownLevel;

    // The text of the level after the one shown, made as the bar is shown: made as the bar gets there, in the middle of a win's
    // animation, it would be garbage.
    private (int Level, BoundText Text)? _nextLevel;

    // The bar fills from the time since it began, so that nothing is made as it goes: a leg to the full bar and, after a level
    // up, another from empty.
    private bool _filling;
    private int _fillFrame;
    private float _fillElapsed;
    private (float From, float To, float Seconds) _leg;
    private (float To, float Seconds)? _nextLeg;

    // What the tokens in flight bring, for the callback made with the bar: a closure made as they set off would be garbage. A
    // flight that sets off while another is on its way keeps a closure of its own.
    private readonly TokensFlyEffect.TokenArrivedCallback _onTokensArrived;
    private (int Exp, Action? Finished)? _flying;

    public ExpBar() => _onTokensArrived = remainingTime =>
    {
        var (exp, finished) = _flying!.Value;
        _flying = null;
        IncreaseExpAnimated(exp, remainingTime, finished);
    };

    public int displayedExp => m_currentDisplayedExp;

    private static Player Player => DataMgr.S.player;

    public void ShowExp()
    {
        (_filling, _nextLeg) = (false, null);
        Remember(Player.displayExp);
        ShowLevel();
        m_sliderExp.Value = m_currentExpProgress;
        var next = m_currentDisplayedLevel + 1;
        if (_nextLevel is not { } ready || ready.Level != next || ready.Text.Language != Terms.Language)
        {
            _nextLevel = (next, m_textLevel.Prepare(LevelTerm, next));
        }
    }

    public void ExpTokensFly(int exp, Vector3 startPosition, Action? finishedCallback)
    {
        if (exp <= 0)
        {
            finishedCallback?.Invoke();
            return;
        }

        var arrived = _flying is null ? _onTokensArrived : Arrived(exp, finishedCallback);
        _flying ??= (exp, finishedCallback);
        TokensFlyEffect.Show(
            TokensFlyEffect.TextType.EXP, exp, m_sprExp, startPosition, m_buttonTrophy.Node, m_sprExp?.Size ?? Vector2.Zero, null,
            arrived, Vector2.Zero, EffectSound.AddExp, bShowText: false);
    }

    private TokensFlyEffect.TokenArrivedCallback Arrived(int exp, Action? finishedCallback) =>
        remainingTime => IncreaseExpAnimated(exp, remainingTime, finishedCallback);

    public void IncreaseExpAnimated(int exp, float duration, Action? finishedCallback)
    {
        ShowExp();
        var (oldLevel, oldProgress) = (m_currentDisplayedLevel, m_currentExpProgress);

        // After a skipped flight the bar is at the total already.
        Remember(Math.Min(Utils.SaturatingAdd(m_currentDisplayedExp, exp), Player.totalExp));
        Player.displayExp = -1;
        switch (m_currentDisplayedLevel - oldLevel)
        {
            case 0:
                Fill(oldProgress, m_currentExpProgress, duration);
                break;
            case 1:
                float firstLeg = duration * (1 - oldProgress) / (1 - oldProgress + m_currentExpProgress);
                Fill(oldProgress, 1, firstLeg);
                _nextLeg = (m_currentExpProgress, duration - firstLeg);
                break;
            default:
                ShowExp();
                finishedCallback?.Invoke();
                return;
        }

        if (finishedCallback is not null)
            Tween.Wait(Node, duration, finishedCallback);
    }

    protected override Node Build() => Row(Space.S,
        new Node("Trophy").Sized(Sizes.Control).With(m_buttonTrophy = new ButtonTrophy().At(Anchor.Center, y: 4)),
        Column(0,
            m_textLevel = Figure(size: TypeScale.Caption).OnDark().FlushLeft().Named("Level"),
            m_sliderExp = ProgressBar(Palette.Video.Lighter(0.2f), Palette.Light.WithAlpha(0.18f), height: 18)).Growing())
        .Padded(new Insets(Space.M, 0, Space.L, 4)).AsCounter().Wide(380).Node;

    protected override void OnEnabled() => ShowExp();

    protected override double DueIn => _filling ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        // Like a tween made as it starts, the fill moves from the next frame on.
        if (!_filling || Clock.FrameCount == _fillFrame)
            return;

        _fillElapsed += Clock.Delta;
        var (from, to, seconds) = _leg;
        float progress = seconds > 0 ? _fillElapsed / seconds : 1;
        m_sliderExp.Value = float.Lerp(from, to, Ease.OutQuad.At(progress));
        if (progress < 1)
            return;

        _filling = false;
        if (_nextLeg is { } next)
        {
            _nextLeg = null;
            ShowLevel();
            Fill(0, next.To, next.Seconds);
            _fillFrame = -1;
        }
    }

    private void Remember(int exp) =>
        (m_currentDisplayedExp, m_currentDisplayedLevel, m_currentExpProgress) =
        (exp, Player.GetLevelOfExp(exp), Player.GetLevelExpProgress(exp));

    private void ShowLevel()
    {
        // A level that the label shows already, in the language of now, is not bound again.
        if (_shownLevel != (m_currentDisplayedLevel, Terms.Language))
        {
            _shownLevel = (m_currentDisplayedLevel, Terms.Language);
            m_textLevel.Show(_nextLevel is { } next && next.Level == m_currentDisplayedLevel
                ? next.Text
                : m_textLevel.Prepare(LevelTerm, m_currentDisplayedLevel));
        }

        m_buttonTrophy.SetData(m_currentDisplayedLevel);
    }

    private void Fill(float from, float to, float seconds) =>
        (_filling, _fillFrame, _fillElapsed, _leg) = (true, Clock.FrameCount, 0, (from, to, seconds));
}
