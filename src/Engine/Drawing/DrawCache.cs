using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// While the node moves, it and everything below it are drawn from one picture of them, made when it starts to move or when
/// something below changes: a card of several pictures then costs one. At rest they are drawn as usual, sharp to the pixel,
/// unless the node is turned.
/// </summary>
public sealed class DrawCache : Component
{
    // A node that grows is pictured at eight steps an octave, not anew in every frame.
    private const float StepsPerOctave = 8;

    private const int LargestSide = 2048;
    private const int Padding = 1;

    // How many pictures a frame may make, and how many nodes at rest are lent pixels after a frame.
    private const int MostBakesPerFrame = 16;
    private const int ReadiedPerFrame = 8;

    // Nodes at rest that have no pixels for their picture yet.
    private static readonly List<(DrawCache Cache, Matrix3x2 WorldToScreen)> Unready = new(128);

    // How many pictures the frame being drawn has made so far.
    private static int _bakedIn = -1;
    private static int _baked;

    // Pixels readied at rest have room for a picture a step larger, so that they still serve a node that grows a little as it
    // starts to move, such as a card that is picked up, and a picture made at the nearest step.
    private static readonly float StepRoom = MathF.Pow(2, 1 / StepsPerOctave);

    private PicturePixels? _pixels;
    private bool _pictured;
    private bool _waiting;
    private SKRect _place;
    private SKRect _source;
    private float _scale;
    private bool _stale = true;
    private Matrix3x2 _lastMatrix;
    private bool _wasDrawn;
    private bool _changed;
    private bool _changedBefore;

    /// <summary>Something below, or the node's own look, has changed.</summary>
    internal void MarkStale()
    {
        _stale = true;

        // What asks to be drawn again while a frame is drawn has not changed its look: it only wants to rest sharp.
        _changed |= !Renderer.IsDrawing;
    }

    protected override void OnDisabled() => GiveBack();

    protected override void OnDestroyed() => GiveBack();

    /// <summary>
    /// Draws the node from its picture when it has moved since it was last drawn or lies turned; false when it is to be drawn as
    /// usual.
    /// </summary>
    internal bool TryDraw(Painter painter, in Matrix3x2 worldToScreen, float alpha)
    {
        var matrix = Node.Flattened() * worldToScreen;
        var moving = _wasDrawn && matrix != _lastMatrix;
        (_lastMatrix, _wasDrawn) = (matrix, true);
        // A look that changes in every frame, such as a fade, is drawn as usual: a picture of it would serve one frame only.
        var restless = _changed && _changedBefore;
        (_changedBefore, _changed) = (_changed, false);
        // At rest, an upright node is drawn as usual, sharp to the pixel. A turned one keeps its picture, made at its exact size:
        // its own pictures would each be resampled as it is, and at a cost for every one of them.
        var upright = matrix.M12 == 0 && matrix.M21 == 0;
        if (!moving && upright)
        {
            Rest(worldToScreen);
            return false;
        }

        if (restless)
        {
            return false;
        }

        // The first picture is made at the size on screen, whose pictures are at hand; one that grows takes steps. It is made at
        // the node's more magnified axis, so a card that turns over, squeezed along one axis only, keeps its picture.
        var exact = Scale(matrix);
        // A turning node's matrix wavers in its last bits, which keeps the picture.
        var scale = _pictured && MathF.Abs(exact / _scale - 1) < 1e-4f ? _scale
            : !_pictured || !moving ? exact : Step(exact);
        if (!_pictured || _stale || scale != _scale)
        {
            // A frame makes only so many pictures, so that a hundred cards that start to move at once do not hold it up: the
            // rest are drawn as usual once more, and pictured in the frames that follow.
            if (!MayBake())
            {
                Damage.Note(Node);
                Screen.NeedsDraw = true;
                return false;
            }

            if (!Bake(scale))
            {
                return false;
            }
        }

        if (painter.Enter(Node, worldToScreen))
        {
            painter.Alpha = alpha;
            // The picture's clear border smooths its edges as it is sampled, so the edges need no antialiasing of their own,
            // which would cost a third of the drawing of a turned picture.
            var paint = painter.PicturePaint(Color.White);
            paint.IsAntialias = false;
            if (!ShiftedPixels.TryDraw(painter.Canvas, painter.Pixels, _pixels!.Pixmap, _source, _place, paint))
            {
                painter.Canvas.DrawImage(_pixels.Image, _source, _place, Painter.Smooth, paint);
            }
        }

        // Drawn once more at rest, sharp; a move in between keeps the picture.
        if (moving)
        {
            Damage.Note(Node);
            Screen.NeedsDraw = true;
        }

        return true;
    }

    private static bool MayBake()
    {
        if (_bakedIn != Renderer.FramesDrawn)
        {
            (_bakedIn, _baked) = (Renderer.FramesDrawn, 0);
        }

        return _baked++ < MostBakesPerFrame;
    }

    private static float Step(float scale) =>
        scale <= 0 || !float.IsFinite(scale) ? 0 : MathF.Pow(2, MathF.Round(MathF.Log2(scale) * StepsPerOctave) / StepsPerOctave);

    /// <summary>
    /// Has pixels for the node's picture at hand while it rests or lies hidden, so that many nodes starting to move at once
    /// need none made. They are lent a few at a time after the frames that find them, so that the first frame of a table
    /// makes none.
    /// </summary>
    internal void Ready(in Matrix3x2 worldToScreen)
    {
        if (_pixels is null && !_waiting)
        {
            _waiting = true;
            Unready.Add((this, worldToScreen));
        }
    }

    /// <summary>Lends pixels to a few of the nodes that rest without them; the renderer calls this after each frame.</summary>
    internal static void ReadySome()
    {
        for (var readied = 0; readied < ReadiedPerFrame && Unready.Count > 0; readied++)
        {
            var (cache, worldToScreen) = Unready[^1];
            Unready.RemoveAt(Unready.Count - 1);
            cache._waiting = false;
            if (cache is { _pixels: null, IsRunning: true }
                && cache.Measure(Scale(cache.Node.Flattened() * worldToScreen) * StepRoom, out _, out _, out var width, out var height))
            {
                cache._pixels = PicturePixels.Lend(width, height);
            }
        }
    }

    /// <summary>
    /// The node comes to rest, or stays at rest: its picture is stale, and pixels that it grew out of as it moved are changed
    /// for pixels of its size.
    /// </summary>
    private void Rest(in Matrix3x2 worldToScreen)
    {
        if (_pictured && _pixels is not null
            && Measure(Scale(Node.Flattened() * worldToScreen) * StepRoom, out _, out _, out var width, out var height)
            && _pixels.Width * _pixels.Height > 2 * PicturePixels.Area(width, height))
        {
            _pixels.GiveBack();
            _pixels = PicturePixels.Lend(width, height);
        }

        (_pictured, _stale) = (false, true);
        Ready(worldToScreen);
    }

    private static float Scale(in Matrix3x2 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    /// <summary>The node's ink, and the pixels of its picture at a scale; false when it has none, or too large.</summary>
    private bool Measure(float scale, out Matrix3x2 toLocal, out Rect ink, out int width, out int height)
    {
        (ink, width, height) = (default, 0, 0);
        if (scale <= 0 || !Matrix3x2.Invert(Node.Flattened(), out toLocal))
        {
            toLocal = default;
            return false;
        }

        ink = Ink(Node, toLocal);
        (width, height) = ((int)MathF.Ceiling(ink.Width * scale) + 2 * Padding, (int)MathF.Ceiling(ink.Height * scale) + 2 * Padding);
        return ink.Width > 0 && ink.Height > 0 && width <= LargestSide && height <= LargestSide;
    }

    private bool Bake(float scale)
    {
        if (!Measure(scale, out var toLocal, out var ink, out var width, out var height))
        {
            return false;
        }

        if (_pixels is null || _pixels.Width < width || _pixels.Height < height)
        {
            _pixels?.GiveBack();
            _pixels = PicturePixels.Lend(width, height);
        }

        var toPicture = toLocal * new Matrix3x2(scale, 0, 0, -scale, Padding - ink.X * scale, Padding + ink.Max.Y * scale);
        _pixels.Begin(width, height);
        Renderer.DrawCached(_pixels.Canvas, Node, toPicture);
        _pixels.End();
        _source = SKRect.Create(width, height);
        var pad = Padding / scale;
        _place = new SKRect(ink.X - pad, -ink.Max.Y - pad, ink.X - pad + width / scale, -ink.Max.Y - pad + height / scale);
        (_scale, _stale, _pictured) = (scale, false, true);
        return true;
    }

    /// <summary>The rectangle of the node's own space that it and everything below it may draw on.</summary>
    private static Rect Ink(Node node, in Matrix3x2 toLocal)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Reach(node, toLocal, ref low, ref high);
        return low.X <= high.X ? new Rect(low, high - low) : default;
    }

    private static void Reach(Node node, in Matrix3x2 toLocal, ref Vector2 low, ref Vector2 high)
    {
        if (node.Graphic is { IsRunning: true } graphic and not HitArea)
        {
            var m = node.Flattened() * toLocal;
            var (min, max) = (node.Rect.Min - new Vector2(graphic.Overhang), node.Rect.Max + new Vector2(graphic.Overhang));
            foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new(min.X, max.Y), new(max.X, min.Y)])
            {
                var point = Vector2.Transform(corner, m);
                (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsLive: true, Sorting: not { IsRunning: true } } child)
            {
                Reach(child, toLocal, ref low, ref high);
            }
        }
    }

    private void GiveBack()
    {
        _pixels?.GiveBack();
        (_pixels, _pictured, _stale) = (null, false, true);
    }
}
