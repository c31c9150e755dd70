/*
 * Lays out the notice of new goals as two siblings, paper and badge, so that the paper can shrink
 * to nothing while the badge stays and flies off.
 */
namespace Game.Features;

public sealed partial class DailyGoalNotification
{
    private const float BadgeSide = 112;
    private const float Width = Frame.UsualWidth - 2 * Space.XL;

    private Node m_rtT = null!;
    private Node m_rtBg = null!;
    private Node m_rtRound = null!;

    /// <summary>
    /// The empty Room keeps the text clear of the badge, whose offset puts its left edge Space.M
    /// inside the notice.
    /// </summary>
    protected override Node Build() => new Node().Stretched().Having(new Sorting { Layer = Layer.Popup }).Untouchable().With(
        m_rtT = new Node("Notice").Sized(Width, 160).At(Anchor.Top, y: -Space.XL).With(
            m_rtBg = Row(Space.M,
                    new Node("Room").Sized(BadgeSide),
                    Column(0, Heading("Goals.New").FlushLeft().OneLine(), Caption("Goals.NewDetail").FlushLeft()).Growing())
                .Padded(new Insets(Space.M, Space.S)).AsPaper().Stretched().Named("Background").Node,
            m_rtRound = new Box(Palette.FeltEdge, Sizes.Round) { Border = new BoxBorder(Palette.Gold, 4) }.Named("Badge")
                .Sized(BadgeSide).At(Anchor.Center, (BadgeSide - Width) / 2 + Space.M).With(Picture("features/goals", 80).At(Anchor.Center)).Node));
}
