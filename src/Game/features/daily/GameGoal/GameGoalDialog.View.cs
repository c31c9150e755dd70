/*
 * Lays out the reward scene with its pieces hidden, for Present to reveal in turn. The flying box
 * sits beside the scene, not inside it, and so is placed by world position. The fields are filled
 * while Build runs and must not be used before.
 */
namespace Game.Features;

public sealed partial class GameGoalDialog
{
    private readonly GoalBoxRig m_skeleton = new();
    /// <summary>
    /// Stands still at the table position during the flight; the path moves the skeleton inside it.
    /// </summary>
    private Node m_boxAD = null!;
    private Node m_boxReward = null!;
    private Label m_textCoin = null!;
    private Label m_textNewReward = null!;
    private LabelButton m_buttonVideo = null!;
    private Button m_buttonClaim = null!;

    // The pieces appear one by one, so each has a fixed place rather than one in a column.
    protected override Node Build() => SceneFrame(new Node("Scene").Sized(Frame.UsualWidth, 980).With(
            m_boxReward = new Node("Reward").Sized(380).At(Anchor.Center, y: 130).Hidden().With(
                Showcase("props/gift", 380),
                CoinAmount(out m_textCoin, TypeScale.Title).At(Anchor.Bottom, y: -110)),
            m_textNewReward = Display("GameGoal.NewReward").Wide(Frame.UsualWidth).At(Anchor.Top).Hidden(),
            m_buttonVideo = VideoButton(null).Named("Video").Wide(480).At(Anchor.Center, y: -290).Hidden(),
            m_buttonClaim = StyledButton(ButtonStyle.Glass, "Claim").Wide(480).At(Anchor.Center, y: -420).Hidden()))
        .With(m_boxAD = new Node("FlyingBox").Hidden().With(m_skeleton));

    /// <summary>
    /// Needs Build to have run, because the label comes from an out argument there.
    /// </summary>
    protected override void OnCreated() => m_textCoin.OnDark();
}
