namespace Game.Kit;

// A button's node is named after its term until the template names it otherwise.
public static partial class Ui
{
    /// <summary>The one obvious action of a screen.</summary>
    public static LabelButton PrimaryButton(string? term, string? icon = null) => StyledButton(ButtonStyle.Primary, term, icon);

    public static LabelButton SecondaryButton(string? term, string? icon = null) => StyledButton(ButtonStyle.Secondary, term, icon);

    /// <summary>An offer that plays a video.</summary>
    public static LabelButton VideoButton(string? term) => StyledButton(ButtonStyle.Video, term, "video");

    /// <summary>An action that costs or pays coins; "#coin#" in its caption draws the coin.</summary>
    public static LabelButton GoldButton(string? term) => StyledButton(ButtonStyle.Gold, term);

    public static LabelButton DangerButton(string? term, string? icon = null) => StyledButton(ButtonStyle.Danger, term, icon);

    public static LabelButton StyledButton(ButtonStyle style, string? term, string? icon = null) => new LabelButton(
        style,
        CenteredRow(Space.S).Padded(new Insets(Space.L, 0)),
        icon is null ? null : Icon(icon),
        Body(term).Bold().OneLine()).Tall(Sizes.Button);

    /// <summary>Makes a button as low as a control may be, for rows and cells.</summary>
    public static LabelButton Compact(this LabelButton button)
    {
        button.Face.Padded(new Insets(Space.M, 0));
        return button.Tall(Sizes.Control);
    }

    /// <summary>A round button that shows only an icon.</summary>
    public static LabelButton IconButton(string icon, ButtonStyle? style = null) =>
        new LabelButton(style ?? ButtonStyle.Quiet, CenteredRow(0), Icon(icon), Body().Hidden(), Sizes.Round)
            .Sized(Sizes.Control).Named(icon);

    /// <summary>An icon above its label, for the bars on the table.</summary>
    public static LabelButton BarButton(string icon, string term) => new(
        ButtonStyle.OnDark, CenteredColumn(0).Padded(new Insets(4, Space.S)), Icon(icon, 60), Caption(term).Bold().OneLine());

    /// <summary>Makes any element a button, which swells under the pointer and dips when pressed.</summary>
    public static Button Pressable(IElement face)
    {
        var button = new Button().Having(new FlexLayout(Axis.Vertical)).With(face.Growing());
        var fade = face.Node.GetOrAdd<Group>();
        button.StateChanged += () =>
        {
            face.Scaled(button.State switch { ControlState.Hovered => 1.03f, ControlState.Pressed => 0.97f, _ => 1 });
            fade.Alpha = button.State == ControlState.Disabled ? 0.5f : 1;
        };
        return button;
    }

    /// <summary>An invisible button over all of its parent.</summary>
    public static Button ClickCatcher() => new Button().Named("ClickCatcher").Covering();

    public static T OnClick<T>(this T button, Action clicked) where T : Button
    {
        button.Clicked += clicked;
        return button;
    }
}
