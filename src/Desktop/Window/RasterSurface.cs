using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Draws with the processor and copies the result into the window: the fallback without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;
    private SDL_Surface* _frame;

    public SDL_Window* Window => window;

    /// <summary>An SDL surface over the bitmap's own pixels.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);

    public SKCanvas CanvasOf(SKSizeI size)
    {
        if (_canvas is null || _bitmap?.Info.Size != size)
        {
            ReleaseFrame();

            // Skia draws into this order of channels nearly three times as fast as into the other.
            _bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
            _frame = Wrap(_bitmap, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }
        return _canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        ReleaseFrame();
        SDL_DestroyWindow(window);
    }

    private void ReleaseFrame()
    {
        SDL_DestroySurface(_frame);
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
