namespace Engine;

// The rectangle: two anchors mark a part of the parent's rectangle, and the node's size and place are given against that part.
public sealed partial class Node
{
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that is the node's position, and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>The size less the distance between the anchors: with both anchors in one point, simply the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            // An axis that keeps its value is not thereby taken from the layout.
            GivenSize = Vector2.ConditionalSelect(Vector2.Equals(value, _sizeDelta), GivenSize, value);
            Reshape(ref _sizeDelta, value);
        }
    }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Move(ref _anchoredPosition, value);
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The size that results; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = Vector2.ConditionalSelect(Vector2.Equals(value, Size), _sizeDelta, value - AnchorSpan);
    }

    /// <summary>The bottom left corner's distance from the lower anchor; setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from the upper anchor; setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the rectangle, in world units.</summary>
    public Rect WorldRect
    {
        get
        {
            var (min, max) = (Rect.Min, Rect.Max);
            return Rect.Between(Corner(min.X, min.Y), Corner(max.X, max.Y))
                .Union(Rect.Between(Corner(min.X, max.Y), Corner(max.X, min.Y)));

            Vector2 Corner(float x, float y) => ToWorld(new Vector3(x, y, 0)).XY();
        }
    }

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    /// <summary>The point of the parent's space from which <see cref="AnchoredPosition"/> counts.</summary>
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * _anchorMin + AnchorSpan * _pivot;

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + _sizeDelta * _pivot;
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            RefreshRect();
            InvalidateLayout();
        }
    }

    private void RefreshRect()
    {
        Moved();
        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        if (!_beingSized && _content is not null)
        {
            InvalidateLayout();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshRect();
        }

        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].NotifyRectChanged();
        }
    }
}
