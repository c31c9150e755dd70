using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A picture held by the drawing library's own handle, with its size: a sprite's pixels at one size, or a tinted copy. Making
/// one makes no object of ours, so a picture drawn for the first time at a size in the middle of an animation is no garbage.
/// Its owner lets it go.
/// </summary>
internal readonly record struct Pixels(IntPtr Handle, int Width, int Height)
{
    public SKRectI Rect => new(0, 0, Width, Height);

    public long Bytes => 4L * Width * Height;

    /// <summary>The pixels of a picture of the library's, which keeps them.</summary>
    public static Pixels Of(SKImage image) => new(image.Handle, image.Width, image.Height);
}
