using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A few calls of the drawing library made by its own handles, where its objects would be garbage made in every frame: the
/// picture of a frame drawn in bands, and the path of a radial fill. What these calls make is let go by hand.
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
