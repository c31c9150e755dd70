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

    private static readonly List<Cover> Covers = [];
    private static Matrix3x2 _worldToScreen;
    private static int _frame = -1;
    private static bool _partly;

    private int _hiddenIn = -1;

    /// <summary>The radius of the corners, in the node's units.</summary>
    public float Radius { get; init; }

    /// <summary>Whether the node paints its rectangle solid now: its pictures are at hand and not faded.</summary>
    public required Func<bool> IsSolid { get; init; }

    /// <summary>Whether the node is hidden in the frame being drawn.</summary>
    internal bool IsHidden => _hiddenIn == _frame;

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

        if (unfaded && cover.IsValid && IsSolid())
        {
            Covers.Add(cover);
        }
    }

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
        }

        public bool IsValid { get; }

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
