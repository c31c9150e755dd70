namespace Game.Brask;

/// <summary>The direction in which a list scrolls.</summary>
public enum Layout
{
    Vertical,
    Horizontal,
}

/// <summary>The component of a list's item template.</summary>
public abstract class IUListItemView : Component
{
    public virtual Vector2 GetItemSize(int index) => Node.Size;
}

public class UListItemView : IUListItemView;

/// <summary>
/// Shows any number of data items with only as many nodes as fit in view, which a renderer fills anew whenever the first
/// visible row changes. The list needs a size of its own; item positions count from the content's centre.
/// </summary>
public abstract class IUListView : Component, IClickHandler
{
    private const int NotDrawn = -1;

    public Layout layout;
    public Vector2 spacing;

    protected bool initialized;
    protected Vector2 scrollRectSize;
    protected int lstCount;

    private int lastStartInex = NotDrawn;
    private CellRenderer? m_CellRenderer;

    /// <summary>Fills an item's node for a data index.</summary>
    public delegate void CellRenderer(Node item, int index);

    public ScrollView scrollView => field ??= Node.Require<ScrollView>();

    public Node content => scrollView.Content;

    public Vector2 normalizedPosition
    {
        get => scrollView.NormalizedPosition;
        set => scrollView.NormalizedPosition = value;
    }

    public void SetCellRenderer(CellRenderer renderer) => m_CellRenderer = renderer;

    public virtual int GetDataCount() => lstCount;

    public int GetCurrentShowItemNum() => Math.Min(GetMaxShowItemNum(), lstCount - GetStartIndex());

    public virtual void SetDataCount(int count)
    {
        if (!initialized)
            Init();

        initialized = true;
        lastStartInex = NotDrawn;
        lstCount = count;
        RefreshListView();
    }

    /// <summary>Fills the visible items again, after their data has changed.</summary>
    public void ForceUpdateList()
    {
        if (!initialized)
            return;

        lastStartInex = GetStartIndex();
        RefreshListView();
    }

    /// <summary>Scrolls, over some seconds, until an item is in view.</summary>
    public virtual void Jump2Index(int index, float aniTime, Action? jumpCompleteCallback = null) =>
        GlideTo((float)index / Math.Max(1, lstCount - 1), aniTime, jumpCompleteCallback);

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        var point = content.ScreenToLocal(eventData.Position) - content.Rect.Center;
        for (int index = GetStartIndex(), end = index + GetCurrentShowItemNum(); index < end; index++)
        {
            if (Rect.Around(GetItemAnchorPos(index), GetItemSize(index)).Contains(point))
            {
                OnClick(index);
                return;
            }
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (initialized)
            OnPointerClick(pointer);
    }

    public abstract int GetMaxShowItemNum();

    public abstract Vector2 GetContentSize();

    public abstract Vector2 GetItemAnchorPos(int index);

    public abstract int GetStartIndex();

    public abstract Vector2 GetItemSize(int index);

    /// <summary>The node for a place in the visible window, built if it is the first time that the place is needed.</summary>
    protected abstract Node GetItemSceneObject(Node content, int place);

    /// <summary>Hides the nodes from the first place that shows no data on.</summary>
    protected abstract void HideNonuseableItems();

    /// <summary>Measures the list; runs again whenever its size has changed.</summary>
    protected virtual void Init()
    {
        scrollView.Axis = layout == Layout.Vertical ? Axis.Vertical : Axis.Horizontal;
        Node.RebuildLayout();
        scrollRectSize = Node.Size;
    }

    protected virtual void AdjustViewportSize(Vector2 contentSize)
    {
    }

    protected virtual void OnClick(int index)
    {
    }

    protected virtual void OnProgress(float progress)
    {
    }

    /// <summary>Tweens the normalised position along the list's direction, stopping just short of the ends.</summary>
    protected void GlideTo(float position, float seconds, Action? done)
    {
        var target = normalizedPosition;
        target[layout == Layout.Vertical ? 1 : 0] = Math.Clamp(position, 0.001f, 0.999f);
        Tween.Value(Node, () => normalizedPosition, value => normalizedPosition = value, target, seconds).OnComplete(done);
    }

    protected override Node Build() => Scrolling(new Node("content")).Node;

    protected override void OnCreated() => scrollView.Scrolled += OnValueChanged;

    protected override void LateUpdate()
    {
        if (initialized && Node.Size != scrollRectSize)
        {
            Init();
            lastStartInex = NotDrawn;
        }

        // This also fills the items of a screen that sets its renderer after its count.
        if (lastStartInex == NotDrawn)
            ForceUpdateList();
    }

    private void OnValueChanged(Vector2 position)
    {
        if (initialized && GetStartIndex() != lastStartInex)
            ForceUpdateList();
    }

    private void RefreshListView()
    {
        var size = GetContentSize();
        AdjustViewportSize(size);
        content.Size = size;

        int start = GetStartIndex();
        for (int place = 0, shown = GetCurrentShowItemNum(); place < shown; place++)
        {
            var position = GetItemAnchorPos(start + place);
            var item = GetItemSceneObject(content, place).At(Anchor.Center, position.X, position.Y).Scaled(1);
            item.Active = true;
            m_CellRenderer?.Invoke(item, start + place);
        }

        HideNonuseableItems();
        OnProgress(Math.Clamp((start + 1f) / Math.Max(1, GetDataCount() - GetMaxShowItemNum() + 2), 0, 1));
    }
}
