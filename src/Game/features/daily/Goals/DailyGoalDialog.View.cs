/*
 * Lays out the dialog: a row of chests over the activity bar with the points icon beside them,
 * then an empty column that ShowCells fills with one cell per goal. The picture names and the
 * chests are both made from TaskDailyGoals.GoalCount, so index i in each array belongs to the same
 * chest.
 */
using System.Globalization;

namespace Game.Features;

public sealed partial class DailyGoalDialog
{
    private const float BoxSide = 108;

    private static readonly string[] m_resDailyGoalBox = [.. Tiers("goal_box{0}")];
    private static readonly string[] m_resDailyGoalBoxOpen = [.. Tiers("goal_box{0}_open")];
    private static readonly string[] m_resDailyGoalBoxClose = [.. Tiers("goal_box{0}_closed")];

    private Button m_buttonClose = null!;
    private Slider m_sliderActive = null!;
    /// <summary>
    /// Index 0 is the chest of the day's first claim, whichever goal that is. DailyGoalDialog finds
    /// the pictures inside by their names, so a name changed in RewardBox must change there too.
    /// </summary>
    private Node[] m_goRewardBoxs = null!;
    private Image m_imageTopExp = null!;
    private Node m_content = null!;

    protected override Node Build()
    {
        m_goRewardBoxs = [.. Enumerable.Range(0, TaskDailyGoals.GoalCount).Select(RewardBox)];
        return DialogFrame("Goals.Title", close: out m_buttonClose,
            Row(Space.M,
                m_imageTopExp = Picture("props/star", 72).Named("Points").Aligned(Align.End),
                Column(Space.S,
                    EvenRow(0, m_goRewardBoxs.Select(box => Row(0, Spacer(), box))),
                    m_sliderActive = ProgressBar(Palette.GoldShade, height: Space.M).Named("Activity")).Growing())
            .Padded(new Insets(0, 0, Space.S, 0)).Named("Boxes"),
            m_content = Column(Space.S).Named("Goals").Node);
    }

    /// <summary>
    /// Turns "goal_box{0}_open" into daily/goal_box1_open, daily/goal_box2_open and so on; tiers
    /// count from 1, the arrays from 0.
    /// </summary>
    private static IEnumerable<string> Tiers(string format) =>
        Enumerable.Range(1, TaskDailyGoals.GoalCount).Select(tier => $"daily/{string.Format(CultureInfo.InvariantCulture, format, tier)}");

    /// <summary>Each box stands at the right end of its third of the bar, over the point that opens it.</summary>
    private static Node RewardBox(int index) => new Node($"Box{index + 1}").Sized(BoxSide).With(
        Picture(null, BoxSide).Named("ImageBoxCanOpen").Hidden(),
        Picture(null, BoxSide).Named("ImageBox"),
        Picture(null, BoxSide * 0.9f).Named("ImageBoxClose").At(Anchor.Center, y: 6),
        Picture(null, BoxSide * 0.9f).Named("ImageBoxOpen").At(Anchor.Center, y: 6).Hidden());
}
