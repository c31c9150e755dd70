using Engine.UI;

namespace Engine;

// On each axis a node has the size that it was given; where that is 0, a node with a label or a layout group takes the size
// of its content. Changes are gathered, and only the trees that they touch are laid out, before the frame is drawn.
public sealed partial class Node
{
    private const int MostLayoutsAtOnce = 20_000;

    private static readonly List<Node> LayoutQueue = [];

    private ILayoutContent? _content;
    private Vector2 _givenSize;
    private Extent? _measuredWidth;
    private (float Width, Extent Height)? _measuredHeight;
    private bool _layoutStale;
    private bool _layoutQueued;
    private bool _beingSized;

    /// <summary>Setting it leaves the height to the layout.</summary>
    public float Width
    {
        get => Rect.Width;
        set => Size = Size with { X = value };
    }

    /// <summary>Setting it leaves the width to the layout.</summary>
    public float Height
    {
        get => Rect.Height;
        set => Size = Size with { Y = value };
    }

    /// <summary>The node's share of the room that the others in its row or column leave; with 0 it takes none.</summary>
    public float Grow
    {
        get;
        set => SetLayoutField(ref field, value);
    }

    /// <summary>Overrides the alignment across its row or column for this node.</summary>
    public Align? AlignSelf
    {
        get;
        set => SetLayoutField(ref field, value);
    }

    /// <summary>The least size that layout gives the node.</summary>
    public Vector2 MinSize
    {
        get;
        set => SetLayoutField(ref field, value);
    }

    /// <summary>The greatest size that layout gives the node.</summary>
    public Vector2 MaxSize
    {
        get;
        set => SetLayoutField(ref field, value);
    } = Vector2.PositiveInfinity;

    /// <summary>Whether the parent's layout group passes this node over, and leaves it to its anchors.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            SetLayoutField(ref field, value);
            Parent?.InvalidateLayout();
        }
    }

    /// <summary>The size that code has given the node, with 0 on an axis that is left to layout.</summary>
    public Vector2 GivenSize
    {
        get => _givenSize;
        set => SetLayoutField(ref _givenSize, value);
    }

    private Node? LayoutParent => Parent?._content?.Holds(this) == true ? Parent : null;

    /// <summary>Lays out at once, and not only before the next frame, all that this node belongs to or holds.</summary>
    public void RebuildLayout()
    {
        var root = this;
        while (root.LayoutParent is { } above)
        {
            root = above;
        }

        root.LayOutSubtree();
    }

    /// <summary>How low the content can get at a width, with every list scrolling and whatever <see cref="MaxSize"/> says.</summary>
    public float LeastHeight(float width) => _content?.MeasureHeight(width).Min ?? Height;

    /// <summary>Lays out the live trees that have changed. Doing so can add stretched nodes below them to the queue.</summary>
    internal static void FlushLayout()
    {
        // The limit keeps a component that answers every new size with another from hanging the frame.
        var done = 0;
        for (; done < Math.Min(LayoutQueue.Count, MostLayoutsAtOnce); done++)
        {
            LayoutQueue[done]._layoutQueued = false;
            EngineLog.Guard(LayoutQueue[done], static node => node.LayOutAsRoot());
        }

        LayoutQueue.RemoveRange(0, done);
    }

    internal void InvalidateLayout()
    {
        (_measuredWidth, _measuredHeight, _layoutStale) = (null, null, _content is not null);
        if (LayoutParent is { } parent)
        {
            parent.InvalidateLayout();
        }
        else if (_layoutStale && IsLive && !_layoutQueued)
        {
            _layoutQueued = true;
            LayoutQueue.Add(this);
        }
    }

    internal Extent MeasureWidth() =>
        _measuredWidth ??= Limited(_givenSize.X > 0 ? _givenSize.X : _content?.MeasureWidth() ?? 0, Axis.Horizontal);

    internal Extent MeasureHeight(float width)
    {
        if (_measuredHeight is not { } measured || measured.Width != width)
        {
            var height = _givenSize.Y > 0 ? _givenSize.Y : _content?.MeasureHeight(width) ?? 0;
            _measuredHeight = measured = (width, Limited(height, Axis.Vertical));
        }

        return measured.Height;
    }

    internal float Limited(float length, Axis axis) => Math.Max(MinSize[(int)axis], Math.Min(length, MaxSize[(int)axis]));

    /// <summary>For the parent's group: puts the node at a distance from the parent's top left corner, y down.</summary>
    internal void Place(Vector2 corner, Vector2 size)
    {
        SizeByLayout(size);
        var bottomLeft = new Vector2(ParentRect.X + corner.X, ParentRect.Max.Y - corner.Y - size.Y);
        AnchoredPosition = bottomLeft + size * _pivot - AnchorPoint;
    }

    /// <summary>Sizes the node without making that its given size, and arranges what it holds.</summary>
    internal void SizeByLayout(Vector2 size)
    {
        if (size != Size)
        {
            _beingSized = _layoutStale = true;
            _sizeDelta = size - AnchorSpan;
            RefreshRect();
            _beingSized = false;
        }

        if (_layoutStale)
        {
            _layoutStale = false;
            _content?.Arrange();
        }
    }

    private Extent Limited(Extent extent, Axis axis) => new(Limited(extent.Min, axis), Limited(extent.Preferred, axis));

    private void LayOutAsRoot()
    {
        if (_layoutStale && !IsDestroyed && LayoutParent is null)
        {
            var width = _anchorMin.X == _anchorMax.X ? MeasureWidth().Preferred : Width;
            SizeByLayout(new Vector2(width, _anchorMin.Y == _anchorMax.Y ? MeasureHeight(width).Preferred : Height));
        }
    }

    private void LayOutSubtree()
    {
        LayOutAsRoot();
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].LayOutSubtree();
        }
    }

    /// <summary>A change to a tree that was not live, or under another parent, has yet to be queued.</summary>
    private void ResumeLayout()
    {
        if (_layoutStale)
        {
            InvalidateLayout();
        }
    }

    private void FindLayoutContent()
    {
        if ((Get<LayoutGroup>() ?? Get<ILayoutContent>()) is var content && content != _content)
        {
            _content = content;
            InvalidateLayout();
        }
    }

    private void SetLayoutField<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            InvalidateLayout();
        }
    }
}
