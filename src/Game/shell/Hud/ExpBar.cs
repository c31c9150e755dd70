namespace Game.Shell;

/// <summary>The player's level, its trophy and the way to the next one.</summary>
public sealed class ExpBar : Component
{
    private readonly Sprite? m_sprExp = Art.Get("hud/exp");
    private Slider m_sliderExp = null!;
    private Label m_textLevel = null!;
    private ButtonTrophy m_buttonTrophy = null!;
    private int m_currentDisplayedExp;
    private int m_currentDisplayedLevel;
    private float m_currentExpProgress;
    private Tween? _filling;

    public int displayedExp => m_currentDisplayedExp;

    private static Player Player => DataMgr.S.player;

    public void ShowExp()
    {
        _filling?.Kill();
        Remember(Player.displayExp);
        ShowLevel();
        m_sliderExp.Value = m_currentExpProgress;
    }

    public void ExpTokensFly(int exp, Vector3 startPosition, Action? finishedCallback)
    {
        if (exp <= 0)
        {
            finishedCallback?.Invoke();
            return;
        }

        TokensFlyEffect.Show(
            TokensFlyEffect.TextType.EXP, exp, m_sprExp, startPosition, m_buttonTrophy.Node, m_sprExp?.Size ?? Vector2.Zero, null,
            remainingTime => IncreaseExpAnimated(exp, remainingTime, finishedCallback),
            Vector2.Zero, EffectSound.AddExp, bShowText: false);
    }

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
                _filling = Fill(oldProgress, m_currentExpProgress, duration);
                break;
            case 1:
                float firstLeg = duration * (1 - oldProgress) / (1 - oldProgress + m_currentExpProgress);
                _filling = new Sequence(Node).Then(Fill(oldProgress, 1, firstLeg)).Then(ShowLevel)
                    .Then(Fill(0, m_currentExpProgress, duration - firstLeg));
                break;
            default:
                ShowExp();
                finishedCallback?.Invoke();
                return;
        }

        Tween.Wait(Node, duration, finishedCallback);
    }

    protected override Node Build() => Row(Space.S,
        new Node("Trophy").Sized(Sizes.Control).With(m_buttonTrophy = new ButtonTrophy().At(Anchor.Center, y: 4)),
        Column(0,
            m_textLevel = Figure(size: TypeScale.Caption).OnDark().FlushLeft().Named("Level"),
            m_sliderExp = ProgressBar(Palette.Video.Lighter(0.2f), Palette.Light.WithAlpha(0.18f), height: 18)).Growing())
        .Padded(new Insets(Space.M, 0, Space.L, 4)).AsCounter().Wide(380).Node;

    protected override void OnEnabled() => ShowExp();

    private void Remember(int exp) =>
        (m_currentDisplayedExp, m_currentDisplayedLevel, m_currentExpProgress) =
        (exp, Player.GetLevelOfExp(exp), Player.GetLevelExpProgress(exp));

    private void ShowLevel()
    {
        m_textLevel.Bind("Hud.Level", m_currentDisplayedLevel);
        m_buttonTrophy.SetData(m_currentDisplayedLevel);
    }

    private Tween Fill(float from, float to, float seconds) =>
        Tween.Value(Node, from, to, seconds, value => m_sliderExp.Value = value);
}
