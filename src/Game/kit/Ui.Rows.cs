namespace Game.Kit;

public static partial class Ui
{
    /// <summary>An inset list of rows, under a small heading when it has a term.</summary>
    public static FlexLayout Section(string? term, params IEnumerable<IElement?> rows) => Column(Space.S,
        term is null ? null : Row(0, Caption(term).Bold().FlushLeft()).Padded(new Insets(Space.M, 0)),
        Column(0, rows).Padded(new Insets(0, Space.S / 2)).On(Palette.Inset)).Named("Section");

    /// <summary>A line of a list that only shows: an icon, a caption, and whatever follows at its right end.</summary>
    public static FlexLayout ValueRow(string? icon, Label caption, params IEnumerable<IElement?> trailing) =>
        Row(Space.M, icon is null ? null : Icon(icon).Colored(Palette.MainInk), caption.FlushLeft().Growing())
            .With(trailing).Padded(new Insets(Space.M, Space.S)).AtLeast(height: Sizes.Control).Named(caption.Term ?? "Row");

    /// <summary>A line of a list that leads somewhere.</summary>
    public static Button ListRow(string? icon, string? term, params IEnumerable<IElement?> trailing) => ClickableRow(
        new Button(), ValueRow(icon, Body(term), [.. trailing, Icon("chevron_right", Space.L).Colored(Palette.QuietInk)]));

    /// <summary>A line of a list with an on-off switch. A click does not flip it: its owner does.</summary>
    public static SwitchButton SwitchRow(string? icon, string term) => ClickableRow(
        new SwitchButton(), ValueRow(icon, Body(term), Switch(on: true).Hidden(), Switch(on: false)));

    /// <summary>Puts a button on a row, which then darkens under the pointer.</summary>
    public static T ClickableRow<T>(T button, IElement row) where T : Button
    {
        var ground = row.Node.Add(new Box(ButtonStyle.Quiet.Ground, Sizes.Corner));
        button.StateChanged += () => ground.Color = ButtonStyle.Quiet.GroundIn(button.State);
        return row.Node.Add(button);
    }

    /// <summary>A field for one line of text.</summary>
    public static TextField Input(int limit = 0, string? placeholder = null)
    {
        var field = new TextField(Body().FlushLeft(), Body(placeholder).FlushLeft().Colored(Palette.QuietInk), new Insets(Space.M, 0))
        {
            Limit = limit,
        };
        var ground = new Box(Palette.Light, Sizes.Corner).Having(field).Named("Input").Tall(Sizes.Button);
        field.StateChanged += Paint;
        Paint();
        return field;

        void Paint() => ground.Border = new BoxBorder(field.IsFocused ? Palette.Main : Palette.Line, 3);
    }

    private static Box Switch(bool on) => new Box(on ? Palette.Main : Palette.Line.Darker(0.14f), Sizes.Round)
        .Named(on ? SwitchButton.OnName : SwitchButton.OffName).Sized(100, 56)
        .With(new Box(Palette.Light, Sizes.Round) { Shadow = Palette.SoftShadow }
            .Sized(44).At(on ? Anchor.Right : Anchor.Left, on ? -6 : 6));
}

/// <summary>A button that shows one of two children, to tell whether something is on.</summary>
public sealed class SwitchButton : Button
{
    public const string OnName = "buttonOn";
    public const string OffName = "buttonOff";

    public bool IsOn
    {
        get => Node.Find(OnName) is { Active: true };
        set
        {
            Node.Find(OnName)?.Active = value;
            Node.Find(OffName)?.Active = !value;
        }
    }
}
