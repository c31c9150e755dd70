/*
 * Builds the node tree and keeps the nodes that the other methods animate. The stage holds the
 * wheel and the reveal layer, and the buttons follow after it. Turning m_wheelObject carries the
 * segments along, while the glow, rim, lamps and pointer stand still. RevealPrize later takes a
 * prize out of its segment and moves it to _revealPlace, which is why each prize is a node of its
 * own.
 */
namespace Game.Features;

public sealed partial class LuckySpinDialog
{
    private const float WheelSize = 800;
    private const int LampCount = 18;
    private const float LampRadius = 364;
    private const float PrizeRadius = 212;
    private const float ButtonWidth = 480;

    /// <summary>
    /// Ordered so that an index is the colour, 0 or 1, plus 2 when lit. SetLamps computes it that
    /// way, so the order must not change: lamp 4 when lit is 1 + 2 = 3.
    /// </summary>
    private readonly Sprite?[] m_allLampSprites =
        [Art.Get("rewards/lamp_off"), Art.Get("rewards/lamp_red_off"), Art.Get("rewards/lamp_on"), Art.Get("rewards/lamp_red_on")];

    private readonly Image[] m_allLampImages = new Image[LampCount];
    private readonly Label[] m_allBonusTexts = new Label[Segments];
    private readonly Node[] _prizes = new Node[Segments];
    private Frame _frame = null!;
    private Node _revealPlace = null!;
    private Node m_wheelObject = null!;
    private Box m_imageClaimMask = null!;
    private Image m_imageBonusContainer = null!;
    private Image m_imageLight = null!;
    private Image m_sprShuzi2 = null!;
    private LabelButton m_mainButton = null!;
    private LabelButton m_videoButton = null!;
    private Button m_closeButton = null!;
    private Label m_buttonText = null!;
    private Label m_remainTimesText = null!;
    private Node m_goVideoIcon = null!;

    protected override Node Build() => _frame = SceneFrame(close: out m_closeButton,
        Display(luckySpinType == LuckySpinType.RetainBonus ? "Retain.Title" : "Spin.Title"),
        new Node("Stage").Sized(WheelSize).With(Wheel(), Reveal()),
        Buttons());

    private Node Wheel() => new Node("Stand").With(
            Glow(WheelSize * 1.7f, Palette.Gold.WithAlpha(0.6f)),
            m_wheelObject = Picture("rewards/wheel", WheelSize).Named("Wheel").With(Enumerable.Range(0, Segments).Select(Segment)).Node,
            Picture("rewards/wheel_rim", WheelSize))
        .With(Enumerable.Range(0, LampCount).Select(Lamp))
        .With(Picture("rewards/wheel_pointer", 100, 124).At(Anchor.Center, y: LampRadius - Space.S));

    /// <summary>The segments follow each other clockwise, so that turning the wheel by k segments brings the kth to the top.</summary>
    private Node Segment(int k)
    {
        var text = m_allBonusTexts[k] = Figure(size: TypeScale.Title).OnDark().Sized(290, 76).At(Anchor.Center, y: 52);
        text.Shadow = new TextShadow(Palette.Scrim, Drop: 4);
        _prizes[k] = new Node("Prize").At(Anchor.Center, y: PrizeRadius)
            .With(Picture("props/coins_medium", 128).At(Anchor.Center, y: -36), text);
        // Negative is clockwise. At 72 degrees a segment, segment 2 sits at -144, and turning the
        // wheel to 144 puts it under the pointer; WheelSpeedDownBegan aims for that same k *
        // SegmentAngle.
        return new Node($"Segment{k}").Turned(-k * SegmentAngle).With(_prizes[k]);
    }

    private Image Lamp(int i)
    {
        // Taking the sine for x and the cosine for y measures the angle clockwise from the top.
        // The half step places lamp 0 at 10 degrees and lamp 17 at 350, so the pointer stands
        // between them.
        var (x, y) = MathF.SinCos((i + 0.5f) * MathF.Tau / LampCount);
        m_allLampImages[i] = new Image(m_allLampSprites[i % 3 == 0 ? 2 : 3]) { TakesHits = false };
        return m_allLampImages[i].Sized(72).At(Anchor.Center, x * LampRadius, y * LampRadius);
    }

    /// <summary>The mask reaches over any screen, but stays below the buttons.</summary>
    private Node Reveal() => new Node("Reveal").With(
        m_imageClaimMask = new Box(Color.Black.WithAlpha(0)) { TakesHits = false }.Sized(10000).Hidden(),
        _revealPlace = new Node("Won").Hidden().With(
            m_imageLight = Sunburst(420, Palette.Gold.WithAlpha(0)),
            m_imageBonusContainer = Picture("rewards/prize_frame", 540, 420).With(
                m_sprShuzi2 = Picture("rewards/doubled", 170).At(Anchor.Center, 236, 184).Scaled(0))));

    private Node Buttons()
    {
        m_mainButton = PrimaryButton("Spin Now!").Named("Main").Wide(ButtonWidth).At(Anchor.Center);
        m_buttonText = m_mainButton.Caption;
        m_mainButton.Face.With(m_remainTimesText = Body().OnDark().OneLine());
        m_remainTimesText.Node.Active = IsInMenu;
        // It lies in the same place as the main button and starts hidden; BringUp and PutAway swap
        // the two.
        m_videoButton = StyledButton(ButtonStyle.Video, "Spin.Double").Named("Double").Wide(ButtonWidth).At(Anchor.Center).Hidden();
        // The node is kept because OnFullSpeed moves this icon onto the main button when that one
        // asks for a video.
        m_goVideoIcon = m_videoButton.Face.Node.AddChild(Icon("video").OnDark()).Node;
        m_goVideoIcon.MoveToBack();
        return new Node("Buttons").Sized(ButtonWidth, Sizes.Button).With(m_mainButton, m_videoButton);
    }
}
