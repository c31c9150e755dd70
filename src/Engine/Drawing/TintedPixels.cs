using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Copies of the parts of pictures that are drawn in a tint, tinted once: a colour filter at every drawing costs several times
/// the drawing itself. A tint is copied when it is asked for in a second frame, so one that is animated keeps its filter.
/// </summary>
internal static class TintedPixels
{
    private const int KeptFrames = 120;
    private const int SweepFrames = 60;

    private static readonly Dictionary<Key, Entry> Copies = [];
    private static int _swept;

    /// <summary>
    /// The tinted copy of a region of a picture, with the source rectangle moved onto it; null while the tint is new.
    /// </summary>
    public static SKImage? Of(SKImage pixels, ref SKRect source, SKColor tint, SKColorFilter filter)
    {
        // A pixel more on each side, so that the edges are sampled as they would be in the whole picture.
        var region = SKRectI.Ceiling(source, outwards: true);
        region.Inflate(1, 1);
        region.Intersect(pixels.Info.Rect);
        if (region.IsEmpty)
        {
            return null;
        }

        var key = new Key(pixels, region, tint);
        var frame = Renderer.FramesDrawn;
        if (!Copies.TryGetValue(key, out var entry))
        {
            Copies[key] = new Entry(null, frame, frame);
            return null;
        }

        if (entry.Copy is null && entry.Asked == frame)
        {
            return null;
        }

        var copy = entry.Copy ?? Copy(pixels, region, filter);
        Copies[key] = entry with { Copy = copy, LastUsed = frame };
        source.Offset(-region.Left, -region.Top);
        return copy;
    }

    /// <summary>Drops the copies that have not been drawn for a while.</summary>
    public static void DropUnused()
    {
        var frame = Renderer.FramesDrawn;
        if (frame - _swept < SweepFrames)
        {
            return;
        }

        _swept = frame;
        foreach (var (key, entry) in Copies)
        {
            if (frame - entry.LastUsed > KeptFrames)
            {
                entry.Copy?.Dispose();
                Copies.Remove(key);
            }
        }
    }

    private static SKImage Copy(SKImage pixels, SKRectI region, SKColorFilter filter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(region.Width, region.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(pixels, region, SKRect.Create(region.Width, region.Height), SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    private readonly record struct Key(SKImage Pixels, SKRectI Region, SKColor Tint);

    private readonly record struct Entry(SKImage? Copy, int Asked, int LastUsed);
}
