namespace Game.Brask;

/// <summary>
/// A recycling list with several items in each line. Its templates are the alternative looks of an item, with a size.
/// </summary>
public class UGridListView(params Func<Node>[] templates) : IUListView
{
    /// <summary>Lines kept beyond those that fit, for the ones that are partly in view.</summary>
    private const int SpareLines = 3;

    public readonly Func<Node>[] itemTemplates = templates;

    /// <summary>Items in a row of a vertical list; with 0, as many as fit.</summary>
    public int m_MaxRow;

    /// <summary>Items in a column of a horizontal list; with 0, as many as fit.</summary>
    public int m_MaxCol;

    /// <summary>Shifts every item, y up, and lengthens the content by as much.</summary>
    public Vector2 padding;

    /// <summary>The pool, by place in the visible window and not by data index.</summary>
    private readonly List<Node> lstItems = [];

    private int numPerRow = 1;
    private int numPerColumn = 1;
    private Vector2 itemSize = Vector2.One;
    private int itemTemplateIndex;

    private bool IsVertical => layout == Layout.Vertical;

    private int PerLine => IsVertical ? numPerRow : numPerColumn;

    private Vector2 Pitch => itemSize + spacing;

    /// <summary>
    /// Drops all items for those of another template. With <paramref name="isInit"/> the lines are counted anew.
    /// </summary>
    public void ResetTemplate(int count, int index, bool isInit)
    {
        lstItems.ForEach(item => item.Hidden().Destroy());
        lstItems.Clear();
        itemTemplateIndex = index;
        if (isInit)
            initialized = false;
        else
            MeasureTemplate();

        SetDataCount(count);
    }

    public override void Jump2Index(int index, float aniTime, Action? jumpCompleteCallback = null)
    {
        float lines = (float)Math.Max(1, lstCount) / PerLine;
        float linesLeft = (float)(lstCount - index + index % PerLine) / PerLine;
        if (linesLeft <= lines / 1.5f)
            linesLeft--;

        GlideTo(IsVertical ? linesLeft / lines : 1 - linesLeft / lines, aniTime, jumpCompleteCallback);
    }

    /// <summary>Scrolls a vertical list until an item's row is at the top, not counting spacing and padding.</summary>
    public void Jump2IndexVersionB(int index, float aniTime, Action? jumpCompleteCallback = null)
    {
        if (!ABTestMgr.S.IsTest1452B())
        {
            Jump2Index(index, aniTime, jumpCompleteCallback);
            return;
        }

        float offset = Math.Min(scrollView.MaxOffset, itemSize.Y * Math.Max(0, index / numPerRow));
        Tween.Value(Node, () => scrollView.Offset, value => scrollView.Offset = value, offset, aniTime)
            .OnComplete(jumpCompleteCallback);
    }

    public Vector2 GetScrollViewContentSize() => content.Size;

    public Rect GetScrollViewSize() => Node.Rect;

    public override Vector2 GetItemSize(int index) => itemSize;

    public override int GetMaxShowItemNum() => PerLine * ((int)Along(scrollRectSize / itemSize) + SpareLines);

    public override int GetStartIndex()
    {
        int start = PerLine * (int)((scrollView.Offset + Along(padding)) / Along(Pitch));
        return start < 0 || start >= lstCount ? 0 : start;
    }

    public override Vector2 GetContentSize()
    {
        int lines = (lstCount + PerLine - 1) / PerLine;
        float length = Along(Vector2.Abs(padding) + itemSize * lines + spacing * Math.Max(lines - 1, 0));
        return IsVertical ? scrollRectSize with { Y = length } : scrollRectSize with { X = length };
    }

    public override Vector2 GetItemAnchorPos(int index)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        var cell = IsVertical ? new Vector2(place, line) : new Vector2(line, place);
        return (Pitch * cell + (itemSize - content.Size) / 2) * new Vector2(1, -1) + padding;
    }

    protected override void Init()
    {
        base.Init();
        MeasureTemplate();
        var fitting = (scrollRectSize + spacing) / Pitch;
        numPerRow = m_MaxRow > 0 ? m_MaxRow : (int)fitting.X;
        numPerColumn = m_MaxCol > 0 ? m_MaxCol : (int)fitting.Y;
        if (numPerRow < 1 || numPerColumn < 1)
            EngineLog.Error("ScrollRect size is too small to contain even one item");

        (numPerRow, numPerColumn) = (Math.Max(numPerRow, 1), Math.Max(numPerColumn, 1));
    }

    protected override Node GetItemSceneObject(Node content, int place)
    {
        while (lstItems.Count <= place)
            lstItems.Add(content.AddChild(itemTemplates[itemTemplateIndex]()));

        return lstItems[place];
    }

    protected override void HideNonuseableItems()
    {
        for (int place = GetCurrentShowItemNum(); place < lstItems.Count; place++)
            lstItems[place].Active = false;
    }

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    private void MeasureTemplate()
    {
        var sample = itemTemplates[itemTemplateIndex]();
        sample.RebuildLayout();
        itemSize = Vector2.Max(sample.Get<IUListItemView>()?.GetItemSize(-1) ?? sample.Size, Vector2.One);
        sample.DestroyNow();
    }
}
