/*
 * Builds the row of one goal: its picture, its text over a progress bar, and at the right end the
 * reward above the Go button. The controls are assigned to their fields in the middle of the
 * layout expression, so they are null until Build has run; SetCellData then fills them and
 * PlayClaimAnimation moves some of them.
 */
namespace Game.Features;

public sealed partial class DailyGoalCell
{
    private const float PictureSide = 112;
    private const float EndWidth = 210;

    /// <summary>
    /// Lies over the end column and starts hidden; SetCellData shows it for a claimed goal,
    /// PlayClaimAnimation drops it in.
    /// </summary>
    private Image m_imageFinish = null!;
    private Image m_imageTaskIcon = null!;
    private Label m_textTaskContent = null!;
    private Label m_textTaskCondition = null!;
    private Slider m_sliderProgress = null!;
    private Image m_imageTaskRewardIcon = null!;
    private Label m_textTaskReward = null!;
    private LabelButton m_buttonGo = null!;
    private Node m_goExpReward = null!;

    protected override Node Build() => Row(Space.M,
            m_imageTaskIcon = Picture(null, PictureSide),
            Column(Space.S,
                m_textTaskContent = Body().Bold().FlushLeft(),
                Row(Space.S,
                    m_sliderProgress = ProgressBar(height: Space.M - 4).Growing().Aligned(Align.Center),
                    m_textTaskCondition = Caption().Bold().OneLine())).Growing().Aligned(Align.Center),
            CenteredColumn(Space.S,
                    m_goExpReward = CenteredRow(Space.S / 2,
                        m_imageTaskRewardIcon = Picture("props/star", Space.L),
                        m_textTaskReward = Caption().Bold().Colored(Palette.GoldInk).OneLine()).Named("Reward").Node,
                    m_buttonGo = PrimaryButton("Goals.Go").Compact().Named("Go").Wide(EndWidth - Space.M))
                .Wide(EndWidth).With(m_imageFinish = Picture("daily/stamp", 150).Named("Stamp").Pinned(Anchor.Center).Hidden()))
        .Padded(new Insets(Space.M, Space.S)).AtLeast(height: 150)
        .On(Palette.Inset).Node;
}
