namespace Engine.UI;

/// <summary>
/// Shows a value in a range by a fill that grows from the left, and a handle that travels, each across its own parent. It only
/// shows, and lets drags through to a list.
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
            _value = float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(value, Max));
            Show();
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    private float Fraction => Max > Min ? (_value - Min) / (Max - Min) : 0;

    private void Show()
    {
        _fill?.AnchorMax = new Vector2(Fraction, 1);
        if (_handle is not null)
        {
            _handle.AnchorMin = _handle.AnchorMax = new Vector2(Fraction, 0.5f);
        }
    }
}
