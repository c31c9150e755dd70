namespace Game.Framework;

public abstract partial class TableViewBase<TCell>
{
    /// <summary>The cells in sight, by ascending row.</summary>
    private readonly List<TCell> usedCells = [];

    /// <summary>The pool. Its cells stay below the content, inactive, and so end with the table.</summary>
    private readonly List<TCell> unUsedCells = [];

    public delegate void OnTableViewCell(TCell cell);

    public event OnTableViewCell? eventCellWillAppear;

    public event OnTableViewCell? eventCellWillDisappear;

    /// <summary>The first row of the last range that was shown.</summary>
    public int MinIndex { get; private set; }

    /// <summary>The last row of the last range that was shown.</summary>
    public int MaxIndex { get; private set; }

    public IReadOnlyList<TCell> GetVisibleCells() => usedCells;

    public TCell? HeadCellInSight() => usedCells.FirstOrDefault();

    public TCell? TailCellInSight() => usedCells.LastOrDefault();

    public TCell? CellAtIndex(int index)
    {
        foreach (var cell in usedCells)
        {
            if (cell.index == index)
                return cell;
        }

        return null;
    }

    public TCell? DequeueReusableCell() => TakeFromPool(unUsedCells.Count - 1);

    public TCell? DequeueReusableCellWithIdentifier(string identifier) =>
        TakeFromPool(unUsedCells.FindIndex(cell => cell.identifier == identifier));

    private TCell? TakeFromPool(int place)
    {
        if (place < 0)
            return null;

        var cell = unUsedCells[place];
        unUsedCells.RemoveAt(place);
        return cell;
    }

    /// <summary>The row at an offset, or the last when the offset lies beyond it, with that row's top; -1 without rows.</summary>
    private (int Row, float Top) IndexFromOffset(float offset)
    {
        int last = RowCount() - 1;
        float top = 0;
        for (int row = 0; row < last; row++)
        {
            float bottom = top + RowHeight(row);
            if (offset < bottom)
                return (row, top);

            top = bottom;
        }

        return (last, top);
    }

    private void ShowRowsAt(float offset)
    {
        (offsetY, _laidOutHeight) = (offset, Node.Height);
        var (from, top) = IndexFromOffset(offset);
        int to = IndexFromOffset(offset + Node.Height).Row;
        RemoveCellsOutside(from, to);
        if (from < 0)
            return;

        (MinIndex, MaxIndex) = (from, to);
        for (int row = from; row <= to; top += RowHeight(row++))
        {
            if (CellAtIndex(row) == null && RowCell(row) is { } cell)
                InsertCell(cell, row, top);
        }
    }

    private void RemoveCellsOutside(int from, int to)
    {
        for (int i = usedCells.Count - 1; i >= 0; i--)
        {
            var cell = usedCells[i];
            if (cell.index >= from && cell.index <= to)
                continue;

            cell.index = -1;
            cell.Node.Active = false;
            eventCellWillDisappear?.Invoke(cell);
            unUsedCells.Add(cell);
            usedCells.RemoveAt(i);
        }
    }

    private void InsertCell(TCell cell, int row, float top)
    {
        cell.index = row;
        if (cell.Node.Parent != content)
            Adopt(cell.Node);

        cell.Node.AnchoredPosition = new Vector2(0, -top);
        cell.Node.Active = true;
        eventCellWillAppear?.Invoke(cell);

        int place = usedCells.Count;
        while (place > 0 && usedCells[place - 1].index > row)
            place--;

        usedCells.Insert(place, cell);
    }

    /// <summary>Hangs a new cell from the content's top. One without a width of its own takes the table's.</summary>
    private void Adopt(Node cell)
    {
        cell.At(Anchor.Top);
        if (cell.SizeDelta.X <= 0)
            (cell.AnchorMin, cell.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);

        cell.SetParent(content);
    }
}
