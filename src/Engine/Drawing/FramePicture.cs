using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A recorded frame held by the drawing library's own handle, with no object around it: the library's wrapper would be a new
/// object for every frame drawn in bands. It is played by several threads at once and let go once they are done.
/// </summary>
internal static class FramePicture
{
    private const string Library = "libSkiaSharp";

    /// <summary>Ends the recording, and returns what was recorded.</summary>
    public static IntPtr End(SKPictureRecorder recorder) => EndRecording(recorder.Handle);

    public static void Play(SKCanvas canvas, IntPtr picture) => DrawPicture(canvas.Handle, picture, IntPtr.Zero, IntPtr.Zero);

    public static void Free(IntPtr picture)
    {
        if (picture != IntPtr.Zero)
        {
            Unref(picture);
        }
    }

    [DllImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern IntPtr EndRecording(IntPtr recorder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static extern void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_picture_unref")]
    private static extern void Unref(IntPtr picture);
}
