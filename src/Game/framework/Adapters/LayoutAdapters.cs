namespace Game.ScreenAdapt;

public sealed class CanvasAdaptConfig
{
    public Vector2? referenceResolution;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float? matchWidthOrHeight;
}

/// <summary>Adapts how a canvas scales; null leaves a value to the canvas.</summary>
public sealed class CanvasAdapt : AdaptBase<CanvasAdaptConfig, Canvas>
{
    protected override void ApplyConfig(CanvasAdaptConfig config) =>
        (mComponent.Reference, mComponent.Match) = (config.referenceResolution, config.matchWidthOrHeight);

    protected override void CopyProperty(CanvasAdaptConfig config) =>
        (config.referenceResolution, config.matchWidthOrHeight) = (mComponent.Reference, mComponent.Match);
}

public sealed class GridLayoutAdaptConfig
{
    public Insets padding;
    public Vector2 cellSize;
    public Vector2 spacing;
    public Vector2 childAlignment = Anchor.TopLeft;

    /// <summary>The number of columns; with 0, as many as fit.</summary>
    public int constraintCount;
}

/// <summary>Adapts a grid's cells and columns.</summary>
public sealed class GridLayoutAdapt : AdaptBase<GridLayoutAdaptConfig, GridLayout>
{
    protected override void ApplyConfig(GridLayoutAdaptConfig config)
    {
        mComponent.Padding = config.padding;
        mComponent.CellSize = config.cellSize;
        mComponent.Gap = config.spacing;
        mComponent.Alignment = config.childAlignment;
        mComponent.Columns = config.constraintCount;
    }

    protected override void CopyProperty(GridLayoutAdaptConfig config)
    {
        config.padding = mComponent.Padding;
        config.cellSize = mComponent.CellSize;
        config.spacing = mComponent.Gap;
        config.childAlignment = mComponent.Alignment;
        config.constraintCount = mComponent.Columns;
    }
}

public sealed class LayoutElementConfig
{
    public float minWidth;
    public float minHeight;
    public float flexibleWidth;
    public float flexibleHeight;
    public float preferredWidth;
    public float preferredHeight;
}

/// <summary>Adapts what a node asks of its row or column. Of the two flexible shares, the one along that group counts.</summary>
public sealed class LayoutElementAdapt : AdaptBase<LayoutElementConfig, Node>
{
    protected override void ApplyConfig(LayoutElementConfig config)
    {
        Node.AtLeast(config.minWidth, config.minHeight).Sized(config.preferredWidth, config.preferredHeight);
        Node.Grow = Node.Parent?.Get<FlexLayout>()?.Axis == Axis.Vertical ? config.flexibleHeight : config.flexibleWidth;
    }

    protected override void CopyProperty(LayoutElementConfig config)
    {
        (config.minWidth, config.minHeight) = (Node.MinSize.X, Node.MinSize.Y);
        (config.preferredWidth, config.preferredHeight) = (Node.SizeDelta.X, Node.SizeDelta.Y);
        config.flexibleWidth = config.flexibleHeight = Node.Grow;
    }
}

public sealed class ScrollViewConfig
{
    public bool vertical = true;
    public bool horizontal;
}

/// <summary>
/// Adapts the direction in which a view scrolls. A view has only one: vertical wins, and neither holds it still.
/// </summary>
public sealed class ScrollViewAdapt : AdaptBase<ScrollViewConfig, ScrollView>
{
    protected override void ApplyConfig(ScrollViewConfig config)
    {
        var axis = config.horizontal && !config.vertical ? Axis.Horizontal : Axis.Vertical;
        mComponent.Enabled = config.vertical || config.horizontal;
        if (mComponent.Axis == axis)
            return;

        mComponent.Axis = axis;
        mComponent.Offset = 0;
    }

    protected override void CopyProperty(ScrollViewConfig config)
    {
        config.vertical = mComponent is { Enabled: true, Axis: Axis.Vertical };
        config.horizontal = mComponent is { Enabled: true, Axis: Axis.Horizontal };
    }
}
