namespace Game.Kit;

/// <summary>The way into a feature: a picture with a caption, as a round button on the table or as a tile in a dialog.</summary>
public sealed class FeatureEntry : Button
{
    private const float DisabledAlpha = 0.5f;

    private readonly FlexLayout _root;
    private readonly Box _ground;
    private readonly ButtonStyle _style;

    internal FeatureEntry(FlexLayout root, Box ground, ButtonStyle style, Image picture, Label caption, Label note)
    {
        (_root, _ground, _style) = (root, ground, style);
        (Picture, Caption, Note) = (picture, caption, note);
        StateChanged += Paint;
        Paint();
    }

    /// <summary>The disc or the tile; marks are pinned to it.</summary>
    public Node Face => _ground.Node;

    public Image Picture { get; }

    public Label Caption { get; }

    /// <summary>A tile's second line, for a count or a count-down. It starts hidden.</summary>
    public Label Note { get; }

    /// <summary>Puts an empty progress ring around a round button.</summary>
    public Image AddRing(Color color)
    {
        var ring = Ring(color).Named("Ring");
        (ring.FillMode, ring.FillAmount) = (FillMode.Clockwise, 0);
        Face.With(Ring(Palette.Light.WithAlpha(0.16f)), ring);
        Picture.Node.MoveToFront();
        return ring;

        static Image Ring(Color color) => new Image(Art.Get("features/ring")) { Color = color, TakesHits = false }.Stretched();
    }

    protected override Node Build() => _root.Named(Caption.Term ?? "Feature").Node;

    private void Paint()
    {
        (_ground.Color, _ground.Border) = (_style.GroundIn(State), _style.Border);
        _ground.Scaled(State switch { ControlState.Hovered => 1.04f, ControlState.Pressed => 0.96f, _ => 1 });
        _root.Node.GetOrAdd<Group>().Alpha = State == ControlState.Disabled ? DisabledAlpha : 1;
    }
}

public static partial class Ui
{
    public const float TileHeight = 228;

    private static readonly ButtonStyle OnTable = new(Palette.Bar, Palette.Light, Raised: false, Palette.BarEdge);
    private static readonly ButtonStyle OnPaper = new(Palette.Inset, Palette.Ink, Raised: false);

    /// <summary>A feature's button on the table. Its caption has room for one short word.</summary>
    public static FeatureEntry RoundFeature(string? picture, string? term)
    {
        var image = Picture(picture, 68).Named("Picture");
        var disc = new Box(Palette.Bar, Sizes.Round).Named("Face").Sized(100).With(image).Aligned(Align.Center);
        var caption = Caption(term).Bold().Colored(Palette.Light).OneLine();
        caption.Shadow = new TextShadow(Color.Black.WithAlpha(0.6f), Drop: 2);
        var root = Column(0, disc, caption).Having(new HitArea()).Wide(158);
        return new FeatureEntry(root, disc, OnTable, image, caption, Caption().Hidden());
    }

    /// <summary>A feature's tile on paper. It takes its width from its grid.</summary>
    public static FeatureEntry FeatureTile(string? picture, string? term)
    {
        var image = Picture(picture, 116).Named("Picture").Aligned(Align.Center);
        var caption = Caption(term).Bold().Colored(Palette.Ink).OneLine();
        var note = Caption().OneLine().Hidden();
        var ground = new Box(Palette.Inset, Sizes.Corner);
        var face = new FlexLayout(Axis.Vertical, padding: Space.S, justify: Align.Center).With(image, caption, note)
            .Having(ground).Named("Face").Growing();
        return new FeatureEntry(Column(0, face).Tall(TileHeight), ground, OnPaper, image, caption, note);
    }
}
