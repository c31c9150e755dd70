using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
/// Drawn into the window's own pixels, rays at rest are lit together with the pictures next to them in one pass.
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
    private static readonly Fusion Fused = new();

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

    /// <summary>How many frames have lit the rays between the pictures, in one pass.</summary>
    internal static int Composed { get; private set; }

    /// <summary>
    /// Settles, once the frame's damage is measured, whether the frame is drawn with the pictures: the square, in the target's
    /// pixels, that they serve, or null to draw as usual.
    /// </summary>
    public static SKRectI? Begin(SKRect screen)
    {
        if (_rays is not { IsLive: true, Graphic: Rays { IsRunning: true } })
        {
            Drop();
            Fused.Release();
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
    /// Lights the rays at rest between the pictures they are composed with, straight into the target's pixels. Below them,
    /// the pictures are lit as they lie flat, but in the blocks where something drawn apart below the rays lies: there it is
    /// drawn first, over the pictures, and the light laid over what the target then holds. A shower stirs only the blocks its
    /// pieces lie in, most of its square being clear of them.
    /// </summary>
    /// <returns>The last of those pictures, or -1 if the rays are not lit so.</returns>
    private static int Compose(SKCanvas target, SKPixmap pixels)
    {
        if (Fused.Last <= 0 || _rays?.Graphic is not Rays burst || pixels.ColorType != SKColorType.Bgra8888)
        {
            return -1;
        }

        for (var i = Fused.Rays + 1; i < Fused.Last; i++)
        {
            if (SKRectI.Ceiling(Apart[i].ScreenBounds).IntersectsWith(_square))
            {
                return -1;
            }
        }

        Fused.Calm();
        var first = -1;
        for (var i = 0; i < Fused.Rays; i++)
        {
            var node = Apart[i];
            if (!SKRectI.Ceiling(node.ScreenBounds).IntersectsWith(_square))
            {
                continue;
            }

            if (node.Graphic is { IsRunning: true, Pieces: { } pieces } && node.Children.Count == 0)
            {
                foreach (var piece in pieces)
                {
                    Fused.Stir(piece);
                }
            }
            else
            {
                Fused.Stir(node.ScreenBounds);
            }

            first = first < 0 && !Fused.Stirred.IsEmpty ? i : first;
        }

        if (!Fused.Stirred.IsEmpty)
        {
            // The flat pictures serve unless one above the first stirred node holds something where it stirs: then all below
            // the rays is laid again there, in turn.
            var flat = true;
            for (var i = first + 1; i <= Fused.Rays; i++)
            {
                flat &= !Layers[i].Crop.IntersectsWith(Fused.Stirred);
            }

            target.Save();
            target.ClipRect(Fused.Stirred);
            if (flat)
            {
                Fused.LayBelow(pixels);
            }

            for (var i = flat ? first : 0; i <= Fused.Rays; i++)
            {
                if (!flat)
                {
                    LayPicture(target, i, Fused.Stirred);
                }

                if (i < Fused.Rays && SKRectI.Ceiling(Apart[i].ScreenBounds).IntersectsWith(Fused.Stirred))
                {
                    Renderer.DrawApart(Apart[i]);
                }
            }

            target.Restore();
        }

        (burst.Onto, burst.Between) = ((pixels, _square), Fused);
        Fused.Laid = 0;
        Renderer.DrawApart(_rays);
        (burst.Onto, burst.Between) = (null, null);
        if (Fused.Laid != _square.Height)
        {
            return -1;
        }

        Composed++;
        return Fused.Last;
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
    /// beyond their square, if asked; but for the pictures up to one composed with the rays, and the rays, already drawn.
    /// </summary>
    private static void Lay(SKCanvas target, SKPixmap? pixels, bool rays)
    {
        // A frame draws many small rectangles, each of which meets few of the parts and of what is drawn apart. Where the
        // rays are not lit with the pictures, the first, opaque, lays all below them again.
        var clip = target.DeviceClipBounds;
        var composed = rays && pixels is not null ? Compose(target, pixels) : -1;
        for (var i = 0; i < Layers.Count; i++)
        {
            if (i > composed)
            {
                LayPicture(target, i, clip);
            }

            if (i < composed)
            {
                continue;
            }

            if (i < Apart.Count && Apart[i] == _rays)
            {
                if (rays && composed < 0 && _rays.Graphic is Rays burst)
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

    // Sets a picture's parts that meet the clip down on the pixels they were made for, copied as they are or blended, pixel for
    // pixel.
    private static void LayPicture(SKCanvas target, int picture, SKRectI clip)
    {
        target.ResetMatrix();
        foreach (var (part, at) in Layers[picture].Parts)
        {
            if (at.IntersectsWith(clip))
            {
                target.DrawImage(part, at.Left, at.Top, SKSamplingOptions.Default);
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
        Fused.Forget();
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

        // The pictures lit with the rays end at the first node drawn apart after them that meets the square.
        var rays = Apart.IndexOf(_rays!);
        var last = rays + 1;
        while (last < Apart.Count && last - rays < Fusion.Most && !SKRectI.Ceiling(Apart[last].ScreenBounds).IntersectsWith(_square))
        {
            last++;
        }

        Fused.Make(Layers, rays, last, _square);

        foreach (var layer in Layers)
        {
            layer.Settle();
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

        /// <summary>The picture of the part that it holds something in, kept until the pictures are all made.</summary>
        public SKImage? Whole { get; private set; }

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
                Whole = image;
                return true;
            }

            Whole = image;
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

        /// <summary>Gives up the whole picture once the pictures are made, unless it is itself the only part.</summary>
        public void Settle()
        {
            if (Parts is not [(var part, _)] || part != Whole)
            {
                Whole?.Dispose();
            }

            Whole = null;
        }

        public void Free()
        {
            Settle();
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

    /// <summary>
    /// The rays at rest lit over what lies below them and under the clear pictures after them that nothing drawn apart in the
    /// square comes between, in one pass over the square that writes each pixel once. What lies below is the pictures below
    /// the rays laid flat, or what the target holds where something drawn apart lies below them. Where one of the pictures
    /// above is solid, neither the light nor what lies below is read; where one past them is, nothing is written, as it is
    /// laid over all of it. The pictures are copied from the square, a row of its width after another and a block to spare
    /// at the end.
    /// </summary>
    private sealed class Fusion : ILitRows
    {
        /// <summary>The most pictures above the rays that are lit with them.</summary>
        public const int Most = 4;

        private const int Lanes = 8;

        private SKRectI _square;
        private int _size;
        private uint[] _below = [];
        private uint[] _above = [];
        private int _count;

        // For each picture above and row, the columns it holds something in and its widest solid run; for each row, the widest
        // solid run of the pictures past them, and the widest run of either kind, whose light is not found.
        private Run[] _held = [];
        private Run[] _solid = [];
        private Run[] _hidden = [];
        private Run[] _unlit = [];

        // For each row, a bit for each block of the pass where something drawn apart below the rays lies in this frame.
        private ulong[] _stirred = [];
        private int _words;

        /// <summary>Where the rays are among what is drawn apart.</summary>
        public int Rays { get; private set; }

        /// <summary>The last picture lit with the rays; 0 while there are none.</summary>
        public int Last { get; private set; }

        /// <summary>
        /// Around the blocks, in the square, where something is drawn apart below the rays in this frame: in those what lies
        /// below is what the target holds.
        /// </summary>
        public SKRectI Stirred { get; private set; }

        /// <summary>The rows laid since it was last set.</summary>
        public int Laid { get; set; }

        /// <summary>
        /// Copies the pictures lit with the rays, between the one below them and the last, and finds where those above are
        /// solid.
        /// </summary>
        public void Make(List<Layer> layers, int rays, int last, SKRectI square)
        {
            var (width, height, count) = (square.Width, square.Height, last - rays);
            _size = (width * height) + Lanes;
            if (_square.Width != width || _square.Height != height || _count != count)
            {
                (_below, _above) = (new uint[_size], new uint[count * _size]);
                (_held, _solid) = (new Run[count * height], new Run[count * height]);
                (_hidden, _unlit) = (new Run[height], new Run[height]);
                _words = (width + (Lanes * 64) - 1) / (Lanes * 64);
                _stirred = new ulong[_words * height];
            }
            else
            {
                Array.Clear(_above);
                Array.Clear(_held);
                Array.Clear(_solid);
                Array.Clear(_hidden);
                Array.Clear(_stirred);
            }

            (_square, _count, Rays, Stirred) = (square, count, rays, SKRectI.Empty);
            Flatten(layers, rays);

            for (var i = rays + 1; i < layers.Count; i++)
            {
                Copy(layers[i], i <= last ? _above.AsSpan((i - rays - 1) * _size, _size) : [], i <= last ? (i - rays - 1) * height : -1);
            }

            // The light is not found across one run a row: it must be one that the pass tells apart, and so not two joined.
            for (var row = 0; row < height; row++)
            {
                var unlit = _hidden[row];
                for (var i = 0; i < count; i++)
                {
                    var solid = _solid[(i * height) + row];
                    unlit = solid.Right - solid.Left > unlit.Right - unlit.Left ? solid : unlit;
                }

                _unlit[row] = unlit;
            }

            Last = last;
        }

        /// <summary>Lights the rays with no pictures.</summary>
        public void Forget() => Last = 0;

        /// <summary>Gives up the copies.</summary>
        public void Release()
        {
            (_below, _above, _held, _solid, _hidden, _unlit, _stirred) = ([], [], [], [], [], [], []);
            (_square, _count, Last, Stirred) = (SKRectI.Empty, 0, 0, SKRectI.Empty);
        }

        public (int Left, int Right) Hidden(int y) => _unlit[y - _square.Top];

        /// <summary>Forgets the blocks stirred in the last frame.</summary>
        public void Calm()
        {
            if (!Stirred.IsEmpty)
            {
                Array.Clear(_stirred, (Stirred.Top - _square.Top) * _words, Stirred.Height * _words);
                Stirred = SKRectI.Empty;
            }
        }

        /// <summary>
        /// Stirs the blocks of the pass that a part of the target, in the square, meets; but for those wholly in a row's run
        /// whose light is not found, as the pass reads nothing below there: a piece under a solid panel stirs nothing.
        /// </summary>
        public void Stir(SKRect part)
        {
            var rect = SKRectI.Ceiling(SKRect.Intersect(part, _square), outwards: true);
            if (rect.IsEmpty)
            {
                return;
            }

            var (left, blocks) = (_square.Left, ((_square.Width - 1) / Lanes) + 1);
            var (first, last) = ((rect.Left - left) / Lanes, (rect.Right - 1 - left) / Lanes);
            var stirred = false;
            for (var row = rect.Top - _square.Top; row < rect.Bottom - _square.Top; row++)
            {
                // The blocks that the run holds whole, the last one of a row being cut short at the square's edge.
                var unlit = _unlit[row];
                var (from, until) = ((unlit.Left - left + Lanes - 1) / Lanes,
                    unlit.Right >= _square.Right ? blocks : (unlit.Right - left) / Lanes);
                var (start, end) = from < until && from <= last && until > first
                    ? (from <= first ? Math.Max(until, first) : first, from <= first ? last : from - 1)
                    : (first, last);
                stirred |= Set(row, start, end);
                if (from < until && from > first && until <= last)
                {
                    stirred |= Set(row, until, last);
                }
            }

            if (stirred)
            {
                var around = new SKRectI(
                    left + (first * Lanes), rect.Top, Math.Min(_square.Right, left + ((last + 1) * Lanes)), rect.Bottom);
                Stirred = Stirred.IsEmpty ? around : SKRectI.Union(Stirred, around);
            }
        }

        // Sets a row's bits from one block to another, both included, if there are any; whether there were.
        private bool Set(int row, int first, int last)
        {
            for (var word = first / 64; word <= last / 64; word++)
            {
                var bits = (ulong.MaxValue << Math.Max(first - (word * 64), 0)) & (ulong.MaxValue >> (63 - Math.Min(last - (word * 64), 63)));
                _stirred[(row * _words) + word] |= bits;
            }

            return first <= last;
        }

        /// <summary>Lays the pictures below the rays, flat, into the target's stirred blocks.</summary>
        public void LayBelow(SKPixmap pixels)
        {
            var target = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
            var (side, width) = (pixels.RowBytes / 4, _square.Width);
            for (var y = Stirred.Top; y < Stirred.Bottom; y++)
            {
                var row = y - _square.Top;
                var bits = _stirred.AsSpan(row * _words, _words);
                for (var block = Next(bits, 0, set: true); block * Lanes < width; block = Next(bits, block, set: true))
                {
                    var end = Next(bits, block, set: false);
                    var (from, until) = (block * Lanes, Math.Min(end * Lanes, width));
                    _below.AsSpan((row * width) + from, until - from).CopyTo(target[((y * side) + _square.Left + from)..]);
                    block = end;
                }
            }
        }

        public void Lay(int y, ReadOnlySpan<uint> light, Span<uint> pixels)
        {
            // All in locals: the stores through refs would have the fields read again for each block.
            var (row, count, size, left, right) = (y - _square.Top, _count, _size, _square.Left, _square.Right);
            var hidden = _hidden[row];
            Span<Run> held = stackalloc Run[Most], solid = stackalloc Run[Most];
            for (var i = 0; i < count; i++)
            {
                (held[i], solid[i]) = (_held[(i * _square.Height) + row], _solid[(i * _square.Height) + row]);
            }

            ref var lit = ref MemoryMarshal.GetReference(light);
            ref var to = ref MemoryMarshal.GetReference(pixels);
            ref var above = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_above), row * _square.Width);
            ref var below = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_below), row * _square.Width);
            ref var stirred = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_stirred), row * _words);
            Span<uint> tail = stackalloc uint[Lanes];
            var x = count == 1 ? LayOne(ref to, ref below, ref lit, ref above, ref stirred, row) : 0;
            for (; x < right - left; x += Lanes)
            {
                var (from, until) = (left + x, Math.Min(left + x + Lanes, right));
                if (hidden.Holds(from, until))
                {
                    continue;
                }

                // The last pixels of a row, fewer than a block, through a block of their own.
                scoped ref var into = ref Unsafe.Add(ref to, x);
                if (until - from < Lanes)
                {
                    pixels[x..].CopyTo(tail);
                    into = ref MemoryMarshal.GetReference(tail);
                }

                scoped ref var under = ref Stirs(ref stirred, x) ? ref into : ref Unsafe.Add(ref below, x);

                // The light over what lies below, unless a picture above is solid, and each clear one above laid over.
                var first = count;
                while (first > 0 && !solid[first - 1].Holds(from, until))
                {
                    first--;
                }

                Vector256<uint> pixel;
                if (first > 0)
                {
                    pixel = Vector256.LoadUnsafe(ref above, (nuint)(((first - 1) * size) + x));
                }
                else
                {
                    (pixel, var glow) = (Vector256.LoadUnsafe(ref under), Vector256.LoadUnsafe(ref lit, (nuint)x));
                    if (glow != Vector256<uint>.Zero)
                    {
                        pixel = glow + UI.Rays.Times(pixel, Vector256.Create(255u) - (glow >> 24));
                    }
                }

                for (var i = first; i < count; i++)
                {
                    if (held[i].Meets(from, until))
                    {
                        var layer = Vector256.LoadUnsafe(ref above, (nuint)((i * size) + x));
                        if (layer != Vector256<uint>.Zero)
                        {
                            pixel = layer + Under(pixel, layer);
                        }
                    }
                }

                pixel.StoreUnsafe(ref into);
                if (until - from < Lanes)
                {
                    tail[..(until - from)].CopyTo(pixels[x..]);
                }
            }

            Laid++;
        }

        // The whole blocks of a row under one picture, as the rest of the pass lays them, with all it needs at hand; where
        // they end.
        private int LayOne(ref uint to, ref uint below, ref uint lit, ref uint above, ref ulong stirred, int row)
        {
            var (left, right, hidden, held, solid) = (_square.Left, _square.Right, _hidden[row], _held[row], _solid[row]);
            var x = 0;
            for (; x <= right - left - Lanes; x += Lanes)
            {
                var (from, until) = (left + x, left + x + Lanes);
                if (hidden.Holds(from, until))
                {
                    continue;
                }

                var at = (nuint)x;
                Vector256<uint> pixel;
                if (solid.Holds(from, until))
                {
                    pixel = Vector256.LoadUnsafe(ref above, at);
                }
                else
                {
                    (pixel, var glow) = (Vector256.LoadUnsafe(ref Stirs(ref stirred, x) ? ref to : ref below, at), Vector256.LoadUnsafe(ref lit, at));
                    if (glow != Vector256<uint>.Zero)
                    {
                        pixel = glow + UI.Rays.Times(pixel, Vector256.Create(255u) - (glow >> 24));
                    }

                    var layer = Vector256.LoadUnsafe(ref above, at);
                    if (held.Meets(from, until) && layer != Vector256<uint>.Zero)
                    {
                        pixel = layer + Under(pixel, layer);
                    }
                }

                pixel.StoreUnsafe(ref to, at);
            }

            return x;
        }

        // Whether, in a row's bits, the block at a column of the square is stirred: the bit x / 8 % 64 of the word x / 512.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static bool Stirs(ref ulong bits, int x) => ((Unsafe.Add(ref bits, x >> 9) >> ((x >> 3) & 63)) & 1) != 0;

        // The first block from one given whose bit is set, or clear; past the row's blocks if none.
        private static int Next(ReadOnlySpan<ulong> bits, int block, bool set)
        {
            for (var word = block / 64; word < bits.Length; word++)
            {
                var left = (set ? bits[word] : ~bits[word]) & (word == block / 64 ? ulong.MaxValue << (block % 64) : ulong.MaxValue);
                if (left != 0)
                {
                    return (word * 64) + BitOperations.TrailingZeroCount(left);
                }
            }

            return bits.Length * 64;
        }

        // Lays the pictures below the rays flat, as they are laid over the first, in the square.
        private void Flatten(List<Layer> layers, int rays)
        {
            using var flat = new SKBitmap(new SKImageInfo(_square.Width, _square.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(flat))
            {
                canvas.Translate(-_square.Left, -_square.Top);
                for (var i = 0; i <= rays; i++)
                {
                    foreach (var (part, at) in layers[i].Parts)
                    {
                        canvas.DrawImage(part, at.Left, at.Top, SKSamplingOptions.Default);
                    }
                }
            }

            MemoryMarshal.Cast<byte, uint>(flat.GetPixelSpan()).CopyTo(_below);
        }

        // What shows of each pixel under a premultiplied one laid over it, as Skia blends them: each channel times 256 less
        // the alpha above, over 256.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<uint> Under(Vector256<uint> pixels, Vector256<uint> above)
        {
            var (mask, scale) = (Vector256.Create(0x00FF00FFu), Vector256.Create(256u) - (above >> 24));
            var by = (scale | (scale << 16)).AsUInt16();
            var even = ((pixels & mask).AsUInt16() * by) >> 8;
            var odd = ((pixels >> 8) & mask).AsUInt16() * by;
            return even.AsUInt32() | (odd.AsUInt32() & ~mask);
        }

        // Of a picture above the rays: copies its pixels in the square into those given, if any, and finds in each row the
        // columns it holds something in and its widest solid run, kept from the index given; for one past those copied, that
        // run hides what lies below.
        private void Copy(Layer layer, Span<uint> into, int runs)
        {
            if (layer.Whole is not { } image || SKRectI.Intersect(layer.Crop, _square) is not { Width: > 0 } part)
            {
                return;
            }

            using var pixmap = image.PeekPixels();
            var source = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
            var (side, crop) = (pixmap.RowBytes / 4, layer.Crop);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                var from = source.Slice(((y - crop.Top) * side) + part.Left - crop.Left, part.Width);
                var row = y - _square.Top;
                if (!into.IsEmpty)
                {
                    from.CopyTo(into[((row * _square.Width) + part.Left - _square.Left)..]);
                }

                var (held, solid, start) = (default(Run), default(Run), -1);
                for (var x = 0; x <= from.Length; x++)
                {
                    var pixel = x < from.Length ? from[x] : 0;
                    if (pixel != 0)
                    {
                        held = new Run(held.Right > held.Left ? held.Left : part.Left + x, part.Left + x + 1);
                    }

                    if (pixel >> 24 == 255)
                    {
                        start = start < 0 ? x : start;
                    }
                    else if (start >= 0)
                    {
                        solid = Wider(solid, new Run(part.Left + start, part.Left + x));
                        start = -1;
                    }
                }

                if (!into.IsEmpty)
                {
                    (_held[runs + row], _solid[runs + row]) = (held, solid);
                }
                else
                {
                    _hidden[row] = Wider(_hidden[row], solid);
                }
            }
        }

        // Of two runs, the one that spans both if they meet, else the wider.
        private static Run Wider(Run a, Run b) => a.Left <= b.Right && b.Left <= a.Right && a.Right > a.Left && b.Right > b.Left
            ? new Run(Math.Min(a.Left, b.Left), Math.Max(a.Right, b.Right))
            : b.Right - b.Left > a.Right - a.Left ? b : a;

        /// <summary>Some columns of a row, in the target's pixels: empty, their default holds and meets nothing.</summary>
        private readonly record struct Run(int Left, int Right)
        {
            public bool Holds(int from, int until) => from >= Left && until <= Right;

            public bool Meets(int from, int until) => from < Right && until > Left;

            public static implicit operator (int Left, int Right)(Run run) => (run.Left, run.Right);
        }
    }
}
