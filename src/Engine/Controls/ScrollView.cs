namespace Engine.UI;

/// <summary>
/// A window onto a larger <see cref="Content"/>, moved along one axis by drag, inertia and wheel. In a row or column it would
/// like to show all of the content, and gives way when room is short.
/// </summary>
public sealed partial class ScrollView : Component, ILayoutContent
{
    private const float IndicatorThickness = 8;
    private const float ShortestIndicator = 48;

    private Node _content;
    private Vector2 _reportedPosition;

    /// <summary>Without a content the view makes an empty one, for code to fill and size.</summary>
    public ScrollView(IElement? content = null, Axis axis = Axis.Vertical)
    {
        _content = (content?.Node ?? new Node("Content")).At(Anchor.TopLeft);
        Axis = axis;
    }

    /// <summary>Raised with the <see cref="NormalizedPosition"/>, once a frame, whoever moved the content.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>Pinned at the top left, as broad as the view, and as long as its given size or else its own content.</summary>
    public Node Content
    {
        get => _content;
        set
        {
            _content = value.At(Anchor.TopLeft);
            if (AttachedNode is { } node)
            {
                Adopt(node);
            }
        }
    }

    public Axis Axis
    {
        get;
        set
        {
            field = value;
            AttachedNode?.InvalidateLayout();
        }
    }

    /// <summary>The thin bar that shows where the view is, while there is anything to scroll.</summary>
    public Box Indicator { get; } = new(new Color(0.5f, 0.5f, 0.5f, 0.5f), IndicatorThickness / 2) { TakesHits = false };

    /// <summary>How far the content has moved from its start. Setting it ends a glide, but not a drag.</summary>
    public float Offset
    {
        get => IsVertical ? _content.AnchoredPosition.Y : -_content.AnchoredPosition.X;
        set
        {
            StopMovement();
            MoveTo(value);
        }
    }

    public float MaxOffset => Math.Max(0, Along(_content.Size) - Along(Node.Size));

    /// <summary>From (0, 1) at the top left to (1, 0) at the bottom right; beyond while it is pulled past an end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var progress = MaxOffset > 0 ? Offset / MaxOffset : 0;
            return IsVertical ? new Vector2(0, 1 - progress) : new Vector2(progress, 1);
        }

        set
        {
            Node.RebuildLayout();
            Offset = MaxOffset * (IsVertical ? 1 - value.Y : value.X);
        }
    }

    private bool IsVertical => Axis == Axis.Vertical;

    bool ILayoutContent.Holds(Node child) => child == _content;

    Extent ILayoutContent.MeasureWidth() => IsVertical ? _content.MeasureWidth() : _content.MeasureWidth() with { Min = 0 };

    Extent ILayoutContent.MeasureHeight(float width) => IsVertical
        ? _content.MeasureHeight(width) with { Min = 0 }
        : _content.MeasureHeight(_content.MeasureWidth().Preferred);

    void ILayoutContent.Arrange() => _content.SizeByLayout(IsVertical
        ? new Vector2(Node.Width, _content.MeasureHeight(Node.Width).Preferred)
        : new Vector2(_content.MeasureWidth().Preferred, Node.Height));

    protected override Node Build() => new Node().With(_content);

    protected override void OnCreated()
    {
        Node.GetOrAdd<Mask>();
        if (Node.Graphic is null)
        {
            Node.Add(new HitArea());
        }

        Node.AddChild(Indicator.Named("Indicator").At(Anchor.TopLeft).Hidden());
        Adopt(Node);
    }

    protected override void LateUpdate()
    {
        Node.FlushLayout();
        Glide(Clock.RealDelta);
        ShowIndicator();
        if (_content.AnchoredPosition != _reportedPosition)
        {
            _reportedPosition = _content.AnchoredPosition;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private void Adopt(Node node)
    {
        _content.SetParent(node);
        _content.MoveToBack();
        node.InvalidateLayout();
    }

    private float Along(Vector2 vector) => vector[(int)Axis];

    private float Within(float offset) => Math.Clamp(offset, 0, MaxOffset);

    private void MoveTo(float offset) =>
        _content.AnchoredPosition = IsVertical ? new Vector2(0, offset) : new Vector2(-offset, 0);

    private void ShowIndicator()
    {
        var bar = Indicator.Node;
        bar.Active = MaxOffset >= 1;
        if (!bar.Active)
        {
            return;
        }

        var view = Along(Node.Size);
        var length = Math.Max(ShortestIndicator, view * view / Along(_content.Size));
        var start = (view - length) * Within(Offset) / MaxOffset;
        bar.Size = IsVertical ? new Vector2(IndicatorThickness, length) : new Vector2(length, IndicatorThickness);
        bar.AnchoredPosition = IsVertical
            ? new Vector2(Node.Width - IndicatorThickness, -start)
            : new Vector2(start, IndicatorThickness - Node.Height);
    }
}
