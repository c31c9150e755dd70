using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Sixteen rays from the middle of the node, alternately wide and narrow, whose light fades out towards the ellipse inside it.
/// Inside a ray the light depends only on the distance from the middle, so a turned burst at rest in size takes it from an
/// upright disc of that fade, pictured once: copying its pixels costs a fraction of the resampling of a turned picture. The
/// burst's shape is filled in plain white, and the disc's pixels are scaled by its coverage in a pass of their own.
/// </summary>
public sealed class Rays : Image
{
    private const int Count = 16;

    // Half the angle of a wide and of a narrow ray, in degrees.
    private static readonly float[] HalfAngles = [6.47f, 3.53f];

    // The fade from the middle to the circle: its opacity at each stop.
    private static readonly float[] Stops = [0, 0.45f, 1];
    private static readonly float[] Opacities = [0.95f, 0.45f, 0];

    private static readonly SKPath Unit = MakeRays();

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPath _turned = new();
    private readonly SKPaint _solid = new() { IsAntialias = true, Color = SKColors.White };
    private SKImage? _disc;
    private SKPixmap? _discPixels;
    private SKBitmap? _cover;
    private SKCanvas? _coverCanvas;
    private SKBitmap? _lit;
    private SKImage? _litImage;
    private SKPointI _corner;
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
        _last = disc ?? default;
        if (resting && ((_disc is not null && _last.Matches(_made)) || MakeDisc(_last)))
        {
            // Their shape in plain white, of their opacity, then lit by the disc pixel for pixel.
            Unit.Transform(toScreen.PostConcat(SKMatrix.CreateTranslation(-_corner.X, -_corner.Y)), _turned);
            _solid.Color = SKColors.White.WithAlpha(alpha);
            _coverCanvas!.DrawPath(_turned, _solid);
            var whole = SKRectI.Create(_corner.X, _corner.Y, _cover!.Width, _cover.Height);
            if (Onto is ({ ColorType: SKColorType.Bgra8888 } pixels, var clip))
            {
                clip.Intersect(whole);
                clip.Intersect(pixels.Info.Rect);
                Light(pixels.GetPixelSpan(), pixels.RowBytes, SKPointI.Empty, clip, over: true);

                // What the rays covered outside the part lit is cleared apart, in cut strips.
                clip.Offset(-_corner.X, -_corner.Y);
                foreach (var strip in (ReadOnlySpan<SKRectI>)[
                    new SKRectI(0, 0, whole.Width, clip.Top), new SKRectI(0, clip.Bottom, whole.Width, whole.Height),
                    new SKRectI(0, clip.Top, clip.Left, clip.Bottom), new SKRectI(clip.Right, clip.Top, whole.Width, clip.Bottom)])
                {
                    if (!strip.IsEmpty)
                    {
                        _cover.Erase(SKColors.Transparent, strip);
                    }
                }

                return;
            }

            if (_lit is null)
            {
                _lit = new SKBitmap(_cover.Info);
                _litImage = SKImage.FromPixels(_lit.PeekPixels());
            }

            Light(_lit.GetPixelSpan(), _lit.RowBytes, _corner, whole, over: false);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(_litImage, _corner.X, _corner.Y, SKSamplingOptions.Default);
            canvas.Restore();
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
        _cover = new SKBitmap(info);
        _cover.Erase(SKColors.Transparent);
        _coverCanvas = new SKCanvas(_cover);
        return _discPixels is not null;
    }

    private void ReleaseDisc()
    {
        _litImage?.Dispose();
        _lit?.Dispose();
        _coverCanvas?.Dispose();
        _cover?.Dispose();
        _discPixels?.Dispose();
        _disc?.Dispose();
        (_litImage, _lit, _coverCanvas, _cover, _discPixels, _disc) = (null, null, null, null, null, null);
    }

    /// <summary>
    /// Lights a part of some pixels with the disc where the rays cover it, blended over what they hold, or in clear pixels
    /// of the disc's size. The rays drawn in white hold their coverage in each channel: the light is each channel of the disc
    /// times it over 255, rounded, and the coverage is cleared for the next frame as it is read. The rays filled in plain
    /// colour and this pass cost a fraction of the rays filled from the disc's pixels, which Skia samples run by run of their
    /// edges.
    /// </summary>
    /// <param name="pixels">The pixels, four bytes each.</param>
    /// <param name="rowBytes">The length of their rows.</param>
    /// <param name="origin">Where their first lies in the target's pixels.</param>
    /// <param name="part">The part to light, in the target's pixels, within the disc.</param>
    /// <param name="over">Whether the light is blended over what the pixels hold, or they are clear.</param>
    private void Light(Span<byte> pixels, int rowBytes, SKPointI origin, SKRectI part, bool over)
    {
        var (disc, cover) = (_discPixels!, _cover!);
        var light = disc.GetPixelSpan();
        var coverage = cover.GetPixelSpan();
        var (centre, reach) = (_made.Centre, _made.Radius + 2);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            // Blended over, a row is lit only across the circle the rays end on, their smoothing and all.
            var across = MathF.Sqrt(MathF.Max(0, (reach * reach) - ((y + 0.5f - centre.Y) * (y + 0.5f - centre.Y))));
            var (left, right) = over ? (Math.Max(part.Left, (int)MathF.Floor(centre.X - across)), Math.Min(part.Right, (int)MathF.Ceiling(centre.X + across)))
                : (part.Left, part.Right);
            var width = (right - left) * 4;
            if (width <= 0)
            {
                continue;
            }

            var to = pixels.Slice(((y - origin.Y) * rowBytes) + ((left - origin.X) * 4), width);
            var lit = light.Slice(((y - _corner.Y) * disc.RowBytes) + ((left - _corner.X) * 4), width);
            var by = coverage.Slice(((y - _corner.Y) * cover.RowBytes) + ((left - _corner.X) * 4), width);
            ref var to0 = ref MemoryMarshal.GetReference(to);
            ref var lit0 = ref MemoryMarshal.GetReference(lit);
            ref var by0 = ref MemoryMarshal.GetReference(by);
            var x = 0;
            for (; x + 16 <= width; x += 16)
            {
                var at = (nuint)x;
                var scale = Vector128.LoadUnsafe(ref by0, at);
                if (scale == Vector128<byte>.Zero)
                {
                    if (!over)
                    {
                        scale.StoreUnsafe(ref to0, at);
                    }

                    continue;
                }

                Vector128<byte>.Zero.StoreUnsafe(ref by0, at);
                var rays = Vector128.LoadUnsafe(ref lit0, at);
                if (scale != Vector128<byte>.AllBitsSet)
                {
                    rays = Times(rays, scale);
                }

                if (over)
                {
                    // Each pixel's opacity in each of its channels, the indices given whole for the shuffle to be one instruction.
                    var opacity = Vector128.Shuffle(rays, Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15));
                    rays += Times(Vector128.LoadUnsafe(ref to0, at), ~opacity);
                }

                rays.StoreUnsafe(ref to0, at);
            }

            for (; x < width; x += 4)
            {
                var opacity = Times(lit[x + 3], by[x + 3]);
                for (var channel = x; channel < x + 4; channel++)
                {
                    var under = over ? Times(to[channel], (byte)(255 - opacity)) : 0;
                    to[channel] = (byte)(Times(lit[channel], by[channel]) + under);
                }

                by.Slice(x, 4).Clear();
            }
        }
    }

    // Each byte times the other over 255, rounded: (p + (p >> 8)) >> 8 for p = a * b + 128. Inlined, as a call would pass the
    // vectors through memory.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Times(Vector128<byte> a, Vector128<byte> b)
    {
        var half = Vector128.Create((ushort)128);
        var (low, high) = ((Vector128.WidenLower(a) * Vector128.WidenLower(b)) + half, (Vector128.WidenUpper(a) * Vector128.WidenUpper(b)) + half);
        return Vector128.Narrow((low + (low >> 8)) >> 8, (high + (high >> 8)) >> 8);
    }

    private static byte Times(byte a, byte b)
    {
        var product = (a * b) + 128;
        return (byte)((product + (product >> 8)) >> 8);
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
            var (middle, half) = (i * 2 * MathF.PI / Count, HalfAngles[i % 2] * MathF.PI / 180);
            builder.MoveTo(0, 0);
            foreach (var angle in (ReadOnlySpan<float>)[middle - half, middle, middle + half])
            {
                builder.LineTo(MathF.Sin(angle), -MathF.Cos(angle));
            }

            builder.Close();
        }

        return builder.Detach();
    }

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
