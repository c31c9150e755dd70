using SDL;
using SkiaSharp;

namespace Desktop;

/// <summary>A way to get a frame into a window, which it owns.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Whether the canvas still holds the frame last presented, so that only what has changed need be drawn.</summary>
    bool KeepsFrame { get; }

    /// <summary>The pixels under the canvas, where the processor draws into memory; null on the graphics card.</summary>
    SKPixmap? Pixels { get; }

    /// <summary>The canvas for the next frame, made anew when the size in pixels has changed.</summary>
    SKCanvas CanvasOf(SKSizeI size);

    /// <summary>Shows the frame; only the given rectangles of it, in pixels, have changed.</summary>
    void Present(IReadOnlyList<SKRect> changed);
}
