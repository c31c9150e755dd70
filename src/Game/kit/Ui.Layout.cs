namespace Game.Kit;

/// <summary>The vocabulary that every screen's template is written in. It is imported everywhere.</summary>
public static partial class Ui
{
    /// <summary>Children from the top down, each as wide as the column.</summary>
    public static FlexLayout Column(float gap, params IEnumerable<IElement?> children) =>
        new FlexLayout(Axis.Vertical, gap).With(children);

    /// <summary>Children from the top down, each at its own width, in the middle.</summary>
    public static FlexLayout CenteredColumn(float gap, params IEnumerable<IElement?> children) =>
        new FlexLayout(Axis.Vertical, gap, align: Align.Center, justify: Align.Center).With(children);

    /// <summary>Children from the left.</summary>
    public static FlexLayout Row(float gap, params IEnumerable<IElement?> children) =>
        new FlexLayout(Axis.Horizontal, gap).With(children);

    public static FlexLayout CenteredRow(float gap, params IEnumerable<IElement?> children) =>
        new FlexLayout(Axis.Horizontal, gap, justify: Align.Center).With(children);

    /// <summary>Children side by side, sharing the width and all as high as the highest.</summary>
    public static FlexLayout EvenRow(float gap, params IEnumerable<IElement?> children) =>
        new FlexLayout(Axis.Horizontal, gap, align: Align.Stretch).With(children.Select(child => child?.Growing()));

    /// <summary>A column in portrait, and an even row in landscape.</summary>
    public static FlexLayout Split(float gap, params IElement[] children) => Column(gap, children).ByOrientation((split, portrait) =>
    {
        split.Axis = portrait ? Axis.Vertical : Axis.Horizontal;

        // Side by side each asks for next to nothing, so that all get the same width whatever they hold.
        Array.ForEach(children, child => child.Growing(portrait ? 0 : 1).Wide(portrait ? 0 : 1));
    });

    public static GridLayout Grid(int columns, float gap, params IEnumerable<IElement?> children) =>
        new GridLayout(columns, gap: gap).With(children);

    /// <summary>Takes up the spare room of its row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Growing();

    /// <summary>Shows all of its content where there is room, and scrolls where there is not.</summary>
    public static ScrollView Scrolling(IElement content, Axis axis = Axis.Vertical)
    {
        var view = new ScrollView(content, axis);
        view.Indicator.Color = Palette.QuietInk.WithAlpha(0.45f);
        return view;
    }

    public static T Padded<T>(this T layout, Insets padding) where T : LayoutGroup
    {
        layout.Padding = padding;
        return layout;
    }

    /// <summary>Puts a rounded ground of one colour behind a row, a column or a bare node.</summary>
    public static T On<T>(this T element, Color ground, float radius = Sizes.Corner) where T : IElement =>
        element.Having(new Box(ground, radius));

    /// <summary>Sets a row or column into the paper as an inset area.</summary>
    public static T AsInset<T>(this T layout) where T : LayoutGroup => layout.Padded(Space.M).On(Palette.Inset);

    /// <summary>Lays an element on the table as a dark, translucent bar.</summary>
    public static T AsBar<T>(this T element, float radius = Sizes.Corner) where T : IElement =>
        element.Having(new Box(Palette.Bar, radius) { Border = Palette.BarEdge });

    /// <summary>Makes a row an opaque pill, which reads above whatever it slides over.</summary>
    public static T AsCounter<T>(this T element) where T : IElement => element.Tall(Sizes.Control).Having(
        new Box(Palette.FeltEdge, Sizes.Round)
        {
            Border = new BoxBorder(Palette.Gold.WithAlpha(0.6f), 3),
            Shadow = Palette.SoftShadow,
        });

    /// <summary>Raises an element as a piece of paper of its own, such as a notice or a bubble.</summary>
    public static T AsPaper<T>(this T element) where T : IElement =>
        element.Having(new Box(Palette.Paper, Sizes.Corner) { Shadow = Palette.DeepShadow });

    public static Box Divider() => new Box(Palette.Line) { TakesHits = false }.Tall(2);

    /// <summary>Lets the pointer through an element and everything in it.</summary>
    public static T Untouchable<T>(this T element) where T : IElement
    {
        element.Node.GetOrAdd<Group>().TakesHits = false;
        return element;
    }

    /// <summary>Arranges an element for the window's shape: now, and whenever the window changes.</summary>
    public static T ByOrientation<T>(this T element, Action<T, bool> arrangeForPortrait) where T : IElement
    {
        arrangeForPortrait(element, Screen.IsPortrait);
        return element.Having(new ResizeListener(() => arrangeForPortrait(element, Screen.IsPortrait)));
    }

    private sealed class ResizeListener(Action resized) : Component
    {
        protected override void OnEnabled()
        {
            Screen.Resized += resized;
            resized();
        }

        protected override void OnDisabled() => Screen.Resized -= resized;
    }
}
