using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Draws a turned picture straight into the pixels of the canvas, smoothly sampled and with smooth edges, as the graphics
/// library does, but eight pixels at a time: the library samples and blends them one run of its edges at a time, through a
/// chain of stages each of which goes over the run again. Only a picture whose outer two rings of pixels are faint is drawn
/// so, as its edges then show little of how their coverage is found.
/// </summary>
internal static class TurnedPixels
{
    // The opacity past which a picture's rim counts as more than faint.
    private const int FaintRim = 64;

    // How much narrower, in pixels, the run of wholly covered pixels is taken than worked out, for the rounding of floats.
    private const float Margin = 1e-3f;

    private static readonly SKPixmap Source = new();

    /// <summary>
    /// Draws a rectangle of a picture into a rectangle of the canvas, through the canvas's matrix, blended over the target's
    /// pixels in its clip; false when it cannot, and the library is to draw it.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKPixmap target, Pixels pixels, SKRect source, SKRect place, byte alpha)
    {
        if (!Vector256.IsHardwareAccelerated || target.ColorType != SKColorType.Bgra8888 || !canvas.IsClipRect
            || source != (SKRect)pixels.Rect || pixels.Width < 2 || pixels.Height < 2
            || !SkiaHandles.PeekPixels(pixels, Source) || Source.ColorType != SKColorType.Bgra8888)
        {
            return false;
        }

        var toTarget = canvas.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(
            place.Width / source.Width, place.Height / source.Height, place.Left, place.Top));
        if (toTarget.Persp0 != 0 || toTarget.Persp1 != 0 || !toTarget.TryInvert(out var toSource))
        {
            return false;
        }

        var clip = canvas.DeviceClipBounds;
        clip.Intersect(SKRectI.Create(target.Width, target.Height));
        var from = new Picture(Source.GetPixelSpan(), Source.RowBytes / 4, pixels.Width, pixels.Height);
        if (clip.IsEmpty || !from.HasFaintRim())
        {
            return false;
        }

        Draw(new Picture(target.GetPixelSpan(), target.RowBytes / 4, target.Width, target.Height), clip, from, toSource, alpha);
        return true;
    }

    /// <summary>Draws a whole picture, through a matrix from the target's pixels to the picture's, over a part of the target.</summary>
    internal static void Draw(Picture target, SKRectI clip, Picture source, SKMatrix toSource, byte alpha)
    {
        // How far a pixel of the target spans in the picture's columns and rows, on either side of its middle.
        var spanU = (MathF.Abs(toSource.ScaleX) + MathF.Abs(toSource.SkewX)) / 2;
        var spanV = (MathF.Abs(toSource.SkewY) + MathF.Abs(toSource.ScaleY)) / 2;
        var edges = new Edges(toSource, source.Width, source.Height);
        var (width, height) = (source.Width, source.Height);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            // Where the row's middle line meets the picture, along the row.
            var (u0, v0) = (toSource.SkewX * (y + 0.5f) + toSource.TransX + toSource.ScaleX * 0.5f,
                toSource.ScaleY * (y + 0.5f) + toSource.TransY + toSource.SkewY * 0.5f);
            var (du, dv) = (toSource.ScaleX, toSource.SkewY);
            var (touchedFrom, touchedTo) = (float.NegativeInfinity, float.PositiveInfinity);
            var (wholeFrom, wholeTo) = (float.NegativeInfinity, float.PositiveInfinity);
            Narrow(u0, du, -spanU, width + spanU, ref touchedFrom, ref touchedTo);
            Narrow(v0, dv, -spanV, height + spanV, ref touchedFrom, ref touchedTo);
            Narrow(u0, du, spanU + Margin, width - spanU - Margin, ref wholeFrom, ref wholeTo);
            Narrow(v0, dv, spanV + Margin, height - spanV - Margin, ref wholeFrom, ref wholeTo);
            var first = (int)MathF.Max(clip.Left, MathF.Floor(touchedFrom));
            var last = (int)MathF.Min(clip.Right, MathF.Ceiling(touchedTo) + 1);
            if (first >= last)
            {
                continue;
            }

            var wholeFirst = Math.Clamp((int)MathF.Ceiling(MathF.Max(wholeFrom, -1 << 20)), first, last);
            var wholeLast = Math.Clamp((int)MathF.Floor(MathF.Min(wholeTo, 1 << 20)) + 1, wholeFirst, last);
            var row = target.Row(y);
            for (var x = first; x < wholeFirst; x++)
            {
                DrawOne(ref row[x], source, u0 + du * x, v0 + dv * x, edges.Cover(u0 + du * x, v0 + dv * x), alpha);
            }

            var x8 = wholeFirst;
            for (; x8 + 8 <= wholeLast; x8 += 8)
            {
                DrawEight(ref row[x8], source, u0 + du * x8, v0 + dv * x8, du, dv, alpha);
            }

            for (var x = x8; x < wholeLast; x++)
            {
                DrawOne(ref row[x], source, u0 + du * x, v0 + dv * x, 1, alpha);
            }

            for (var x = wholeLast; x < last; x++)
            {
                DrawOne(ref row[x], source, u0 + du * x, v0 + dv * x, edges.Cover(u0 + du * x, v0 + dv * x), alpha);
            }
        }
    }

    /// <summary>Narrows a run of the row to where a coordinate that starts at a value and steps along it lies within bounds.</summary>
    private static void Narrow(float start, float step, float low, float high, ref float from, ref float to)
    {
        if (MathF.Abs(step) < 1e-9f)
        {
            if (start < low || start > high)
            {
                (from, to) = (1, 0);
            }

            return;
        }

        var (a, b) = ((low - start) / step, (high - start) / step);
        (from, to) = (MathF.Max(from, MathF.Min(a, b)), MathF.Min(to, MathF.Max(a, b)));
    }

    private static void DrawOne(ref uint pixel, Picture source, float u, float v, float cover, byte alpha)
    {
        var opacity = (int)((cover * alpha) + 0.5f);
        if (opacity <= 0)
        {
            return;
        }

        var (column, across) = Split(u, source.Width);
        var (line, down) = Split(v, source.Height);
        var top = source.Row(line);
        var bottom = source.Row(line + 1);
        var corner = (uint)((across * down) + 128) >> 8;
        var (w00, w01, w10) = ((uint)(256 - across - down) + corner, (uint)across - corner, (uint)down - corner);
        var (p00, p01, p10, p11) = (top[column], top[column + 1], bottom[column], bottom[column + 1]);
        uint sampled = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var channel = (((p00 >> shift) & 0xFF) * w00) + (((p01 >> shift) & 0xFF) * w01) + (((p10 >> shift) & 0xFF) * w10)
                + (((p11 >> shift) & 0xFF) * corner);
            var value = (channel + 128) >> 8;
            if (opacity < 255)
            {
                value = Times(value, (uint)opacity);
            }

            sampled |= value << shift;
        }

        var clear = 255 - (sampled >> 24);
        uint blended = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var under = (((pixel >> shift) & 0xFF) * clear + 255) >> 8;
            blended |= (((sampled >> shift) & 0xFF) + under) << shift;
        }

        pixel = blended;
    }

    // Eight pixels of a row wholly inside the picture's edges: their samples, each of four pixels of the picture weighed, blended over.
    private static void DrawEight(ref uint pixels, Picture source, float u, float v, float du, float dv, byte alpha)
    {
        var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        var (columns, across) = Split(Vector256.Create(u) + (lanes * du), source.Width);
        var (lines, down) = Split(Vector256.Create(v) + (lanes * dv), source.Height);
        var corner = ((across * down) + Vector256.Create(128)) >> 8;
        var w00 = Vector256.Create(256) - across - down + corner;
        var (w01, w10) = (across - corner, down - corner);
        var at = (lines * source.Stride) + columns;
        ref var first = ref MemoryMarshal.GetReference(source.Pixels);
        var (p00, p01) = (Gather(ref first, at, 0), Gather(ref first, at, 1));
        var (p10, p11) = (Gather(ref first, at, source.Stride), Gather(ref first, at, source.Stride + 1));

        // Each weight in both halves of its pixel: the blue and red bytes, then the green and alpha ones, times it in 16 bits.
        var (d00, d01, d10, d11) = (Both(w00), Both(w01), Both(w10), Both(corner));
        var low = Vector256.Create(0x00FF00FFu);
        var even = (((p00 & low).AsUInt16() * d00) + ((p01 & low).AsUInt16() * d01) + ((p10 & low).AsUInt16() * d10)
            + ((p11 & low).AsUInt16() * d11) + Vector256.Create((ushort)128)) >> 8;
        var odd = ((((p00 >> 8) & low).AsUInt16() * d00) + (((p01 >> 8) & low).AsUInt16() * d01)
            + (((p10 >> 8) & low).AsUInt16() * d10) + (((p11 >> 8) & low).AsUInt16() * d11) + Vector256.Create((ushort)128)) >> 8;
        if (alpha < 255)
        {
            var by = Vector256.Create((ushort)alpha);
            (even, odd) = (Times(even, by), Times(odd, by));
        }

        // Blended over what the target holds: each of its channels times what the sample leaves clear.
        var left = Vector256.Create(255u) - (odd.AsUInt32() >> 16);
        var clear = (left | (left << 16)).AsUInt16();
        var under = Vector256.LoadUnsafe(ref pixels);
        var half = Vector256.Create((ushort)255);
        var evenUnder = (((under & low).AsUInt16() * clear) + half) >> 8;
        var oddUnder = ((((under >> 8) & low).AsUInt16() * clear) + half) >> 8;
        ((even + evenUnder).AsUInt32() | ((odd + oddUnder).AsUInt32() << 8)).StoreUnsafe(ref pixels);
    }

    /// <summary>The picture's column left of a sample, and the weight of the one right of it in 256ths, clamped at its edges.</summary>
    private static (int Column, int Weight) Split(float at, int size)
    {
        var clamped = Math.Clamp(at - 0.5f, 0, size - 1);
        var column = Math.Min((int)clamped, size - 2);
        return (column, (int)(((clamped - column) * 256) + 0.5f));
    }

    private static (Vector256<int> Columns, Vector256<int> Weights) Split(Vector256<float> at, int size)
    {
        var clamped = Vector256.Min(Vector256.Max(at - Vector256.Create(0.5f), Vector256<float>.Zero), Vector256.Create(size - 1f));
        var columns = Vector256.Min(Vector256.ConvertToInt32(clamped), Vector256.Create(size - 2));
        var weights = Vector256.ConvertToInt32(((clamped - Vector256.ConvertToSingle(columns)) * 256) + Vector256.Create(0.5f));
        return (columns, weights);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Gather(ref uint first, Vector256<int> at, int offset) => Vector256.Create(
        Unsafe.Add(ref first, at.GetElement(0) + offset), Unsafe.Add(ref first, at.GetElement(1) + offset),
        Unsafe.Add(ref first, at.GetElement(2) + offset), Unsafe.Add(ref first, at.GetElement(3) + offset),
        Unsafe.Add(ref first, at.GetElement(4) + offset), Unsafe.Add(ref first, at.GetElement(5) + offset),
        Unsafe.Add(ref first, at.GetElement(6) + offset), Unsafe.Add(ref first, at.GetElement(7) + offset));

    private static Vector256<ushort> Both(Vector256<int> weight) => (weight | (weight << 16)).AsUInt16();

    // Each channel times the other over 255, rounded: (p + (p >> 8)) >> 8 for p = a * b + 128.
    private static Vector256<ushort> Times(Vector256<ushort> a, Vector256<ushort> b)
    {
        var product = (a * b) + Vector256.Create((ushort)128);
        return (product + (product >> 8)) >> 8;
    }

    private static uint Times(uint a, uint b)
    {
        var product = (a * b) + 128;
        return (product + (product >> 8)) >> 8;
    }

    /// <summary>Pixels of four bytes each, in rows so many pixels apart.</summary>
    internal readonly ref struct Picture(Span<byte> bytes, int stride, int width, int height)
    {
        public Span<uint> Pixels { get; } = MemoryMarshal.Cast<byte, uint>(bytes);

        public int Stride => stride;

        public int Width => width;

        public int Height => height;

        public Span<uint> Row(int y) => Pixels.Slice(y * stride, width);

        /// <summary>Whether the outer two rings of pixels are faint, so that the edges' coverage matters little.</summary>
        public bool HasFaintRim()
        {
            for (var y = 0; y < height; y++)
            {
                var row = Row(y);
                var ring = y < 2 || y >= height - 2;
                for (var x = 0; x < width; x = ring || x < 1 || x >= width - 2 ? x + 1 : width - 2)
                {
                    if (row[x] >> 24 > FaintRim)
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }

    /// <summary>
    /// The share of a pixel that the picture's four edges leave inside, each worked out exactly as the area of the pixel's square on
    /// the inner side of its line, and multiplied.
    /// </summary>
    private readonly struct Edges
    {
        private readonly Edge _across;
        private readonly Edge _down;
        private readonly float _width;
        private readonly float _height;

        public Edges(in SKMatrix toSource, int width, int height)
        {
            (_across, _down) = (new Edge(toSource.ScaleX, toSource.SkewX), new Edge(toSource.SkewY, toSource.ScaleY));
            (_width, _height) = (width, height);
        }

        public float Cover(float u, float v) =>
            _across.Inside(u) * _across.Inside(_width - u) * _down.Inside(v) * _down.Inside(_height - v);
    }

    /// <summary>The lines on which a coordinate of the picture is constant, as the target's pixels meet them.</summary>
    private readonly struct Edge
    {
        private readonly float _perPixel;
        private readonly float _wide;
        private readonly float _narrow;

        public Edge(float alongX, float alongY)
        {
            var length = MathF.Sqrt(alongX * alongX + alongY * alongY);
            _perPixel = length;
            var (a, b) = (MathF.Abs(alongX) / length, MathF.Abs(alongY) / length);
            (_wide, _narrow) = (MathF.Max(a, b), MathF.Min(a, b));
        }

        /// <summary>The share of a pixel on the inner side of the line, for its middle so far inside, in the picture's units.</summary>
        public float Inside(float inside)
        {
            var t = inside / _perPixel;
            var (a, b) = (_wide, _narrow);
            var reach = (a + b) / 2;
            if (t >= reach)
            {
                return 1;
            }

            if (t <= -reach)
            {
                return 0;
            }

            if (b < 1e-4f)
            {
                return Math.Clamp(0.5f + t / a, 0, 1);
            }

            var flat = (a - b) / 2;
            return t < -flat ? (t + reach) * (t + reach) / (2 * a * b)
                : t > flat ? 1 - (reach - t) * (reach - t) / (2 * a * b)
                : 0.5f + t / a;
        }
    }
}
