using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Draws with the processor and copies the result into the window: the fallback without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;
    private const int MostRects = 48;

    private readonly SDL_Rect[] _rects = new SDL_Rect[MostRects];
    private SDL_Surface* _frame;

    public SDL_Window* Window => window;

    public bool KeepsFrame { get; private set; }

    public SKPixmap? Pixels { get; private set; }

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
            Pixels = _bitmap.PeekPixels();
            _frame = Wrap(_bitmap, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            KeepsFrame = false;
        }
        return _canvas;
    }

    public void Present(IReadOnlyList<SKRect> changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || _bitmap is null)
        {
            return;
        }

        // A window surface made anew, or too many pieces, take the whole frame.
        var whole = !KeepsFrame || changed.Count > MostRects || target->w != _bitmap.Width || target->h != _bitmap.Height;
        KeepsFrame = true;
        if (whole)
        {
            SDL_BlitSurface(_frame, null, target, null);
            SDL_UpdateWindowSurface(window);
            return;
        }

        var count = 0;
        foreach (var rect in changed)
        {
            var pixels = SKRectI.Intersect(SKRectI.Ceiling(rect), _bitmap.Info.Rect);
            if (!pixels.IsEmpty)
            {
                _rects[count] = new SDL_Rect { x = pixels.Left, y = pixels.Top, w = pixels.Width, h = pixels.Height };
                fixed (SDL_Rect* one = &_rects[count])
                {
                    SDL_BlitSurface(_frame, one, target, one);
                }

                count++;
            }
        }

        fixed (SDL_Rect* all = _rects)
        {
            SDL_UpdateWindowSurfaceRects(window, all, count);
        }
    }

    public void Dispose()
    {
        ReleaseFrame();
        SDL_DestroyWindow(window);
    }

    private void ReleaseFrame()
    {
        Pixels?.Dispose();
        Pixels = null;
        SDL_DestroySurface(_frame);
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
