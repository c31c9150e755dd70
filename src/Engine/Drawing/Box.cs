using SkiaSharp;

namespace Engine.UI;

/// <summary>A soft shadow: how far it is blurred, and how far it falls below its shape.</summary>
public readonly record struct BoxShadow(Color Color, float Blur, float Drop);

/// <summary>A line along the inside of a shape's edge.</summary>
public readonly record struct BoxBorder(Color Color, float Width);

/// <summary>A rectangle filled with its colour, with optional round corners, gradient, border and shadow.</summary>
public class Box : Graphic
{
    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private static readonly Dictionary<float, SKPaint> ShadowPaints = [];
    private static readonly SKRoundRect Edge = new();

    private (SKColor Top, SKColor Bottom, float From, float To) _gradientKey;
    private SKPaint? _gradient;

    // The border as the shape that its stroke fills, kept while its place, corners, width and scale stay: a box that fades
    // is stroked once, not in every frame. Skia strokes a path so in its own drawing, and then fills the shape alike.
    private (SKRect Rect, float Radius, float Width, SKMatrix Matrix) _outlineKey;
    private SKPath? _outline;

    // The blurred shadow as it last came out on the canvas, and where its pixels' corner lies there; kept while the box rests.
    private (SKRect Rect, float Radius, float Blur, SKMatrix Matrix, SKColor Color) _shadowKey;
    private int _shadowSince;
    private IntPtr _keptShadow;
    private SKPointI _keptCorner;

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    /// <summary>The radius of the corners; one of half the height or more makes a pill.</summary>
    public float Radius
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>When set, the fill runs from <see cref="Graphic.Color"/> at the top to this colour.</summary>
    public Color? BottomColor
    {
        get;
        set => SetVisible(ref field, value);
    }

    public BoxBorder Border
    {
        get;
        set => SetVisible(ref field, value);
    }

    public BoxShadow Shadow
    {
        get;
        set => SetVisible(ref field, value);
    }

    protected override void OnDestroyed()
    {
        _gradient?.Dispose();
        _outline?.Dispose();
        SkiaHandles.FreeImage(_keptShadow);
    }

    internal override float Overhang => Shadow.Color.A > 0 ? Shadow.Blur * 1.5f + MathF.Abs(Shadow.Drop) : 0;

    internal override void Draw(Painter painter)
    {
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        if (bounds.Height <= 0)
        {
            return;
        }

        // A bar that fills from nothing has its gradient made as it is first drawn empty, not as it first shows.
        var gradient = BottomColor is { } bottom ? GradientPaint(painter, bottom) : null;
        if (bounds.Width <= 0)
        {
            return;
        }

        var radius = MathF.Min(Radius, MathF.Min(bounds.Width, bounds.Height) / 2);
        // Over the picture kept below it, a box that only fades may come back to colours whose part is kept as it came out.
        if (KeptBelow.Owes(this) && KeptBelow.Redraws(canvas, new(bounds, canvas.TotalMatrix, radius,
            Color.A > 0 ? painter.Faded(Color) : default, Border.Width > 0 ? painter.Faded(Border.Color) : default, Border.Width)))
        {
            return;
        }

        var middle = gradient is { Color.Alpha: 255 } && IsOpaque(Color) && IsOpaque(BottomColor!.Value)
            ? MiddleRows.Begin(painter, bounds, radius) : null;
        if (Shadow.Color.A > 0)
        {
            var shadow = ShadowPaint(Shadow.Blur);
            // Squared, so that the shadow does not show through a box that is fading.
            shadow.Color = painter.Faded(Shadow.Color.WithAlpha(Shadow.Color.A * painter.Alpha));
            var cast = bounds with { Top = bounds.Top + Shadow.Drop, Bottom = bounds.Bottom + Shadow.Drop };
            if (!DrawsKeptShadow(canvas, cast, radius, shadow))
            {
                canvas.DrawRoundRect(cast, radius, radius, shadow);
            }
        }

        if (gradient is not null)
        {
            canvas.DrawRoundRect(bounds, radius, radius, gradient);
            if (middle is { } rows)
            {
                MiddleRows.Fill(painter, rows, bounds, gradient);
            }
        }
        else if (Color.A > 0)
        {
            Fill.Color = painter.Faded(Color);
            canvas.DrawRoundRect(bounds, radius, radius, Fill);
        }

        if (Border.Width > 0)
        {
            var half = Border.Width / 2;
            (Stroke.Color, Stroke.StrokeWidth) = (painter.Faded(Border.Color), Border.Width);
            var (rect, corner) = (SKRect.Inflate(bounds, -half, -half), radius - half);
            if (OutlineOf(rect, corner, canvas.TotalMatrix) is { } outline)
            {
                Fill.Color = Stroke.Color;
                canvas.DrawPath(outline, Fill);
            }
            else
            {
                canvas.DrawRoundRect(rect, corner, corner, Stroke);
            }
        }
    }

    /// <summary>Whether the box is a colour and a border alone, which only its colours, place and corners tell apart.</summary>
    internal bool IsPlain => BottomColor is null && Shadow.Color.A == 0;

    /// <summary>
    /// The shape that the border's stroke fills; null for a square or round one, which Skia strokes its own way.
    /// </summary>
    private SKPath? OutlineOf(SKRect rect, float radius, SKMatrix matrix)
    {
        // Only the scale and turn of the matrix weigh on the stroke, which is made finer as it is magnified.
        matrix = matrix with { TransX = 0, TransY = 0 };
        var key = (rect, radius, Stroke.StrokeWidth, matrix);
        if (_outline is not null && key == _outlineKey)
        {
            return _outline;
        }

        _outline?.Dispose();
        (_outline, _outlineKey) = (null, key);
        Edge.SetRect(rect, radius, radius);
        if (Edge.Type is not (SKRoundRectType.Simple or SKRoundRectType.NinePatch or SKRoundRectType.Complex))
        {
            return null;
        }

        using var edge = new SKPathBuilder();
        edge.AddRoundRect(Edge, SKPathDirection.Clockwise);
        using var path = edge.Detach();
        using var outline = new SKPathBuilder();
        return Stroke.GetFillPath(path, outline, matrix) ? _outline = outline.Detach() : null;
    }

    /// <summary>
    /// Copies the shadow from the pixels it came out as once the box rests, where the library would blur the whole of it again
    /// for any part drawn. The pixels are made as the box is drawn in a second frame at the same place, and let go as it moves
    /// or changes.
    /// </summary>
    private bool DrawsKeptShadow(SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        var key = (rect, radius, Shadow.Blur, canvas.TotalMatrix, paint.Color);
        if (key != _shadowKey)
        {
            SkiaHandles.FreeImage(_keptShadow);
            (_keptShadow, _shadowKey, _shadowSince) = (IntPtr.Zero, key, Renderer.FramesDrawn);
            return false;
        }

        if (_keptShadow == IntPtr.Zero && (Renderer.FramesDrawn == _shadowSince || !KeepShadow(canvas, rect, radius, key.TotalMatrix, paint)))
        {
            return false;
        }

        canvas.Save();
        canvas.ResetMatrix();
        SkiaHandles.DrawImage(canvas, _keptShadow, _keptCorner, null);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Makes the shadow's pixels, on the canvas's pixel grid, without garbage. False where the library blurs only a small piece of
    /// it, where it draws nothing of it, off the canvas's clip, and for an opaque colour, which the library lays through the blur
    /// in a way of its own that rounds otherwise than a copy.
    /// </summary>
    private bool KeepShadow(SKCanvas canvas, SKRect rect, float radius, SKMatrix matrix, SKPaint paint)
    {
        // An upright box that leaves a few pixels between its corners and twice the blur's reach on either side has its shadow
        // stretched from nine pieces of a small one.
        var scale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        var upright = matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };
        if (paint.Color.Alpha == 255 || (upright && (2 * radius + 6 * Shadow.Blur) * scale + 3 < MathF.Min(rect.Width, rect.Height) * scale))
        {
            return false;
        }

        var reach = SKRect.Inflate(matrix.MapRect(rect), Shadow.Blur * 1.5f * scale + 2, Shadow.Blur * 1.5f * scale + 2);
        var pixels = SKRectI.Ceiling(reach, outwards: true);
        if ((long)pixels.Width * pixels.Height > (long)Screen.Width * Screen.Height / 2 || !canvas.DeviceClipBounds.IntersectsWith(pixels))
        {
            return false;
        }

        (_keptShadow, _keptCorner) = (SkiaHandles.PaintRoundRect(pixels, matrix, rect, radius, paint), pixels.Location);
        return _keptShadow != IntPtr.Zero;
    }

    private static bool IsOpaque(Color color) => Painter.ToSkia(color).Alpha == 255;

    private static SKPaint ShadowPaint(float blur)
    {
        if (!ShadowPaints.TryGetValue(blur, out var paint))
        {
            var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2) : null;
            ShadowPaints[blur] = paint = new SKPaint { IsAntialias = true, MaskFilter = filter };
        }

        return paint;
    }

    private SKPaint GradientPaint(Painter painter, Color bottom)
    {
        // The gradient runs down the box, so a box that only grows wider keeps its shader.
        var bounds = painter.Bounds;
        var key = (Top: Painter.ToSkia(Color), Bottom: Painter.ToSkia(bottom), bounds.Top, bounds.Bottom);
        if (_gradient is null || key != _gradientKey)
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [key.Top, key.Bottom], SKShaderTileMode.Clamp);
            _gradient ??= new SKPaint { IsAntialias = true };
            (_gradient.Shader, _gradientKey) = (shader, key);
        }

        _gradient.Color = painter.Faded(Color.White);
        return _gradient;
    }
}
