using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Marks a node that, with everything below it, paints its rectangle solid but for its rounded corners, whenever
/// <see cref="IsSolid"/> says so. A marked node that such a node drawn later hides wholly is not drawn: a stack of cards costs
/// its top card. A hidden node's outline must be that of its cover or lie inside it; the stray ink of its edge, which the cover
/// would have painted over anyway, is not drawn either.
/// </summary>
public sealed class Opaque : Component
{
    // Of a corner of radius r, the rectangle inset by r(1 - 1/√2) is clear; more covers antialiased edges.
    private const float CornerShare = 0.3f;
    private const float EdgePixels = 1.5f;

    // Screen pixels by which a hidden node may stray from its cover, as pictures set down on whole pixels do.
    private const float Tolerance = 0.01f;

    // A card in a stack lies under the next one: the nearest cover or two hide nearly all that covers can.
    private const int MostCuts = 2;

    private static readonly List<Cover> Covers = [];

    // The cuts that limit the canvas as nodes are drawn, innermost last, with how many each node made, the canvas's saves after
    // it, and whether the canvas is limited to a rectangle and the cuts alone; the canvas, and the rectangle it was limited to
    // before the first.
    private static readonly List<SKRectI> Cutting = [];
    private static readonly List<(int Count, int Saves, bool Plain)> Scopes = [];
    private static SKCanvas? _cutCanvas;
    private static SKRectI _cutFrom;
    private static Matrix3x2 _worldToScreen;
    private static int _frame = -1;
    private static bool _partly;

    private readonly SKRectI[] _cuts = new SKRectI[MostCuts];
    private int _hiddenIn = -1;
    private int _cutIn = -1;
    private int _cutCount;
    private int _solidIn = -1;
    private SKRectI _solid;

    /// <summary>The radius of the corners, in the node's units.</summary>
    public float Radius { get; init; }

    /// <summary>Whether the node paints its rectangle solid now: its pictures are at hand and not faded.</summary>
    public required Func<bool> IsSolid { get; init; }

    /// <summary>
    /// A picture of the node's own that lies beneath the rest of it, such as its shadow: where the node paints solid, it is not
    /// drawn.
    /// </summary>
    public Graphic? Beneath { get; init; }

    /// <summary>Whether the node is hidden in the frame being drawn.</summary>
    internal bool IsHidden => _hiddenIn == _frame;

    /// <summary>
    /// Limits the canvas to what of the node no cover drawn later paints over, when covers hide a part of it. Then the caller
    /// restores the canvas once the node is drawn.
    /// </summary>
    internal bool CutAway(SKCanvas canvas)
    {
        if (_cutIn != _frame || _cutCount == 0)
        {
            return false;
        }

        Cut(canvas, _cuts.AsSpan(0, _cutCount));
        return true;
    }

    /// <summary>Restores the canvas that <see cref="CutAway"/> or <see cref="CutBeneath"/> limited, once the node is drawn.</summary>
    internal static void EndCut(SKCanvas canvas)
    {
        var (count, _, _) = Scopes[^1];
        Scopes.RemoveAt(Scopes.Count - 1);
        Cutting.RemoveRange(Cutting.Count - count, count);
        canvas.Restore();
    }

    /// <summary>
    /// The rectangle that the canvas is limited to, and the cuts that leave parts of it out; false when it is limited to more,
    /// such as the rounded rectangle of a mask.
    /// </summary>
    internal static bool Limits(SKCanvas canvas, out SKRectI within, out ReadOnlySpan<SKRectI> cuts)
    {
        within = canvas.DeviceClipBounds;
        cuts = default;
        if (canvas.IsClipRect)
        {
            return true;
        }

        if (Scopes.Count == 0 || canvas != _cutCanvas || !Scopes[^1].Plain || canvas.SaveCount != Scopes[^1].Saves)
        {
            return false;
        }

        within = _cutFrom;
        cuts = CollectionsMarshal.AsSpan(Cutting);
        return true;
    }

    private static void Cut(SKCanvas canvas, ReadOnlySpan<SKRectI> cuts)
    {
        // Within another node's cuts, the canvas is limited to no more than them only if nothing has limited it since.
        var plain = Scopes.Count == 0 ? canvas.IsClipRect : Scopes[^1].Plain && canvas == _cutCanvas && canvas.SaveCount == Scopes[^1].Saves;
        if (Scopes.Count == 0)
        {
            (_cutCanvas, _cutFrom) = (canvas, canvas.DeviceClipBounds);
        }

        canvas.Save();
        canvas.ResetMatrix();
        foreach (var cut in cuts)
        {
            canvas.ClipRect(cut, SKClipOperation.Difference);
            Cutting.Add(cut);
        }

        Scopes.Add((cuts.Length, canvas.SaveCount, plain));
    }

    /// <summary>
    /// Limits the canvas to what of a child of the node its solid rest does not paint over, when the child is the picture beneath.
    /// Then the caller restores the canvas once the child is drawn.
    /// </summary>
    internal bool CutBeneath(SKCanvas canvas, Node child)
    {
        if (_solidIn != _frame || child.Graphic != Beneath || !_solid.IntersectsWith(SKRectI.Floor(child.ScreenBounds)))
        {
            return false;
        }

        Cut(canvas, new ReadOnlySpan<SKRectI>(in _solid));
        return true;
    }

    /// <summary>Finds the marked nodes that the frame about to be drawn need not draw, walking from the top down.</summary>
    /// <param name="partly">Whether only the damaged parts are drawn: what lies elsewhere can neither be hidden nor hide.</param>
    internal static void Find(int frame, Vector2 centre, bool partly)
    {
        _partly = partly;
        _frame = frame;
        Covers.Clear();
        var sortings = Sorting.InDrawOrder();
        for (var i = sortings.Count - 1; i >= 0; i--)
        {
            if (sortings[i].Node.GetInParents<Canvas>() is { } canvas)
            {
                var scale = canvas.PixelsPerUnit * Canvas.UnitsPerWorldUnit;
                _worldToScreen = new Matrix3x2(scale, 0, 0, -scale, centre.X, centre.Y);
                Walk(sortings[i].Node, Group.AlphaOf(sortings[i].Node.Parent), masked: false);
            }
        }
    }

    /// <summary>Hides nothing in the frame about to be drawn, which draws no marked node.</summary>
    internal static void FindNone(int frame)
    {
        _frame = frame;
        Covers.Clear();
    }

    /// <summary>
    /// Whether a cover of the frame being drawn paints all of these pixels solid: then whatever they held before never shows,
    /// and they need not be cleared first.
    /// </summary>
    internal static bool Paints(SKRectI pixels)
    {
        foreach (var cover in Covers)
        {
            if (cover.Solid.Contains(pixels))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>In the reverse of the order of drawing: what is met first is drawn last, on top.</summary>
    private static void Walk(Node node, float alpha, bool masked)
    {
        alpha *= node.Group?.Alpha ?? 1;
        if (alpha <= 0 || (_partly && !Damage.Touches(node.ScreenBounds)))
        {
            return;
        }

        if (node.Opaque is { IsRunning: true } opaque)
        {
            opaque.Meet(alpha >= 1 && !masked);
            return;
        }

        masked |= node.Mask is { IsRunning: true };
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsLive: true, Sorting: not { IsRunning: true } } child)
            {
                Walk(child, alpha, masked);
            }
        }
    }

    private void Meet(bool unfaded)
    {
        var toScreen = Node.Flattened() * _worldToScreen;
        var cover = new Cover(Node.Rect, Radius, toScreen);
        foreach (var above in Covers)
        {
            if (above.Hides(cover, Node.ScreenBounds))
            {
                _hiddenIn = _frame;
                return;
            }
        }

        FindCuts();

        if (unfaded && cover.IsValid && IsSolid())
        {
            Covers.Add(cover);
            (_solidIn, _solid) = (_frame, cover.Solid);
        }
    }

    /// <summary>
    /// Whether what the node draws is upright pictures alone, which a cut only leaves out: under a cut, the antialiased edge of a
    /// shape, or of a turned picture, would be traced another way and come out a shade apart.
    /// </summary>
    private static bool DrawsOnlyUprightPictures(Node node)
    {
        if (node.Mask is { IsRunning: true } || node.Graphic is { IsRunning: true } graphic
            && (graphic is not (Image { FillAmount: >= 1 } or HitArea) || node.Flattened() is not { M12: 0, M21: 0 }))
        {
            return false;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsLive: true, Sorting: not { IsRunning: true } } child && !DrawsOnlyUprightPictures(child))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The whole pixels of the node that the covers which hide most of it paint over anyway.</summary>
    private void FindCuts()
    {
        (_cutIn, _cutCount) = (_frame, 0);
        var bounds = SKRectI.Floor(Node.ScreenBounds);
        foreach (var above in Covers)
        {
            var cut = SKRectI.Intersect(above.Solid, bounds);
            if (cut.IsEmpty)
            {
                continue;
            }

            if (_cutCount < MostCuts)
            {
                _cuts[_cutCount++] = cut;
                continue;
            }

            // The smallest cut so far gives way to a larger one.
            var smallest = Smallest();
            if (Area(cut) > Area(_cuts[smallest]))
            {
                _cuts[smallest] = cut;
            }
        }

        if (_cutCount > 0 && !DrawsOnlyUprightPictures(Node))
        {
            _cutCount = 0;
        }
    }

    private int Smallest()
    {
        var smallest = 0;
        for (var i = 1; i < _cutCount; i++)
        {
            smallest = Area(_cuts[i]) < Area(_cuts[smallest]) ? i : smallest;
        }

        return smallest;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    private readonly struct Cover
    {
        private readonly Rect _rect;
        private readonly Rect _clear;
        private readonly float _radius;
        private readonly Matrix3x2 _toScreen;
        private readonly Matrix3x2 _toLocal;
        private readonly SKRect _reach;

        public Cover(Rect rect, float radius, in Matrix3x2 toScreen)
        {
            (_rect, _toScreen) = (rect, toScreen);
            IsValid = Matrix3x2.Invert(toScreen, out _toLocal) && rect.Width > 0 && rect.Height > 0;
            var (x, y) = (Length(toScreen.M11, toScreen.M12), Length(toScreen.M21, toScreen.M22));
            _radius = radius * MathF.Min(x, y);
            var inset = new Vector2(radius * CornerShare) + new Vector2(EdgePixels / x, EdgePixels / y);
            _clear = new Rect(rect.Min + inset, rect.Size - 2 * inset);

            // Nothing that it hides strays further than this from its place on screen.
            _reach = ScreenBox(rect, toScreen);
            _reach.Inflate(Damage.Spill + 1, Damage.Spill + 1);

            // Upright, the whole pixels inside its corners: whatever lies there is painted over.
            var upright = toScreen.M12 == 0 && toScreen.M21 == 0;
            var clear = ScreenBox(_clear, toScreen);
            Solid = IsValid && upright && _clear.Width > 0 && _clear.Height > 0
                ? new SKRectI((int)MathF.Ceiling(clear.Left), (int)MathF.Ceiling(clear.Top),
                    (int)MathF.Floor(clear.Right), (int)MathF.Floor(clear.Bottom))
                : SKRectI.Empty;
        }

        public bool IsValid { get; }

        /// <summary>The pixels of the screen that it paints solid, or none.</summary>
        public SKRectI Solid { get; }

        /// <summary>Whether this cover, drawn later, hides another marked node whose ink lies within those bounds.</summary>
        public bool Hides(in Cover other, SKRect bounds)
        {
            if (!IsValid || bounds.IsEmpty || !_reach.Contains(bounds))
            {
                return false;
            }

            // Anywhere well inside the corners.
            if (_clear.Width > 0 && _clear.Height > 0 && Inside(bounds, _clear, 0))
            {
                return true;
            }

            // Or one card on another of the same outline: the node, upright to this one, within it and no rounder at the
            // corners, with no ink beyond its own edges.
            var between = other._toScreen * _toLocal;
            var turned = MathF.Abs(between.M12) + MathF.Abs(between.M21) > Tolerance
                && MathF.Abs(between.M11) + MathF.Abs(between.M22) > Tolerance;
            if (turned || other._radius < _radius - Tolerance || !other.IsValid)
            {
                return false;
            }

            var own = ScreenBox(other._rect, other._toScreen);
            own.Inflate(Damage.Spill + Tolerance, Damage.Spill + Tolerance);
            if (!own.Contains(bounds))
            {
                return false;
            }

            var slack = Tolerance * PixelsToUnits;
            var (min, max) = (_rect.Min - new Vector2(slack), _rect.Max + new Vector2(slack));
            var rect = other._rect;
            foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)])
            {
                var point = Vector2.Transform(corner, between);
                if (point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y)
                {
                    return false;
                }
            }

            return true;
        }

        private float PixelsToUnits => MathF.Max(Length(_toLocal.M11, _toLocal.M12), Length(_toLocal.M21, _toLocal.M22));

        private static float Length(float a, float b) => MathF.Sqrt(a * a + b * b);

        private static SKRect ScreenBox(Rect rect, in Matrix3x2 m)
        {
            var (a, b) = (Vector2.Transform(rect.Min, m), Vector2.Transform(rect.Max, m));
            var (c, d) = (Vector2.Transform(new Vector2(rect.X, rect.Max.Y), m), Vector2.Transform(new Vector2(rect.Max.X, rect.Y), m));
            var (low, high) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
            return new SKRect(low.X, low.Y, high.X, high.Y);
        }

        /// <summary>Whether the corners of a screen rectangle lie in a rectangle of this node, give or take some pixels.</summary>
        private bool Inside(SKRect screen, Rect local, float pixels)
        {
            var slack = pixels * PixelsToUnits;
            var (min, max) = (local.Min - new Vector2(slack), local.Max + new Vector2(slack));
            foreach (var corner in (ReadOnlySpan<Vector2>)
                [new(screen.Left, screen.Top), new(screen.Right, screen.Top), new(screen.Left, screen.Bottom), new(screen.Right, screen.Bottom)])
            {
                var point = Vector2.Transform(corner, _toLocal);
                if (point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
