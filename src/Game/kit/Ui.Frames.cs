namespace Game.Kit;

public static partial class Ui
{
    private const float HeaderHeight = 120;
    private const float PanelCorner = 32;

    /// <summary>A paper dialog under a felt header with its title and closing control. The content is a column.</summary>
    public static Frame DialogFrame(string? title, out Button close, params IEnumerable<IElement?> content) =>
        PaperFrame(title, close = CloseButton().Pinned(Anchor.Right, -Space.M), content);

    /// <summary>A paper dialog that only its own buttons close.</summary>
    public static Frame DialogFrame(string? title, params IEnumerable<IElement?> content) => PaperFrame(title, null, content);

    /// <summary>A scene without paper, centred on a dark ground: chests, wheels and celebrations.</summary>
    public static Frame SceneFrame(params IEnumerable<IElement?> content) => new(Palette.DeepScrim, CenteredColumn(Space.L, content));

    /// <summary>A scene with a closing control in the corner of the screen.</summary>
    public static Frame SceneFrame(out Button close, params IEnumerable<IElement?> content) =>
        SceneFrame(content).With(close = CloseButton().At(Anchor.TopRight, -Space.L, -Space.L));

    public static LabelButton CloseButton() => IconButton("close", ButtonStyle.Glass).Named("Close");

    private static Frame PaperFrame(string? term, Button? close, IEnumerable<IElement?> content)
    {
        var title = Heading(term).OnDark().OneLine().Named("Title");
        var panel = Column(0, Header(title, close), Column(Space.M, content).Padded(Space.L).Named("Content"))
            .Having(new Box(Palette.Paper, PanelCorner) { Shadow = Palette.DeepShadow });
        return new Frame(Palette.Scrim, panel, title);
    }

    private static FlexLayout Header(Label title, Button? close)
    {
        // The band reaches past the header's lower edge and is cut there, so that only its upper corners are round.
        var band = new Box(Palette.Felt, PanelCorner) { BottomColor = Palette.FeltEdge }.Stretched(new Insets(0, 1, 0, -PanelCorner));
        var trim = new Box(Palette.Gold).Spanning(Anchor.BottomLeft, Anchor.BottomRight, new Insets(0, -5, 0, 0));
        var ground = new Node("Ground").Having(new Mask()).With(band, trim).Covering(new Insets(-1, -2, -1, 0));
        return Row(0, ground, title.Growing(), close)
            .Padded(new Insets(Sizes.Control + Space.L, 0)).Tall(HeaderHeight).Named("Header");
    }
}
