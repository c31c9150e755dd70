using SkiaSharp;

namespace Engine.UI;

/// <summary>Pixels that the game draws into and then shows through <see cref="Sprite"/>. It starts out transparent.</summary>
public sealed class RenderTexture : IDisposable
{
    private readonly SKSurface _surface;
    private SKImage? _snapshot;

    public RenderTexture(string name, int width, int height)
    {
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        Sprite = new Sprite(name, new Vector2(width, height), SpriteFormat.Bitmap, () => null) { Texture = this };
    }

    /// <summary>The texture as a picture, one unit to a pixel. It follows every change.</summary>
    public Sprite Sprite { get; }

    internal SKImage Pixels => _snapshot ??= _surface.Snapshot();

    /// <summary>
    /// Replaces a part, given as fractions from the bottom left, by a tinted picture; by nothing when that is null.
    /// </summary>
    public void Copy(Sprite? picture, Rect part, Color tint)
    {
        var size = Sprite.Size;
        var target = SKRect.Create(part.X * size.X, (1 - part.Max.Y) * size.Y, part.Width * size.X, part.Height * size.Y);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Clear };
        Change().DrawRect(target, paint);
        if (picture?.PixelsAt(ScaleFor(picture, target), exact: true) is { } pixels)
        {
            using var filter = SKColorFilter.CreateBlendMode(Painter.ToSkia(tint), SKBlendMode.Modulate);
            (paint.BlendMode, paint.ColorFilter) = (SKBlendMode.SrcOver, filter);
            SkiaHandles.DrawImage(_surface.Canvas, pixels, target, Painter.Smooth, paint);
        }
    }

    /// <summary>Draws a live node and all below it, so that the node's rectangle fills the texture.</summary>
    public void Render(Node node) => Renderer.DrawAlone(Change(), node, Sprite.Size);

    public void Dispose()
    {
        DropSnapshot();
        _surface.Dispose();
    }

    /// <summary>The scale at which both sides of the picture round to the target's, so that the copy is pixel for pixel.</summary>
    private static float ScaleFor(Sprite picture, SKRect target)
    {
        var (pixels, half) = (new Vector2(target.Width, target.Height), new Vector2(0.5f));
        var (least, most) = ((pixels - half) / picture.Size, (pixels + half) / picture.Size);
        return (MathF.Max(least.X, least.Y) + MathF.Min(most.X, most.Y)) / 2;
    }

    private SKCanvas Change()
    {
        // With no snapshot alive the surface is changed in place instead of being copied.
        DropSnapshot();
        Screen.Invalidate();
        return _surface.Canvas;
    }

    /// <summary>Lets the snapshot go, and the copies made of it, which are held by a handle that the library may hand out again.</summary>
    private void DropSnapshot()
    {
        if (_snapshot is not null)
        {
            var pixels = UI.Pixels.Of(_snapshot);
            PictureParts.Forget(pixels);
            TintedPixels.Forget(pixels);
            _snapshot.Dispose();
            _snapshot = null;
        }
    }
}
