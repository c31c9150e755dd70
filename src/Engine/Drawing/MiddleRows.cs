using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// The middle of an opaque round rectangle whose colour runs down it, drawn upright straight into the frame's pixels: the
/// pixels that it wholly covers between its corners, a cross of a wide and a tall rectangle. The library shades such a fill
/// pixel by pixel through a chain of stages, at many times the cost of a plain colour, though the colour changes only from
/// row to row. So the library draws the edges alone, with the shadow below them, and each row of the middle is filled with
/// the colour that the library gives that row's pixels: the same pixels, at a fraction of the cost.
/// </summary>
internal static unsafe class MiddleRows
{
    // A middle of fewer pixels is not worth the setup.
    private const int Fewest = 2048;

    // The colour of each row, as the library shades it: one column of pixels, as tall as the frame, drawn through the fill's
    // matrix but for a shift along the rows, which a colour that runs down does not see.
    private static (IntPtr Pixels, IntPtr Surface, IntPtr Canvas, int Height) _column;

    /// <summary>
    /// Finds the middle of a fill within the painter's clip, and leaves it out of the clip until <see cref="Fill"/>; null when
    /// the fill is not drawn so: it is turned, mirrored or small, goes into a picture or a layer, or the clip is no rectangle.
    /// </summary>
    public static Middle? Begin(Painter painter, SKRect bounds, float radius)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        if (painter.Pixels is not { ColorType: SKColorType.Bgra8888 } frame || !canvas.IsClipRect
            || matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0, Persp2: 1 } || !ColumnFor(frame))
        {
            return null;
        }

        var (left, top) = ((bounds.Left * matrix.ScaleX) + matrix.TransX, (bounds.Top * matrix.ScaleY) + matrix.TransY);
        var (right, bottom) = ((bounds.Right * matrix.ScaleX) + matrix.TransX, (bounds.Bottom * matrix.ScaleY) + matrix.TransY);
        var (across, down) = (radius * matrix.ScaleX, radius * matrix.ScaleY);
        var wide = Inside(left, top + down, right, bottom - down);
        var tall = Inside(left + across, top, right - across, bottom);

        // Each row's colour is taken in a column that the fill wholly covers in all of them.
        var column = tall.IsEmpty ? wide.Left : tall.Left;
        var clip = canvas.DeviceClipBounds;
        (wide, tall) = (Within(wide, clip), Within(tall, clip));
        if (Area(wide) + Area(tall) - Area(Within(wide, tall)) < Fewest)
        {
            return null;
        }

        var (shift, scale) = (new Vector2(matrix.TransX, matrix.TransY), new Vector2(matrix.ScaleX, matrix.ScaleY));
        return new Middle(wide, tall, column, matrix, SkiaHandles.ClipOut(canvas, wide, tall, shift, scale));
    }

    /// <summary>Gives the clip back, and fills the middle with the colours that the paint gives its rows.</summary>
    public static void Fill(Painter painter, Middle middle, SKRect bounds, SKPaint paint)
    {
        SkiaHandles.Restore(painter.Canvas, middle.Saved);
        var frame = painter.Pixels!;
        var (wide, tall) = (middle.Wide, middle.Tall);
        var (top, bottom) = tall.IsEmpty ? (wide.Top, wide.Bottom)
            : wide.IsEmpty ? (tall.Top, tall.Bottom) : (Math.Min(wide.Top, tall.Top), Math.Max(wide.Bottom, tall.Bottom));
        var matrix = middle.Matrix;
        SkiaHandles.Fill(_column.Canvas, new SKRect(0, top, 1, bottom), new Vector2(matrix.TransX - middle.Column, matrix.TransY),
            new Vector2(matrix.ScaleX, matrix.ScaleY), bounds, paint);
        var colours = new ReadOnlySpan<uint>((void*)_column.Pixels, _column.Height);
        var target = MemoryMarshal.Cast<byte, uint>(frame.GetPixelSpan());
        var stride = frame.RowBytes / 4;
        for (var y = top; y < bottom; y++)
        {
            var row = y >= wide.Top && y < wide.Bottom ? wide : tall;
            if (y >= row.Top && y < row.Bottom)
            {
                target.Slice((y * stride) + row.Left, row.Width).Fill(colours[y]);
            }
        }
    }

    // Whether the column is as tall as the frame, or can be made so.
    private static bool ColumnFor(SKPixmap frame)
    {
        if (_column.Height < frame.Height)
        {
            SkiaHandles.FreeSurface(_column.Surface);
            Marshal.FreeHGlobal(_column.Pixels);
            var pixels = Marshal.AllocHGlobal(frame.Height * 4);
            var (surface, canvas) = SkiaHandles.SurfaceOver(pixels, 1, frame.Height);
            _column = (pixels, surface, canvas, surface == IntPtr.Zero ? 0 : frame.Height);
        }

        return _column.Height >= frame.Height;
    }

    // The whole pixels inside a rectangle; empty if there are none.
    private static SKRectI Inside(float left, float top, float right, float bottom)
    {
        var rect = new SKRectI((int)MathF.Ceiling(left), (int)MathF.Ceiling(top), (int)MathF.Floor(right), (int)MathF.Floor(bottom));
        return rect.Width > 0 && rect.Height > 0 ? rect : SKRectI.Empty;
    }

    private static SKRectI Within(SKRectI rect, SKRectI clip)
    {
        var within = SKRectI.Intersect(rect, clip);
        return within.Width > 0 && within.Height > 0 ? within : SKRectI.Empty;
    }

    private static int Area(SKRectI rect) => rect.Width * rect.Height;

    /// <summary>The wholly covered pixels of a fill in the clip, the column in which its rows' colours are taken, and how.</summary>
    internal readonly record struct Middle(SKRectI Wide, SKRectI Tall, int Column, SKMatrix Matrix, int Saved);
}
