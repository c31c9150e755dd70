/*
 * Bakes a picture into the bytes of a packed sprite. Record renders the SVG to a drawing in view
 * box units; Bake then serialises it or, if the root has data-bitmap, rasterises it at that many
 * pixels per unit. The contact sheet calls Record too, so a change there shows in both. Faults are
 * thrown without a path, which callers add through Source.Blame.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Packer;

/// <summary>Bakes a picture to a recorded drawing, which is sharp at any size, or to a bitmap if its source asks.</summary>
internal static class SvgBaker
{
    /// <summary>A grainy table is far smaller as a JPEG. Full chroma keeps its thin coloured lines.</summary>
    private static readonly SKJpegEncoderOptions Jpeg =
        new(92, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);

    public static byte[] Bake(SvgSource source)
    {
        var border = source.Root.Numbers("data-slice") switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var left, var top, var right, var bottom] => new Vector4(left, top, right, bottom),
            _ => throw new InvalidDataException("data-slice takes one number, or four: left, top, right, bottom."),
        };

        using var picture = Record(source);
        var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        float[] pixelsPerUnit = source.Root.Numbers("data-bitmap");
        bool isVector = pixelsPerUnit.Length == 0;
        using var data = isVector ? picture.Serialize() : Rasterise(picture, size, pixelsPerUnit[0]);
        return new PackedSprite(size, border, isVector, data.ToArray()).ToBytes();
    }

    /// <summary>The drawing, from the origin to the size of the view box.</summary>
    public static SKPicture Record(SvgSource source)
    {
        // The origin may be any two numbers, but a missing attribute, a wrong count or a size that
        // is not positive is refused.
        if (source.Root.Numbers("viewBox") is not [_, _, > 0 and var width, > 0 and var height])
        {
            throw new InvalidDataException("The root needs a viewBox, which gives the size in canvas units.");
        }

        // Works on a copy, so the caller's tree stays as it was. A width and height equal to the
        // view box make one unit one pixel.
        var root = new XElement(source.Root);
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(root.ToString()) ?? throw new InvalidDataException("The SVG cannot be drawn.");

        // Replaying into a new recording gives a picture that outlives svg, which is disposed
        // here, and whose CullRect is exactly the view box size.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        drawing.Playback(canvas);
        return recorder.EndRecording();
    }

    private static SKData Rasterise(SKPicture picture, Vector2 size, float pixelsPerUnit)
    {
        // A width of 10.5 at 1.5 pixels per unit is 15.75, so the bitmap gets 16. The scale below
        // is then 16 / 10.5, not 1.5, so that the drawing fills the last column and leaves no
        // half-transparent edge.
        using var bitmap = new SKBitmap((int)MathF.Ceiling(size.X * pixelsPerUnit), (int)MathF.Ceiling(size.Y * pixelsPerUnit));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / size.X, bitmap.Height / size.Y);
        canvas.DrawPicture(picture);

        using var pixels = bitmap.PeekPixels();
        // JPEG has no alpha, so a single transparent pixel means PNG.
        var encoded = pixels.ComputeIsOpaque() ? pixels.Encode(Jpeg) : pixels.Encode(SKPngEncoderOptions.Default);
        return encoded ?? throw new InvalidDataException("The bitmap cannot be encoded.");
    }
}
