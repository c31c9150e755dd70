namespace Game.Kit;

// Light and glitter for the moments of reward. Each piece lies outside its parent's row or column, and takes no clicks.
public static partial class Ui
{
    private const float SunburstTurnSeconds = 36;

    /// <summary>A soft light in the middle of its parent.</summary>
    public static Image Glow(float size, Color? color = null) => Round(
        Picture("props/glow", size).Colored(color ?? Palette.Gold).Named("Glow").At(Anchor.Center));

    /// <summary>Slowly turning rays in the middle of their parent.</summary>
    public static Image Sunburst(float size, Color? color = null) =>
        new Rays { TakesHits = false }.Sized(size).Colored(color ?? Palette.Gold).Named("Sunburst").At(Anchor.Center).Having(
            new ClipPlayer(new Clip("Turn", SunburstTurnSeconds, loops: true)
                .Turn("", (0, 0), (SunburstTurnSeconds, -360, Ease.Linear)))
            {
                InRealTime = true,
            });

    // The glow fades out before the circle inside its square. Stretched, which for a square picture in a square is the same as
    // contained, that circle is what a turned one redraws.
    private static Image Round(Image picture)
    {
        picture.IsRound = true;
        picture.Fit = ImageFit.Stretch;
        return picture;
    }

    /// <summary>Twinkles that come and go all over their parent.</summary>
    public static Particles Sparkles(float rate = 6) => new Particles(Art.Get("props/sparkle"))
    {
        Rate = rate,
        Tints = [Palette.Gold.Lighter(0.3f), Palette.GoldTint],
        Lifetime = (0.7f, 1.4f),
        Size = (20, 52),
        Speed = (4, 24),
        Fade = (0.4f, 0.5f),
    }.Named("Sparkles").Stretched();

    /// <summary>Confetti that drifts down from the upper edge of its parent.</summary>
    public static Particles ConfettiRain() => new Particles(
        Art.Get("props/confetti_strip"), Art.Get("props/confetti_dot"),
        Art.Get("props/confetti_curl"), Art.Get("props/confetti_star"))
    {
        Rate = 16,
        Tints =
            [Palette.Gold, Palette.Danger.Lighter(0.25f), Palette.Video.Lighter(0.2f), Palette.Main.Lighter(0.3f), Palette.Paper],
        Lifetime = (3, 5),
        Size = (20, 38),
        Speed = (160, 380),
        Direction = (255, 285),
        Spin = (-220, 220),
        Sway = 30,
    }.Named("Confetti").Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, -Space.XL, 0, Space.M));

    /// <summary>A picture in front of turning rays, among sparkles.</summary>
    public static Node Showcase(string picture, float size, Color? rays = null) => new Node("Showcase").Sized(size).With(
        Sunburst(size * 1.5f, rays), Picture(picture, size).Named("Picture").At(Anchor.Center), Sparkles(3));

    /// <summary>Draws an element above every dialog; effects lie above the bars that they fly to.</summary>
    public static T AboveDialogs<T>(this T element, bool isEffect = true) where T : IElement =>
        element.Untouchable().Having(new Sorting { Layer = Layer.Popup, Order = isEffect ? 2000 : 1000 });
}
