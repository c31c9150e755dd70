/*
 * Stages the chest between a title and the Claim button; m_bonusBox exists before Build places it,
 * and OnStarted sets its level and reward, then opens it.
 */
namespace Game.Features;

public sealed partial class DailyGoalRewardDialog
{
    private readonly DailyGoalsChestBehaviour m_bonusBox = new();
    private Button m_buttonDone = null!;
    private Node m_contentBg = null!;

    protected override Node Build() => SceneFrame(
        Display("Goals.Reached").Named("Title"),
        m_contentBg = new Node("Stage").Sized(640, 560).With(Sunburst(900), Glow(640), m_bonusBox.At(Anchor.Center), Sparkles()),
        m_buttonDone = PrimaryButton("Claim").Named("Done").Wide(480));
}
