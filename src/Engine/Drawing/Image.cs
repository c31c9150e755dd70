using SkiaSharp;

namespace Engine.UI;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>As large as fits whole, centred.</summary>
    Contain,

    /// <summary>Fills the rectangle; what sticks out is cut off.</summary>
    Cover,
}

/// <summary>The direction in which <see cref="Image.FillAmount"/> uncovers a picture.</summary>
public enum FillMode
{
    LeftToRight,
    BottomToTop,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>Draws a sprite, nine-sliced when it has a border. Without a sprite it draws nothing, but still takes hits.</summary>
public class Image : Graphic
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // The sector of a radial fill, built again in place as the fill changes: the canvas keeps a copy of what it is clipped to.
    private static readonly SKPathBuilder Sector = ReadySector();

    private float _lastScale;
    private SKRect? _lastPlace;

    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set => SetVisible(ref field, value);
    }

    public ImageFit Fit
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>The part of the sprite that is shown, as fractions of it from the bottom left.</summary>
    public Rect Uv
    {
        get;
        set => SetVisible(ref field, value);
    } = Whole;

    /// <summary>
    /// Whether all that the picture shows lies within the ellipse inside its rectangle, as a glow or a burst of rays does: then a
    /// turned one is redrawn only around that ellipse.
    /// </summary>
    public bool IsRound { get; set; }

    internal override bool InkIsRound => IsRound && Fit == ImageFit.Stretch && Uv == Whole;

    /// <summary>
    /// A picture drawn right after this one, and the part of its rectangle, as fractions of it from the bottom left, in which it
    /// paints opaque: a turned picture is left out where that part hides it wholly.
    /// </summary>
    public (Image Picture, Rect Opaque)? CoveredBy { get; set; }

    public FillMode FillMode
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>How much of the picture is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetVisible(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Whether it paints its whole rectangle with opaque pixels, as a picture without transparency that fills it does.</summary>
    public bool IsSolid => Sprite is { IsOpaque: true } sprite && sprite.Border == default && Color.A >= 1 && FillAmount >= 1
        && Fit != ImageFit.Contain && Uv == Whole;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    /// <summary>An image made on its own starts out at its sprite's size.</summary>
    protected override Node Build() => new() { SizeDelta = Sprite?.Size ?? default };

    internal override void Draw(Painter painter)
    {
        var bounds = painter.Bounds;
        if (Sprite is not { } sprite || Color.A <= 0 || FillAmount <= 0 || bounds.Width <= 0 || bounds.Height <= 0
            || painter.Canvas.QuickReject(bounds))
        {
            return;
        }

        if (FillAmount < 1)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, bounds);
        }

        if (sprite.Border == default)
        {
            DrawWhole(painter, sprite);
        }
        else
        {
            DrawSliced(painter, sprite);
        }

        if (FillAmount < 1)
        {
            painter.Canvas.Restore();
        }
    }

    private void DrawWhole(Painter painter, Sprite sprite)
    {
        var (uv, target) = (Uv, painter.Bounds);
        var stretch = new Vector2(target.Width, target.Height) / (sprite.Size * uv.Size);
        var scale = Fit == ImageFit.Contain ? MathF.Min(stretch.X, stretch.Y) : MathF.Max(stretch.X, stretch.Y);
        if (Fit == ImageFit.Contain)
        {
            target.Inflate(target.Width * (scale / stretch.X - 1) / 2, target.Height * (scale / stretch.Y - 1) / 2);
        }
        else if (Fit == ImageFit.Cover)
        {
            uv = Rect.Around(uv.Center, uv.Size * stretch / scale);
        }

        if (PixelsFor(sprite, scale * painter.PixelsPerUnit) is { } pixels)
        {
            var (width, height) = (pixels.Width, pixels.Height);
            var source = SKRect.Create(uv.X * width, (1 - uv.Max.Y) * height, uv.Width * width, uv.Height * height);
            var aligned = AlignedCorner(painter.OnScreen(target), source.Size);
            if (aligned is { } corner)
            {
                source = SKRectI.Round(source);
                target = SKRect.Create(corner, source.Size);
                painter.Canvas.ResetMatrix();
            }

            var paint = painter.PicturePaint(Color);
            var (tint, shown, lasting) = (Painter.ToSkia(Color).WithAlpha(255), SKRectI.Round(source), sprite.Texture is null);
            if (painter.PictureFilter is { } filter && TintedPixels.Of(pixels, ref source, tint, filter) is { } tinted)
            {
                paint = painter.PicturePaint(Color.White.WithAlpha(Color.A));
                if (aligned is not null && paint.Color.Alpha < 255
                    && TintedPixels.Faded(pixels, shown, tint, tinted, SKRectI.Round(source), paint.Color.Alpha) is { } faded)
                {
                    (tinted, source) = (faded, SKRect.Create(source.Size));
                    paint.Color = SKColors.White;
                }

                (pixels, lasting) = (tinted, false);
            }

            // A part of a larger picture, copied pixel for pixel unfaded, is the same drawn from a picture of its own. Faded, the
            // two ways round their blends differently.
            if (aligned is not null && paint is { ColorFilter: null, Color.Alpha: 255 }
                && PictureParts.TryDraw(painter.Canvas, pixels, SKRectI.Round(source), target.Location, paint))
            {
                return;
            }

            // A turned picture is drawn straight into the frame's pixels where it can be.
            if (!painter.IsUpright && TurnedPixels.TryDraw(painter, pixels, source, target, paint, Cover(painter), lasting))
            {
                return;
            }

            SkiaHandles.DrawImage(painter.Canvas, pixels, source, target, Painter.Smooth, paint);
        }
    }

    /// <summary>Where the picture above paints opaque, on its canvas, and the canvas's matrix for it; null when it may not.</summary>
    private (SKRect Part, SKMatrix Matrix)? Cover(Painter painter)
    {
        if (CoveredBy is not var (cover, part) || cover is not { IsRunning: true, Sprite: not null, FillAmount: >= 1, Node.IsLive: true }
            || cover.Color.A < 1 || Group.AlphaOf(cover.Node) < 1)
        {
            return null;
        }

        var rect = cover.Node.Rect;
        var (left, right) = (rect.X + part.X * rect.Width, rect.X + part.Max.X * rect.Width);
        return (new SKRect(left, -(rect.Y + part.Max.Y * rect.Height), right, -(rect.Y + part.Y * rect.Height)), painter.MatrixOf(cover.Node));
    }

    /// <summary>
    /// A picture that lies still is copied pixel for pixel, which is sharper and faster. One that moves glides between pixels,
    /// and is drawn once more when it rests.
    /// </summary>
    private SKPoint? AlignedCorner(SKRect? onScreen, SKSize pixels)
    {
        var resting = _lastPlace is null || _lastPlace == onScreen;
        _lastPlace = onScreen;
        if (onScreen is not { } place || MathF.Abs(place.Width - pixels.Width) >= 1 || MathF.Abs(place.Height - pixels.Height) >= 1)
        {
            return null;
        }

        if (!resting)
        {
            Node.Repaint();
            return null;
        }

        return new SKPoint(MathF.Round(place.Left), MathF.Round(place.Top));
    }

    private void DrawSliced(Painter painter, Sprite sprite)
    {
        if (PixelsFor(sprite, painter.PixelsPerUnit) is not { } pixels)
        {
            return;
        }

        // The corners are drawn pixel for unit, so the canvas is scaled to the rendition's pixels.
        var (k, border, bounds) = (pixels.Width / sprite.Size.X, sprite.Border, painter.Bounds);
        var middle = SKRectI.Round(new SKRect(border.Left * k, border.Top * k, pixels.Width - border.Right * k, pixels.Height - border.Bottom * k));
        var target = new SKRect(bounds.Left * k, bounds.Top * k, bounds.Right * k, bounds.Bottom * k);
        painter.Canvas.Scale(1 / k);
        if (pixels.Rect.Contains(middle))
        {
            SkiaHandles.DrawNinePatch(painter.Canvas, pixels, middle, target, SKFilterMode.Linear, painter.PicturePaint(Color));
        }
    }

    /// <summary>A picture that is growing or shrinking makes do with a nearby size, and is drawn once more when it rests.</summary>
    private Pixels? PixelsFor(Sprite sprite, float scale)
    {
        var resting = !Screen.IsBeingResized && (_lastScale == 0 || MathF.Abs(scale / _lastScale - 1) < 1e-4f);
        _lastScale = scale;
        if (!resting)
        {
            Node.Repaint();
        }

        return sprite.PixelsAt(scale, exact: resting);
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillMode == FillMode.LeftToRight)
        {
            canvas.ClipRect(bounds with { Right = bounds.Left + bounds.Width * FillAmount });
        }
        else if (FillMode == FillMode.BottomToTop)
        {
            canvas.ClipRect(bounds with { Top = bounds.Bottom - bounds.Height * FillAmount });
        }
        else
        {
            Build(Sector, bounds, FillAmount);
            SkiaHandles.ClipTo(canvas, Sector);
        }
    }

    /// <summary>
    /// A sector built and clipped to once, off screen, as the first image is made: the runtime binds each function of the library
    /// as it is first called, which makes garbage, and a fill may first turn in the middle of an animation.
    /// </summary>
    private static SKPathBuilder ReadySector()
    {
        var sector = new SKPathBuilder();
        Build(sector, SKRect.Create(1, 1), 0.5f);
        SkiaHandles.ClipApart(sector);
        return sector;
    }

    private static void Build(SKPathBuilder sector, SKRect bounds, float amount)
    {
        sector.Reset();
        sector.MoveTo(bounds.MidX, bounds.MidY);
        sector.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, 360 * amount, forceMoveTo: false);
    }
}
