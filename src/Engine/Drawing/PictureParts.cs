using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Parts of larger pictures, such as the pages of an atlas, copied out as pictures of their own. Set down on whole pixels, a
/// whole picture is copied straight into the frame, but a part of one goes through a shader at about twice the cost. A part is
/// copied when it is asked for in a second frame, so that one drawn only once costs no copy. The copies are held by the drawing
/// library's own handles: an object of the library for each would be garbage whenever a card comes to rest somewhere new.
/// </summary>
internal static class PictureParts
{
    private static readonly FrameCopies<Key, IntPtr> Copies = new(SkiaHandles.FreeImage);

    /// <summary>
    /// Draws the part of a picture from its copy, with its top left corner at a point; false while the part is new, and for the
    /// whole picture, which is then to be drawn as it is.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, Pixels pixels, SKRectI part, SKPoint corner, SKPaint paint)
    {
        var whole = pixels.Rect;
        if (part == whole || !whole.Contains(part) || part.IsEmpty)
        {
            return false;
        }

        var key = new Key(pixels.Handle, part);
        switch (Copies.Ask(key, out var copy))
        {
            case FrameCopies<Key, IntPtr>.Answer.NotYet:
                return false;
            case FrameCopies<Key, IntPtr>.Answer.Make:
                copy = SkiaHandles.Subset(pixels, part);
                if (copy == IntPtr.Zero)
                {
                    return false;
                }

                Copies.Keep(key, copy);
                break;
        }

        SkiaHandles.DrawImage(canvas, copy, corner, paint);
        return true;
    }

    /// <summary>Drops the copies that have not been drawn for a while.</summary>
    public static void DropUnused() => Copies.DropUnused();

    /// <summary>Drops the copies of parts of a picture whose pixels are about to be drawn over, or let go.</summary>
    public static void Forget(Pixels pixels) => Copies.DropWhere(static (key, pixels) => key.Pixels == pixels, pixels.Handle);

    private readonly record struct Key(IntPtr Pixels, SKRectI Part);
}
