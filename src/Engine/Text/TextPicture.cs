using SkiaSharp;

namespace Engine.UI;

/// <summary>The lines of a text placed in a rectangle and ready to draw, in any colour, without allocating.</summary>
internal sealed class TextPicture : IDisposable
{
    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.StrokeAndFill,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    private readonly List<(Sprite Sprite, SKRect Place, float Alpha)> _icons = [];
    private readonly float _scale;

    public TextPicture(TextBlock block, Font font, Vector2 room, Vector2 alignment, float scale)
    {
        (Room, _scale) = (room, scale);
        var top = (room.Y / scale - block.Height) * (1 - alignment.Y);
        foreach (var line in block.Lines)
        {
            // Capitals and digits are centred in their line, which is what looks centred on a button.
            var baseline = top + line.Top + (line.Height + font.Face.CapHeight * line.Size) / 2;
            AddLine(block.Glyphs, line, new Vector2((room.X / scale - line.Width) * alignment.X, baseline), font);
        }
    }

    /// <summary>The size of the rectangle that the picture was made for.</summary>
    public Vector2 Room { get; }

    public void Draw(Painter painter, Color color, TextOutline outline, TextShadow shadow)
    {
        var canvas = painter.Canvas;
        canvas.Translate(painter.Bounds.Left, painter.Bounds.Top);
        canvas.Scale(_scale);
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
            canvas.DrawText(blob, 0, 0, Fill);
        }

        foreach (var (sprite, place, alpha) in _icons)
        {
            if (sprite.PixelsAt(painter.PixelsPerUnit * _scale * place.Height / sprite.Size.Y, exact: false) is { } pixels)
            {
                canvas.DrawImage(pixels, place, Painter.Smooth, painter.PicturePaint(Color.White.WithAlpha(alpha * color.A)));
            }
        }
    }

    public void Dispose() => _runs.ForEach(run => run.Blob.Dispose());

    private void DrawBehind(Painter painter, SKPaint paint, Color color, float alpha, float drop)
    {
        foreach (var (blob, own) in _runs)
        {
            paint.Color = painter.Faded(color.WithAlpha(color.A * alpha * (own?.A ?? 1)));
            painter.Canvas.DrawText(blob, 0, drop, paint);
        }
    }

    private void AddLine(List<Glyph> glyphs, TextLine line, Vector2 pen, Font font)
    {
        using var builder = new SKTextBlobBuilder();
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

                var run = builder.AllocatePositionedRun(face.At(style.Size), end - first);
                for (var i = first; i < end; i++)
                {
                    run.Glyphs[i - first] = glyphs[i].Id;
                    run.Positions[i - first] = pen + glyphs[i].Offset;
                    pen.X += glyphs[i].Advance;
                }

                if (builder.Build() is { } blob)
                {
                    _runs.Add((blob, style.Color));
                }
            }
        }
    }
}
