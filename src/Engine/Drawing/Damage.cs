using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// The parts of the screen that have changed since the last frame. A node that changes is noted; before the next frame, the
/// place that it and everything below it covered when last measured and the place that they cover now are both redrawn.
/// </summary>
internal static class Damage
{
    // Enough for the pieces of a shower of confetti to be redrawn apart.
    private const int MostRects = 48;

    // Ink that strays from a rectangle: antialiasing, and pictures set down on whole pixels.
    internal const float Spill = 2;

    // Past this share of the screen, less what pictures serve, a single clear and full draw costs less than a clipped one.
    private const float WholeShare = 0.6f;

    // Room for what changes in the busiest frames, so that the lists do not grow as a win starts.
    private static readonly List<Node> Changed = new(256);
    private static readonly List<(Node Node, SKRect Was)> NotedNow = new(256);
    private static readonly List<SKRect> Rects = new(256);
    private static readonly List<SKRect> Added = new(256);
    private static bool _addedAll;
    private static readonly List<SKRect> Parted = new(MostRects);
    private static SKRect _screen;
    private static bool _whole = true;
    private static int _cameras;
    private static int _only = -1;

    /// <summary>The rectangles, in the target's pixels, that the last frame redrew.</summary>
    public static IReadOnlyList<SKRect> Drawn => Rects;

    /// <summary>The nodes noted for this frame, each with the place that it and all below it covered when last measured.</summary>
    public static List<(Node Node, SKRect Was)> Noted => NotedNow;

    public static void Note(Node node)
    {
        if (!node.IsDamaged)
        {
            node.IsDamaged = true;
            Changed.Add(node);
            MarkAbove(node);
        }
    }

    public static void All() => _whole = true;

    /// <summary>A camera looks at nodes that no canvas places, so while one runs every frame is drawn whole.</summary>
    public static void CameraStarted(bool started) => _cameras += started ? 1 : -1;

    /// <summary>Measures the live tree and settles what this frame redraws, but for <see cref="Widen"/>.</summary>
    /// <param name="kept">Whether the target still holds the last frame, so that only what changed need be drawn.</param>
    /// <returns>Whether the whole screen is drawn.</returns>
    public static bool Measure(SKRect screen, bool kept)
    {
        _whole |= !kept || _cameras > 0 || screen != _screen;
        _screen = screen;
        Rects.Clear();
        Added.Clear();
        _addedAll = true;
        NotedNow.Clear();
        foreach (var node in Changed)
        {
            NotedNow.Add((node, node.ScreenBounds));
            AddOld(node);

            // A node may have moved to another parent since it was noted.
            MarkAbove(node);
        }

        // A whole frame measures everything, so that what changed unnoted, as with the screen's size, is found anew.
        Measure(Stage.Root, null, default, all: _whole);
        foreach (var node in Changed)
        {
            node.IsDamaged = false;
        }

        Changed.Clear();
        var whole = _whole;
        if (whole)
        {
            DrawWhole();
        }

        return whole;
    }

    /// <summary>
    /// Draws the whole screen once what this frame redraws is most of it. A square served by pictures kept of it, as around
    /// turning rays, is not counted: a frame copies them there, whether it is drawn whole or not.
    /// </summary>
    /// <returns>Whether the whole screen is drawn.</returns>
    public static bool Widen(SKRectI? served)
    {
        var area = 0f;
        foreach (var rect in Rects)
        {
            var inside = served is { } square ? SKRect.Intersect(rect, square) : SKRect.Empty;
            area += rect.Width * rect.Height - inside.Width * inside.Height;
        }

        if (area <= WholeShare * _screen.Width * _screen.Height)
        {
            return false;
        }

        DrawWhole();
        return true;
    }

    /// <summary>
    /// Joins again what this frame redraws, around a square that pictures kept of it serve, as around turning rays: the square
    /// is drawn whole, so what lies in it stands apart, and what crosses its edge no longer joins it, which would make one
    /// rectangle of a piece and the square, and redraw a wide ring around it. Rectangles that overlap may then be drawn both,
    /// which gives the same pixels, as each is drawn whole.
    /// </summary>
    public static void Serve(SKRectI square)
    {
        if (!_addedAll)
        {
            return;
        }

        // The square's own rectangle reaches a little past its whole pixels. The rectangles are apart from one another, so
        // only what was joined into those that meet the square is joined again.
        var within = SKRect.Inflate(square, 1, 1);
        Parted.Clear();
        for (var i = Rects.Count - 1; i >= 0; i--)
        {
            if (Rects[i].IntersectsWith(within))
            {
                Parted.Add(Rects[i]);
                Rects.RemoveAt(i);
            }
        }

        var served = SKRect.Empty;
        foreach (var rect in Added)
        {
            if (within.Contains(rect))
            {
                served = Union(served, rect);
            }
            else if (Meets(Parted, rect))
            {
                Join(rect, MostRects - 1);
            }
        }

        if (!served.IsEmpty)
        {
            Rects.Add(served);
        }
    }

    private static bool Meets(List<SKRect> rects, in SKRect rect)
    {
        foreach (var other in rects)
        {
            if (other.IntersectsWith(rect))
            {
                return true;
            }
        }

        return false;
    }

    private static void DrawWhole()
    {
        Rects.Clear();
        Rects.Add(_screen);
        _whole = false;
    }

    /// <summary>Whether a node's measured place meets anything that this frame redraws.</summary>
    public static bool Touches(in SKRect bounds) => _only >= 0 ? Rects[_only].IntersectsWith(bounds) : Meets(Rects, bounds);

    /// <summary>
    /// Limits a canvas to one of the rectangles that this frame redraws, and the nodes drawn to those that meet it; -1 limits
    /// nothing. A frame draws its rectangles one at a time, as the graphics library clips to a rectangle far more cheaply
    /// than to a region of many.
    /// </summary>
    public static void ClipTo(SKCanvas canvas, int only)
    {
        _only = only;
        if (only >= 0)
        {
            canvas.ClipRect(Rects is [_] ? Rects[0] : SKRectI.Ceiling(Rects[only]));
        }
    }

    /// <summary>Marks the chain above a changed node, whose places hold all that lies below them and so must grow or shrink.</summary>
    private static void MarkAbove(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            above.IsDamagedBelow = true;
        }
    }

    /// <summary>
    /// Measures a node and what lies below it. Only what changed, what lies below it and the chains above it are measured
    /// again; every other node has kept its place, as a node that changes is noted and a move below a node notes that node.
    /// </summary>
    private static SKRect Measure(Node node, Canvas? canvas, Matrix3x2 worldToScreen, bool all)
    {
        all |= node.IsDamaged;
        node.IsDamagedBelow = false;
        if (node.Get<Canvas>() is { } own && own != canvas)
        {
            canvas = own;
            var scale = own.PixelsPerUnit * Canvas.UnitsPerWorldUnit;
            var centre = new Vector2(_screen.MidX, _screen.MidY);
            worldToScreen = new Matrix3x2(scale, 0, 0, -scale, centre.X, centre.Y);
        }

        var graphic = canvas is not null && node.Graphic is { IsRunning: true } running and not HitArea ? running : null;
        var pieces = graphic?.Pieces;
        var bounds = graphic is null ? SKRect.Empty : pieces is null ? InkOf(node, graphic, worldToScreen) : PiecesOf(node, graphic);
        var below = SKRect.Empty;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsLive: true } child)
            {
                below = Union(below, all || child.IsDamaged || child.IsDamagedBelow
                    ? Measure(child, canvas, worldToScreen, all)
                    : child.ScreenBounds);
            }
        }

        node.ScreenBounds = Union(bounds, below);
        if (node.IsDamaged && pieces is not null)
        {
            AddEach(pieces);
            Add(below);
        }
        else if (node.IsDamaged)
        {
            Add(node.ScreenBounds);
        }

        return node.ScreenBounds;

        SKRect PiecesOf(Node node, Graphic graphic)
        {
            graphic.MeasurePieces(node.Flattened() * worldToScreen);
            var union = SKRect.Empty;
            foreach (var piece in graphic.Pieces!)
            {
                union = Union(union, piece);
            }

            return union;
        }
    }

    /// <summary>Where a changed node was when last measured: each of its pieces apart, if its graphic has them.</summary>
    private static void AddOld(Node node)
    {
        if (node.Graphic?.Pieces is { } pieces && node.Children.Count == 0)
        {
            AddEach(pieces);
        }
        else
        {
            Add(node.ScreenBounds);
        }
    }

    private static void AddEach(List<SKRect> pieces)
    {
        foreach (var piece in pieces)
        {
            Add(piece);
        }
    }

    private static SKRect InkOf(Node node, Graphic graphic, in Matrix3x2 worldToScreen)
    {
        if (!graphic.IsBounded)
        {
            return _screen;
        }

        var m = node.Flattened() * worldToScreen;
        var rect = node.Rect;
        if (graphic.InkIsRound)
        {
            // The box around a turned ellipse: each half of it reaches along the turned axes.
            var (across, up) = (rect.Width / 2, rect.Height / 2);
            var centre = Vector2.Transform(rect.Center, m);
            var reach = new Vector2(
                MathF.Sqrt(m.M11 * across * (m.M11 * across) + m.M21 * up * (m.M21 * up)),
                MathF.Sqrt(m.M12 * across * (m.M12 * across) + m.M22 * up * (m.M22 * up))) + new Vector2(Spill);
            return float.IsFinite(centre.X + centre.Y + reach.X + reach.Y)
                ? new SKRect(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y)
                : _screen;
        }

        var overhang = graphic.Overhang;
        var (min, max) = (rect.Min - new Vector2(overhang), rect.Max + new Vector2(overhang));
        var (a, b) = (Vector2.Transform(min, m), Vector2.Transform(max, m));
        var (c, d) = (Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(new Vector2(max.X, min.Y), m));
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return float.IsFinite(low.X + low.Y + high.X + high.Y)
            ? new SKRect(low.X - Spill, low.Y - Spill, high.X + Spill, high.Y + Spill)
            : _screen;
    }

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private static void Add(SKRect rect)
    {
        rect.Intersect(_screen);
        if (rect.IsEmpty || _whole)
        {
            return;
        }

        // A frame that changes more than there is room for, such as a win's, keeps no list that would grow in the middle of
        // it: its rectangles stay joined as they are.
        if (Added.Count < Added.Capacity)
        {
            Added.Add(rect);
        }
        else
        {
            _addedAll = false;
        }

        Join(rect);
    }

    private static void Join(SKRect rect, int most = MostRects)
    {
        // What overlaps joins; past the most rectangles, the new one joins the one that grows least.
        for (var i = 0; i < Rects.Count; i++)
        {
            if (Rects[i].IntersectsWith(rect))
            {
                var joined = SKRect.Union(Rects[i], rect);
                Rects.RemoveAt(i);
                Join(joined, most);
                return;
            }
        }

        if (Rects.Count < most)
        {
            Rects.Add(rect);
            return;
        }

        var (best, growth) = (0, float.MaxValue);
        for (var i = 0; i < Rects.Count; i++)
        {
            var union = SKRect.Union(Rects[i], rect);
            var grown = union.Width * union.Height - Rects[i].Width * Rects[i].Height;
            (best, growth) = grown < growth ? (i, grown) : (best, growth);
        }

        var merged = SKRect.Union(Rects[best], rect);
        Rects.RemoveAt(best);
        Join(merged, most);
    }
}
