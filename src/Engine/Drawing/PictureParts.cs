using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Parts of larger pictures, such as the pages of an atlas, copied out as pictures of their own. Set down on whole pixels, a
/// whole picture is copied straight into the frame, but a part of one goes through a shader at about twice the cost. A part is
/// copied when it is asked for in a second frame, so that one drawn only once costs no copy.
/// </summary>
internal static class PictureParts
{
    private const int KeptFrames = 120;
    private const int SweepFrames = 60;

    private static readonly Dictionary<Key, Entry> Copies = [];
    private static int _swept;

    /// <summary>The part of a picture as a picture of its own; null while the part is new, and for the whole picture.</summary>
    public static SKImage? Of(SKImage pixels, SKRectI part)
    {
        var whole = new SKRectI(0, 0, pixels.Width, pixels.Height);
        if (part == whole || !whole.Contains(part) || part.IsEmpty)
        {
            return null;
        }

        var key = new Key(pixels, part);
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

        var copy = entry.Copy ?? pixels.Subset(part);
        Copies[key] = entry with { Copy = copy, LastUsed = frame };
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

    private readonly record struct Key(SKImage Pixels, SKRectI Part);

    private readonly record struct Entry(SKImage? Copy, int Asked, int LastUsed);
}
