using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Draws with the processor and copies the result into the window: the fallback without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _bitmap;

    // The bitmap's size, kept here: asking the bitmap is a call into the library, several times a frame.
    private SKSizeI _size;
    private SKCanvas? _canvas;
    private const int MostRects = 48;

    private readonly SDL_Rect[] _rects = new SDL_Rect[MostRects];
    private SDL_Surface* _frame;

    // The window surface's own pixels, when Skia can draw into them: then presenting copies nothing.
    private nint _direct;

    public SDL_Window* Window => window;

    public bool KeepsFrame { get; private set; }

    public SKPixmap? Pixels { get; private set; }

    /// <summary>An SDL surface over the bitmap's own pixels.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);

    public SKCanvas CanvasOf(SKSizeI size)
    {
        // The window surface is made anew when the window's size changes, and may move then.
        var surface = SDL_GetWindowSurface(window);
        var direct = surface is not null && surface->w == size.Width && surface->h == size.Height
            && surface->format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 && !SDL_MUSTLOCK(surface)
            ? (nint)surface->pixels
            : 0;
        if (direct != 0 && (_canvas is null || _direct != direct || _size != size))
        {
            ReleaseFrame();
            _bitmap = new SKBitmap();
            _bitmap.InstallPixels(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul), direct, surface->pitch);
            _canvas = new SKCanvas(_bitmap);
            Pixels = _bitmap.PeekPixels();
            _size = size;
            (_direct, KeepsFrame) = (direct, false);
        }
        else if (direct == 0 && (_canvas is null || _direct != 0 || _size != size))
        {
            ReleaseFrame();
            _direct = 0;

            // Skia draws into this order of channels nearly three times as fast as into the other.
            _bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
            Pixels = _bitmap.PeekPixels();
            _size = size;
            _frame = Wrap(_bitmap, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            KeepsFrame = false;
        }
        return _canvas ?? throw new InvalidOperationException("No canvas was made.");
    }

    public void Present(IReadOnlyList<SKRect> changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || _bitmap is null)
        {
            return;
        }

        // A window surface made anew, or too many pieces, take the whole frame.
        var whole = !KeepsFrame || changed.Count > MostRects || target->w != _size.Width || target->h != _size.Height;
        if (_direct != 0 && (nint)target->pixels != _direct)
        {
            // The surface that was drawn into is gone; the next frame is drawn whole into the new one.
            KeepsFrame = false;
            return;
        }

        KeepsFrame = true;
        if (whole)
        {
            if (_direct == 0)
            {
                SDL_BlitSurface(_frame, null, target, null);
            }

            SDL_UpdateWindowSurface(window);
            return;
        }

        // By index: going through the list as an enumerable would make a new enumerator in every frame.
        var bounds = SKRectI.Create(_size);
        var count = 0;
        for (var i = 0; i < changed.Count; i++)
        {
            var pixels = SKRectI.Intersect(SKRectI.Ceiling(changed[i]), bounds);
            if (!pixels.IsEmpty)
            {
                _rects[count] = new SDL_Rect { x = pixels.Left, y = pixels.Top, w = pixels.Width, h = pixels.Height };
                if (_direct == 0)
                {
                    fixed (SDL_Rect* one = &_rects[count])
                    {
                        SDL_BlitSurface(_frame, one, target, one);
                    }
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
        _frame = null;
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
