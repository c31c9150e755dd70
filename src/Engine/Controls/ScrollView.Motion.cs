namespace Engine.UI;

// Rates are per second of real time, so that a list still moves while the game is paused.
public sealed partial class ScrollView : IDragHandler, IWheelHandler
{
    private const float WheelStep = 150;
    private const float WheelRate = 18;
    private const float Friction = 3;
    private const float SpringRate = 14;
    private const float SpeedSmoothing = 20;
    private const float RestingSpeed = 12;
    private const float RestingDistance = 0.25f;

    private (float Pointer, float Offset)? _dragStart;
    private float _lastOffset;
    private float _speed;
    private float? _wheelTarget;

    /// <summary>Whether the content can be pulled past its ends, from where it springs back.</summary>
    public bool Elastic { get; set; } = true;

    public bool IsDragging => _dragStart is not null;

    /// <summary>Units a second by which a drag, or the glide after it, raises the offset.</summary>
    public float Velocity => _speed;

    public void StopMovement() => (_speed, _wheelTarget) = (0, null);

    public void OnDragBegin(PointerEvent pointer)
    {
        StopMovement();
        _lastOffset = Offset;
        _dragStart = Group.AllowsInput(Node) ? (PlaceOf(pointer.PressPosition), Offset) : null;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_dragStart is { } start && start.Offset + PlaceOf(pointer.Position) - start.Pointer is var wanted and not float.NaN)
        {
            // Past an end the content follows ever less, and never by more than half the view.
            var (beyond, reach) = (wanted - Within(wanted), Math.Max(1, Along(Node.Size)));
            MoveTo(Within(wanted) + (Elastic && MaxOffset > 0 ? beyond * reach / (2 * (Math.Abs(beyond) + reach)) : 0));
        }
    }

    public void OnDragEnd(PointerEvent pointer) => _dragStart = null;

    public void OnWheel(float steps)
    {
        if (!IsDragging && Group.AllowsInput(Node))
        {
            (_speed, _wheelTarget) = (0, Within((_wheelTarget ?? Offset) - steps * WheelStep));
        }
    }

    protected override void OnDisabled()
    {
        _dragStart = null;
        StopMovement();
    }

    /// <summary>The part of the way that something covers in a time, when it closes in at a rate.</summary>
    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>A screen point along the axis, growing in the direction that raises the offset.</summary>
    private float PlaceOf(Vector2 point) => Along(Node.ScreenToLocal(point)) * (IsVertical ? 1 : -1);

    private void Glide(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            _speed = float.Lerp(_speed, (Offset - _lastOffset) / seconds, Approach(SpeedSmoothing, seconds));
            _lastOffset = Offset;
        }
        else if (_wheelTarget is { } target)
        {
            _wheelTarget = CloseIn(Within(target), WheelRate, seconds) ? null : target;
        }
        else
        {
            Coast(seconds);
        }
    }

    private void Coast(float seconds)
    {
        if (Pointer.WasPressed && Node.ScreenRect().Contains(Pointer.Position) && Pointer.IsDown)
        {
            _speed = 0;
        }

        var beyondEnd = Offset != Within(Offset);
        _speed = Math.Abs(_speed) < RestingSpeed ? 0 : _speed * (1 - Approach(beyondEnd ? 2 * SpringRate : Friction, seconds));
        if (_speed != 0)
        {
            MoveTo(Offset + _speed * seconds);
        }

        if (Offset != Within(Offset))
        {
            CloseIn(Within(Offset), Elastic ? SpringRate : float.PositiveInfinity, seconds);
        }
    }

    /// <summary>Moves towards an offset, and tells whether it has arrived.</summary>
    private bool CloseIn(float target, float rate, float seconds)
    {
        var next = float.Lerp(Offset, target, Approach(rate, seconds));
        var arrived = Math.Abs(next - target) < RestingDistance;
        MoveTo(arrived ? target : next);
        return arrived;
    }
}
