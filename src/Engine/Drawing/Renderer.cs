using SkiaSharp;

namespace Engine.UI;

/// <summary>Draws the stage. The GL window, the raster window and headless frames all come through here.</summary>
public static class Renderer
{
    private static readonly Painter Painter = new();
    private static readonly SKRoundRect Clip = new();
    private static Matrix3x2 _worldToScreen;
    private static Vector2 _centre;
    private static bool _partly;

    // Whether the walk leaves out what lies in the square of kept layers, or makes one of their pictures.
    private static bool _ring;
    private static bool _layering;
    private static Node? _baking;

    // Whether the walk draws what lies below a node that changes in frame after frame, for a picture, or that node and what is
    // drawn after it, over the picture.
    private static bool _below;
    private static bool _over;

    /// <summary>Whether a frame, or a node's picture, is being drawn now.</summary>
    internal static bool IsDrawing { get; private set; }

    /// <summary>
    /// A frame's time, against which the processor's frames are weighed: one that takes most of it on one thread is followed by
    /// one in bands, on several. Bands cost more of the processor in all, so they are for frames that one thread cannot draw in
    /// time.
    /// </summary>
    public static TimeSpan BandsAfter { get; set; } = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>How many frames have been drawn.</summary>
    public static int FramesDrawn { get; private set; }

    /// <summary>How many frames have been drawn in bands, on several threads.</summary>
    public static int FramesInBands => Bands.FramesInBands;

    /// <summary>How many times the pictures kept around turning rays have been made.</summary>
    public static int LayersMade => KeptLayers.Made;

    /// <summary>How many frames have lit turning rays between the kept pictures in one pass over their square.</summary>
    public static int LayersComposed => KeptLayers.Composed;

    /// <summary>How many times the picture kept below a node that changes in frame after frame has been made.</summary>
    public static int BelowsMade => KeptBelow.Made;

    /// <summary>How many times a box that fades over that picture has been drawn from the pixels it left before in the same colours.</summary>
    public static int BelowsRedrawn => KeptBelow.Redrawn;

    /// <summary>The rectangles of the target, in pixels, that the last frame drew; the whole screen unless it was kept.</summary>
    public static IReadOnlyList<SKRect> DrawnRects => Damage.Drawn;

    /// <summary>Draws one frame onto a canvas, with the screen's top left corner at the origin and black around it.</summary>
    /// <param name="kept">
    /// The target still holds the frame drawn before, untouched: then only what has changed since is drawn again.
    /// </param>
    /// <param name="pixels">The target's own pixels, where the processor draws: a costly frame is drawn in bands.</param>
    public static void Draw(SKCanvas target, Vector2 origin = default, bool kept = false, SKPixmap? pixels = null)
    {
        Node.FlushLayout();
        Screen.NeedsDraw = false;
        FramesDrawn++;
        IsDrawing = true;
        var screen = SKRect.Create(origin.X, origin.Y, Screen.Width, Screen.Height);
        var whole = Damage.Measure(screen, kept);
        var square = KeptLayers.Begin(screen);
        if (!whole && square is { } served)
        {
            Damage.Serve(served);
        }

        _partly = !(whole || Damage.Widen(square));
        KeptBelow.Begin(screen, _partly, square is not null);
        var bands = pixels is not null ? Bands.For(pixels) : null;
        if (bands is not null)
        {
            target = bands.Begin();
        }

        Painter.Canvas = target;
        Painter.DrawsInto(target, bands is null ? pixels : null);
        _centre = origin + Screen.Size / 2;

        // Drawn from kept pictures alone, a frame need not find what covers what: hiding nothing gives the same pixels.
        if ((_partly && square is not null && KeptLayers.Serves(screen))
            || KeptBelow.ServesAll)
        {
            Opaque.FindNone(FramesDrawn);
        }
        else
        {
            Opaque.Find(FramesDrawn, _centre, _partly);
        }

        if (square is not null && !KeptLayers.Ready())
        {
            square = null;
        }

        var rects = _partly ? Damage.Drawn.Count : 1;
        for (var rect = 0; rect < rects; rect++)
        {
            // The square of kept layers is drawn whole below. Around it, what the layers hold is drawn from them, and the
            // rest as usual.
            var drawn = _partly ? Damage.Drawn[rect] : screen;
            if (square is { } within && ((SKRect)within).Contains(drawn))
            {
                continue;
            }

            if (KeptBelow.Draw(rect, target, screen, bands is null ? pixels : null))
            {
                continue;
            }

            var saved = target.Save();
            Damage.ClipTo(target, _partly ? rect : -1);
            if (_partly && square is not null && KeptLayers.Holds(drawn))
            {
                KeptLayers.DrawAround(target, SKRectI.Ceiling(drawn));
            }
            else
            {
                if (square is { } cut && drawn.IntersectsWith(cut))
                {
                    target.ClipRect(cut, SKClipOperation.Difference);
                }

                _ring = square is not null;
                if (!_partly || !Opaque.Paints(target.DeviceClipBounds))
                {
                    target.Clear(SKColors.Black);
                }

                target.ClipRect(screen);
                DrawSortings();
            }

            target.RestoreToCount(saved);
        }

        Damage.ClipTo(target, -1);
        _ring = false;
        if (square is not null)
        {
            KeptLayers.Draw(target, bands is null ? pixels : null);
        }

        if (bands is not null)
        {
            bands.Play();
        }
        else if (pixels is not null)
        {
            Bands.DrawnAlone();
        }

        (_partly, IsDrawing) = (false, false);
        Rendition.DropUnused();
        TintedPixels.DropUnused();
        PictureParts.DropUnused();
        DrawCache.ReadySome();
    }

    /// <summary>Draws one node and all below it, so that its rectangle fills a canvas of that size.</summary>
    internal static void DrawAlone(SKCanvas target, Node node, Vector2 size)
    {
        var world = node.WorldRect;
        _worldToScreen = Matrix3x2.CreateTranslation(-world.X, -world.Max.Y)
            * Matrix3x2.CreateScale(size.X / world.Width, -size.Y / world.Height);
        Painter.Canvas = target;
        target.Clear();
        var saved = target.Save();
        Draw(node, 1);
        target.RestoreToCount(saved);
    }

    /// <summary>A sprite's pixels, so many wide, as a picture of the caller's own.</summary>
    public static SKImage? PictureOf(Sprite sprite, int width)
    {
        if (sprite.PixelsAt(width / sprite.Size.X, exact: true) is not { } pixels)
        {
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var copying = new SKPaint { BlendMode = SKBlendMode.Src };
        SkiaHandles.DrawImage(surface.Canvas, pixels, SKPoint.Empty, SKSamplingOptions.Default, copying);
        return surface.Snapshot();
    }

    /// <summary>Makes ahead what drawing in a tint needs, for what will first be drawn in it in the middle of an animation.</summary>
    internal static void PrepareTint(Color tint) => Painter.Prepare(tint);

    /// <summary>Frees the pixels of all sprites; they are made again when they are next drawn.</summary>
    public static void ReleasePictures()
    {
        Rendition.DropAll();
        KeptLayers.Drop();
        KeptBelow.Release();
    }

    /// <summary>Draws the frame's nodes, limited to a part of the target's pixels, onto a picture of kept layers.</summary>
    internal static void DrawLayer(SKCanvas picture, SKRectI part, SKColor background)
    {
        var (canvas, partly) = (Painter.Canvas, _partly);
        (Painter.Canvas, _partly, _layering) = (picture, false, true);
        var saved = picture.Save();
        picture.ClipRect(part);
        picture.Clear(background);
        DrawSortings();
        picture.RestoreToCount(saved);
        (Painter.Canvas, _partly, _layering) = (canvas, partly, false);
    }

    /// <summary>
    /// Draws a part of the frame, in the target's pixels, around the node that <see cref="KeptBelow"/> keeps: what lies below
    /// it, onto a picture, or the node and all drawn after it, over that picture.
    /// </summary>
    internal static void DrawAround(SKCanvas canvas, SKRectI part, SKRect screen, bool below)
    {
        // The picture holds all of its place, which may reach past what this frame redraws.
        var (target, partly) = (Painter.Canvas, _partly);
        (Painter.Canvas, _below, _over, _partly) = (canvas, below, !below, partly && !below);
        var saved = canvas.Save();
        Damage.ClipTo(canvas, -1);
        canvas.ClipRect(part);
        if (below)
        {
            canvas.Clear(SKColors.Black);
        }

        canvas.ClipRect(screen);
        DrawSortings();
        canvas.RestoreToCount(saved);
        (Painter.Canvas, _below, _over, _partly) = (target, false, false, partly);
    }

    /// <summary>Draws one node of the frame, and all below it, on its own: rays or particles between kept layers.</summary>
    internal static void DrawApart(Node node)
    {
        if (node.GetInParents<Canvas>() is { } canvas)
        {
            var scale = canvas.PixelsPerUnit * Canvas.UnitsPerWorldUnit;
            _worldToScreen = new Matrix3x2(scale, 0, 0, -scale, _centre.X, _centre.Y);
            Draw(node, Group.AlphaOf(node.Parent));
        }
    }

    /// <summary>Draws a node and all below it onto a canvas of its own, through a matrix from the world to its pixels.</summary>
    internal static void DrawCached(SKCanvas target, Node node, in Matrix3x2 worldToPicture)
    {
        var (canvas, matrix, partly, alpha, ring, layering) = (Painter.Canvas, _worldToScreen, _partly, Painter.Alpha, _ring, _layering);
        (Painter.Canvas, _worldToScreen, _partly, _baking, _ring, _layering) = (target, worldToPicture, false, node, false, false);
        target.Clear();
        var saved = target.Save();
        Draw(node, 1);
        target.RestoreToCount(saved);
        (Painter.Canvas, _worldToScreen, _partly, _baking, Painter.Alpha) = (canvas, matrix, partly, null, alpha);
        (_ring, _layering) = (ring, layering);
    }

    private static void DrawSortings()
    {
        foreach (var sorting in Sorting.InDrawOrder())
        {
            if (sorting.Node.GetInParents<Canvas>() is { } canvas)
            {
                var scale = canvas.PixelsPerUnit * Canvas.UnitsPerWorldUnit;
                _worldToScreen = new Matrix3x2(scale, 0, 0, -scale, _centre.X, _centre.Y);
                Draw(sorting.Node, Group.AlphaOf(sorting.Node.Parent));
            }
        }
    }

    private static void Draw(Node node, float alpha)
    {
        // Over the picture kept below a node, what covers what was not looked for: a node that is covered is painted over anyway.
        var opaque = IsDrawing && _baking is null && !_over ? node.Opaque : null;
        if (opaque is { IsHidden: true })
        {
            if (node.DrawCache is { IsRunning: true } hidden)
            {
                hidden.Ready(_worldToScreen);
            }

            return;
        }

        var cut = opaque?.CutAway(Painter.Canvas) == true;
        DrawUncut(node, alpha);
        if (cut)
        {
            Opaque.EndCut(Painter.Canvas);
        }
    }

    private static void DrawUncut(Node node, float alpha)
    {
        if ((_ring && KeptLayers.Hides(node)) || (_layering && KeptLayers.Outside(node))
            || (_below && KeptBelow.Leaves(node)))
        {
            return;
        }

        var own = true;
        if ((_layering && !(own = KeptLayers.Takes(node, out var apart)) && apart)
            || (_over && !(own = KeptBelow.Takes(node, out var holds)) && !holds))
        {
            return;
        }

        if (own && node.DrawCache is { IsRunning: true } cache && node != _baking && !(_partly && !Damage.Touches(node.ScreenBounds))
            && cache.TryDraw(Painter, _worldToScreen, alpha * (node.Group?.Alpha ?? 1)))
        {
            return;
        }

        alpha *= node.Group?.Alpha ?? 1;
        if (alpha <= 0 || (_partly && !Damage.Touches(node.ScreenBounds)))
        {
            return;
        }

        var mask = node.Mask is { IsRunning: true } running ? running : null;
        if (mask is not null)
        {
            Painter.Canvas.Save();
            Painter.Enter(node, _worldToScreen);
            Clip.SetRect(Painter.Bounds, mask.Radius, mask.Radius);
            Painter.Canvas.ClipRoundRect(Clip, antialias: mask.Radius > 0);
        }

        if (own && node.Graphic is { IsRunning: true } graphic and not HitArea && Painter.Enter(node, _worldToScreen))
        {
            if (graphic is Rays && !_layering && _baking is null)
            {
                KeptLayers.Meet(node);
            }

            Painter.Alpha = alpha;
            EngineLog.Guard(graphic, static g => g.DrawShaded(Painter));
        }

        var opaque = IsDrawing && _baking is null ? node.Opaque : null;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsLive: true, Sorting: not { IsRunning: true } } child)
            {
                var beneath = opaque?.CutBeneath(Painter.Canvas, child) == true;
                Draw(child, alpha);
                if (beneath)
                {
                    Opaque.EndCut(Painter.Canvas);
                }
            }
        }

        if (mask is not null)
        {
            Painter.Canvas.Restore();
        }
    }
}
