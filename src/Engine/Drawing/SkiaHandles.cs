using System.Runtime.InteropServices;
using SkiaSharp;
// The shapes of the library's functions that let go of one of its objects, and that give one of its objects from another.
using unsafe Release = delegate* unmanaged<nint, void>;
using unsafe Derive = delegate* unmanaged<nint, nint>;

namespace Engine.UI;

/// <summary>
/// A few calls of the drawing library made by its own handles, where its objects would be garbage made in every frame: the
/// picture of a frame drawn in bands, the path of a radial fill, the runs of glyphs of a text that changes, the parts copied
/// out of pictures, and the pictures that sprites and tints are drawn from. What these calls make is let go by hand. Calls
/// that animations make of the library's own objects come here too where they would first reach the library in the middle of
/// one: the scale of a text, the turn of a piece of confetti, the middle of a button that swells.
/// </summary>
internal static unsafe class SkiaHandles
{
    private const string LibraryName = "libSkiaSharp";
    private const int Difference = 0, Intersect = 1;
    private const byte Smooth = 1, Sharp = 0;

    /// <summary>Ends the recording, and returns what was recorded, to be played and then let go with <see cref="Free"/>.</summary>
    public static IntPtr EndRecording(SKPictureRecorder recorder) => EndRecordingOf(recorder.Handle);

    /// <summary>Plays a recorded picture; several threads may play the same one at once, each onto its own canvas.</summary>
    public static void Play(SKCanvas canvas, IntPtr picture) => DrawPicture(canvas.Handle, picture, IntPtr.Zero, IntPtr.Zero);

    public static void Play(IntPtr canvas, IntPtr picture) => DrawPicture(canvas, picture, IntPtr.Zero, IntPtr.Zero);

    /// <summary>Plays a recorded picture within a rectangle of the canvas alone.</summary>
    public static void Play(SKCanvas canvas, IntPtr picture, SKRect within)
    {
        var handle = canvas.Handle;
        var saved = Save(handle);
        ClipRect(handle, &within, Intersect, Sharp);
        DrawPicture(handle, picture, IntPtr.Zero, IntPtr.Zero);
        RestoreToCount(handle, saved);
    }

    /// <summary>
    /// Leaves two rectangles of the target's pixels out of the canvas's clip, until it is restored to the count returned; the
    /// canvas's matrix is a scale and then a shift, which it keeps.
    /// </summary>
    public static int ClipOut(SKCanvas canvas, SKRect first, SKRect second, Vector2 shift, Vector2 scale)
    {
        var handle = canvas.Handle;
        var saved = Save(handle);
        ResetMatrix(handle);
        ClipRect(handle, &first, Difference, Sharp);
        ClipRect(handle, &second, Difference, Sharp);
        Translate(handle, shift.X, shift.Y);
        ScaleCanvas(handle, scale.X, scale.Y);
        return saved;
    }

    public static void Restore(SKCanvas canvas, int saved) => RestoreToCount(canvas.Handle, saved);

    /// <summary>Fills a rectangle through a scale and then a shift, within a part of a canvas of <see cref="SurfaceOver"/>.</summary>
    public static void Fill(IntPtr canvas, SKRect within, Vector2 shift, Vector2 scale, SKRect rect, SKPaint paint)
    {
        var saved = Save(canvas);
        ClipRect(canvas, &within, Intersect, Sharp);
        Translate(canvas, shift.X, shift.Y);
        ScaleCanvas(canvas, scale.X, scale.Y);
        DrawRect(canvas, &rect, paint.Handle);
        RestoreToCount(canvas, saved);
    }

    /// <summary>A recorded picture read from its serialized form, to be let go with <see cref="Free"/>; zero if it is none.</summary>
    public static IntPtr ReadPicture(byte[] bytes)
    {
        fixed (byte* start = bytes)
        {
            return DeserializePicture(start, bytes.Length);
        }
    }

    public static void Free(IntPtr picture)
    {
        if (picture != IntPtr.Zero)
        {
            UnrefPicture(picture);
        }
    }

    public static void Scale(SKCanvas canvas, float scale) => ScaleCanvas(canvas.Handle, scale, scale);

    /// <summary>The matrix that applies <paramref name="first"/>, then <paramref name="then"/>.</summary>
    public static SKMatrix PreConcat(SKMatrix then, SKMatrix first)
    {
        PreConcatMatrix(&then, &first);
        return then;
    }

    /// <summary>Clips the canvas, smoothly, to the path built so far; the builder keeps it, to be built again.</summary>
    public static void ClipTo(SKCanvas canvas, SKPathBuilder path) => ClipTo(canvas.Handle, path);

    /// <summary>Clips a canvas of its own, of one pixel, to the path built so far, as a canvas drawn on would be.</summary>
    public static void ClipApart(SKPathBuilder path)
    {
        var info = new ImageInfo(1, 1, SKAlphaType.Premul);
        var surface = NewSurface(&info, IntPtr.Zero, IntPtr.Zero);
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
            ClipPath(canvas, built, Intersect, Smooth);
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
    public static IntPtr Subset(Pixels image, SKRectI part) => MakeSubset(image.Handle, &part);

    /// <summary>Draws a picture at its own size, pixel for pixel, with its top left corner at a point.</summary>
    public static void DrawImage(SKCanvas canvas, IntPtr image, SKPoint corner, SKPaint? paint)
    {
        var sampling = SKSamplingOptions.Default;
        DrawImageAt(canvas.Handle, image, corner.X, corner.Y, &sampling, paint?.Handle ?? IntPtr.Zero);
    }

    /// <summary>Points a pixmap at a picture's pixels, which it holds in memory; false if it holds none there.</summary>
    public static bool PeekPixels(Pixels image, SKPixmap into) => PeekImage(image.Handle, into.Handle) != 0;

    /// <summary>
    /// A pixmap's pixels, when they are of 32 bits in the library's own order of blue, green, red and alpha; false otherwise.
    /// Asked for at once: each of the pixmap's own properties asks the library for its description again, and looks its colour
    /// space up.
    /// </summary>
    public static bool PixelsOf(SKPixmap pixmap, out Span<byte> bytes, out int rowBytes, out SKSizeI size)
    {
        ImageInfo info;
        GetPixmapInfo(pixmap.Handle, &info);
        (rowBytes, size) = ((int)GetPixmapRowBytes(pixmap.Handle), new SKSizeI(info.Width, info.Height));
        var pixels = GetPixmapPixels(pixmap.Handle);
        var ok = info.IsBgra8888 && pixels != IntPtr.Zero && size is { Width: > 0, Height: > 0 };
        bytes = ok ? new Span<byte>((void*)pixels, rowBytes * (size.Height - 1) + size.Width * 4) : default;
        return ok;
    }

    /// <summary>The number that the library gives a picture once, never given to another.</summary>
    public static uint IdOf(Pixels image) => ImageId(image.Handle);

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
        DrawImageRect(canvas, image.Handle, &source, &target, &sampling, paint.Handle);

    /// <summary>Draws a whole picture into a rectangle of the canvas.</summary>
    public static void DrawImage(SKCanvas canvas, Pixels image, SKRect target, SKSamplingOptions sampling, SKPaint paint) =>
        DrawImageRect(canvas.Handle, image.Handle, null, &target, &sampling, paint.Handle);

    /// <summary>Draws a picture with its top left corner at a point of the canvas.</summary>
    public static void DrawImage(SKCanvas canvas, Pixels image, SKPoint corner, SKSamplingOptions sampling, SKPaint paint) =>
        DrawImageAt(canvas.Handle, image.Handle, corner.X, corner.Y, &sampling, paint.Handle);

    /// <summary>Draws a picture nine-sliced: its corners keep their size, its edges and middle stretch.</summary>
    public static void DrawNinePatch(SKCanvas canvas, Pixels image, SKRectI middle, SKRect target, SKFilterMode filter, SKPaint paint) =>
        DrawImageNine(canvas.Handle, image.Handle, &middle, &target, filter, paint.Handle);

    /// <summary>
    /// A picture of so many pixels, drawn on a canvas of its own through a scale: a picture of drawing commands, or a rectangle
    /// of another picture. Let go with <see cref="FreeImage"/>; zero if it cannot be made.
    /// </summary>
    public static IntPtr Paint(int width, int height, SKAlphaType alpha, Vector2 scale, IntPtr drawing, SKImage? source,
        SKRect target, SKSamplingOptions sampling)
    {
        var info = new ImageInfo(width, height, alpha);
        var surface = NewSurface(&info, IntPtr.Zero, IntPtr.Zero);
        if (surface == IntPtr.Zero)
        {
            return IntPtr.Zero;
        }

        try
        {
            var canvas = CanvasOf(surface);
            ScaleCanvas(canvas, scale.X, scale.Y);
            if (drawing != IntPtr.Zero)
            {
                DrawPicture(canvas, drawing, IntPtr.Zero, IntPtr.Zero);
            }

            if (source is not null)
            {
                DrawImageRect(canvas, source.Handle, null, &target, &sampling, IntPtr.Zero);
            }

            return Snapshot(surface);
        }
        finally
        {
            UnrefSurface(surface);
        }
    }

    /// <summary>
    /// A picture of a round rectangle drawn with a paint through a matrix, on transparent pixels whose top left corner lies at
    /// the given pixel of the matrix's canvas; to be let go with <see cref="FreeImage"/>, zero if it cannot be made.
    /// </summary>
    public static IntPtr PaintRoundRect(SKRectI pixels, SKMatrix matrix, SKRect rect, float radius, SKPaint paint)
    {
        var info = new ImageInfo(pixels.Width, pixels.Height, SKAlphaType.Premul);
        var surface = NewSurface(&info, IntPtr.Zero, IntPtr.Zero);
        if (surface == IntPtr.Zero)
        {
            return IntPtr.Zero;
        }

        try
        {
            var canvas = CanvasOf(surface);
            SKMatrix44 placed = matrix;
            Translate(canvas, -pixels.Left, -pixels.Top);
            Concat(canvas, &placed);
            DrawRoundRect(canvas, &rect, radius, radius, paint.Handle);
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
        var (_, canvas) = SurfaceOver(pixels, width, height);
        Clear(canvas, 0);
        return (pixels, canvas);
    }

    /// <summary>
    /// A surface over pixels that stay where they are, so many, of 32 bits each in the library's order, and its canvas; zero
    /// for both if it cannot be made. Let go with <see cref="FreeSurface"/>.
    /// </summary>
    public static (IntPtr Surface, IntPtr Canvas) SurfaceOver(IntPtr pixels, int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var info = new ImageInfo(width, height, alpha);
        var surface = NewSurfaceOver(&info, pixels, width * 4, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        return surface == IntPtr.Zero ? (IntPtr.Zero, IntPtr.Zero) : (surface, CanvasOf(surface));
    }

    public static void FreeSurface(IntPtr surface)
    {
        if (surface != IntPtr.Zero)
        {
            UnrefSurface(surface);
        }
    }

    /// <summary>A picture over pixels that stay where they are, such as a cell of a page; let go with <see cref="FreeImage"/>.</summary>
    public static IntPtr ImageOver(IntPtr address, int width, int height, int rowBytes, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var info = new ImageInfo(width, height, alpha);
        var pixmap = NewPixmap(&info, address, rowBytes);
        try
        {
            return NewRasterImage(pixmap, IntPtr.Zero, IntPtr.Zero);
        }
        finally
        {
            DeletePixmap(pixmap);
        }
    }

    // The library's functions are called through their addresses, taken once here: a function declared for the runtime to
    // find is bound as it is first called, and again where hot code that calls it is compiled anew, each time making a
    // string of the library's name, in the middle of whatever animation first draws through it.
    private static readonly IntPtr Library = NativeLibrary.Load(LibraryName, typeof(SKCanvas).Assembly, null);
    private static readonly delegate* unmanaged<byte*, nint, IntPtr> DeserializePicture =
        (delegate* unmanaged<byte*, nint, IntPtr>)Export("sk_picture_deserialize_from_memory");
    private static readonly delegate* unmanaged<ImageInfo*, IntPtr, IntPtr, IntPtr> NewSurface =
        (delegate* unmanaged<ImageInfo*, IntPtr, IntPtr, IntPtr>)Export("sk_surface_new_raster");
    private static readonly delegate* unmanaged<ImageInfo*, IntPtr, nint, IntPtr, IntPtr, IntPtr, IntPtr> NewSurfaceOver =
        (delegate* unmanaged<ImageInfo*, IntPtr, nint, IntPtr, IntPtr, IntPtr, IntPtr>)Export("sk_surface_new_raster_direct");
    private static readonly delegate* unmanaged<IntPtr, uint, void> Clear =
        (delegate* unmanaged<IntPtr, uint, void>)Export("sk_canvas_clear");
    private static readonly Derive CanvasOf = (Derive)Export("sk_surface_get_canvas");
    private static readonly Derive Snapshot = (Derive)Export("sk_surface_new_image_snapshot");
    private static readonly Release UnrefSurface = (Release)Export("sk_surface_unref");
    private static readonly delegate* unmanaged<IntPtr, float, float, void> ScaleCanvas =
        (delegate* unmanaged<IntPtr, float, float, void>)Export("sk_canvas_scale");
    private static readonly delegate* unmanaged<IntPtr, void> ResetMatrix =
        (delegate* unmanaged<IntPtr, void>)Export("sk_canvas_reset_matrix");
    private static readonly delegate* unmanaged<IntPtr, float, float, void> Translate =
        (delegate* unmanaged<IntPtr, float, float, void>)Export("sk_canvas_translate");
    private static readonly delegate* unmanaged<IntPtr, SKMatrix44*, void> Concat =
        (delegate* unmanaged<IntPtr, SKMatrix44*, void>)Export("sk_canvas_concat");
    private static readonly delegate* unmanaged<IntPtr, SKRect*, float, float, IntPtr, void> DrawRoundRect =
        (delegate* unmanaged<IntPtr, SKRect*, float, float, IntPtr, void>)Export("sk_canvas_draw_round_rect");
    private static readonly delegate* unmanaged<IntPtr, SKRect*, IntPtr, void> DrawRect =
        (delegate* unmanaged<IntPtr, SKRect*, IntPtr, void>)Export("sk_canvas_draw_rect");
    private static readonly delegate* unmanaged<SKMatrix*, SKMatrix*, void> PreConcatMatrix =
        (delegate* unmanaged<SKMatrix*, SKMatrix*, void>)Export("sk_matrix_pre_concat");
    private static readonly delegate* unmanaged<ImageInfo*, IntPtr, nint, IntPtr> NewPixmap =
        (delegate* unmanaged<ImageInfo*, IntPtr, nint, IntPtr>)Export("sk_pixmap_new_with_params");
    private static readonly Release DeletePixmap = (Release)Export("sk_pixmap_destructor");
    private static readonly delegate* unmanaged<IntPtr, ImageInfo*, void> GetPixmapInfo =
        (delegate* unmanaged<IntPtr, ImageInfo*, void>)Export("sk_pixmap_get_info");
    private static readonly delegate* unmanaged<IntPtr, nint> GetPixmapRowBytes =
        (delegate* unmanaged<IntPtr, nint>)Export("sk_pixmap_get_row_bytes");
    private static readonly delegate* unmanaged<IntPtr, IntPtr> GetPixmapPixels =
        (delegate* unmanaged<IntPtr, IntPtr>)Export("sk_pixmap_get_writable_addr");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, IntPtr, IntPtr> NewRasterImage =
        (delegate* unmanaged<IntPtr, IntPtr, IntPtr, IntPtr>)Export("sk_image_new_raster");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, SKRect*, SKRect*, SKSamplingOptions*, IntPtr, void> DrawImageRect =
        (delegate* unmanaged<IntPtr, IntPtr, SKRect*, SKRect*, SKSamplingOptions*, IntPtr, void>)Export("sk_canvas_draw_image_rect");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, SKRectI*, SKRect*, SKFilterMode, IntPtr, void> DrawImageNine =
        (delegate* unmanaged<IntPtr, IntPtr, SKRectI*, SKRect*, SKFilterMode, IntPtr, void>)Export("sk_canvas_draw_image_nine");
    private static readonly delegate* unmanaged<IntPtr, SKRectI*, IntPtr> MakeSubset =
        (delegate* unmanaged<IntPtr, SKRectI*, IntPtr>)Export("sk_image_make_subset_raster");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, float, float, SKSamplingOptions*, IntPtr, void> DrawImageAt =
        (delegate* unmanaged<IntPtr, IntPtr, float, float, SKSamplingOptions*, IntPtr, void>)Export("sk_canvas_draw_image");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, byte> PeekImage =
        (delegate* unmanaged<IntPtr, IntPtr, byte>)Export("sk_image_peek_pixels");
    private static readonly delegate* unmanaged<IntPtr, uint> ImageId = (delegate* unmanaged<IntPtr, uint>)Export("sk_image_get_unique_id");
    private static readonly Release UnrefImage = (Release)Export("sk_image_unref");
    private static readonly Derive MakeTextBlob = (Derive)Export("sk_textblob_builder_make");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, float, float, IntPtr, void> DrawTextBlob =
        (delegate* unmanaged<IntPtr, IntPtr, float, float, IntPtr, void>)Export("sk_canvas_draw_text_blob");
    private static readonly Release UnrefTextBlob = (Release)Export("sk_textblob_unref");
    private static readonly Derive EndRecordingOf = (Derive)Export("sk_picture_recorder_end_recording");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, IntPtr, IntPtr, void> DrawPicture =
        (delegate* unmanaged<IntPtr, IntPtr, IntPtr, IntPtr, void>)Export("sk_canvas_draw_picture");
    private static readonly Release UnrefPicture = (Release)Export("sk_picture_unref");
    private static readonly Derive SnapshotPath = (Derive)Export("sk_pathbuilder_snapshot_path");
    private static readonly delegate* unmanaged<IntPtr, int> Save =
        (delegate* unmanaged<IntPtr, int>)Export("sk_canvas_save");
    private static readonly delegate* unmanaged<IntPtr, int, void> RestoreToCount =
        (delegate* unmanaged<IntPtr, int, void>)Export("sk_canvas_restore_to_count");
    private static readonly delegate* unmanaged<IntPtr, SKRect*, int, byte, void> ClipRect =
        (delegate* unmanaged<IntPtr, SKRect*, int, byte, void>)Export("sk_canvas_clip_rect_with_operation");
    private static readonly delegate* unmanaged<IntPtr, IntPtr, int, byte, void> ClipPath =
        (delegate* unmanaged<IntPtr, IntPtr, int, byte, void>)Export("sk_canvas_clip_path_with_operation");
    private static readonly Release DeletePath = (Release)Export("sk_path_delete");

    private static IntPtr Export(string name) => NativeLibrary.GetExport(Library, name);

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

        public int Width => _width;

        public int Height => _height;

        public bool IsBgra8888 => _colorType == Bgra8888;
    }
}
