/*
 * Puts both trophies on one stage, where a clip shrinks the old one and then lets the new one
 * spring up. The clip finds them by name, so "Old" and "New" must stay the same in both places.
 */
namespace Game.Features;

public sealed partial class LevelUpDialog
{
    private const float TrophyScale = 1.6f;

    private readonly TrophyItem _oldTrophy = new();
    private readonly TrophyItem _newTrophy = new();
    private Label m_textLevel = null!;
    private Button m_buttonDone = null!;

    protected override Node Build() => SceneFrame(
        Display("LevelUp.Title"),
        new Node("Stage").Sized(520).Having(new ClipPlayer(Exchange())).With(
            Sunburst(820), Glow(620), _oldTrophy.Named("Old"), _newTrophy.Named("New"), Sparkles()),
        m_textLevel = Title().OnDark(),
        m_buttonDone = PrimaryButton("Daily.Continue").Named("Done").Wide(480)).With(ConfettiRain());

    /// <summary>
    /// The old trophy is gone at 0.6 and the new one starts at 0.55, so they overlap for only 0.05
    /// seconds.
    /// </summary>
    private static Clip Exchange() => new Clip("Exchange", 1.1f)
        .Scale("Old", (FanfareDelay, 1.2f), (0.6f, 0, Ease.InBack))
        .Scale("New", (0.55f, 0), (1.1f, TrophyScale, Ease.OutBack))
        .Scale("Sunburst", (0.5f, 0), (1, 1, Ease.OutQuad));
}
