using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Sixteen rays from the middle of the node, alternately wide and narrow, whose light fades out towards the ellipse inside it.
/// Inside a ray the light depends only on the distance from the middle, so a turned burst at rest in size is cut from an
/// upright disc of that fade, pictured once: copying its pixels costs a fraction of the resampling of a turned picture.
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
    private SKImage? _disc;
    private SKShader? _discShader;
    private Disc _last;
    private Disc _made;
    private SKShader? _fade;
    private SKColor _fadeTint;

    public Rays() => IsRound = true;

    internal override void Draw(Painter painter)
    {
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        if (Color.A <= 0 || bounds.Width <= 0 || bounds.Height <= 0 || canvas.QuickReject(bounds))
        {
            return;
        }

        var tint = Painter.ToSkia(Color).WithAlpha(255);
        _paint.Color = SKColors.White.WithAlpha(painter.Faded(Color).Alpha);
        var toNode = SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY);
        var toScreen = canvas.TotalMatrix.PreConcat(toNode);

        // A disc serves a burst that keeps its size and place on the screen; one that grows or moves is drawn from the fade.
        var disc = Disc.Of(toScreen, tint);
        var resting = disc is { } now && now.Matches(_last);
        _last = disc ?? default;
        if (resting && ((_disc is not null && _last.Matches(_made)) || MakeDisc(_last)))
        {
            Unit.Transform(toScreen, _turned);
            _paint.Shader = _discShader;
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawPath(_turned, _paint);
            canvas.Restore();
            return;
        }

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

        // Copied pixel for pixel: the disc's corner lies on a whole pixel, and its middle where the burst's is.
        var corner = SKMatrix.CreateTranslation(whole.X - margin, whole.Y - margin);
        _discShader = _disc.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Nearest), corner);
        return true;
    }

    private void ReleaseDisc()
    {
        _discShader?.Dispose();
        _disc?.Dispose();
        (_discShader, _disc) = (null, null);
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
