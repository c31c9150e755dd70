namespace Game.Kit;

/// <summary>The colours of a <see cref="LabelButton"/>. A raised one has a gradient and a shadow.</summary>
public sealed record ButtonStyle(Color Ground, Color Ink, bool Raised = true, BoxBorder Border = default)
{
    public static readonly ButtonStyle Primary = new(Palette.Main, Palette.Light);
    public static readonly ButtonStyle Secondary = new(Palette.Inset, Palette.Ink, Raised: false, new BoxBorder(Palette.Line, 3));
    public static readonly ButtonStyle Video = new(Palette.Video, Palette.Light);
    public static readonly ButtonStyle Gold = new(Palette.Gold.Lighter(0.2f), Palette.Ink) { Shade = Palette.GoldShade };
    public static readonly ButtonStyle Danger = new(Palette.Danger, Palette.Light);

    /// <summary>No ground until the pointer comes near; for paper.</summary>
    public static readonly ButtonStyle Quiet = new(Palette.Ink.WithAlpha(0), Palette.QuietInk, Raised: false);

    /// <summary>No ground until the pointer comes near; for bars and dark scenes.</summary>
    public static readonly ButtonStyle OnDark = new(Palette.Light.WithAlpha(0), Palette.Light, Raised: false);

    /// <summary>A faint ground of its own; for bars and dark scenes.</summary>
    public static readonly ButtonStyle Glass = new(Palette.Light.WithAlpha(0.14f), Palette.Light, Raised: false);

    /// <summary>A ground that hides what lies behind it; for lesser actions outside a dialog's paper.</summary>
    public static readonly ButtonStyle Felt = new(Palette.FeltEdge, Palette.Light, Raised: false, Palette.BarEdge);

    /// <summary>What every raised button turns into while it is disabled.</summary>
    public static readonly ButtonStyle Spent = new(Palette.Line, Palette.QuietInk, Raised: false);

    /// <summary>The colour at the bottom of a raised button, dark enough for light text to read in its middle.</summary>
    public Color Shade { get; init; } = Ground.Darker(0.17f);

    /// <summary>A ground in a state: a translucent one grows denser, a solid one lighter or darker.</summary>
    public Color GroundIn(ControlState state) => In(state, Ground);

    public Color? ShadeIn(ControlState state) => Raised ? In(state, Shade) : null;

    private Color In(ControlState state, Color color) => state switch
    {
        ControlState.Hovered when color.A < 1 => color.WithAlpha(color.A + 0.08f),
        ControlState.Pressed when color.A < 1 => color.WithAlpha(color.A + 0.16f),
        ControlState.Hovered => Raised ? color.Lighter(0.1f) : color.Darker(0.04f),
        ControlState.Pressed => color.Darker(0.12f),
        _ => color,
    };
}

/// <summary>A button with an icon, a caption or both, that shows hover, press and disabled states.</summary>
public sealed class LabelButton : Button
{
    private const float DisabledAlpha = 0.42f;

    private readonly Box _ground;
    private readonly Group _fade = new();

    /// <param name="face">The row or column that holds the content. It is the button's first child, and may be animated.</param>
    public LabelButton(ButtonStyle style, FlexLayout face, Image? icon, Label caption, float radius = Sizes.Corner)
    {
        _ground = new Box(style.Ground, radius) { TakesHits = false };
        Face = face.Named("Face").Growing().Having(_ground).Having(_fade).With(icon, caption);
        (Icon, Caption) = (icon, caption);
        Style = style;
        StateChanged += Paint;
    }

    public FlexLayout Face { get; }

    public Image? Icon { get; }

    public Label Caption { get; }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    protected override Node Build() => new FlexLayout(Axis.Vertical).With(Face).Named(Caption.Term ?? "Button").Node;

    private void Paint()
    {
        var disabled = State == ControlState.Disabled;
        var style = disabled && Style.Raised ? ButtonStyle.Spent : Style;
        (_ground.Color, _ground.BottomColor, _ground.Border) = (style.GroundIn(State), style.ShadeIn(State), style.Border);
        _ground.Shadow = style.Raised && State != ControlState.Pressed ? Palette.SoftShadow : default;
        _fade.Alpha = disabled && !Style.Raised ? DisabledAlpha : 1;
        Caption.Color = style.Ink;
        Icon?.Color = style.Ink;
    }
}
