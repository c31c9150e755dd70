/*
 * Builds the sign-in board's nodes, which ShowDays, ShowButtons and Reveal then drive through the
 * fields set in Build. There are two layers: the frame with the days and a button row, and over it
 * a mask with the light, the reward figure and a second pair of buttons. Node names serve as
 * lookup keys: ShowDays finds ToolPanel, Stack, DayTitlePanel, BottomPanel, duiGou, Image and
 * Amount by name, so a renamed node has to be renamed there too.
 */
namespace Game.Features;

public sealed partial class DailySignDialog
{
    private const float DayHeight = 268;
    private const float ButtonWidth = 400;
    private const float LightSide = 320;

    private Button m_buttonClose = null!;
    /// <summary>
    /// The first pair serves a day claimed before the board opened; the New pair lies on the mask
    /// and appears at the end of the reveal. Both share their click handlers, and ShowButtons
    /// starts all four inactive at scale 0.
    /// </summary>
    private LabelButton doneButton = null!, videoButton = null!, doneButtonNew = null!, videoButtonNew = null!;
    private LabelButton m_buttonFinish = null!;
    /// <summary>
    /// Its Active flag also tells videoDismiss which of the two pairs is in play.
    /// </summary>
    private Node m_buttonPanel = null!;
    private Node m_buttonRow = null!;
    private Label m_textNextRefreshTime = null!;
    private Label m_textCurrentRewardCount = null!;
    /// <summary>
    /// ShowButtons activates it, still transparent, when today is unclaimed; Reveal darkens it only
    /// after the tick is full.
    /// </summary>
    private Box m_imageClaimMask = null!;
    private Image m_imageLight = null!;
    private Node transToolsImagePanel = null!;

    protected override Node Build()
    {
        // Days 1 to 4 make the first row and 5 to 7 the second, where the double width of day 7
        // brings both rows to four shares.
        var days = Enumerable.Range(1, TaskDailySign.Days).Select(DayPanel).ToArray();

        // The seventh day is the week's prize, as wide as two.
        days[^1].Growing(2);
        var frame = DialogFrame("SignIn.Title", close: out m_buttonClose,
            transToolsImagePanel = Column(Space.M, EvenRow(Space.M, days[..4]), EvenRow(Space.M, days[4..])).Named("Days").Node,
            m_textNextRefreshTime = Caption().Named("NextRefresh").OneLine(),
            m_buttonRow = CenteredRow(Space.M,
                videoButton = VideoButton("").Named("Video").Wide(ButtonWidth),
                doneButton = PrimaryButton("Claim").Named("Done").Wide(ButtonWidth),
                m_buttonFinish = PrimaryButton("OK").Named("Finish").Wide(ButtonWidth)).Tall(Sizes.Button).Named("Buttons").Node)
            .Widths(landscape: 1160);
        // The light and the claim lie on the mask, over the board's middle; the buttons stay above its bottom edge in both
        // orientations.
        return frame.With(m_imageClaimMask = new Box(Color.Black.WithAlpha(0)).Named("ClaimMask").Stretched().Hidden().With(
            m_imageLight = Sunburst(LightSide, Palette.Gold.WithAlpha(0)).At(Anchor.Center, y: 140),
            m_buttonPanel = CenteredColumn(Space.L,
                    m_textCurrentRewardCount = Display().Named("Reward"),
                    CenteredRow(Space.M,
                        doneButtonNew = PrimaryButton("Claim").Named("Done").Wide(ButtonWidth),
                        videoButtonNew = VideoButton("").Named("Video").Wide(ButtonWidth)
                            .Having(new GuideButton { guideTag = GuideTag, fingerOffset = new Vector2(70, -40) })))
                .Sized(Frame.UsualWidth, 320).At(Anchor.Center, y: -240).Hidden().Node));
    }

    /// <summary>A day of the week: its face-down paper over what it pays, which shows once the day is claimed.</summary>
    private static Node DayPanel(int day) => Column(Space.S / 2,
            Caption("SignIn.Day", day).Bold().OneLine().Named("DayText"),
            new Node("Stack").Growing().With(
                Column(0, Picture(RewardPicture(day), 150).Named($"Image{day}").Aligned(Align.Center))
                    .Padded(Space.S).Covering().Named("BottomPanel").Hidden()
                    .With(Picture("daily/tick", 52).Named("duiGou").Having(new DailySignCheckerCtrl()).Pinned(Anchor.BottomRight, -4, 4)),
                new Node("DayTitlePanel").Covering().Having(new DailySignPaperAnimation())
                    .With(Picture("daily/day_cover", 150).Named($"DayImage{day}").Stretched())),
            CenteredRow(Space.S / 2, Picture("props/coin", 36), Figure("", TypeScale.Body).Named("Amount")).Named("Reward"))
        .Padded(Space.S).Tall(DayHeight).Named($"ToolPanel{day}")
        .Having(new Box(Palette.Inset, Sizes.Corner)).Node;

    /// <summary>
    /// Days 1 to 3 get the small picture, 4 to 6 the medium and 7 the large, by the day alone and
    /// not by its coins.
    /// </summary>
    private static string RewardPicture(int day) => day switch
    {
        < 4 => "props/coins_small",
        < TaskDailySign.Days => "props/coins_medium",
        _ => "props/coins_large",
    };
}
