using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Parts of larger pictures, such as the pages of an atlas, copied out as pictures of their own. Set down on whole pixels, a
/// whole picture is copied straight into the frame, but a part of one goes through a shader at about twice the cost. A part is
/// copied when it is asked for in a second frame, so that one drawn only once costs no copy.
/// </summary>
internal static class PictureParts
{
    private static readonly FrameCopies<Key, SKImage> Copies = new(copy => copy.Dispose());

    /// <summary>The part of a picture as a picture of its own; null while the part is new, and for the whole picture.</summary>
    public static SKImage? Of(SKImage pixels, SKRectI part)
    {
        var whole = new SKRectI(0, 0, pixels.Width, pixels.Height);
        if (part == whole || !whole.Contains(part) || part.IsEmpty)
        {
            return null;
        }

        var key = new Key(pixels, part);
        switch (Copies.Ask(key, out var copy))
        {
            case FrameCopies<Key, SKImage>.Answer.NotYet:
                return null;
            case FrameCopies<Key, SKImage>.Answer.Make:
                copy = pixels.Subset(part);
                Copies.Keep(key, copy);
                return copy;
            default:
                return copy;
        }
    }

    /// <summary>Drops the copies that have not been drawn for a while.</summary>
    public static void DropUnused() => Copies.DropUnused();

    private readonly record struct Key(SKImage Pixels, SKRectI Part);
}
