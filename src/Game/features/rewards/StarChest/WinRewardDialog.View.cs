/*
 * Builds the panel with the progress bar, its count, the star that slides along it and the chest
 * icon. Two fills lie on the bar's ground: m_imageSliderBar shows the stars held before the win,
 * and m_imageSliderBar2 grows to the new count. The panel starts at scale 0 and is unfolded by
 * AddStar.
 */
namespace Game.Features;

public sealed partial class WinRewardDialog
{
    private static readonly Vector2 BarSize = new(560, 48);

    /// <summary>The bar's left end, from the middle of the panel's left edge.</summary>
    private static readonly Vector2 BarStart = new(84, -4);

    /// <summary>
    /// Fades the panel without changing its scale, so it can vanish behind the opened chest and
    /// come back afterwards.
    /// </summary>
    private readonly Group _panelFade = new();
    private Image m_imageSliderBar = null!;
    private Image m_imageSliderBar2 = null!;
    private Image m_imageSliderStar = null!;
    private Node m_trSliderStar = null!;
    private Label m_textCount = null!;
    private Node m_goStarBoxIcon = null!;
    private Node m_goDialog = null!;

    protected override Node Build()
    {
        // The star hangs on a node at the bar's left end, so its x offset matches the fill: at
        // half full it stands at 280 of 560.
        var bar = Bar(Palette.Line, 1).At(Anchor.Left, BarStart.X, BarStart.Y).With(
            m_imageSliderBar2 = Bar(Palette.Gold.Lighter(0.15f), 0),
            m_imageSliderBar = Bar(Palette.GoldShade, 0),
            Heading("StarChest.Title").OneLine().Sized(BarSize.X, 64).At(Anchor.Center, y: 84),
            m_textCount = Figure().Sized(BarSize.X, 64).At(Anchor.Center, y: -76),
            new Node("Start").At(Anchor.Left).With(m_imageSliderStar = Picture("props/star", 116).Hidden()));
        m_goDialog = new Node("Slider").AsPaper().Having(_panelFade).Stretched().Scaled(0).With(
            bar, m_goStarBoxIcon = Picture("props/star_chest_closed", 220).At(Anchor.Center, 316, 16).Node);

        // The star's landing place lies outside the panel, which is still folded up when the star sets off.
        m_trSliderStar = new Node("Landing").At(Anchor.Left, BarStart.X, BarStart.Y);
        return new Frame(Palette.Scrim, CenteredColumn(0, new Node().Sized(900, 300).With(m_goDialog, m_trSliderStar))).WithoutEntrance();
    }

    private static Image Bar(Color color, float fill) =>
        new Image(Art.Get("rewards/bar")) { Color = color, FillMode = FillMode.LeftToRight, FillAmount = fill }.Sized(BarSize.X, BarSize.Y);
}
