namespace Game.Kit;

// Texts take a term and follow the language. Without a term they start empty, for code to fill.
public static partial class Ui
{
    static Ui() => Label.Icons["coin"] = () => Art.Get("props/coin");

    /// <summary>The one big word or number of a celebration, in gold, for a dark ground.</summary>
    public static Label Display(string? term = null, params object?[] arguments)
    {
        var label = TextOf(term, arguments, TypeScale.Display, Font.Bold, Palette.Gold).OneLine();
        label.Shadow = new TextShadow(Palette.GoldInk.Darker(0.35f), Drop: 6);
        return label;
    }

    public static Label Title(string? term = null, params object?[] arguments) =>
        TextOf(term, arguments, TypeScale.Title, Font.Bold, Palette.Ink);

    public static Label Heading(string? term = null, params object?[] arguments) =>
        TextOf(term, arguments, TypeScale.Heading, Font.Bold, Palette.Ink);

    public static Label Body(string? term = null, params object?[] arguments) =>
        TextOf(term, arguments, TypeScale.Body, Font.Regular, Palette.Ink);

    public static Label Caption(string? term = null, params object?[] arguments) =>
        TextOf(term, arguments, TypeScale.Caption, Font.Regular, Palette.QuietInk);

    /// <summary>A bold figure on one line; its text is taken as it stands.</summary>
    public static Label Figure(string text = "", float size = TypeScale.Heading) =>
        new Label(text, size, Font.Bold) { Color = Palette.Ink }.OneLine();

    /// <summary>
    /// The part of a sentence that matters most, such as the amount in it: bold, in a colour of the palette and, if given, at
    /// another size of the type scale. The label must read tags.
    /// </summary>
    public static string Stressed(object? text, Color color, float? size = null)
    {
        string marked = $"<b><color=#{Channel(color.R)}{Channel(color.G)}{Channel(color.B)}>{text}</color></b>";
        return size is { } points ? $"<size={points:0}>{marked}</size>" : marked;

        static string Channel(float value) => ((int)MathF.Round(Math.Clamp(value, 0, 1) * 255)).ToString("X2");
    }

    public static T Colored<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Turns ink into its light counterpart, for the table or a dark ground.</summary>
    public static T OnDark<T>(this T graphic) where T : Graphic =>
        graphic.Colored(graphic.Color == Palette.QuietInk ? Palette.QuietLight : Palette.Light);

    public static Label Bold(this Label label)
    {
        label.Font = Font.Bold;
        return label;
    }

    public static Label FlushLeft(this Label label)
    {
        label.Alignment = Anchor.Left;
        return label;
    }

    public static Label FlushRight(this Label label)
    {
        label.Alignment = Anchor.Right;
        return label;
    }

    /// <summary>Shrinks a text that is too long, instead of wrapping it.</summary>
    public static Label OneLine(this Label label)
    {
        label.Wrap = false;
        label.MinFontSize = Math.Min(label.FontSize, TypeScale.Tiny) * 0.8f;
        return label;
    }

    private static Label TextOf(string? term, object?[] arguments, float size, Font font, Color color)
    {
        var label = new Label("", size, font) { Color = color };
        return term is null ? label : label.Bind(term, arguments);
    }
}
