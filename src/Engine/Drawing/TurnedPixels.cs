using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Draws a turned picture straight into the pixels of the canvas, smoothly sampled and with smooth edges, as the graphics
/// library does, but eight pixels at a time: the library samples and blends them one run of its edges at a time, through a
/// chain of stages each of which goes over the run again. Only a picture whose outer rings of pixels are faint is drawn so,
/// as its edges then show little of how their coverage is found.
/// </summary>
internal static class TurnedPixels
{
    // The opacity past which a picture's rim counts as more than faint, or, for a picture with sharp edges, as more than clear.
    private const int FaintRim = 64;
    private const int ClearRim = 2;

    // How much narrower, in pixels, the run of wholly covered pixels is taken than worked out, for the rounding of floats.
    private const float Margin = 1e-3f;

    private static readonly SKPixmap Source = new();
    private static readonly Paper[] Papers = [new(), new(), new(), new(), new(), new(), new(), new()];
    private static readonly Vector256<float> Lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);

    /// <summary>
    /// Draws a picture into a rectangle of the painter's canvas, through its matrix, blended over the frame's pixels in its
    /// clip, with the paint's opacity, but where a part that a picture drawn next paints opaque hides it wholly; false when it
    /// cannot, and the library is to draw it.
    /// </summary>
    /// <param name="lasting">Whether the picture's pixels never change, as a sprite's own do: then where it is all of one colour
    /// may be found once.</param>
    public static bool TryDraw(
        Painter painter, Pixels pixels, SKRect source, SKRect place, SKPaint paint, (SKRect Part, SKMatrix Matrix)? cover = null, bool lasting = false)
    {
        var canvas = painter.Canvas;
        if (!Avx2.IsSupported || painter.Pixels is not { } frame || !SkiaHandles.PixelsOf(frame, out var frameBytes, out var frameRow, out var size)
            || size.Width < 8 || paint.ColorFilter is not null || !canvas.IsClipRect
            || SKRectI.Round(source) is not { Width: >= 2, Height: >= 2 } part || part != source || !pixels.Rect.Contains(part)
            || !SkiaHandles.PeekPixels(pixels, Source) || !SkiaHandles.PixelsOf(Source, out var bytes, out var rowBytes, out _))
        {
            return false;
        }

        // The picture's pixels to the target's, as the library maps them.
        var toTarget = SkiaHandles.PreConcat(canvas.TotalMatrix, SKMatrix.CreateScaleTranslation(
            place.Width / source.Width, place.Height / source.Height, place.Left, place.Top));
        if (toTarget.Persp0 != 0 || toTarget.Persp1 != 0 || !toTarget.TryInvert(out var toSource))
        {
            return false;
        }

        var clip = canvas.DeviceClipBounds;
        clip.Intersect(SKRectI.Create(size));
        var bounds = toTarget.MapRect(SKRect.Create(part.Width, part.Height));

        // A part of a larger picture, such as a cell of a page of tinted copies, is sampled as a picture of its own.
        var from = new Picture(bytes[((part.Top * rowBytes) + (part.Left * 4))..], rowBytes / 4, part.Width, part.Height);
        var into = new Picture(frameBytes, frameRow / 4, size.Width, size.Height);

        // With sharp edges, a turned picture fills the rows' runs that the library's outline of it does: cut by the clip as the
        // library cuts it, where it does not lie within it.
        if (!paint.IsAntialias && (toTarget.SkewX != 0 || toTarget.SkewY != 0))
        {
            var outlined = Outline.Bounds(bounds);
            var cut = clip.Contains(outlined) ? (SKRectI?)null : clip;
            outlined.Intersect(clip);
            if (!outlined.IsEmpty)
            {
                Draw(into, outlined, from, toSource, paint.Color.Alpha, new Outline(toTarget, part.Width, part.Height, cut), Hidden.Under(cover), paper: null);
            }

            return true;
        }

        // A sample on a pixel at the edge reaches so many rings of the picture's pixels in. With sharp edges, a pixel is drawn
        // wholly or not at all, so what those rings show must be all but clear.
        clip.Intersect(SKRectI.Ceiling(bounds, outwards: true));
        var rings = (int)(MathF.Max(Reach(toSource.ScaleX, toSource.SkewX), Reach(toSource.SkewY, toSource.ScaleY)) + 0.5f) + 1;
        if (clip.IsEmpty || !from.HasFaintRim(rings, paint.IsAntialias ? FaintRim : ClearRim))
        {
            return false;
        }

        var paper = lasting && part == pixels.Rect && paint.Color.Alpha == 255 ? Paper.Of(pixels, from) : null;
        Draw(into, clip, from, toSource, paint.Color.Alpha, outline: null, Hidden.Under(cover), paper);
        return true;
    }

    /// <summary>Draws a whole picture, through a matrix from the target's pixels to the picture's, over a part of the target.</summary>
    /// <param name="outline">The runs that a picture with sharp edges fills; a smooth one's edges are worked out.</param>
    /// <param name="hidden">Where what is drawn next hides the picture wholly.</param>
    /// <param name="paper">Where the picture, drawn unfaded, is all of one opaque colour.</param>
    // Optimised from the first call, as are the pieces it calls: code compiled ahead cannot count on the processor's wide
    // vectors, so this is compiled as it first runs, and the first frames that turn a picture, such as the Spin button's
    // first wobble, would otherwise step through it unoptimised and then compile it again.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Draw(
        Picture target, SKRectI clip, Picture source, SKMatrix toSource, byte alpha, Outline? outline, Hidden? hidden, Paper? paper)
    {
        // How far a pixel of the target spans in the picture's columns and rows, on either side of its middle.
        var (spanU, spanV) = (Reach(toSource.ScaleX, toSource.SkewX), Reach(toSource.SkewY, toSource.ScaleY));
        var edges = new Edges(toSource, source.Width, source.Height);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            // Where the row's middle line meets the picture, along the row.
            var (u0, v0) = (toSource.SkewX * (y + 0.5f) + toSource.TransX + toSource.ScaleX * 0.5f,
                toSource.ScaleY * (y + 0.5f) + toSource.TransY + toSource.SkewY * 0.5f);
            var (du, dv) = (toSource.ScaleX, toSource.SkewY);
            var (first, last, wholeFirst, wholeLast) = outline.HasValue
                ? Filled(in Nullable.GetValueRefOrDefaultRef(in outline), y, clip)
                : Touched(u0, v0, du, dv, spanU, spanV, source.Width, source.Height, clip);
            if (hidden is { } cover && first < last)
            {
                // What the cover hides at an end of the run is left out; a gap in the middle is drawn all the same.
                var (from, to) = cover.Run(y, clip);
                (first, last) = from >= to ? (first, last) : from <= first ? (Math.Max(first, to), last)
                    : to >= last ? (first, Math.Min(last, from)) : (first, last);
                (wholeFirst, wholeLast) = (Math.Max(wholeFirst, first), Math.Min(wholeLast, last));
            }

            if (first >= last)
            {
                continue;
            }

            var row = target.Row(y);
            for (var x = first; x < last; x += 8)
            {
                // Eight pixels that would pass the end of the target's row are taken back to its last eight, those before them
                // left as they are.
                var at = Math.Min(x, target.Width - 8);
                var (u, v) = (u0 + du * at, v0 + dv * at);
                var whole = at == x && at >= wholeFirst && at + 8 <= wholeLast;
                var shown = whole ? Vector256<float>.AllBitsSet : Vector256.GreaterThanOrEqual(Lanes, Vector256.Create((float)(x - at)))
                    & Vector256.LessThan(Lanes, Vector256.Create((float)(last - at)));
                if (whole && paper is not null && paper.Holds(u, v, du * 7, dv * 7))
                {
                    // Every sample weighs four pixels of the one colour, so it is that colour.
                    Vector256.Create(paper.Colour).StoreUnsafe(ref row[at]);
                }
                else if (whole || outline is not null)
                {
                    DrawEight(ref row[at], in source, u, v, du, dv, cover: null, shown.AsUInt32(), alpha);
                }
                else
                {
                    DrawEight(ref row[at], in source, u, v, du, dv, edges.Cover(u, v, du, dv) & shown, Vector256<uint>.AllBitsSet, alpha);
                }
            }
        }
    }

    /// <summary>
    /// The pixels of a row that a smooth picture touches, as far as the clip holds them, and those of them that it covers wholly.
    /// </summary>
    private static (int First, int Last, int WholeFirst, int WholeLast) Touched(
        float u0, float v0, float du, float dv, float spanU, float spanV, float width, float height, SKRectI clip)
    {
        var (touchedFrom, touchedTo) = (float.NegativeInfinity, float.PositiveInfinity);
        var (wholeFrom, wholeTo) = (float.NegativeInfinity, float.PositiveInfinity);
        Narrow(u0, du, -spanU, width + spanU, ref touchedFrom, ref touchedTo);
        Narrow(v0, dv, -spanV, height + spanV, ref touchedFrom, ref touchedTo);
        Narrow(u0, du, spanU + Margin, width - spanU - Margin, ref wholeFrom, ref wholeTo);
        Narrow(v0, dv, spanV + Margin, height - spanV - Margin, ref wholeFrom, ref wholeTo);
        var first = (int)MathF.Max(clip.Left, MathF.Floor(touchedFrom));
        var last = (int)MathF.Min(clip.Right, MathF.Ceiling(touchedTo) + 1);
        var wholeFirst = Math.Clamp((int)MathF.Ceiling(MathF.Max(wholeFrom, -1 << 20)), first, Math.Max(first, last));
        return (first, last, wholeFirst, Math.Clamp((int)MathF.Floor(MathF.Min(wholeTo, 1 << 20)) + 1, wholeFirst, Math.Max(wholeFirst, last)));
    }

    /// <summary>The pixels of a row that a sharp picture fills, as far as the clip holds them: each of them wholly.</summary>
    private static (int First, int Last, int WholeFirst, int WholeLast) Filled(in Outline outline, int y, SKRectI clip)
    {
        var (from, to) = outline.Run(y);
        var (first, last) = (Math.Max(from, clip.Left), Math.Min(to, clip.Right));
        return (first, last, first, last);
    }

    /// <summary>How far a pixel's square reaches in a coordinate of the picture, on either side of its middle.</summary>
    private static float Reach(float alongX, float alongY) => (MathF.Abs(alongX) + MathF.Abs(alongY)) / 2;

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

    /// <summary>
    /// Eight pixels of a row: their samples, each of four pixels of the picture weighed, taken by the share of each pixel that
    /// lies inside the picture's edges, or whole, and blended over where shown.
    /// </summary>
    // The picture and the share are taken by reference: copied for each call, they were written in small pieces and read
    // back whole at once, and that read waits until every piece has landed.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawEight(
        ref uint pixels, in Picture source, float u, float v, float du, float dv, in Vector256<float>? cover, Vector256<uint> shown, byte alpha)
    {
        var (columns, across) = Split(Vector256.Create(u) + (Lanes * du), source.Width);
        var (lines, down) = Split(Vector256.Create(v) + (Lanes * dv), source.Height);
        var corner = ((across * down) + Vector256.Create(128)) >> 8;
        var w00 = Vector256.Create(256) - across - down + corner;
        var (w01, w10) = (across - corner, down - corner);
        Span<int> places = stackalloc int[8];
        ((lines * source.Stride) + columns).CopyTo(places);

        // The two pixels of a row that a sample weighs lie side by side, and are read as one. The samples are taken in two sets
        // of four, the first of the pixels 0, 1, 4 and 5 and the second of the others, as unpacking pairs the weights so.
        ref var above = ref MemoryMarshal.GetReference(source.Pixels);
        ref var below = ref Unsafe.Add(ref above, source.Stride);
        var (aboveFirst, aboveSecond) = (Pairs(ref above, places, 0, 1, 4, 5), Pairs(ref above, places, 2, 3, 6, 7));
        var (belowFirst, belowSecond) = (Pairs(ref below, places, 0, 1, 4, 5), Pairs(ref below, places, 2, 3, 6, 7));

        // Each weight in both halves of its pixel, beside its neighbour's: the blue and red bytes, then the green and alpha ones,
        // times it in 16 bits, and the two pixels of a pair added.
        var (d00, d01, d10, d11) = (Both(w00), Both(w01), Both(w10), Both(corner));
        var (upFirst, upSecond) = (Avx2.UnpackLow(d00, d01).AsUInt16(), Avx2.UnpackHigh(d00, d01).AsUInt16());
        var (downFirst, downSecond) = (Avx2.UnpackLow(d10, d11).AsUInt16(), Avx2.UnpackHigh(d10, d11).AsUInt16());
        var low = Vector256.Create(0x00FF00FFu);
        var even = Weighed(Paired(((aboveFirst & low).AsUInt16() * upFirst) + ((belowFirst & low).AsUInt16() * downFirst)),
            Paired(((aboveSecond & low).AsUInt16() * upSecond) + ((belowSecond & low).AsUInt16() * downSecond)));
        var odd = Weighed(Paired((((aboveFirst >> 8) & low).AsUInt16() * upFirst) + (((belowFirst >> 8) & low).AsUInt16() * downFirst)),
            Paired((((aboveSecond >> 8) & low).AsUInt16() * upSecond) + (((belowSecond >> 8) & low).AsUInt16() * downSecond)));
        if (cover is { } share)
        {
            var opacity = Vector256.ConvertToInt32Native((share * alpha) + Vector256.Create(0.5f));
            var by = (opacity | (opacity << 16)).AsUInt16();
            (even, odd) = (Times(even, by), Times(odd, by));
        }
        else if (alpha < 255)
        {
            // Faded as the library fades a whole pixel: (v + 255) / 256 for v = channel * alpha.
            var by = Vector256.Create((ushort)alpha);
            var round = Vector256.Create((ushort)255);
            (even, odd) = (((even * by) + round) >> 8, ((odd * by) + round) >> 8);
        }

        // An opaque sample, of four opaque pixels wholly shown, hides what the target holds.
        var all = Vector256<uint>.AllBitsSet;
        if (cover is null && alpha == 255 && shown == all
            && ((aboveFirst & aboveSecond & belowFirst & belowSecond) | Vector256.Create(0x00FFFFFFu)) == all)
        {
            (even.AsUInt32() | (odd.AsUInt32() << 8)).StoreUnsafe(ref pixels);
            return;
        }

        // Blended over what the target holds: each of its channels times what the sample leaves clear.
        var left = Vector256.Create(255u) - (odd.AsUInt32() >> 16);
        var clear = (left | (left << 16)).AsUInt16();
        var under = Vector256.LoadUnsafe(ref pixels);
        var half = Vector256.Create((ushort)255);
        var evenUnder = (((under & low).AsUInt16() * clear) + half) >> 8;
        var oddUnder = ((((under >> 8) & low).AsUInt16() * clear) + half) >> 8;
        Vector256.ConditionalSelect(shown, (even + evenUnder).AsUInt32() | ((odd + oddUnder).AsUInt32() << 8), under).StoreUnsafe(ref pixels);
    }

    /// <summary>The picture's columns left of samples, and the weights of those right of them in 256ths, clamped at its edges.</summary>
    private static (Vector256<int> Columns, Vector256<int> Weights) Split(Vector256<float> at, int size)
    {
        var clamped = Vector256.MinNative(Vector256.MaxNative(at - Vector256.Create(0.5f), Vector256<float>.Zero), Vector256.Create(size - 1f));
        var columns = Vector256.Min(Vector256.ConvertToInt32Native(clamped), Vector256.Create(size - 2));
        var weights = Vector256.ConvertToInt32Native(((clamped - Vector256.ConvertToSingle(columns)) * 256) + Vector256.Create(0.5f));
        return (columns, weights);
    }

    /// <summary>Four pairs of pixels side by side, from a row and those of its samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Pairs(ref uint row, Span<int> at, int a, int b, int c, int d) =>
        Vector256.Create(Pair(ref row, at[a]), Pair(ref row, at[b]), Pair(ref row, at[c]), Pair(ref row, at[d])).AsUInt32();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pair(ref uint row, int at) => Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref row, at)));

    /// <summary>Each pair's two pixels added into the first: a channel's weighed sum, at most 255 times 256, fits its 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Paired(Vector256<ushort> pairs) => pairs + (pairs.AsUInt64() >> 32).AsUInt16();

    /// <summary>The sums of the two sets of four samples, put back in order as eight, rounded out of 256ths.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Weighed(Vector256<ushort> first, Vector256<ushort> second) =>
        (Avx.Shuffle(first.AsSingle(), second.AsSingle(), 0b10_00_10_00).AsUInt16() + Vector256.Create((ushort)128)) >> 8;

    private static Vector256<uint> Both(Vector256<int> weight) => (weight | (weight << 16)).AsUInt32();

    // Each channel times the other over 255, rounded: (p + (p >> 8)) >> 8 for p = a * b + 128.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Times(Vector256<ushort> a, Vector256<ushort> b)
    {
        var product = (a * b) + Vector256.Create((ushort)128);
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

        /// <summary>Whether the outer rings of pixels are faint, so that how the edges' coverage is found matters little.</summary>
        public bool HasFaintRim(int rings, int faint)
        {
            for (var y = 0; y < height; y++)
            {
                var row = Row(y);
                var ring = y < rings || y >= height - rings;
                for (var x = 0; x < width; x = ring || x < rings - 1 || x >= width - rings ? x + 1 : width - rings)
                {
                    if (row[x] >> 24 > faint)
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

        /// <summary>The shares of eight pixels of a row, the first with its middle at a place of the picture.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector256<float> Cover(float u, float v, float du, float dv)
        {
            var (across, down) = (Vector256.Create(u) + (Lanes * du), Vector256.Create(v) + (Lanes * dv));
            return _across.Inside(across) * _across.Inside(Vector256.Create(_width) - across) * _down.Inside(down)
                * _down.Inside(Vector256.Create(_height) - down);
        }
    }

    /// <summary>The lines on which a coordinate of the picture is constant, as the target's pixels meet them.</summary>
    private readonly struct Edge
    {
        // Pixels per unit of the coordinate, across the lines.
        private readonly float _pixelsPerUnit;

        // Half the reach of a pixel's square across the lines, the part of it over which its share grows evenly, and the share's
        // growth there and at the square's corners.
        private readonly float _reach;
        private readonly float _even;
        private readonly float _slope;
        private readonly float _curve;

        public Edge(float alongX, float alongY)
        {
            var length = MathF.Sqrt(alongX * alongX + alongY * alongY);
            var (x, y) = (MathF.Abs(alongX) / length, MathF.Abs(alongY) / length);
            var (a, b) = (MathF.Max(x, y), MathF.Max(MathF.Min(x, y), 1e-4f));
            (_pixelsPerUnit, _reach, _even, _slope, _curve) = (1 / length, (a + b) / 2, (a - b) / 2, 1 / a, 1 / (2 * a * b));
        }

        /// <summary>
        /// The shares of pixels on the inner side of the line, for their middles so far inside, in the picture's units: the area of
        /// each pixel's square there.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector256<float> Inside(Vector256<float> inside)
        {
            var t = inside * _pixelsPerUnit;
            var (reach, even) = (Vector256.Create(_reach), Vector256.Create(_even));
            var (before, after) = (Vector256.MaxNative(t + reach, Vector256<float>.Zero), Vector256.MaxNative(reach - t, Vector256<float>.Zero));
            var share = Vector256.ConditionalSelect(Vector256.LessThan(t, -even), before * before * _curve,
                Vector256.ConditionalSelect(Vector256.GreaterThan(t, even), Vector256<float>.One - (after * after * _curve),
                    Vector256.Create(0.5f) + (t * _slope)));
            return Vector256.MinNative(Vector256.MaxNative(share, Vector256<float>.Zero), Vector256<float>.One);
        }
    }

    /// <summary>
    /// Where a picture is all of one opaque colour, as a card is paper: a sample there is that colour whatever its weights, so it
    /// is not taken. This is found for the few pictures last drawn, known by the number the library gives each, once one is
    /// drawn in a second frame, which a picture drawn once or changing size from frame to frame never is. It is held as a bit
    /// for each square block of pixels, at most 64 blocks across and 128 down, a row of blocks to a number: small enough to stay
    /// at hand where the picture itself, drawn once a frame, has to be fetched again.
    /// </summary>
    internal sealed class Paper
    {
        // A smaller picture, or one with less than a quarter of its pixels of the colour, is sampled throughout.
        private const int Fewest = 4096;

        private uint _id;
        private int _width;
        private int _height;
        private int _drawn;
        private bool _found;
        private bool _pays;

        // As many rows of blocks as are held, so that none is ever made as a picture is drawn.
        private const int Rows = 128;

        // The side of a block, as a power of two, and for each row of blocks, which of them are wholly of the colour.
        private readonly ulong[] _plain = new ulong[Rows];
        private int _shift;

        /// <summary>The colour, premultiplied as the picture holds it.</summary>
        public uint Colour { get; private set; }

        /// <summary>The paper of a picture whose pixels never change, once drawn in an earlier frame; null when it has none worth it.</summary>
        public static Paper? Of(Pixels pixels, Picture picture)
        {
            if (picture.Width * picture.Height < Fewest)
            {
                return null;
            }

            var (id, frame) = (SkiaHandles.IdOf(pixels), Renderer.FramesDrawn);
            var oldest = Papers[0];
            foreach (var paper in Papers)
            {
                if (paper._id == id && paper._width == picture.Width && paper._height == picture.Height)
                {
                    if (!paper._found && paper._drawn != frame)
                    {
                        paper.Find(picture);
                    }

                    paper._drawn = frame;
                    return paper._pays ? paper : null;
                }

                oldest = paper._drawn < oldest._drawn ? paper : oldest;
            }

            (oldest._id, oldest._width, oldest._height, oldest._drawn, oldest._found, oldest._pays) =
                (id, picture.Width, picture.Height, frame, false, false);
            return null;
        }

        /// <summary>
        /// Whether the samples of eight pixels, from the first at a place of the picture to the last so far on, weigh only pixels
        /// of the colour: those of the blocks around them, reached a pixel further on every side than the samples do.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Holds(float u, float v, float acrossU, float acrossV)
        {
            var (left, right) = (Reach(MathF.Min(u, u + acrossU), -1, _width) >> _shift, Reach(MathF.Max(u, u + acrossU), 2, _width) >> _shift);
            var (top, bottom) = (Reach(MathF.Min(v, v + acrossV), -1, _height) >> _shift, Reach(MathF.Max(v, v + acrossV), 2, _height) >> _shift);
            var blocks = ((2UL << (right - left)) - 1) << left;
            for (var row = top; row <= bottom; row++)
            {
                if ((_plain[row] & blocks) != blocks)
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>The column or row left of a sample at a place, moved so far, within the picture.</summary>
        private static int Reach(float at, int by, int size) => Math.Clamp((int)MathF.Floor(at - 0.5f) + by, 0, size - 1);

        private void Find(Picture picture)
        {
            _found = true;
            Colour = Commonest(picture);
            var (width, height) = (picture.Width, picture.Height);
            _shift = Math.Max(1, Math.Max(BitOperations.Log2((uint)(width - 1)) - 5, BitOperations.Log2((uint)(height - 1)) - 6));
            Array.Fill(_plain, ulong.MaxValue);
            var others = 0;
            for (var y = 0; y < height; y++)
            {
                var row = picture.Row(y);
                for (var x = 0; x < width; x++)
                {
                    if (row[x] != Colour)
                    {
                        _plain[y >> _shift] &= ~(1UL << (x >> _shift));
                        others++;
                    }
                }
            }

            _pays = Colour >> 24 == 255 && others <= width * height / 4 * 3;
        }

        /// <summary>The colour met most often at nine places spread over the picture.</summary>
        private static uint Commonest(Picture picture)
        {
            Span<uint> met = stackalloc uint[9];
            for (var i = 0; i < met.Length; i++)
            {
                met[i] = picture.Row(picture.Height * (1 + (i / 3)) / 4)[picture.Width * (1 + (i % 3)) / 4];
            }

            var (best, most) = (met[0], 0);
            foreach (var colour in met)
            {
                var times = met.Count(colour);
                (best, most) = times > most ? (colour, times) : (best, most);
            }

            return best;
        }
    }

    /// <summary>A rectangle, turned on the target, whose pixels are painted over opaque by what is drawn next.</summary>
    internal readonly struct Hidden
    {
        private readonly SKMatrix _toPart;
        private readonly float _width;
        private readonly float _height;

        private Hidden(SKMatrix toPart, float width, float height) => (_toPart, _width, _height) = (toPart, width, height);

        /// <summary>The part of a canvas through its matrix; null when it has no area.</summary>
        public static Hidden? Under((SKRect Part, SKMatrix Matrix)? cover) =>
            cover is var (part, matrix) && part.Width > 0 && part.Height > 0
            && SkiaHandles.PreConcat(matrix, SKMatrix.CreateTranslation(part.Left, part.Top)).TryInvert(out var toPart)
                ? new Hidden(toPart, part.Width, part.Height) : null;

        /// <summary>The pixels of a row that lie wholly inside the rectangle, as far as the clip holds them.</summary>
        public (int From, int To) Run(int y, SKRectI clip)
        {
            var m = _toPart;
            var (u0, v0) = (m.SkewX * (y + 0.5f) + m.TransX + m.ScaleX * 0.5f, m.ScaleY * (y + 0.5f) + m.TransY + m.SkewY * 0.5f);
            var (_, _, from, to) = Touched(u0, v0, m.ScaleX, m.SkewY, Reach(m.ScaleX, m.SkewX), Reach(m.SkewY, m.ScaleY), _width, _height, clip);
            return (from, to);
        }
    }

    /// <summary>
    /// The runs of the rows that the library fills for a turned picture drawn with sharp edges: its four corners are held in 64ths
    /// of a pixel, each edge is stepped down the rows' middles in 16.16 fixed point, and a row fills the pixels between the two
    /// edges' rounded places. Where the outline does not lie within the clip, the library first cuts each edge at the clip's top
    /// and bottom, and lays what lies past its sides along them, in floats.
    /// </summary>
    internal readonly struct Outline
    {
        // A difference the library takes as none.
        private const float NearlyNothing = 1f / 4096;

        // An edge is cut into at most three.
        private readonly Lines _lines;
        private readonly int _count;

        public Outline(in SKMatrix toTarget, int width, int height, SKRectI? clip = null)
        {
            var (a, b) = (Map(toTarget, 0, 0), Map(toTarget, width, 0));
            var (c, d) = (Map(toTarget, width, height), Map(toTarget, 0, height));
            Span<SKPoint> parts = stackalloc SKPoint[4];
            foreach (var (from, to) in (ReadOnlySpan<(SKPoint, SKPoint)>)[(a, b), (b, c), (c, d), (d, a)])
            {
                if (clip is not { } cut)
                {
                    _lines[_count++] = Line.Between(from, to);
                    continue;
                }

                var count = Cut(from, to, cut, parts);
                for (var i = 0; i < count; i++)
                {
                    _lines[_count++] = Line.Between(parts[i], parts[i + 1]);
                }
            }
        }

        /// <summary>The rows and columns that an outline with these bounds may touch, as the library rounds them out.</summary>
        public static SKRectI Bounds(SKRect bounds) => new((int)Math.Ceiling(bounds.Left - 0.5), (int)Math.Ceiling(bounds.Top - 0.5),
            (int)Math.Floor(bounds.Right + 0.5), (int)Math.Floor(bounds.Bottom + 0.5));

        /// <summary>The pixels of a row that are filled, from the first to past the last.</summary>
        public (int From, int To) Run(int y)
        {
            var (from, to) = (int.MaxValue, int.MinValue);
            foreach (var line in ((ReadOnlySpan<Line>)_lines)[.._count])
            {
                if (line.Holds(y))
                {
                    var x = line.At(y);
                    (from, to) = (Math.Min(from, x), Math.Max(to, x));
                }
            }

            return (from, to);
        }

        // As the library maps a point: the two products added first.
        private static SKPoint Map(in SKMatrix m, float x, float y) =>
            new(x * m.ScaleX + y * m.SkewX + m.TransX, x * m.SkewY + y * m.ScaleY + m.TransY);

        /// <summary>
        /// The parts of an edge within the clip's rows, as points one after another: the edge cut at the clip's top and bottom,
        /// and where it passes a side, laid along that side; how many parts there are.
        /// </summary>
        private static int Cut(SKPoint from, SKPoint to, SKRectI clip, Span<SKPoint> parts)
        {
            var (top, bottom, left, right) = ((float)clip.Top, (float)clip.Bottom, (float)clip.Left, (float)clip.Right);
            var downwards = from.Y < to.Y;
            var (high, low) = downwards ? (from, to) : (to, from);
            if (low.Y <= top || high.Y >= bottom)
            {
                return 0;
            }

            // Cut in the rows, then in the columns from the end further left.
            var (upper, lower) = (high.Y < top ? new SKPoint(AcrossAt(from, to, top), top) : high,
                low.Y > bottom ? new SKPoint(AcrossAt(from, to, bottom), bottom) : low);
            var (start, end) = downwards ? (upper, lower) : (lower, upper);
            var (first, second) = from.X < to.X ? (start, end) : (end, start);
            if (second.X <= left || first.X >= right)
            {
                var side = second.X <= left ? left : right;
                (parts[0], parts[1]) = (new SKPoint(side, first.Y), new SKPoint(side, second.Y));
                return 1;
            }

            var count = 0;
            if (first.X < left)
            {
                parts[count++] = new SKPoint(left, first.Y);
                parts[count] = new SKPoint(left, DownAt(start, end, left));
            }
            else
            {
                parts[count] = first;
            }

            count++;
            if (second.X > right)
            {
                parts[count++] = new SKPoint(right, DownAt(start, end, right));
                parts[count] = new SKPoint(right, second.Y);
            }
            else
            {
                parts[count] = second;
            }

            return count;
        }

        /// <summary>Where a line crosses a row, in doubles, within its ends.</summary>
        private static float AcrossAt(SKPoint p, SKPoint q, float y)
        {
            if (MathF.Abs(q.Y - p.Y) <= NearlyNothing)
            {
                return (p.X + q.X) * 0.5f;
            }

            var x = p.X + ((double)y - p.Y) * ((double)q.X - p.X) / ((double)q.Y - p.Y);
            return (float)Math.Clamp(x, Math.Min(p.X, q.X), Math.Max(p.X, q.X));
        }

        /// <summary>Where a line crosses a column, in doubles, within its ends.</summary>
        private static float DownAt(SKPoint p, SKPoint q, float x)
        {
            var y = MathF.Abs(q.X - p.X) <= NearlyNothing ? (p.Y + q.Y) * 0.5f
                : (float)(p.Y + ((double)x - p.X) * ((double)q.Y - p.Y) / ((double)q.X - p.X));
            return Math.Clamp(y, Math.Min(p.Y, q.Y), Math.Max(p.Y, q.Y));
        }

        [InlineArray(12)]
        private struct Lines
        {
            private Line _first;
        }
    }

    /// <summary>An edge of an outline, over the rows whose middles it crosses, in 16.16 fixed point.</summary>
    private readonly record struct Line(int Top, int Bottom, int X, int Step)
    {
        public static Line Between(SKPoint from, SKPoint to)
        {
            var (x0, y0, x1, y1) = ((int)(from.X * 64), (int)(from.Y * 64), (int)(to.X * 64), (int)(to.Y * 64));
            if (y0 > y1)
            {
                (x0, y0, x1, y1) = (x1, y1, x0, y0);
            }

            var (top, bottom) = ((y0 + 32) >> 6, (y1 + 32) >> 6);
            if (top == bottom)
            {
                return default;
            }

            // Its place on the first row's middle, and its step from row to row.
            var step = (int)(((long)(x1 - x0) << 16) / (y1 - y0));
            var down = (top << 6) + 32 - y0;
            return new Line(top, bottom, (x0 + (int)(((long)step * down) >> 16)) << 10, step);
        }

        public bool Holds(int y) => y >= Top && y < Bottom;

        public int At(int y) => (X + ((y - Top) * Step) + 0x8000) >> 16;
    }
}
