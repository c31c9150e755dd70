/*
 * Holds the sizes, colours and element builders that the sheets and the toast share. The text
 * builders create a label empty and bind it to a term, so callers pass term names rather than
 * finished text. MainButton and QuietButton differ only in the fill and ink they hand to the
 * private Button, which ties the face's colour to the control's state.
 */
namespace Device;

/// <summary>
/// The colours, type and controls of the device's sheets. They follow the game's, whose own kit is out of reach here.
/// </summary>
internal static class Look
{
    public const float Small = 30;
    public const float Body = 36;
    public const float Large = 44;
    public const float Title = 60;
    public const float Huge = 96;
    public const float Corner = 24;
    public const float ControlHeight = 108;

    public static readonly Color Paper = Color.Hex(0xFFFDF7);
    public static readonly Color Inset = Color.Hex(0xF3EDDF);
    public static readonly Color Ink = Color.Hex(0x1D2330);
    public static readonly Color QuietInk = Color.Hex(0x66707F);
    public static readonly Color Night = Color.Hex(0x06251A);
    public static readonly Color Main = Color.Hex(0x1E8E5A);
    public static readonly Color Video = Color.Hex(0x3B7DDD);
    public static readonly Color VideoDeep = Color.Hex(0x2A5FB4);
    public static readonly BoxShadow Shadow = new(Color.Black.WithAlpha(0.35f), Blur: 48, Drop: 16);

    public static Label Paragraph(string term) => new Label("", Body) { Color = Ink, Wrap = true }.Bind(term);

    public static Label Note(string term) => new Label("", Small) { Color = QuietInk, Wrap = true }.Bind(term);

    public static Box Panel(IElement content) =>
        new Box(Inset, Corner).Having(new FlexLayout(Axis.Vertical, padding: 36, align: Align.Stretch)).With(content);

    /// <summary>
    /// A null entry stays null through the query, which lets Question leave out its second button
    /// without building a different row.
    /// </summary>
    public static FlexLayout ButtonRow(params Button?[] buttons) =>
        new FlexLayout(Axis.Horizontal, gap: 24).With(buttons.Select(button => button?.Wide(1).Growing()));

    public static Button MainButton(string name, string term, Action clicked) => Button(name, term, clicked, Main, Color.White);

    public static Button QuietButton(string name, string term, Action clicked) => Button(name, term, clicked, Inset, Ink);

    private static Button Button(string name, string term, Action clicked, Color fill, Color ink)
    {
        var button = new Button(clicked);
        // A long term may shrink from 36 down to 22, as the control's height is fixed.
        var label = new Label("", Body, Font.Bold) { Color = ink, MinFontSize = 22 }.Bind(term);
        var face = new Box(fill, Corner).Named(name).Tall(ControlHeight).Having(button).With(label.Stretched(new Insets(24, 6)));
        // Each colour is mixed from the fill, not from the face's present colour, so repeated
        // changes do not add up. Pressed keeps 84% of each channel: a green of 142 becomes about
        // 119.
        button.StateChanged += () => face.Color = button.State switch
        {
            ControlState.Hovered => Color.Lerp(fill, Color.Black, 0.06f),
            ControlState.Pressed => Color.Lerp(fill, Color.Black, 0.16f),
            ControlState.Disabled => Color.Lerp(fill, Inset, 0.55f),
            _ => fill,
        };
        return button;
    }
}
