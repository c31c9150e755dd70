using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Sixteen rays from the middle of the node, alternately wide and narrow, whose light fades out towards the ellipse inside it.
/// Inside a ray the light depends only on the distance from the middle, so a turned burst at rest in size takes it from an
/// upright disc of that fade, pictured once: copying its pixels costs a fraction of the resampling of a turned picture. Each
/// pixel's coverage by the rays is found as it is lit, from its angle about the middle, and the disc's pixel scaled by it.
/// </summary>
public sealed class Rays : Image
{
    private const int Count = 16;

    // Pixels lit at a time, and the period of a wide and a narrow ray, an eighth of a turn of 2^32.
    private const int Lanes = 8;
    private const uint Period = 1u << 29;

    // Half the side of the square in the middle where Skia covers the rays: out of it, no pixel reaches across two edges.
    private const int Middle = 16;

    // Half the angle of a wide and of a narrow ray, in degrees.
    private static readonly float[] HalfAngles = [6.47f, 3.53f];

    // The fade from the middle to the circle: its opacity at each stop.
    private static readonly float[] Stops = [0, 0.45f, 1];
    private static readonly float[] Opacities = [0.95f, 0.45f, 0];

    private static readonly SKPoint[] Ends = MakeEnds();
    private static readonly SKPath Unit = MakeRays();

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPath _turned = new();
    private readonly SKPaint _solid = new() { IsAntialias = true, Color = SKColors.White };
    private readonly float[] _edges = new float[4 * Lanes];
    private SKImage? _disc;
    private SKPixmap? _discPixels;
    private uint[]? _angles;
    private SKPoint _apex;
    private SKRectI _middle;
    private SKBitmap? _middleCover;
    private SKCanvas? _middleCanvas;
    private SKBitmap? _lit;
    private SKImage? _litImage;
    private SKPointI _corner;
    private uint[] _row = [];
    private Disc _last;
    private Disc _made;
    private SKShader? _fade;
    private SKColor _fadeTint;

    public Rays() => IsRound = true;

    /// <summary>
    /// The target's own pixels, and the part of them that the rays are drawn in: set, a burst at rest is blended straight
    /// into them, rather than lit apart and blended over by Skia.
    /// </summary>
    internal (SKPixmap Pixels, SKRectI Clip)? Onto { get; set; }

    /// <summary>
    /// Set with <see cref="Onto"/>, what the light is laid between, row by row across the whole clip, in place of blending it
    /// into the pixels; a burst not at rest then draws nothing, as it must be drawn over what lies below it.
    /// </summary>
    internal ILitRows? Between { get; set; }

    internal override void Draw(Painter painter)
    {
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        if (Color.A <= 0 || bounds.Width <= 0 || bounds.Height <= 0 || canvas.QuickReject(bounds))
        {
            return;
        }

        var tint = Painter.ToSkia(Color).WithAlpha(255);
        var alpha = painter.Faded(Color).Alpha;
        var toNode = SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY);
        var toScreen = canvas.TotalMatrix.PreConcat(toNode);

        // A disc serves a burst that keeps its size and place on the screen; one that grows or moves is drawn from the fade.
        var disc = Disc.Of(toScreen, tint);
        var resting = disc is { } now && now.Matches(_last);
        if (Between is not null && !resting)
        {
            return;
        }

        _last = disc ?? default;
        if (resting && ((_disc is not null && _last.Matches(_made)) || MakeDisc(_last)))
        {
            // In the middle, where a pixel is wider than a ray, Skia covers them, in plain white of their opacity.
            Unit.Transform(toScreen.PostConcat(SKMatrix.CreateTranslation(-_middle.Left, -_middle.Top)), _turned);
            _solid.Color = SKColors.White.WithAlpha(alpha);
            _middleCover!.Erase(SKColors.Transparent);
            _middleCanvas!.DrawPath(_turned, _solid);

            // The burst is the same about the line of any ray, mirrored or not: the first ray's angle places them all.
            var turn = Angle(-toScreen.SkewX, -toScreen.ScaleY);
            Aim(toScreen, turn);
            var whole = SKRectI.Create(_corner.X, _corner.Y, _discPixels!.Width, _discPixels.Height);
            if (Onto is ({ ColorType: SKColorType.Bgra8888 } pixels, var clip))
            {
                clip.Intersect(pixels.Info.Rect);
                if (Between is { } rows)
                {
                    if (_row.Length < clip.Width + Lanes)
                    {
                        _row = new uint[clip.Width + Lanes];
                    }

                    Light(MemoryMarshal.AsBytes(_row.AsSpan()), 0, new SKPointI(clip.Left, 0), clip, over: false, turn, alpha, (rows, pixels));
                    return;
                }

                clip.Intersect(whole);
                Light(pixels.GetPixelSpan(), pixels.RowBytes, SKPointI.Empty, clip, over: true, turn, alpha);
                return;
            }

            if (_lit is null)
            {
                _lit = new SKBitmap(_discPixels.Info);
                _litImage = SKImage.FromPixels(_lit.PeekPixels());
            }

            Light(_lit.GetPixelSpan(), _lit.RowBytes, _corner, whole, over: false, turn, alpha);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(_litImage, _corner.X, _corner.Y, SKSamplingOptions.Default);
            canvas.Restore();
            return;
        }

        if (Between is not null)
        {
            return;
        }

        _paint.Color = SKColors.White.WithAlpha(alpha);
        ReleaseDisc();
        if (disc is not null)
        {
            Node.Repaint();
        }

        if (_fade is null || _fadeTint != tint)
        {
            _fade?.Dispose();
            (_fade, _fadeTint) = (SKShader.CreateRadialGradient(SKPoint.Empty, 1, Colors(tint), Stops, SKShaderTileMode.Clamp), tint);
        }

        _paint.Shader = _fade;
        canvas.Save();
        canvas.Concat(toNode);
        canvas.DrawPath(Unit, _paint);
        canvas.Restore();
    }

    protected override void OnDisabled() => ReleaseDisc();

    protected override void OnDestroyed() => ReleaseDisc();

    private bool MakeDisc(Disc disc)
    {
        ReleaseDisc();
        var margin = (int)MathF.Round(disc.Radius) + 3;
        var whole = new SKPointI((int)MathF.Floor(disc.Centre.X), (int)MathF.Floor(disc.Centre.Y));
        var info = new SKImageInfo(2 * margin, 2 * margin, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            return false;
        }

        var centre = new SKPoint(disc.Centre.X - whole.X + margin, disc.Centre.Y - whole.Y + margin);
        using var fade = SKShader.CreateRadialGradient(centre, disc.Radius, Colors(disc.Tint), Stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        surface.Canvas.Clear();
        surface.Canvas.DrawRect(info.Rect, paint);
        (_disc, _made) = (surface.Snapshot(), disc);

        // Set down pixel for pixel: the disc's corner lies on a whole pixel, and its middle where the burst's is.
        _discPixels = _disc.PeekPixels();
        _corner = new SKPointI(whole.X - margin, whole.Y - margin);

        // Each pixel's angle about the point where the rays' edges meet, clockwise from up, in turns of 2^32; one block more
        // at the end, for the last row's block that reaches past it. Skia fills the rays with their middle moved to a grid of
        // a quarter of a pixel down and of 1/256 across, and so are they lit.
        _apex = Snapped(disc.Centre);
        _angles = new uint[(info.Width * info.Height) + Lanes];
        for (var y = 0; y < info.Height; y++)
        {
            var up = _corner.Y + y + 0.5 - _apex.Y;
            for (var x = 0; x < info.Width; x++)
            {
                _angles[(y * info.Width) + x] = Angle(_corner.X + x + 0.5 - _apex.X, up);
            }
        }

        _middle = SKRectI.Create(whole.X - Middle, whole.Y - Middle, 2 * Middle, 2 * Middle);
        _middleCover = new SKBitmap(new SKImageInfo(2 * Middle, 2 * Middle, SKColorType.Bgra8888, SKAlphaType.Premul));
        _middleCanvas = new SKCanvas(_middleCover);
        return _discPixels is not null;
    }

    private void ReleaseDisc()
    {
        _litImage?.Dispose();
        _lit?.Dispose();
        _middleCanvas?.Dispose();
        _middleCover?.Dispose();
        _discPixels?.Dispose();
        _disc?.Dispose();
        (_litImage, _lit, _middleCanvas, _middleCover, _discPixels, _disc, _angles) = (null, null, null, null, null, null, null);
    }

    /// <summary>
    /// Lights a part of some pixels with the disc where the rays cover it, blended over what they hold, or in clear pixels
    /// of the disc's size. Eight pixels at a time, each finds its place in the period of a wide and a narrow ray from its
    /// angle, less the burst's turn, and from that its distance to the nearer edge of a ray; its coverage is the part of its
    /// square on the inner side of that edge. The light is each channel of the disc times the coverage over 255, rounded.
    /// In the middle the coverage is Skia's, of the rays filled there.
    /// </summary>
    /// <param name="pixels">The pixels, four bytes each.</param>
    /// <param name="rowBytes">The length of their rows.</param>
    /// <param name="origin">Where their first lies in the target's pixels.</param>
    /// <param name="part">The part to light, in the target's pixels, within the disc.</param>
    /// <param name="over">Whether the light is blended over what the pixels hold, or they are clear.</param>
    /// <param name="turn">The first ray's angle, clockwise from up, in turns of 2^32.</param>
    /// <param name="alpha">The rays' opacity.</param>
    /// <param name="between">
    /// What each row's light is laid between into the target's pixels given, once found across the part in the pixels, a
    /// row of them: they are clear where the disc does not reach, and left as they are where what lies above hides the light.
    /// </param>
    private void Light(
        Span<byte> pixels, int rowBytes, SKPointI origin, SKRectI part, bool over, uint turn, byte alpha, (ILitRows Rows, SKPixmap Target)? between = null)
    {
        var rows = between?.Rows;
        var window = between is var (_, onto) ? MemoryMarshal.Cast<byte, uint>(onto.GetPixelSpan()) : default;
        var windowSide = between?.Target.RowBytes / 4 ?? 0;
        var disc = _discPixels!;
        var light = MemoryMarshal.Cast<byte, uint>(disc.GetPixelSpan());
        var target = MemoryMarshal.Cast<byte, uint>(pixels);
        var middle = MemoryMarshal.Cast<byte, uint>(_middleCover!.GetPixelSpan());
        var (side, width, middleSide) = (disc.RowBytes / 4, disc.Width, _middleCover.RowBytes / 4);
        var (centre, reach) = (_made.Centre, _made.Radius + 2);
        var edges = new Edges(
            Vector256.Create<float>(_edges.AsSpan(0, Lanes)), Vector256.Create<float>(_edges.AsSpan(Lanes, Lanes)),
            Vector256.Create<float>(_edges.AsSpan(2 * Lanes, Lanes)), Vector256.Create<float>(_edges.AsSpan(3 * Lanes, Lanes)));
        var opacity = Vector256.Create((float)alpha);
        var lanes = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);
        Span<uint> cover = stackalloc uint[Lanes], tailLight = stackalloc uint[Lanes], tailTo = stackalloc uint[Lanes];
        var reaches = SKRectI.Create(_corner.X, _corner.Y, width, disc.Height);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            // Blended over, a row is lit only across the circle the rays end on, their smoothing and all.
            var up = y + 0.5f - centre.Y;
            var ups = Vector256.Create(y + 0.5f - _apex.Y);
            var across = MathF.Sqrt(MathF.Max(0, (reach * reach) - (up * up)));
            var (left, right) = over || rows is not null
                ? (Math.Max(part.Left, (int)MathF.Floor(centre.X - across)), Math.Min(part.Right, (int)MathF.Ceiling(centre.X + across)))
                : (part.Left, part.Right);
            var hidden = (Left: 0, Right: 0);
            if (rows is not null)
            {
                (left, right) = y >= reaches.Top && y < reaches.Bottom
                    ? (Math.Max(left, reaches.Left), Math.Min(right, reaches.Right)) : (part.Left, part.Left);
                right = Math.Max(left, right);
                target[..(left - part.Left)].Clear();
                target[(right - part.Left)..].Clear();

                // A block whose pixels all lie in a hidden part is left out. The part is narrowed by a block each way, so
                // that any block of the row laid that meets a block left out lies in the part too.
                var (from, until) = rows.Hidden(y);
                hidden = (from + Lanes, until - Lanes);
            }

            if (right <= left)
            {
                rows?.Lay(y, target, window.Slice((y * windowSide) + part.Left, part.Width));
                continue;
            }

            var row = y - _corner.Y;
            var (inMiddle, middleRow) = (y >= _middle.Top && y < _middle.Bottom, (y - _middle.Top) * middleSide);
            ref var angles = ref _angles![(row * width) + left - _corner.X];
            ref var lit = ref light[(row * side) + left - _corner.X];
            ref var to = ref target[((y - origin.Y) * rowBytes / 4) + left - origin.X];
            for (var x = 0; x < right - left; x += Lanes)
            {
                var at = (nuint)x;
                if (left + x >= hidden.Left && left + x + Lanes <= hidden.Right)
                {
                    continue;
                }

                var covered = Cover(Vector256.LoadUnsafe(ref angles, at) - Vector256.Create(turn), Vector256.Create(left + x - _apex.X) + lanes, ups, opacity, edges);
                var (from, until) = (left + x, Math.Min(left + x + Lanes, right));
                if (inMiddle && from < _middle.Right && until > _middle.Left)
                {
                    covered.CopyTo(cover);
                    for (var column = Math.Max(from, _middle.Left); column < Math.Min(until, _middle.Right); column++)
                    {
                        cover[column - from] = middle[middleRow + column - _middle.Left] >> 24;
                    }

                    covered = Vector256.Create<uint>(cover);
                }

                if (until - from == Lanes)
                {
                    Lay(ref Unsafe.Add(ref to, at), Vector256.LoadUnsafe(ref lit, at), covered, over);
                    continue;
                }

                // The last pixels of a row, fewer than a block, are lit through a block of their own.
                var count = until - from;
                MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref lit, at), count).CopyTo(tailLight);
                MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref to, at), count).CopyTo(tailTo);
                Lay(ref MemoryMarshal.GetReference(tailTo), Vector256.Create<uint>(tailLight), covered, over);
                tailTo[..count].CopyTo(MemoryMarshal.CreateSpan(ref Unsafe.Add(ref to, at), count));
            }

            rows?.Lay(y, target, window.Slice((y * windowSide) + part.Left, part.Width));
        }
    }

    /// <summary>
    /// The coverage of eight pixels by the rays, times their opacity, from 0 to 255: from each pixel's angle about the middle
    /// less the first ray's, and its place across and up from the middle, given the places of the rays' edges.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Cover(Vector256<uint> angle, Vector256<float> across, Vector256<float> up, Vector256<float> alpha, in Edges edges)
    {
        // The place in the period of a wide ray and the narrow one after it, and how far in from the nearer edge of a ray it
        // lies, as a part of the period: out of the rays, how far out.
        var period = (angle >> 29).AsInt32();
        var place = Vector256.ConvertToSingle((angle & Vector256.Create(Period - 1)).AsInt32()) * Vector256.Create(1f / Period);
        var wide = Vector256.MaxNative(Pick(edges.Starting, period) - place, place - Pick(edges.Ending, period));
        var narrow = Vector256.MinNative(place - Pick(edges.NarrowFirst, period), Pick(edges.NarrowLast, period) - place);
        var inside = Vector256.MaxNative(wide, narrow);

        // In pixels, the distance to the edge, which runs from the middle along the pixel's own direction. A pixel whose
        // middle lies farther from it than half the square's diagonal is wholly on one side.
        var (x, y) = (Vector256.Abs(across), Vector256.Abs(up));
        var squared = Vector256.MaxNative((x * x) + (y * y), Vector256.Create(1e-6f));
        var toUnit = Estimate(squared, root: true);
        var distance = inside * squared * toUnit * Vector256.Create(MathF.PI / 4);
        var away = Vector256.Abs(distance);
        var within = Vector256.GreaterThanOrEqual(distance, Vector256<float>.Zero);
        if (Vector256.GreaterThanOrEqualAll(away, Vector256.Create(0.7072f)))
        {
            return (within.AsUInt32() & Vector256.ConvertToInt32Native(alpha).AsUInt32());
        }

        // The square's reach across the edge is its larger and smaller side as seen along the edge's normal. The part of it
        // beyond the edge's line on the far side: a line's worth across the flat middle of its shadow, a square's worth at
        // its corners.
        var (larger, smaller) = (Vector256.MaxNative(x, y) * toUnit, Vector256.MaxNative(Vector256.MinNative(x, y) * toUnit, Vector256.Create(1e-3f)));
        var corner = Vector256.MinNative(Vector256.MaxNative(((larger + smaller) * Vector256.Create(0.5f)) - away, Vector256<float>.Zero), smaller);
        var part = Vector256.ConditionalSelect(
            Vector256.LessThanOrEqual(away, (larger - smaller) * Vector256.Create(0.5f)),
            Vector256.Create(0.5f) + (away * Estimate(larger, root: false)),
            Vector256<float>.One - (corner * corner * Estimate(Vector256.Create(2f) * larger * smaller, root: false)));
        part = Vector256.ConditionalSelect(within, part, Vector256<float>.One - part);
        return Vector256.ConvertToInt32Native((part * alpha) + Vector256.Create(0.5f)).AsUInt32();
    }

    // One over each value, or over its square root, to about 12 bits: enough for a coverage of 8.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Estimate(Vector256<float> value, bool root) => Avx.IsSupported
        ? root ? Avx.ReciprocalSqrt(value) : Avx.Reciprocal(value)
        : Vector256<float>.One / (root ? Vector256.Sqrt(value) : value);

    // Each lane's value from the table of eight, at the lane's index.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Pick(Vector256<float> table, Vector256<int> index) =>
        Avx2.IsSupported ? Avx2.PermuteVar8x32(table, index) : Vector256.Shuffle(table, index);

    /// <summary>
    /// Lays the light of eight pixels of the disc, of the coverage given, over what the pixels hold or in their place.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lay(ref uint to, Vector256<uint> light, Vector256<uint> cover, bool over)
    {
        if (cover == Vector256<uint>.Zero)
        {
            if (!over)
            {
                Vector256<uint>.Zero.StoreUnsafe(ref to);
            }

            return;
        }

        if (cover != Vector256.Create(255u))
        {
            light = Times(light, cover);
        }

        if (over)
        {
            light += Times(Vector256.LoadUnsafe(ref to), Vector256.Create(255u) - (light >> 24));
        }

        light.StoreUnsafe(ref to);
    }

    /// <summary>
    /// Each channel of each pixel times the pixel's factor over 255, rounded: (p + (p >> 8)) >> 8 for p = a * b + 128. The
    /// channels are taken two by two, in the halves of each pixel's four bytes, so that a product keeps to its half.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector256<uint> Times(Vector256<uint> pixels, Vector256<uint> factor)
    {
        var (mask, half, by) = (Vector256.Create(0x00FF00FFu), Vector256.Create((ushort)128), (factor | (factor << 16)).AsUInt16());
        var even = ((pixels & mask).AsUInt16() * by) + half;
        var odd = (((pixels >> 8) & mask).AsUInt16() * by) + half;
        even = (even + (even >> 8)) >> 8;
        odd = (odd + (odd >> 8)) >> 8;
        return even.AsUInt32() | (odd << 8).AsUInt32();
    }

    private static SKColor[] Colors(SKColor tint) => [.. Opacities.Select(opacity => tint.WithAlpha((byte)(opacity * 255 + 0.5f)))];

    /// <summary>
    /// The rays in a circle of radius 1 around the origin, the first pointing up the screen. Each ends on the circle, where the
    /// light is out, so that none reaches past the square that is redrawn around it: Skia would cut its edges there, and
    /// smooth them a little differently from one frame to the next.
    /// </summary>
    private static SKPath MakeRays()
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < Count; i++)
        {
            builder.MoveTo(0, 0);
            builder.LineTo(Ends[2 * i]);
            builder.LineTo(MathF.Sin(i * 2 * MathF.PI / Count), -MathF.Cos(i * 2 * MathF.PI / Count));
            builder.LineTo(Ends[(2 * i) + 1]);
            builder.Close();
        }

        return builder.Detach();
    }

    // Where the edges of each ray meet the circle, the one before its middle and the one after.
    private static SKPoint[] MakeEnds()
    {
        var ends = new SKPoint[2 * Count];
        for (var i = 0; i < ends.Length; i++)
        {
            var angle = ((i / 2) * 2 * MathF.PI / Count) + ((i % 2 == 0 ? -1 : 1) * HalfAngles[(i / 2) % 2] * MathF.PI / 180);
            ends[i] = new SKPoint(MathF.Sin(angle), -MathF.Cos(angle));
        }

        return ends;
    }

    /// <summary>
    /// Sets where the rays' edges lie for the frame, as Skia would fill them: each from the middle to its end, both moved
    /// to a grid of 1/256 of a pixel across and a quarter of one down. They are given as the place of each in the period it
    /// falls in, after the first ray's angle: the wide ray's edge that starts the period, the narrow ray's two, and the
    /// next wide ray's that ends it.
    /// </summary>
    private void Aim(in SKMatrix toScreen, uint turn)
    {
        foreach (var end in Ends)
        {
            var at = Snapped(toScreen.MapPoint(end));
            var place = Angle(at.X - _apex.X, at.Y - _apex.Y) - turn;
            _edges[((int)((place & (Period - 1)) >> 27) * Lanes) + (int)(place >> 29)] = (place & (Period - 1)) / (float)Period;
        }
    }

    private static SKPoint Snapped(SKPoint point) =>
        new(MathF.Floor(point.X * 256) / 256, MathF.Floor((MathF.Floor(point.Y * 256) + 32) / 64) / 4);

    // The angle of a direction on the screen, clockwise from up, in turns of 2^32.
    private static uint Angle(double across, double down) =>
        (uint)(long)Math.Round(Math.Atan2(across, -down) / (2 * Math.PI) * 4294967296.0);

    /// <summary>The places of the rays' edges in each period, as <see cref="Aim"/> finds them.</summary>
    private readonly record struct Edges(Vector256<float> Starting, Vector256<float> NarrowFirst, Vector256<float> NarrowLast, Vector256<float> Ending);

    /// <summary>A disc of the fade as the screen shows it: its middle and radius in pixels, and its tint.</summary>
    private readonly record struct Disc(SKPoint Centre, float Radius, SKColor Tint)
    {
        // A turning node's matrix wavers in its last bits.
        private const float Wavering = 1e-3f;

        /// <summary>The disc for a burst turned, but neither stretched nor skewed; null for one that is.</summary>
        public static Disc? Of(in SKMatrix toScreen, SKColor tint)
        {
            var (across, down) = (new Vector2(toScreen.ScaleX, toScreen.SkewY), new Vector2(toScreen.SkewX, toScreen.ScaleY));
            var radius = across.Length();
            var similar = MathF.Abs(down.Length() / radius - 1) < 1e-4f && MathF.Abs(Vector2.Dot(across, down)) < 1e-4f * radius * radius
                && toScreen.Persp0 == 0 && toScreen.Persp1 == 0;
            return similar && radius is >= 1 and <= 4096 && float.IsFinite(toScreen.TransX + toScreen.TransY)
                ? new Disc(new SKPoint(toScreen.TransX, toScreen.TransY), radius, tint)
                : null;
        }

        /// <summary>Whether the two are the same disc but for that wavering.</summary>
        public bool Matches(Disc other) => Tint == other.Tint && MathF.Abs(Radius - other.Radius) < Wavering
            && MathF.Abs(Centre.X - other.Centre.X) < Wavering && MathF.Abs(Centre.Y - other.Centre.Y) < Wavering;
    }
}

/// <summary>What the light of rays at rest is laid between, a row at a time.</summary>
internal interface ILitRows
{
    /// <summary>The part of a row, in the target's pixels, whose light need not be found: what lies above hides it.</summary>
    (int Left, int Right) Hidden(int y);

    /// <summary>
    /// Lays a row's light, found across the clip from its left edge and clear where the rays do not reach, into the row of
    /// the target's pixels across the clip.
    /// </summary>
    void Lay(int y, ReadOnlySpan<uint> light, Span<uint> pixels);
}
