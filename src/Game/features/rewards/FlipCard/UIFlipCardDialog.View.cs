/*
 * Builds the stage with all that the dialog will need, most of it hidden, and the other halves of
 * the class bring the parts out as the game goes on. The children's order counts: the mask comes
 * after the cards, title and hint and so darkens them, and the claim button comes last, above the
 * mask.
 */
namespace Game.Features;

public sealed partial class UIFlipCardDialog
{
    /// <summary>
    /// DropTitle uses it too, as it widens the ribbon from 260 to 600 at the same height.
    /// </summary>
    private const float TitleHeight = 123;

    /// <summary>
    /// One card for each place, so the list of places sets how many are dealt.
    /// </summary>
    private readonly UIAdRewardCard[] m_cards = [.. m_posPortrait.Select(_ => new UIAdRewardCard())];

    /// <summary>A picture for each value.</summary>
    private readonly Sprite?[] m_spriteAdRewards =
    [
        Art.Get("props/coins_small"), Art.Get("props/coins_medium"), Art.Get("props/coins_large"),
        Art.Get("rewards/purse"), Art.Get("props/chest_open"),
    ];

    private Node m_rtTitle = null!;
    private Button m_closeButton = null!;
    private Button m_claimButton = null!;
    private Box m_imageClaimMask = null!;
    private Image m_imageClaimLight = null!;
    private Label m_textClickHint = null!;

    protected override Node Build()
    {
        var stage = new Node("Stage").With(m_cards).With(
            m_rtTitle = new Image(Art.Get("rewards/ribbon")).Named("Title").Sized(260, TitleHeight).At(Anchor.Top).Hidden()
                .With(Title("Flip.Title").OnDark().OneLine().Stretched(new Insets(80, 0, 80, Space.M))).Node,
            m_textClickHint = Heading("Flip.Hint").OnDark().Sized(Frame.UsualWidth, Sizes.Button).At(Anchor.Bottom).Hidden(),

            // The mask reaches over any screen. The picked card joins it, and so stays bright.
            m_imageClaimMask = new Box(Color.Black.WithAlpha(0)) { TakesHits = false }.Sized(10000).Hidden()
                .With(m_imageClaimLight = Sunburst(1000, Palette.Gold.WithAlpha(0)).At(Anchor.Center, y: PickedPlace.Y)),
            m_claimButton = PrimaryButton("Claim").Wide(420).At(Anchor.Bottom).Hidden());
        stage.ByOrientation((_, portrait) => stage.Sized(Frame.UsualWidth, portrait ? 1240 : 860));
        // The frame's own entrance is left out, as PlayEntrance brings the cards in.
        var frame = SceneFrame(close: out m_closeButton, stage).Widths(landscape: 1500).WithoutEntrance();
        // Stays hidden until DropTitle grows it in, so the dialog can't be closed by it before
        // then.
        m_closeButton.Hidden();
        return frame;
    }
}
