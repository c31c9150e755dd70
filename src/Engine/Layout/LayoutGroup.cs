namespace Engine.UI;

/// <summary>
/// Sizes and places the active children of its node, except those that are pinned by their anchors. While it is disabled,
/// the node and its children stay as they are.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    /// <summary>
    /// Room for the items of most rows and columns, made with the group: one first laid out as it comes up in the middle of an
    /// animation, such as the marks of a trophy as a level is reached, then makes nothing.
    /// </summary>
    private protected const int UsualItems = 8;

    private readonly List<Node> _items = new(UsualItems);

    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The children that are being measured or arranged.</summary>
    private protected List<Node> Items => _items;

    bool ILayoutContent.Holds(Node child) => Holds(child);

    Extent ILayoutContent.MeasureWidth() => Gather() ? MeasureWidth() + Padding.Size.X : Node.Width;

    Extent ILayoutContent.MeasureHeight(float width) =>
        Gather() ? MeasureHeight(width - Padding.Size.X) + Padding.Size.Y : Node.Height;

    void ILayoutContent.Arrange()
    {
        if (Gather())
        {
            Arrange(new Vector2(Padding.Left, Padding.Top), Node.Size - Padding.Size);
            return;
        }

        foreach (var item in _items)
        {
            item.SizeByLayout(item.Size);
        }
    }

    protected override void OnEnabled() => Node.InvalidateLayout();

    private protected abstract Extent MeasureWidth();

    private protected abstract Extent MeasureHeight(float width);

    /// <summary>Places the items in the room inside the padding, which starts at a corner measured from the top left.</summary>
    private protected abstract void Arrange(Vector2 corner, Vector2 room);

    private protected void SetLayout<T>(ref T field, T value)
    {
        if (SetVisible(ref field, value))
        {
            AttachedNode?.InvalidateLayout();
        }
    }

    private static bool Holds(Node child) => child is { Active: true, IgnoresLayout: false };

    /// <summary>Refills <see cref="Items"/>, and tells whether the group is to move them.</summary>
    private bool Gather()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Holds(Node.Children[i]))
            {
                _items.Add(Node.Children[i]);
            }
        }

        return Enabled;
    }
}
