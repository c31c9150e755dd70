using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// The lines of a text placed in a rectangle and ready to draw, in any colour, without allocating. A label keeps one picture and
/// sets it again when its text or size changes; its runs of glyphs are held by the drawing library's own handles, since each
/// object of the library that wrapped them would be garbage as a number counts up.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.StrokeAndFill,
        StrokeJoin = SKStrokeJoin.Round,
    };

    // One builder serves every picture: making a run of glyphs leaves it empty.
    private static readonly SKTextBlobBuilder Builder = new();
    private static ushort[] _glyphs = new ushort[64];
    private static SKPoint[] _positions = new SKPoint[64];

    // Room for the runs of most texts, made with the label rather than as it is first drawn.
    private readonly List<(IntPtr Blob, Color? Color)> _runs = new(2);
    private readonly List<(Sprite Sprite, SKRect Place, float Alpha)> _icons = [];
    private float _scale;

    /// <summary>Places the lines of a text in a rectangle of a size, in place of what the picture held.</summary>
    public void Set(TextBlock block, Font font, Vector2 room, Vector2 alignment, float scale)
    {
        Dispose();
        (Room, _scale) = (room, scale);
        var top = (room.Y / scale - block.Height) * (1 - alignment.Y);
        foreach (var line in block.Lines)
        {
            // Capitals and digits are centred in their line, which is what looks centred on a button.
            var baseline = top + line.Top + (line.Height + font.Face.CapHeight * line.Size) / 2;
            AddLine(block.Glyphs, line, new Vector2((room.X / scale - line.Width) * alignment.X, baseline), font);
        }
    }

    /// <summary>The size of the rectangle that the picture was set for; null while it holds nothing.</summary>
    public Vector2? Room { get; private set; }

    public void Draw(Painter painter, Color color, TextOutline outline, TextShadow shadow)
    {
        var canvas = painter.Canvas;
        canvas.Translate(painter.Bounds.Left, painter.Bounds.Top);
        SkiaHandles.Scale(canvas, _scale);
        Stroke.StrokeWidth = outline.Width * 2;
        if (shadow.Color.A > 0)
        {
            DrawBehind(painter, outline.Width > 0 ? Stroke : Fill, shadow.Color, color.A, shadow.Drop);
        }

        if (outline.Width > 0)
        {
            DrawBehind(painter, Stroke, outline.Color, color.A, 0);
        }

        foreach (var (blob, own) in _runs)
        {
            Fill.Color = painter.Faded(own?.WithAlpha(own.Value.A * color.A) ?? color);
            SkiaHandles.DrawText(canvas, blob, 0, Fill);
        }

        foreach (var (sprite, place, alpha) in _icons)
        {
            if (sprite.PixelsAt(painter.PixelsPerUnit * _scale * place.Height / sprite.Size.Y, exact: false) is { } pixels)
            {
                SkiaHandles.DrawImage(canvas, pixels, place, Painter.Smooth, painter.PicturePaint(Color.White.WithAlpha(alpha * color.A)));
            }
        }
    }

    /// <summary>Lets go of the runs of glyphs; the picture holds nothing until it is set again.</summary>
    public void Dispose()
    {
        foreach (var (blob, _) in _runs)
        {
            SkiaHandles.FreeText(blob);
        }

        (Room, _scale) = (null, 1);
        _runs.Clear();
        _icons.Clear();
    }

    private void DrawBehind(Painter painter, SKPaint paint, Color color, float alpha, float drop)
    {
        foreach (var (blob, own) in _runs)
        {
            paint.Color = painter.Faded(color.WithAlpha(color.A * alpha * (own?.A ?? 1)));
            SkiaHandles.DrawText(painter.Canvas, blob, drop, paint);
        }
    }

    private void AddLine(List<Glyph> glyphs, TextLine line, Vector2 pen, Font font)
    {
        for (int first = line.First, end; first < line.End; first = end)
        {
            var (lead, style) = (glyphs[first], glyphs[first].Style);
            end = first + 1;
            if (lead.Icon is { } icon)
            {
                var height = style.Size * TextShaper.IconHeight;
                var top = pen.Y - (font.Face.CapHeight * style.Size + height) / 2;
                _icons.Add((icon, SKRect.Create(pen.X, top, lead.Advance, height), style.Color?.A ?? 1));
                pen.X += lead.Advance;
            }
            else if (lead.Face is { } face)
            {
                while (end < line.End && glyphs[end].Face == face && glyphs[end].Style == style)
                {
                    end++;
                }

                var count = end - first;
                if (_glyphs.Length < count)
                {
                    (_glyphs, _positions) = (new ushort[count * 2], new SKPoint[count * 2]);
                }

                for (var i = first; i < end; i++)
                {
                    _glyphs[i - first] = glyphs[i].Id;
                    _positions[i - first] = pen + glyphs[i].Offset;
                    pen.X += glyphs[i].Advance;
                }

                Builder.AddPositionedRun(_glyphs.AsSpan(0, count), face.At(style.Size), _positions.AsSpan(0, count));
                if (SkiaHandles.MakeText(Builder) is var blob && blob != IntPtr.Zero)
                {
                    _runs.Add((blob, style.Color));
                }
            }
        }
    }
}
