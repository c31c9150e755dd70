namespace Game.Kit;

public static partial class Ui
{
    /// <summary>One of the icon family, in ink.</summary>
    public static Image Icon(string name, float size = Sizes.Icon) =>
        Picture($"icons/{name}", size).Colored(Palette.Ink).Named("Icon");

    /// <summary>A picture of the art folder, whole and undistorted in a square. Without a name it is left for code to fill.</summary>
    public static Image Picture(string? name, float size) => Picture(name, size, size);

    /// <inheritdoc cref="Picture(string?, float)"/>
    public static Image Picture(string? name, float width, float height) =>
        new Image(name is null ? null : Art.Get(name)) { Fit = ImageFit.Contain, TakesHits = false }.Sized(width, height);

    /// <summary>A coin and a number.</summary>
    public static FlexLayout CoinAmount(out Label amount, float size = TypeScale.Heading) =>
        CenteredRow(Space.S, Picture("props/coin", size * 1.2f).Named("Coin"), amount = Figure("0", size)).Named("CoinAmount");

    /// <summary>The red "New" tag, to be pinned to a corner of what it marks.</summary>
    public static FlexLayout NewMark() => Mark(Caption("Kit.New")).Named("NewMark");

    /// <summary>A red count, pinned like <see cref="NewMark"/>; without a text it is a dot.</summary>
    public static FlexLayout Badge(out Label count) => Mark(count = Caption()).Named("Badge");

    /// <summary>A bar that fills from the left as the slider's value runs from 0 to 1.</summary>
    public static Slider ProgressBar(Color? fill = null, Color? track = null, float height = Space.M)
    {
        var color = fill ?? Palette.Main;
        var bar = new Box(color.Lighter(0.18f), Sizes.Round) { BottomColor = color, TakesHits = false }.Named("Fill");
        return new Slider(bar).Having(new Box(track ?? Palette.Line, Sizes.Round) { TakesHits = false })
            .With(bar).Named("ProgressBar").Tall(height);
    }

    /// <summary>Takes an element out of its parent's row or column, and pins it to a point of the parent.</summary>
    public static T Pinned<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : IElement
    {
        element.Node.IgnoresLayout = true;
        return element.At(anchor, x, y);
    }

    /// <summary>Takes an element out of its parent's row or column, and spreads it over the parent.</summary>
    public static T Covering<T>(this T element, Insets insets = default) where T : IElement
    {
        element.Node.IgnoresLayout = true;
        return element.Stretched(insets);
    }

    private static FlexLayout Mark(Label label)
    {
        label.FontSize = TypeScale.Tiny;
        return CenteredRow(0, label.Bold().Colored(Palette.Light)).Padded(new Insets(Space.S, 0))
            .Having(new Box(Palette.Danger, Sizes.Round) { Border = new BoxBorder(Palette.Paper, 3), TakesHits = false })
            .AtLeast(width: 38).Tall(38).Pinned(Anchor.TopRight, 6, 6);
    }
}
