namespace Engine.UI;

/// <summary>Puts the children into cells of equal width, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public GridLayout(int columns = 0, Vector2 cellSize = default, float gap = 0, Insets padding = default) =>
        (Columns, CellSize, Gap, Padding) = (columns, cellSize, new Vector2(gap), padding);

    /// <summary>With 0, as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>With a width of 0 the columns share the grid's; with a height of 0 a row takes its highest child's.</summary>
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 Gap
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the block of cells lies in a grid that is larger, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetLayout(ref field, value);
    } = Anchor.Top;

    protected override Node Build() => new("Grid");

    private protected override Extent MeasureWidth()
    {
        var cell = NaturalCellWidth();
        var (fewest, most) = Columns > 0 ? (Columns, Columns) : (1, Math.Max(1, Items.Count));
        return new Extent(Span(cell.Min, fewest), Span(cell.Preferred, most));
    }

    private protected override Extent MeasureHeight(float width)
    {
        var (columns, cellWidth) = Divide(width);
        float height = 0;
        for (var first = 0; first < Items.Count; first += columns)
        {
            height += RowHeight(first, columns, cellWidth) + (first > 0 ? Gap.Y : 0);
        }

        return height;
    }

    private protected override void Arrange(Vector2 corner, Vector2 room)
    {
        var (columns, cellWidth) = Divide(room.X);
        var spare = room - new Vector2(Span(cellWidth, columns), MeasureHeight(room.X).Preferred);
        corner += spare * new Vector2(Alignment.X, 1 - Alignment.Y);
        for (var first = 0; first < Items.Count; first += columns)
        {
            var cell = new Vector2(cellWidth, RowHeight(first, columns, cellWidth));
            for (var i = first; i < Math.Min(first + columns, Items.Count); i++)
            {
                // Unless the cell size is set, a child with a size of its own keeps it, and is centred.
                var given = Items[i].GivenSize;
                var size = new Vector2(
                    given.X > 0 && CellSize.X <= 0 ? given.X : cell.X,
                    given.Y > 0 && CellSize.Y <= 0 ? given.Y : cell.Y);
                Items[i].Place(corner + new Vector2((i - first) * (cellWidth + Gap.X), 0) + (cell - size) / 2, size);
            }

            corner.Y += cell.Y + Gap.Y;
        }
    }

    private float Span(float cellWidth, int columns) => columns * (cellWidth + Gap.X) - Gap.X;

    private Extent NaturalCellWidth()
    {
        Extent widest = CellSize.X;
        for (var i = 0; i < Items.Count && CellSize.X <= 0; i++)
        {
            widest = Extent.Larger(widest, Items[i].MeasureWidth());
        }

        return widest;
    }

    private (int Columns, float CellWidth) Divide(float width)
    {
        const float Rounding = 0.01f;
        var pitch = Math.Max(1, NaturalCellWidth().Preferred + Gap.X);
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((width + Gap.X + Rounding) / pitch));
        return (columns, CellSize.X > 0 ? CellSize.X : (width + Gap.X) / columns - Gap.X);
    }

    private float RowHeight(int first, int columns, float cellWidth)
    {
        var height = CellSize.Y;
        for (var i = first; i < Math.Min(first + columns, Items.Count) && CellSize.Y <= 0; i++)
        {
            height = Math.Max(height, Items[i].MeasureHeight(cellWidth).Preferred);
        }

        return height;
    }
}
