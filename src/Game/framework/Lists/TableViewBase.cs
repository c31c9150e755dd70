namespace Game.Framework;

/// <summary>A cell of a recycling table.</summary>
public abstract class TableViewCellBase : Component
{
    /// <summary>The row that the cell shows; -1 while it is out of sight.</summary>
    public int index = -1;

    /// <summary>The kind under which the data source fetches the cell for reuse.</summary>
    public string? identifier;
}

/// <summary>
/// A vertical list that holds cells only for the rows in sight. It creates none: its data source takes one out of the pool, or
/// else builds one. Row positions are not kept, so a row's height must be cheap to ask for.
/// </summary>
public abstract partial class TableViewBase<TCell> : Component where TCell : TableViewCellBase
{
    private const float threshold = 0.1f;
    private const float NoLimit = -1;

    public bool reloadOnStart = true;

    private bool inited;
    private float offsetY;
    private float limitedRangeTop = NoLimit;
    private float limitedRangeBottom = NoLimit;
    private float _laidOutHeight;

    public ScrollView scrollView => field ??= Node.Require<ScrollView>();

    private Node content => scrollView.Content;

    /// <summary>Holds the scroll offset between two bounds; -1 is no bound.</summary>
    public void SetLImitedRange(float top, float bottom) => (limitedRangeTop, limitedRangeBottom) = (top, bottom);

    /// <summary>Asks for the rows anew. The content stays where it is.</summary>
    public void ReloadData()
    {
        scrollView.StopMovement();
        RemoveCellsOutside(0, -1);
        content.Height = TopOf(RowCount());
        Node.RebuildLayout();
        inited = true;
        ShowRowsAt(ClampedOffset());
    }

    public Vector2 OffsetAtIndex(int index) => new(0, TopOf(index));

    public Vector2 GetOffset() => content.AnchoredPosition;

    /// <summary>The offset at which the last row meets the bottom; negative for a list that is shorter than the panel.</summary>
    public Vector2 MaxOffset() => new(content.Width - Node.Width, (inited ? content.Height : TopOf(RowCount())) - Node.Height);

    public void ScrollToOffset(Vector2 offset) => scrollView.Offset = Math.Min(offset.Y, Math.Max(MaxOffset().Y, 0));

    /// <summary>Scrolls as near as it can to where the row's bottom meets the panel's.</summary>
    public void ScrollToIndex(int index) => ScrollToOffset(new Vector2(0, Math.Max(TopOf(index + 1) - Node.Height, 0)));

    public void OnScrollChanged(Vector2 pos)
    {
        float offset = ClampedOffset();
        if (limitedRangeTop != NoLimit && offset < limitedRangeTop)
            scrollView.Offset = offset = limitedRangeTop;

        if (limitedRangeBottom != NoLimit && offset > limitedRangeBottom)
            scrollView.Offset = offset = limitedRangeBottom;

        if (offset != offsetY)
            ShowRowsAt(offset);

        ReportScroll(content.AnchoredPosition);
    }

    protected abstract int RowCount();

    protected abstract float RowHeight(int index);

    protected abstract TCell? RowCell(int index);

    protected abstract void ReportScroll(Vector2 position);

    protected override Node Build() => Scrolling(new Node("Content")).Node;

    protected override void OnStarted()
    {
        scrollView.Scrolled += OnScrollChanged;
        if (reloadOnStart)
            ReloadData();
    }

    // Layout may give the panel another height at any time, and more rows with it.
    protected override void LateUpdate()
    {
        if (inited && Node.Height != _laidOutHeight)
            ShowRowsAt(ClampedOffset());
    }

    private float TopOf(int index)
    {
        float top = 0;
        for (int i = 0; i < index; i++)
            top += RowHeight(i);

        return top;
    }

    private float ClampedOffset() =>
        Math.Clamp(content.AnchoredPosition.Y, threshold, Math.Max(content.Height - Node.Height, 0) + threshold);
}
