using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A few calls of the drawing library made by its own handles, where its objects would be garbage made in every frame: the
/// picture of a frame drawn in bands, the path of a radial fill, the runs of glyphs of a text that changes, the parts copied
/// out of pictures, and the pictures that sprites and tints are drawn from. What these calls make is let go by hand.
/// </summary>
internal static class SkiaHandles
{
    private const string Library = "libSkiaSharp";
    private const int Intersect = 1;

    /// <summary>Ends the recording, and returns what was recorded, to be played and then let go with <see cref="Free"/>.</summary>
    public static IntPtr EndRecording(SKPictureRecorder recorder) => EndRecording(recorder.Handle);

    /// <summary>Plays a recorded picture; several threads may play the same one at once, each onto its own canvas.</summary>
    public static void Play(SKCanvas canvas, IntPtr picture) => DrawPicture(canvas.Handle, picture, IntPtr.Zero, IntPtr.Zero);

    /// <summary>A recorded picture read from its serialized form, to be let go with <see cref="Free"/>; zero if it is none.</summary>
    public static IntPtr ReadPicture(byte[] bytes) => DeserializePicture(bytes, bytes.Length);

    public static void Free(IntPtr picture)
    {
        if (picture != IntPtr.Zero)
        {
            UnrefPicture(picture);
        }
    }

    /// <summary>Clips the canvas, smoothly, to the path built so far; the builder keeps it, to be built again.</summary>
    public static void ClipTo(SKCanvas canvas, SKPathBuilder path) => ClipTo(canvas.Handle, path);

    /// <summary>Clips a canvas of its own, of one pixel, to the path built so far, as a canvas drawn on would be.</summary>
    public static void ClipApart(SKPathBuilder path)
    {
        var info = new ImageInfo(1, 1, SKAlphaType.Premul);
        var surface = NewSurface(in info, IntPtr.Zero, IntPtr.Zero);
        if (surface != IntPtr.Zero)
        {
            ClipTo(CanvasOf(surface), path);
            UnrefSurface(surface);
        }
    }

    private static void ClipTo(IntPtr canvas, SKPathBuilder path)
    {
        var built = SnapshotPath(path.Handle);
        try
        {
            ClipPath(canvas, built, Intersect, antialias: true);
        }
        finally
        {
            DeletePath(built);
        }
    }

    /// <summary>The runs in the builder as one text, to be drawn and let go with <see cref="FreeText"/>; zero for none.</summary>
    public static IntPtr MakeText(SKTextBlobBuilder builder) => MakeTextBlob(builder.Handle);

    public static void DrawText(SKCanvas canvas, IntPtr text, float y, SKPaint paint) =>
        DrawTextBlob(canvas.Handle, text, 0, y, paint.Handle);

    public static void FreeText(IntPtr text)
    {
        if (text != IntPtr.Zero)
        {
            UnrefTextBlob(text);
        }
    }

    /// <summary>A copy of a part of a picture, to be let go with <see cref="FreeImage"/>; zero if it cannot be made.</summary>
    public static IntPtr Subset(Pixels image, SKRectI part) => MakeSubset(image.Handle, in part);

    /// <summary>Draws a picture at its own size, pixel for pixel, with its top left corner at a point.</summary>
    public static void DrawImage(SKCanvas canvas, IntPtr image, SKPoint corner, SKPaint paint)
    {
        var sampling = SKSamplingOptions.Default;
        DrawImage(canvas.Handle, image, corner.X, corner.Y, in sampling, paint.Handle);
    }

    /// <summary>Points a pixmap at a picture's pixels, which it holds in memory; false if it holds none there.</summary>
    public static bool PeekPixels(Pixels image, SKPixmap into) => PeekImage(image.Handle, into.Handle);

    public static void FreeImage(IntPtr image)
    {
        if (image != IntPtr.Zero)
        {
            UnrefImage(image);
        }
    }

    /// <summary>Draws a part of a picture into a rectangle of the canvas.</summary>
    public static void DrawImage(SKCanvas canvas, Pixels image, SKRect source, SKRect target, SKSamplingOptions sampling, SKPaint paint) =>
        DrawImage(canvas.Handle, image, source, target, sampling, paint);

    public static void DrawImage(IntPtr canvas, Pixels image, SKRect source, SKRect target, SKSamplingOptions sampling, SKPaint paint) =>
        DrawImageRect(canvas, image.Handle, in source, in target, in sampling, paint.Handle);

    /// <summary>Draws a whole picture into a rectangle of the canvas.</summary>
    public static void DrawImage(SKCanvas canvas, Pixels image, SKRect target, SKSamplingOptions sampling, SKPaint paint) =>
        DrawImageRect(canvas.Handle, image.Handle, IntPtr.Zero, in target, in sampling, paint.Handle);

    /// <summary>Draws a picture with its top left corner at a point of the canvas.</summary>
    public static void DrawImage(SKCanvas canvas, Pixels image, SKPoint corner, SKSamplingOptions sampling, SKPaint paint) =>
        DrawImage(canvas.Handle, image.Handle, corner.X, corner.Y, in sampling, paint.Handle);

    /// <summary>Draws a picture nine-sliced: its corners keep their size, its edges and middle stretch.</summary>
    public static void DrawNinePatch(SKCanvas canvas, Pixels image, SKRectI middle, SKRect target, SKFilterMode filter, SKPaint paint) =>
        DrawImageNine(canvas.Handle, image.Handle, in middle, in target, filter, paint.Handle);

    /// <summary>
    /// A picture of so many pixels, drawn on a canvas of its own through a scale: a picture of drawing commands, or a rectangle
    /// of another picture. Let go with <see cref="FreeImage"/>; zero if it cannot be made.
    /// </summary>
    public static IntPtr Paint(int width, int height, SKAlphaType alpha, Vector2 scale, IntPtr drawing, SKImage? source,
        SKRect target, SKSamplingOptions sampling)
    {
        var info = new ImageInfo(width, height, alpha);
        var surface = NewSurface(in info, IntPtr.Zero, IntPtr.Zero);
        if (surface == IntPtr.Zero)
        {
            return IntPtr.Zero;
        }

        try
        {
            var canvas = CanvasOf(surface);
            Scale(canvas, scale.X, scale.Y);
            if (drawing != IntPtr.Zero)
            {
                DrawPicture(canvas, drawing, IntPtr.Zero, IntPtr.Zero);
            }

            if (source is not null)
            {
                DrawImageRect(canvas, source.Handle, IntPtr.Zero, in target, in sampling, IntPtr.Zero);
            }

            return Snapshot(surface);
        }
        finally
        {
            UnrefSurface(surface);
        }
    }

    /// <summary>
    /// Transparent pixels, so many, of 32 bits each in the library's order, which stay where they are for good, and a canvas that
    /// draws on them: neither is ever let go.
    /// </summary>
    public static (IntPtr Pixels, IntPtr Canvas) NewPage(int width, int height)
    {
        var pixels = Marshal.AllocHGlobal(width * height * 4);
        var info = new ImageInfo(width, height, SKAlphaType.Premul);
        var canvas = CanvasOf(NewSurfaceOver(in info, pixels, width * 4, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero));
        Clear(canvas, 0);
        return (pixels, canvas);
    }

    /// <summary>A picture over pixels that stay where they are, such as a cell of a page; let go with <see cref="FreeImage"/>.</summary>
    public static IntPtr ImageOver(IntPtr address, int width, int height, int rowBytes)
    {
        var info = new ImageInfo(width, height, SKAlphaType.Premul);
        var pixmap = NewPixmap(in info, address, rowBytes);
        try
        {
            return NewRasterImage(pixmap, IntPtr.Zero, IntPtr.Zero);
        }
        finally
        {
            DeletePixmap(pixmap);
        }
    }

    [DllImport(Library, EntryPoint = "sk_picture_deserialize_from_memory")]
    private static extern IntPtr DeserializePicture(byte[] buffer, nint length);

    [DllImport(Library, EntryPoint = "sk_surface_new_raster")]
    private static extern IntPtr NewSurface(in ImageInfo info, IntPtr rowBytes, IntPtr properties);

    [DllImport(Library, EntryPoint = "sk_surface_new_raster_direct")]
    private static extern IntPtr NewSurfaceOver(in ImageInfo info, IntPtr pixels, nint rowBytes, IntPtr release, IntPtr context, IntPtr properties);

    [DllImport(Library, EntryPoint = "sk_canvas_clear")]
    private static extern void Clear(IntPtr canvas, uint color);

    [DllImport(Library, EntryPoint = "sk_surface_get_canvas")]
    private static extern IntPtr CanvasOf(IntPtr surface);

    [DllImport(Library, EntryPoint = "sk_surface_new_image_snapshot")]
    private static extern IntPtr Snapshot(IntPtr surface);

    [DllImport(Library, EntryPoint = "sk_surface_unref")]
    private static extern void UnrefSurface(IntPtr surface);

    [DllImport(Library, EntryPoint = "sk_canvas_scale")]
    private static extern void Scale(IntPtr canvas, float x, float y);

    [DllImport(Library, EntryPoint = "sk_pixmap_new_with_params")]
    private static extern IntPtr NewPixmap(in ImageInfo info, IntPtr address, nint rowBytes);

    [DllImport(Library, EntryPoint = "sk_pixmap_destructor")]
    private static extern void DeletePixmap(IntPtr pixmap);

    [DllImport(Library, EntryPoint = "sk_image_new_raster")]
    private static extern IntPtr NewRasterImage(IntPtr pixmap, IntPtr release, IntPtr context);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_image_rect")]
    private static extern void DrawImageRect(
        IntPtr canvas, IntPtr image, in SKRect source, in SKRect target, in SKSamplingOptions sampling, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_image_rect")]
    private static extern void DrawImageRect(
        IntPtr canvas, IntPtr image, IntPtr whole, in SKRect target, in SKSamplingOptions sampling, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_image_nine")]
    private static extern void DrawImageNine(IntPtr canvas, IntPtr image, in SKRectI middle, in SKRect target, SKFilterMode filter, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_image_make_subset_raster")]
    private static extern IntPtr MakeSubset(IntPtr image, in SKRectI subset);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_image")]
    private static extern void DrawImage(
        IntPtr canvas, IntPtr image, float x, float y, in SKSamplingOptions sampling, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_image_peek_pixels")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool PeekImage(IntPtr image, IntPtr pixmap);

    [DllImport(Library, EntryPoint = "sk_image_unref")]
    private static extern void UnrefImage(IntPtr image);

    [DllImport(Library, EntryPoint = "sk_textblob_builder_make")]
    private static extern IntPtr MakeTextBlob(IntPtr builder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_text_blob")]
    private static extern void DrawTextBlob(IntPtr canvas, IntPtr text, float x, float y, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_textblob_unref")]
    private static extern void UnrefTextBlob(IntPtr text);

    [DllImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern IntPtr EndRecording(IntPtr recorder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static extern void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_picture_unref")]
    private static extern void UnrefPicture(IntPtr picture);

    [DllImport(Library, EntryPoint = "sk_pathbuilder_snapshot_path")]
    private static extern IntPtr SnapshotPath(IntPtr builder);

    [DllImport(Library, EntryPoint = "sk_canvas_clip_path_with_operation")]
    private static extern void ClipPath(IntPtr canvas, IntPtr path, int operation, [MarshalAs(UnmanagedType.I1)] bool antialias);

    [DllImport(Library, EntryPoint = "sk_path_delete")]
    private static extern void DeletePath(IntPtr path);

    /// <summary>The library's description of 32-bit pixels in its own order, without a colour space, as the surfaces here use.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ImageInfo(int width, int height, SKAlphaType alpha)
    {
        // The library's number for blue, green, red and alpha bytes.
        private const int Bgra8888 = 6;

        private readonly IntPtr _colorSpace = IntPtr.Zero;
        private readonly int _width = width;
        private readonly int _height = height;
        private readonly int _colorType = Bgra8888;
        private readonly int _alphaType = (int)alpha;
    }
}
