/*
 * Draws the textured quads below a camera's subject in perspective, using painter's order in place
 * of a depth buffer. Each draw walks the subject's tree to gather the quads that face the eye and
 * lie wholly beyond the nearest depth, sorts them far to near, then paints each through a matrix
 * of its own. Gathering and painting take a quad's axes from the same helper, so they agree on
 * where it lies.
 */
using Engine.UI;
using SkiaSharp;

namespace Engine.Motion;

/// <summary>Shows what a running <see cref="Camera"/> sees, with the node's height as the height of the view.</summary>
public sealed class CameraView : Graphic
{
    private const float NearestDepth = 0.3f;
    private const float DarkestShade = 0.62f;

    /// <summary>Few enough that the painter keeps a filter for each.</summary>
    private const int ShadeLevels = 64;

    private readonly List<(Quad Quad, float Depth, int Order)> _visible = [];

    public CameraView() => TakesHits = false;

    public Camera? Camera
    {
        get;
        set => SetVisible(ref field, value);
    }

    internal override bool IsBounded => false;

    internal override void Draw(Painter painter)
    {
        if (Camera is not { IsRunning: true, Subject: { IsLive: true } subject } camera)
        {
            return;
        }

        var eye = camera.Node.Position;
        _visible.Clear();
        Collect(subject, eye);
        // Sort is not stable, so quads at equal depth fall back on the order of the walk, which
        // puts a child over its parent.
        _visible.Sort(static (a, b) => a.Depth == b.Depth ? a.Order - b.Order : b.Depth.CompareTo(a.Depth));

        var (bounds, focal) = (painter.Bounds, camera.FocalLength(painter.Bounds.Height));
        // Taken before the loop, because each quad replaces the canvas matrix.
        var toScreen =
            painter.Canvas.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(focal, -focal, bounds.MidX, bounds.MidY));
        foreach (var (quad, _, _) in _visible)
        {
            Draw(painter, quad, eye, toScreen);
        }
    }

    private void Collect(Node node, Vector3 eye)
    {
        if (node.Get<Quad>() is { IsRunning: true, Texture: not null } quad)
        {
            var (right, up, origin) = Axes(node, eye);
            var reach = MathF.Abs(right.Z) * node.Size.X + MathF.Abs(up.Z) * node.Size.Y;
            // Reach bounds how much nearer than its origin a corner can be. A quad that may cross
            // the nearest depth is dropped whole, which keeps the divisor positive. The cross
            // product drops quads seen from behind.
            if (origin.Z - reach > NearestDepth && Vector3.Dot(Vector3.Cross(right, up), origin) > 0)
            {
                _visible.Add((quad, origin.Z, _visible.Count));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsLive)
            {
                Collect(node.Children[i], eye);
            }
        }
    }

    private void Draw(Painter painter, Quad quad, Vector3 eye, SKMatrix toScreen)
    {
        var (node, uv) = (quad.Node, quad.Uv);
        if (quad.Texture?.PixelsAt(1, exact: true) is not { } pixels)
        {
            return;
        }

        // A plane seen through a point is a 3x3 matrix: its columns are the plane's axes and origin, and depth divides.
        var (right, up, origin) = Axes(node, eye);
        // Local y is negated here and in the target rectangle, as the canvas counts downwards.
        painter.Canvas.SetMatrix(toScreen.PreConcat(
            new SKMatrix(right.X, -up.X, origin.X, right.Y, -up.Y, origin.Y, right.Z, -up.Z, origin.Z)));

        var facing = MathF.Abs(Vector3.Transform(Vector3.UnitZ, node.Rotation).Z);
        // A facing of 0.25 gives 0.62 + 0.38 * 0.5 = 0.81, rounded to 52/64.
        var shade = MathF.Round(float.Lerp(DarkestShade, 1, MathF.Sqrt(facing)) * ShadeLevels) / ShadeLevels;
        var paint = painter.PicturePaint(Color * new Color(shade, shade, shade));
        paint.IsAntialias = true;
        var (width, height, rect) = (pixels.Width, pixels.Height, node.Rect);
        // Uv counts from the bottom, pixel rows from the top: a uv top of 1 starts at row 0.
        var source = SKRect.Create(uv.X * width, (1 - uv.Max.Y) * height, uv.Width * width, uv.Height * height);
        SkiaHandles.DrawImage(
            painter.Canvas, pixels, source, SKRect.Create(rect.X, -rect.Max.Y, rect.Width, rect.Height), Painter.Smooth, paint);
    }

    private static (Vector3 Right, Vector3 Up, Vector3 Origin) Axes(Node node, Vector3 eye)
    {
        // The axes keep the node's scale, and only the eye's position is subtracted, so turning
        // the camera changes nothing.
        ref readonly var m = ref node.WorldMatrix;
        return (new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), m.Translation - eye);
    }
}
