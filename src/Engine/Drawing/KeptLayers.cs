using Engine.Motion;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Turning rays redraw their whole square in every frame, and with it all that lies below and above them there. What is
/// drawn there is kept as pictures, cut at the rays, at each shower of particles and at each node that changes in frame after
/// frame, which are drawn apart: a frame then copies the first picture, and lays the rest over it with those drawn apart in
/// between, each in its turn. As the blend of premultiplied pixels is associative, that is
/// the frame drawn in one go, but for a level of rounding. Once a shower falls outside the square, the pictures hold the
/// whole screen, so that where a piece was or is, out there too, is a copy and the piece rather than all that lies below it.
/// </summary>
internal static class KeptLayers
{
    // A turning node's place wavers in its last bits.
    private const float Wavering = 0.25f;

    // The frames for which a restless node in the square keeps still before it goes back into the pictures.
    private const int SettledAfter = 30;

    // The pictures, the first opaque and the rest clear but for what they hold, and the nodes drawn between each two.
    private static readonly List<Layer> Layers = [];
    private static readonly List<Node> Apart = [];

    // The nodes in the square that changed in the last frame and in this one, and those to be drawn apart for that, each with
    // the frame in which it last changed.
    private static readonly List<Node> StirredBefore = [];
    private static readonly List<Node> Stirred = [];
    private static readonly Dictionary<Node, int> Restless = [];
    private static int _frame;

    private static Node? _rays;
    private static SKRectI _square;

    // What the pictures hold: the square, or the screen once a shower has run outside it, for as long as the rays last.
    private static SKRectI _kept;
    private static bool _wide;
    private static SKRect _screen;
    private static bool _valid;
    private static bool _refused;

    // While the pictures are made: the one being drawn, the one that the walk has got to, and whether it met the rays.
    private static int _making;
    private static int _phase;
    private static bool _found;

    /// <summary>How many times the pictures have been made.</summary>
    internal static int Made { get; private set; }

    /// <summary>
    /// Settles, once the frame's damage is measured, whether the frame is drawn with the pictures: the square, in the target's
    /// pixels, that they serve, or null to draw as usual.
    /// </summary>
    public static SKRectI? Begin(SKRect screen)
    {
        if (_rays is not { IsLive: true, Graphic: Rays { IsRunning: true } })
        {
            Drop();
            Restless.Clear();
            (_rays, _refused, _wide) = (null, false, false);
            return null;
        }

        // The whole pixels inside the rays' place, all of which a frame that turns them redraws.
        var bounds = _rays.ScreenBounds;
        var square = new SKRectI((int)MathF.Ceiling(bounds.Left - Wavering), (int)MathF.Ceiling(bounds.Top - Wavering),
            (int)MathF.Floor(bounds.Right + Wavering), (int)MathF.Floor(bounds.Bottom + Wavering));
        var whole = SKRectI.Floor(screen);
        square.Intersect(whole);
        foreach (var (node, was) in Damage.Noted)
        {
            _wide |= node.IsLive && IsShower(node) && (Beyond(was, square) || Beyond(node.ScreenBounds, square));
        }

        var kept = _wide ? whole : square;
        var (turned, changed) = (false, false);
        Stirred.Clear();
        _frame++;
        foreach (var (node, was) in Damage.Noted)
        {
            if (node == _rays)
            {
                turned = true;
            }
            else if (node.IsLive && ApartHolding(node) is { } apart)
            {
                // A shower in a restless node does not keep it so: back in the pictures, the node leaves the shower apart.
                if (Restless.ContainsKey(apart) && !IsShower(node))
                {
                    Restless[apart] = _frame;
                }
            }
            else if (was.IntersectsWith(kept) || (node.IsLive && node.ScreenBounds.IntersectsWith(kept)))
            {
                changed = true;
                Stirred.Add(node);
            }

        }

        foreach (var node in Apart)
        {
            changed |= !node.IsLive;
        }

        // What changes in frame after frame is drawn apart once the pictures are made again, as a picture of it would serve
        // one frame only; what holds the rays, or lies under a mask, cannot be, and the frame is drawn as usual.
        // Once found restless, a node is drawn apart for as long as the rays last, or until it keeps still.
        var unruly = false;
        foreach (var node in Stirred)
        {
            if (node.IsLive && StirredBefore.Contains(node))
            {
                var holds = _rays.IsWithin(node) || Masked(node);
                unruly |= holds;
                if (!holds)
                {
                    Restless[node] = _frame;
                }
            }
        }

        // One that meets the square, where it is drawn in every frame, goes back into the pictures once it has kept still.
        foreach (var (node, stirred) in Restless)
        {
            if (!node.IsLive || (_frame - stirred > SettledAfter && node.ScreenBounds.IntersectsWith(square)))
            {
                Restless.Remove(node);
                changed |= Apart.Contains(node);
            }
        }

        StirredBefore.Clear();
        StirredBefore.AddRange(Stirred);
        var still = square == _square && kept == _kept && screen == _screen;
        (_square, _kept, _screen) = (square, kept, screen);
        _valid &= !changed && still;
        return turned && still && !unruly && !_refused && !square.IsEmpty ? square : null;
    }

    /// <summary>Where rays are first drawn: those that the pictures serve, once they keep still.</summary>
    public static void Meet(Node node) => _rays ??= node;

    /// <summary>Whether the usual walk of a frame drawn with the pictures leaves a node out: all of it lies in the square.</summary>
    public static bool Hides(Node node) => node == _rays || ((SKRect)_square).Contains(node.ScreenBounds);

    /// <summary>Whether a walk that makes a picture leaves out a node and all below it: none of it lies in what they hold.</summary>
    public static bool Outside(Node node) => !node.ScreenBounds.IntersectsWith(_kept);

    /// <summary>
    /// Whether a frame changed only in part is drawn from the pictures alone, but for what is drawn apart, which holds no solid
    /// node that could hide another. True only once they are made.
    /// </summary>
    public static bool Serves(SKRect screen) => _valid && Holds(screen) && !Apart.Exists(HoldsSolid);

    /// <summary>Whether a rectangle of a frame drawn with the pictures lies in what they hold, and is drawn from them.</summary>
    public static bool Holds(SKRect rect) => ((SKRect)_kept).Contains(rect);

    /// <summary>
    /// Follows the walk that makes a picture, in drawing order: whether the node's own drawing belongs to the picture being
    /// made. The first walk also finds the nodes drawn apart, and where each picture after the first has something to hold.
    /// </summary>
    /// <param name="node">The node met.</param>
    /// <param name="apart">Whether the node and all below it are drawn apart, and so left out of every picture.</param>
    public static bool Takes(Node node, out bool apart)
    {
        apart = _making == 0 ? node == _rays || IsShower(node) || (Restless.ContainsKey(node) && !Masked(node))
            : Apart.Contains(node);
        if (apart)
        {
            _found |= node == _rays && node.Children.Count == 0 && !Masked(node);
            if (_making == 0)
            {
                Apart.Add(node);
                Layers.Add(new Layer());
            }

            _phase++;
            return false;
        }

        if (_making == 0 && _phase > 0 && (node.Graphic is { } graphic and not HitArea || node.DrawCache is not null))
        {
            var reach = SKRectI.Ceiling(node.ScreenBounds);
            reach.Intersect(SKRectI.Ceiling(_screen));
            var crop = SKRectI.Intersect(reach, _kept);
            var layer = Layers[_phase];
            if (crop is { Width: > 0, Height: > 0 })
            {
                layer.Crop = layer.Crop.IsEmpty ? crop : SKRectI.Union(layer.Crop, crop);
                layer.Reach = layer.Reach.IsEmpty ? reach : SKRectI.Union(layer.Reach, reach);
            }
        }

        return _phase == _making;
    }

    /// <summary>Makes the pictures, if need be, before a frame is drawn with them.</summary>
    /// <returns>False when the pictures cannot serve these rays: the frame is drawn as usual.</returns>
    public static bool Ready()
    {
        if (_valid || Make())
        {
            return true;
        }

        Drop();
        _refused = true;
        return false;
    }

    /// <summary>Draws the square of a frame drawn with the pictures.</summary>
    /// <param name="target">The canvas.</param>
    /// <param name="pixels">The canvas's own pixels, if it draws straight into them, into which the rays are blended.</param>
    public static void Draw(SKCanvas target, SKPixmap? pixels)
    {
        target.Save();
        target.ClipRect(_square);
        Lay(target, pixels, rays: true);
        target.Restore();
    }

    /// <summary>
    /// Draws a rectangle of a frame drawn with the pictures, but for what lies in the square, which is drawn whole. What is
    /// left is cut in up to four bands, as the graphics library draws through a plain rectangle far more cheaply than through
    /// one with a hole.
    /// </summary>
    public static void DrawAround(SKCanvas target, SKRectI rect)
    {
        var (top, bottom) = (Math.Max(rect.Top, _square.Top), Math.Min(rect.Bottom, _square.Bottom));
        Span<SKRectI> bands = rect.IntersectsWith(_square)
            ? [
                new(rect.Left, rect.Top, rect.Right, _square.Top), new(rect.Left, _square.Bottom, rect.Right, rect.Bottom),
                new(rect.Left, top, _square.Left, bottom), new(_square.Right, top, rect.Right, bottom),
            ]
            : [rect];
        foreach (var band in bands)
        {
            if (band.Width > 0 && band.Height > 0)
            {
                target.Save();
                target.ClipRect(band);
                Lay(target, null, rays: false);
                target.Restore();
            }
        }
    }

    /// <summary>
    /// Draws, within the target's clip, the pictures with what is drawn apart between them, and the rays, which light nothing
    /// beyond their square, if asked.
    /// </summary>
    private static void Lay(SKCanvas target, SKPixmap? pixels, bool rays)
    {
        // A frame draws many small rectangles, each of which meets few of the parts and of what is drawn apart.
        var clip = target.DeviceClipBounds;
        for (var i = 0; i < Layers.Count; i++)
        {
            // Set down on the pixels they were made for, the pictures are copied as they are, or blended, pixel for pixel.
            target.ResetMatrix();
            foreach (var (part, at) in Layers[i].Parts)
            {
                if (at.IntersectsWith(clip))
                {
                    target.DrawImage(part, at.Left, at.Top, SKSamplingOptions.Default);
                }
            }

            if (i < Apart.Count && Apart[i] == _rays)
            {
                if (rays && _rays.Graphic is Rays burst)
                {
                    burst.Onto = pixels is not null ? (pixels, _square) : null;
                    Renderer.DrawApart(_rays);
                    burst.Onto = null;
                }
            }
            else if (i < Apart.Count && SKRectI.Ceiling(Apart[i].ScreenBounds).IntersectsWith(clip))
            {
                Renderer.DrawApart(Apart[i]);
            }
        }
    }

    /// <summary>Gives up the pictures; they are made again when next needed.</summary>
    public static void Drop()
    {
        foreach (var layer in Layers)
        {
            layer.Free();
        }

        Layers.Clear();
        Apart.Clear();
        _valid = false;
    }

    private static bool Make()
    {
        Drop();
        Made++;
        Layers.Add(new Layer());
        (_making, _phase, _found) = (0, 0, false);
        Layers[0].Crop = Layers[0].Reach = _kept;
        if (!Layers[0].Draw(SKColors.Black, SKAlphaType.Opaque) || !_found)
        {
            return false;
        }

        for (var i = 1; i < Layers.Count; i++)
        {
            (_making, _phase) = (i, 0);
            if (!Layers[i].Crop.IsEmpty && !Layers[i].Draw(SKColors.Transparent, SKAlphaType.Premul))
            {
                return false;
            }
        }

        return _valid = true;
    }

    private static bool Beyond(SKRect place, SKRectI square) => !place.IsEmpty && !((SKRect)square).Contains(place);

    private static Node? ApartHolding(Node node)
    {
        foreach (var apart in Apart)
        {
            if (node.IsWithin(apart))
            {
                return apart;
            }
        }

        return null;
    }

    private static bool HoldsSolid(Node node)
    {
        if (node.Opaque is { IsRunning: true })
        {
            return true;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (HoldsSolid(node.Children[i]))
            {
                return true;
            }
        }

        return false;
    }

    // What is drawn apart must be drawn as the walk draws it, without a clip from above.
    private static bool IsShower(Node node) => node.Graphic is Particles && node.Children.Count == 0 && !Masked(node);

    private static bool Masked(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Mask is { IsRunning: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A picture of a part of the square, drawn in the target's pixels.</summary>
    private sealed class Layer
    {
        // The height of the bands that a clear picture is cut in.
        private const int Band = 16;

        /// <summary>The part of the square that the picture holds something in.</summary>
        public SKRectI Crop { get; set; }

        /// <summary>
        /// Where what the picture holds lies, in the square and out. It is drawn whole, as a shape that a clip cuts has its
        /// antialiased edges smoothed a little differently.
        /// </summary>
        public SKRectI Reach { get; set; }

        /// <summary>
        /// The picture's parts that hold something, and the pixels each is set down on. A clear picture is blended at the cost
        /// of an opaque one, so it is cut in bands of rows, each trimmed to what it holds.
        /// </summary>
        public List<(SKImage Part, SKRectI At)> Parts { get; } = [];

        /// <summary>Draws the picture, and keeps only its part in the square.</summary>
        public bool Draw(SKColor background, SKAlphaType alpha)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Reach.Right, Reach.Bottom, SKColorType.Bgra8888, alpha));
            if (surface is null)
            {
                return false;
            }

            Renderer.DrawLayer(surface.Canvas, Reach, background);
            var image = surface.Snapshot(Crop);
            if (image is null)
            {
                return false;
            }

            if (alpha == SKAlphaType.Opaque)
            {
                Parts.Add((image, Crop));
                return true;
            }

            using (image)
            using (var pixels = image.PeekPixels())
            {
                for (var top = 0; top < image.Height; top += Band)
                {
                    var held = Held(pixels, top, Math.Min(top + Band, image.Height));
                    if (!held.IsEmpty && image.Subset(held) is { } part)
                    {
                        held.Offset(Crop.Left, Crop.Top);
                        Parts.Add((part, held));
                    }
                }
            }

            return true;
        }

        public void Free()
        {
            foreach (var (part, _) in Parts)
            {
                part.Dispose();
            }

            Parts.Clear();
            (Crop, Reach) = (SKRectI.Empty, SKRectI.Empty);
        }

        // The columns of a band of rows in which any pixel is not clear.
        private static SKRectI Held(SKPixmap pixels, int top, int bottom)
        {
            var (left, right) = (pixels.Width, 0);
            var bytes = pixels.GetPixelSpan();
            for (var y = top; y < bottom; y++)
            {
                var row = bytes.Slice(y * pixels.RowBytes, pixels.Width * 4);
                for (var x = 0; x < left; x++)
                {
                    if (row[(x * 4) + 3] != 0)
                    {
                        left = x;
                    }
                }

                for (var x = pixels.Width - 1; x >= right; x--)
                {
                    if (row[(x * 4) + 3] != 0)
                    {
                        right = x + 1;
                    }
                }
            }

            return left < right ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
        }
    }
}
