namespace Engine.UI;

// Three steps, each kept until something that it depends on changes: the glyphs, their lines, and the picture of those.
public sealed partial class Label : ILayoutContent
{
    private readonly TextBlock _block = new();
    private bool _shaped;
    private Vector2? _typesetFor;
    private float _fitScale = 1;
    private readonly TextPicture _picture = new();

    /// <summary>The width of the text at its full size, with no line wrapped.</summary>
    public float PreferredWidth => WidthWithin(float.PositiveInfinity);

    public int LineCount => Typeset().Lines.Count;

    /// <summary>The size that the text is drawn at, after best fit.</summary>
    public float FittedFontSize
    {
        get
        {
            Typeset();
            return FontSize * _fitScale;
        }
    }

    private float LeastScale => MinFontSize > 0 ? Math.Min(1, MinFontSize / FontSize) : 1;

    /// <summary>The height of one line as it is drawn, without the spacing to the next.</summary>
    public float LineHeight(int line) => Typeset().Lines[line].Height * _fitScale;

    Extent ILayoutContent.MeasureWidth()
    {
        var width = PreferredWidth;
        return new Extent((Wrap ? _block.WidestWord() : width) * LeastScale, width);
    }

    Extent ILayoutContent.MeasureHeight(float width) => HeightAt(width);

    /// <summary>For a text field: how far from the start of a text of one line the character at an index begins.</summary>
    internal float OffsetOf(int index) => Shaped().Glyphs.Where(glyph => glyph.Index < index).Sum(glyph => glyph.Advance);

    // Glyphs may stand out of the box by up to a line, text that cannot shrink enough by what it lacks, and an outline and a
    // shadow go further.
    internal override float Overhang => FontSize + Outline.Width + MathF.Abs(Shadow.Drop) + (_picture.Room is null ? 0
        : MathF.Max(0, MathF.Max(_block.Width * _fitScale - Node.Width, _block.Height * _fitScale - Node.Height)));

    internal override void Draw(Painter painter)
    {
        if (_text.Length == 0 || Color.A <= 0)
        {
            return;
        }

        if (_picture.Room != Node.Size)
        {
            _picture.Set(Typeset(), Font, Node.Size, Alignment, _fitScale);
        }

        _picture.Draw(painter, Color, Outline, Shadow);
    }

    private void SetShape<T>(ref T field, T value)
    {
        if (SetVisible(ref field, value))
        {
            _picture.Dispose();
            (_shaped, _typesetFor) = (false, null);
            AttachedNode?.InvalidateLayout();
        }
    }

    private TextBlock Shaped()
    {
        if (!_shaped)
        {
            _block.Shape(_text, new TextStyle(Font, FontSize), Markup, LineSpacing);
            _shaped = true;
        }

        return _block;
    }

    private float WidthWithin(float limit)
    {
        _typesetFor = null;
        Shaped().Break(limit);
        return _block.Width;
    }

    /// <summary>A single line keeps its height when it shrinks, so that it stays level with its neighbours.</summary>
    private float HeightAt(float width)
    {
        var scale = Fit(new Vector2(width, 0));
        return _block.Height * (_block.Lines.Count > 1 ? scale : 1);
    }

    private TextBlock Typeset()
    {
        if (_typesetFor != Node.Size)
        {
            _fitScale = Fit(Node.Size);
            if (Wrap && Alignment.X == Anchor.Center.X)
            {
                _block.EvenOut();
            }

            _typesetFor = Node.Size;
        }

        return _block;
    }

    /// <summary>Breaks the text for a room (0 is unbounded) and returns the largest allowed scale at which it fits.</summary>
    private float Fit(Vector2 room)
    {
        room = new Vector2(room.X > 0 ? room.X : float.PositiveInfinity, room.Y > 0 ? room.Y : float.PositiveInfinity);
        for (var scale = 1f; ; scale = Math.Max(LeastScale, scale - 1 / FontSize))
        {
            WidthWithin(Wrap ? room.X / scale : float.PositiveInfinity);
            if (scale <= LeastScale || _block.Fits(room / scale))
            {
                return scale;
            }
        }
    }
}
