using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A few calls of the drawing library made by its own handles, where its objects would be garbage made in every frame: the
/// picture of a frame drawn in bands, the path of a radial fill, the runs of glyphs of a text that changes and the parts copied
/// out of pictures. What these calls make is let go by hand.
/// </summary>
internal static class SkiaHandles
{
    private const string Library = "libSkiaSharp";
    private const int Intersect = 1;

    /// <summary>Ends the recording, and returns what was recorded, to be played and then let go with <see cref="Free"/>.</summary>
    public static IntPtr EndRecording(SKPictureRecorder recorder) => EndRecording(recorder.Handle);

    /// <summary>Plays a recorded picture; several threads may play the same one at once, each onto its own canvas.</summary>
    public static void Play(SKCanvas canvas, IntPtr picture) => DrawPicture(canvas.Handle, picture, IntPtr.Zero, IntPtr.Zero);

    public static void Free(IntPtr picture)
    {
        if (picture != IntPtr.Zero)
        {
            UnrefPicture(picture);
        }
    }

    /// <summary>Clips the canvas, smoothly, to the path built so far; the builder keeps it, to be built again.</summary>
    public static void ClipTo(SKCanvas canvas, SKPathBuilder path)
    {
        var built = SnapshotPath(path.Handle);
        try
        {
            ClipPath(canvas.Handle, built, Intersect, antialias: true);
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
    public static IntPtr Subset(SKImage image, SKRectI part) => MakeSubset(image.Handle, in part);

    /// <summary>Draws a picture at its own size, pixel for pixel, with its top left corner at a point.</summary>
    public static void DrawImage(SKCanvas canvas, IntPtr image, SKPoint corner, SKPaint paint)
    {
        var sampling = SKSamplingOptions.Default;
        DrawImage(canvas.Handle, image, corner.X, corner.Y, in sampling, paint.Handle);
    }

    public static void FreeImage(IntPtr image)
    {
        if (image != IntPtr.Zero)
        {
            UnrefImage(image);
        }
    }

    [DllImport(Library, EntryPoint = "sk_image_make_subset_raster")]
    private static extern IntPtr MakeSubset(IntPtr image, in SKRectI subset);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_image")]
    private static extern void DrawImage(
        IntPtr canvas, IntPtr image, float x, float y, in SKSamplingOptions sampling, IntPtr paint);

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
}
