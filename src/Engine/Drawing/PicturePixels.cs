using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// The pixels of a moving node's picture, with a canvas to draw on them and an image to draw them with, lent out and given back
/// rather than made for each move: each surface, canvas and image of the drawing library is an object of its own, which would
/// leave garbage behind in the frames of an animation. A picture fills the top left corner of pixels at least its size.
/// </summary>
internal sealed class PicturePixels
{
    // Sizes are rounded up to this, so that the pixels of one picture can serve another of nearly the same size.
    private const int Grain = 32;

    // The pixels kept at most, counted in pixels; what would go beyond is let go when given back.
    private const int MostKept = 4 * 1024 * 1024;

    private static readonly List<PicturePixels> Kept = new(256);
    private static int _kept;

    private readonly SKSurface _surface;
    private readonly SKPixmap _pixmap;

    // The part drawn on since the pixels were last cleared.
    private SKRectI _used;

    private PicturePixels(int width, int height)
    {
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        (Canvas, _pixmap) = (_surface.Canvas, _surface.PeekPixels());
        // The image reads the surface's own pixels, so what is drawn on the canvas is in the image without a copy.
        Image = SKImage.FromPixels(_pixmap);
        (Width, Height) = (width, height);
        _used = _surface.Canvas.DeviceClipBounds;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The canvas on the pixels, as a picture is drawn on it: cleared and clipped to the picture.</summary>
    public SKCanvas Canvas { get; }

    public SKImage Image { get; }

    /// <summary>The pixels themselves, which the image reads.</summary>
    public SKPixmap Pixmap => _pixmap;

    /// <summary>Kept pixels at least so many wide and high, without wasting much, or else new ones.</summary>
    public static PicturePixels Lend(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < Kept.Count; i++)
        {
            var kept = Kept[i];
            if (kept.Width >= width && kept.Height >= height && kept.Width * kept.Height <= 2 * Area(width, height)
                && (best < 0 || kept.Width * kept.Height < Kept[best].Width * Kept[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return new PicturePixels(Up(width), Up(height));
        }

        var lent = Kept[best];
        (Kept[best], Kept[^1]) = (Kept[^1], Kept[best]);
        Kept.RemoveAt(Kept.Count - 1);
        _kept -= lent.Width * lent.Height;
        return lent;
    }

    /// <summary>
    /// Readies the canvas for a picture so many wide and high, drawn on it next and cleared as it is: what was drawn beyond it
    /// before is cleared, with the pixels just beyond it, against which its edges are sampled, and drawing is clipped to the
    /// picture. Ended by <see cref="End"/>.
    /// </summary>
    public void Begin(int width, int height)
    {
        var (right, bottom) = (Math.Min(Width, Math.Max(_used.Right, width + 1)), Math.Min(Height, Math.Max(_used.Bottom, height + 1)));
        Clear(new SKRectI(width, 0, right, bottom));
        Clear(new SKRectI(0, height, right, bottom));
        Canvas.Save();
        Canvas.ClipRect(new SKRectI(0, 0, width, height));
        _used = new SKRectI(0, 0, width, height);
    }

    public void End() => Canvas.Restore();

    private void Clear(SKRectI part)
    {
        if (!part.IsEmpty)
        {
            Canvas.Save();
            Canvas.ClipRect(part);
            Canvas.Clear();
            Canvas.Restore();
        }
    }

    /// <summary>Gives the pixels back, to be lent again.</summary>
    public void GiveBack()
    {
        if (_kept + Width * Height <= MostKept)
        {
            Kept.Add(this);
            _kept += Width * Height;
        }
        else
        {
            Image.Dispose();
            _pixmap.Dispose();
            _surface.Dispose();
        }
    }

    /// <summary>The pixels that a picture so large is lent.</summary>
    public static int Area(int width, int height) => Up(width) * Up(height);

    private static int Up(int size) => (size + Grain - 1) / Grain * Grain;
}
