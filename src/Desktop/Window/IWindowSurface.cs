using SDL;
using SkiaSharp;

namespace Desktop;

/// <summary>A way to get a frame into a window, which it owns.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>The canvas for the next frame, made anew when the size in pixels has changed.</summary>
    SKCanvas CanvasOf(SKSizeI size);

    void Present();
}
