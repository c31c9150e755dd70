/*
 * Builds the node tree on which Refresh, Stamp and PresentTrophy play their animation. A grid for
 * the days and a summary with month title, crown and medal slider share the panel, side by side in
 * landscape and stacked in portrait. The large crown and the stamp effect lie on the panel, while
 * the way point and the celebration hang on the outer frame. Build also sets m_container and
 * m_content, so it has to run before OnCreated moves the panel.
 */
namespace Game.Features;

public sealed partial class InGameDailyChallengeDialog
{
    private const float ColumnGap = 20;
    private const float LandscapeWidth = 1560;

    /// <summary>The grid is as high as six weeks with the least gap; fewer weeks spread out over it.</summary>
    private const float GridHeight = 6 * ChallengeCell.Height + 5 * ColumnGap;

    private readonly GridLayout m_grid = new GridLayout(TaskDailyChallenge.DaysPerWeek, new Vector2(0, ChallengeCell.Height), ColumnGap)
        .Named("Days");
    private readonly MedalSlider m_slider = new();
    private readonly Label m_textMonth = Title().OneLine().Named("Month");
    private readonly Node m_goTodayCrown = Picture("medals/crown", 72).Named("TodayCrown").Node;
    private readonly Node m_goCrown = Picture("medals/crown", 168).Named("Crown").Node;
    private readonly Node m_goEffect = new Node("Effect").Sized(220).With(Glow(260), Sparkles(14)).Hidden();
    private readonly Node m_trExpPoint = new Node("ExpPoint").Sized(10);
    private readonly Node m_goLight = new Node("Light").Sized(600).With(Sunburst(1100), Glow(760)).Hidden();
    private readonly Node m_celebration = new Node("Celebration");
    private Node m_container = null!;
    private Node m_content = null!;

    protected override Node Build()
    {
        var calendar = Column(Space.S, DailyChallengeGrid.Weekdays(ColumnGap), m_grid.Tall(GridHeight)).Named("Calendar");
        var summary = new FlexLayout(Axis.Vertical, Space.L, justify: Align.Center)
            .With(CenteredRow(Space.M, m_textMonth, m_goTodayCrown), m_slider).Named("Summary");
        m_content = Column(Space.XL, calendar, summary).ByOrientation((split, portrait) =>
        {
            split.Axis = portrait ? Axis.Vertical : Axis.Horizontal;
            // In landscape the calendar and the summary grow three to two; in portrait neither
            // grows.
            calendar.Growing(portrait ? 0 : 3).Wide(portrait ? 0 : 1);
            summary.Growing(portrait ? 0 : 2).Wide(portrait ? 0 : 1);
        }).Named("Content").Node;

        // The frame brings no entrance of its own, since OnCreated and Refresh fade and raise the
        // dialog themselves.
        var frame = DialogFrame("Challenge.Won", m_content).Widths(landscape: LandscapeWidth).WithoutEntrance();
        m_container = frame.Panel;
        m_container.With(m_goEffect.Pinned(Anchor.Center), m_goCrown.Pinned(Anchor.Top, y: 60));
        m_celebration.Stretched().With(m_goLight.At(Anchor.Center), Display("Challenge.NewTrophy").Named("NewTrophy").At(Anchor.Center, y: 380));
        // These hang on the frame and not on the panel, because PresentTrophy turns the panel off
        // while the celebration must still be seen.
        frame.Node.With(m_trExpPoint.At(Anchor.TopLeft, 200, -90), m_celebration.Hidden());
        return frame;
    }
}
