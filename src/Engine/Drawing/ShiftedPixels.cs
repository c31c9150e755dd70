using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;
using Picture = Engine.UI.TurnedPixels.Picture;

namespace Engine.UI;

/// <summary>
/// Draws a picture at its own size, between pixels, straight into the pixels of the canvas, exactly as the graphics library
/// does, but eight pixels at a time. The library weighs the four pixels of the picture about each sample in sixteenths of a
/// pixel, one pixel after another; a picture that only glides keeps the same weights for all of a row's pixels.
/// </summary>
internal static class ShiftedPixels
{
    // The library's sample positions: 32 bits of fraction, of which 16 are kept, and 4 of those weigh the four pixels.
    private const long One = 1L << 32;
    private const float ToFraction = 4294967296f;

    // The most cuts of a clip that a row is drawn between.
    private const int MostCuts = 8;

    /// <summary>
    /// Draws a picture, whole, into a rectangle of the canvas, through its matrix, blended over the frame's pixels in its clip,
    /// with the paint's opacity, as the library samples it smoothly; false when the library is to draw it. A clip that is no
    /// rectangle is taken only as the covers cut it.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKPixmap? frame, SKPixmap picture, SKRect source, SKRect place, SKPaint paint)
    {
        if (!Takes(frame, picture, paint) || paint.IsAntialias || !Opaque.Limits(canvas, out var within, out var cuts)
            || cuts.Length > MostCuts || source.Left != 0 || source.Top != 0)
        {
            return false;
        }

        var matrix = canvas.TotalMatrix;
        var toTarget = matrix.PreConcat(SKMatrix.CreateScaleTranslation(
            place.Width / source.Width, place.Height / source.Height, place.Left, place.Top));
        if (toTarget.SkewX != 0 || toTarget.SkewY != 0 || toTarget.Persp0 != 0 || toTarget.Persp1 != 0
            || !toTarget.TryInvert(out var toSource) || toSource.ScaleY <= 0 || MathF.Abs(toSource.ScaleX - 1) > 1e-5f)
        {
            return false;
        }

        // The pixels whose middles lie in the place, rounded as the library fills a rectangle.
        var onScreen = matrix.MapRect(place);
        var clip = new SKRectI(Half(onScreen.Left), Half(onScreen.Top), Half(onScreen.Right), Half(onScreen.Bottom));
        clip.Intersect(within);
        clip.Intersect(SKRectI.Create(frame!.Width, frame.Height));
        if (clip.IsEmpty)
        {
            return true;
        }

        // The library starts each run of a row where it maps the run's first pixel's middle, less half a pixel, and steps a
        // column at a time: in full, or with the fraction cut to 16 bits where every sample falls inside the picture. Runs
        // start at the clip's left or at a cut's right. The weights hold across the row when every start and both ways of
        // stepping land on the same sixteenth as the first pixel's, through to the row's end.
        var step = (long)(toSource.ScaleX * ToFraction);
        var first = (int)(From(clip.Left, toSource) >> 16);
        if (!Holds(clip.Left, clip, first, step, toSource))
        {
            return false;
        }

        foreach (var cut in cuts)
        {
            if (cut.Right > clip.Left && cut.Right < clip.Right && !Holds(cut.Right, clip, first, step, toSource))
            {
                return false;
            }
        }

        var target = new Picture(frame!.GetPixelSpan(), frame.RowBytes / 4, frame.Width, frame.Height);
        var pixels = new Picture(picture.GetPixelSpan(), picture.RowBytes / 4, picture.Width, picture.Height);
        Draw(target, clip, cuts, pixels, first, toSource, paint.Color.Alpha);
        return true;
    }

    // Pixels of four bytes each, premultiplied, blended over as they are.
    private static bool Takes(SKPixmap? frame, SKPixmap picture, SKPaint paint) =>
        Vector256.IsHardwareAccelerated && frame is { ColorType: SKColorType.Bgra8888, AlphaType: SKAlphaType.Premul, Width: >= 8 }
        && picture is { ColorType: SKColorType.Bgra8888, AlphaType: SKAlphaType.Premul, Width: >= 2, Height: >= 2 }
        && paint is { ColorFilter: null, Shader: null, MaskFilter: null, ImageFilter: null, BlendMode: SKBlendMode.SrcOver };

    // The library rounds a rectangle's edges half up.
    private static int Half(float edge) => (int)MathF.Floor(edge + 0.5f);

    // Where the library samples a pixel's column, at 32 bits of fraction.
    private static long From(int x, SKMatrix toSource) => (long)((((x + 0.5f) * toSource.ScaleX) + toSource.TransX) * ToFraction) - (One >> 1);

    private static bool Holds(int start, SKRectI clip, int first, long step, SKMatrix toSource)
    {
        var from = From(start, toSource);
        var (fixedFrom, last) = ((int)(from >> 16), clip.Right - 1 - start);
        var sixteenth = (first >> 12) + (16 * (start - clip.Left));
        return fixedFrom >> 12 == sixteenth && (int)((from + (last * step)) >> 28) == sixteenth + (16 * last)
            && (fixedFrom + (last * (int)(step >> 16))) >> 12 == sixteenth + (16 * last);
    }

    /// <summary>Draws the picture over the clip's pixels but the cuts', its first column's sample at a 16-bit fixed point.</summary>
    // Optimised from the first call, as the first frames of a deal would otherwise step through the vectors slowly.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Draw(Picture target, SKRectI clip, ReadOnlySpan<SKRectI> cuts, Picture source, int first, SKMatrix toSource, byte alpha)
    {
        var column = (first >> 16) - clip.Left;
        var across = (first >> 12) & 0xF;
        var scale = (ushort)(alpha + 1);
        Span<(int Left, int Right)> crossing = stackalloc (int, int)[MostCuts];
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            var fixedY = (int)(((long)((((y + 0.5f) * toSource.ScaleY) + toSource.TransY) * ToFraction) - (One >> 1)) >> 16);
            var (line, down) = (fixedY >> 16, (fixedY >> 12) & 0xF);
            var run = new Run(target.Row(y), source.Row(Math.Clamp(line, 0, source.Height - 1)),
                source.Row(Math.Clamp(line + 1, 0, source.Height - 1)), column, new Weights(across, down), scale);

            // Cuts leave out whole pixels: the row is drawn in the runs between those that cross it, from left to right.
            var count = 0;
            foreach (var cut in cuts)
            {
                if (cut.Top <= y && y < cut.Bottom && cut.Left < clip.Right && cut.Right > clip.Left)
                {
                    var at = count++;
                    for (; at > 0 && crossing[at - 1].Left > cut.Left; at--)
                    {
                        crossing[at] = crossing[at - 1];
                    }

                    crossing[at] = (cut.Left, cut.Right);
                }
            }

            var from = clip.Left;
            foreach (var (left, right) in crossing[..count])
            {
                run.Draw(from, Math.Min(left, clip.Right));
                from = Math.Max(from, right);
            }

            run.Draw(from, clip.Right);
        }
    }

    /// <summary>A row of the target with the two lines of the picture that it samples, the first at a column of the target.</summary>
    private readonly ref struct Run(Span<uint> row, Span<uint> top, Span<uint> bottom, int column, Weights weights, ushort scale)
    {
        private readonly Span<uint> _row = row;
        private readonly Span<uint> _top = top;
        private readonly Span<uint> _bottom = bottom;

        /// <summary>Draws the pixels of the row from one column up to another.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Draw(int from, int to)
        {
            // The columns whose two pixels both lie in the picture; the library takes the nearest edge pixel for those beyond.
            var (inFrom, inTo) = (Math.Clamp(-column, from, Math.Max(from, to)), Math.Clamp(_top.Length - 1 - column, from, Math.Max(from, to)));
            for (var x = from; x < inFrom; x++)
            {
                BlendOne(ref _row[x], column + x, _top, _bottom, weights, scale);
            }

            // The last eight are blended first, over what lay there, and stored last: those that the steps of eight before
            // them reach too come out the same.
            var at = inFrom;
            if (inTo - inFrom >= 8)
            {
                var end = inTo - 8;
                var last = Eight(end);
                for (; at < end; at += 8)
                {
                    Eight(at).StoreUnsafe(ref Unsafe.As<uint, byte>(ref _row[at]));
                }

                last.StoreUnsafe(ref Unsafe.As<uint, byte>(ref _row[end]));
                at = inTo;
            }

            for (var x = at; x < to; x++)
            {
                BlendOne(ref _row[x], column + x, _top, _bottom, weights, scale);
            }
        }

        /// <summary>Eight pixels of the row from a column on, blended over what lies there.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<byte> Eight(int at)
        {
            var (lower, upper) = weights.Sample(_top.Slice(column + at, 9), _bottom.Slice(column + at, 9));
            (lower, upper) = (Scaled(lower, scale), Scaled(upper, scale));

            // Eight opaque samples leave nothing of what lay below.
            if (Vector256.EqualsAll((lower & upper).AsUInt64() >> 48, Vector256.Create(255UL)))
            {
                return Vector256.Narrow(lower, upper);
            }

            var over = Vector256.LoadUnsafe(ref Unsafe.As<uint, byte>(ref _row[at]));
            return Vector256.Narrow(Over(lower, Vector256.WidenLower(over)), Over(upper, Vector256.WidenUpper(over)));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendOne(ref uint pixel, int column, Span<uint> top, Span<uint> bottom, Weights weights, ushort scale)
    {
        var (left, right) = (Math.Clamp(column, 0, top.Length - 1), Math.Clamp(column + 1, 0, top.Length - 1));
        var sample = weights.Sample(top[left], top[right], bottom[left], bottom[right], scale);
        var clear = 256 - (sample >> 24);
        pixel = sample + ((((pixel & 0xFF00FF) * clear) >> 8) & 0xFF00FF) + ((((pixel >> 8) & 0xFF00FF) * clear) & 0xFF00FF00);
    }

    // What shows of the pixels below takes 256 less the sample's alpha, in 256ths.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Over(Vector256<ushort> sample, Vector256<ushort> below)
    {
        var alphas = sample.AsUInt64() >> 48;
        alphas |= alphas << 16;
        alphas |= alphas << 32;
        return sample + ((below * (Vector256.Create((ushort)256) - alphas.AsUInt16())) >> 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Scaled(Vector256<ushort> sample, ushort scale) =>
        scale == 256 ? sample : (sample * Vector256.Create(scale)) >> 8;

    /// <summary>The weights of the four pixels about a sample, in 256ths: a pixel's and the next one's, in this line and the next.</summary>
    private readonly struct Weights(int across, int down)
    {
        private readonly ushort _topLeft = (ushort)((16 - across) * (16 - down));
        private readonly ushort _topRight = (ushort)(across * (16 - down));
        private readonly ushort _bottomLeft = (ushort)((16 - across) * down);
        private readonly ushort _bottomRight = (ushort)(across * down);

        /// <summary>Eight samples, of the first eight of nine pixels in each line with the pixel after each.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (Vector256<ushort> Lower, Vector256<ushort> Upper) Sample(Span<uint> top, Span<uint> bottom)
        {
            var (topLeft, topRight) = (Load(top, 0), Load(top, 1));
            var (bottomLeft, bottomRight) = (Load(bottom, 0), Load(bottom, 1));
            return (Weigh(Vector256.WidenLower(topLeft), Vector256.WidenLower(topRight), Vector256.WidenLower(bottomLeft), Vector256.WidenLower(bottomRight)),
                Weigh(Vector256.WidenUpper(topLeft), Vector256.WidenUpper(topRight), Vector256.WidenUpper(bottomLeft), Vector256.WidenUpper(bottomRight)));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Sample(uint topLeft, uint topRight, uint bottomLeft, uint bottomRight, ushort scale)
        {
            var sample = 0u;
            for (var shift = 0; shift < 32; shift += 8)
            {
                var channel = ((((topLeft >> shift) & 0xFF) * _topLeft) + (((topRight >> shift) & 0xFF) * _topRight)
                    + (((bottomLeft >> shift) & 0xFF) * _bottomLeft) + (((bottomRight >> shift) & 0xFF) * _bottomRight)) >> 8;
                sample |= (scale == 256 ? channel : (channel * scale) >> 8) << shift;
            }

            return sample;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<byte> Load(Span<uint> pixels, int start) =>
            Vector256.LoadUnsafe(ref Unsafe.As<uint, byte>(ref pixels[start]));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<ushort> Weigh(Vector256<ushort> topLeft, Vector256<ushort> topRight, Vector256<ushort> bottomLeft, Vector256<ushort> bottomRight) =>
            ((topLeft * Vector256.Create(_topLeft)) + (topRight * Vector256.Create(_topRight))
                + (bottomLeft * Vector256.Create(_bottomLeft)) + (bottomRight * Vector256.Create(_bottomRight))) >> 8;
    }
}
