namespace Engine.UI;

/// <summary>
/// Shows a value in a range by a fill that grows from the left, and a handle that travels, each across its own parent. It only
/// shows, and lets drags through to a list, unless its node also has a <see cref="SliderGrip"/>.
/// </summary>
public sealed class Slider : Component
{
    private readonly Node? _fill;
    private readonly Node? _handle;
    private float _value;

    /// <summary>The template puts the fill and the handle into the tree; the slider only anchors them.</summary>
    public Slider(IElement? fill = null, IElement? handle = null)
    {
        _fill = fill?.Node.Stretched();
        _handle = handle?.Node.At(Anchor.Center);
        Show();
    }

    public event Action<float>? Changed;

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    /// <summary>Kept within the range, so set the range first.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetSilently(value);
            if (_value != previous)
            {
                Changed?.Invoke(_value);
            }
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction
    {
        get => Max > Min ? (_value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public Node? Handle => _handle;

    internal Node Track => _handle?.Parent ?? _fill?.Parent ?? Node;

    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(value, Max));
        Show();
    }

    private void Show()
    {
        _fill?.AnchorMax = new Vector2(Fraction, 1);
        if (_handle is not null)
        {
            _handle.AnchorMin = _handle.AnchorMax = new Vector2(Fraction, 0.5f);
        }
    }
}

/// <summary>Lets the pointer set the <see cref="Slider"/> on its node.</summary>
public sealed class SliderGrip : Control, IDragHandler
{
    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput && Node.Get<Slider>() is { Track: var track } slider)
        {
            slider.Fraction = (track.ScreenToLocal(pointer.Position).X - track.Rect.X) / track.Width;
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
    }
}
