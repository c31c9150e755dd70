using Engine;
using Engine.UI;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>No window can be opened; the message says why, in one line.</summary>
public sealed class NoWindowException(string reason) : Exception($"Cannot open a window: {reason}");

/// <summary>The window, and the part of it that is the engine's <see cref="Screen"/>.</summary>
internal sealed unsafe class GameWindow : IDesktop, IDisposable
{
    private const int LeastSide = 320;
    private const int IconSide = 128;

    private readonly IWindowSurface _surface;
    private Orientation? _forced;
    private SKSizeI _pixels;
    private Vector2 _origin;

    // The window's size and its display's refresh rate change only through the window's and the displays' events, so they
    // are asked for again only after one of those, not in every frame.
    private bool _measured;
    private double? _refreshSeconds;
    private bool _showsSaveTrouble;

    /// <exception cref="NoWindowException"/>
    public GameWindow(int width, int height, bool shrinkToDisplay)
    {
        StartVideo();
        if (shrinkToDisplay)
        {
            (width, height) = WithinDisplay(SDL_GetPrimaryDisplay(), width, height);
        }

        var software = !Drivers.MayDrawOnCard();
        if (software)
        {
            EngineLog.Info("No graphics card was found, so the processor draws.");
        }

        _surface = (software ? null : GlSurface.TryOpen(flags => Create(width, height, flags), out software))
            ?? OpenWithoutGl(width, height, software);
        SDL_SetWindowMinimumSize(Handle, LeastSide, LeastSide);
        SetIcon();
    }

    public SDL_Window* Handle => _surface.Window;

    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    /// <summary>The time between two pictures on the window's display.</summary>
    public double RefreshSeconds => _refreshSeconds ??= AskRefreshSeconds();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The window opens hidden, so that nothing shows before the game can run.</summary>
    public void Show() => SDL_ShowWindow(Handle);

    public bool Open(string address) => SDL_OpenURL(address);

    public bool Notify(string title, string body) => DesktopNotifier.Show(title, body);

    /// <summary>From the window's coordinates to the screen's pixels, both from the top left.</summary>
    public Vector2 ToScreen(Vector2 point) => point * PixelDensity - _origin;

    public Vector2 FromScreen(Vector2 point) => (point + _origin) / PixelDensity;

    /// <summary>
    /// Makes the screen follow the window. A newly forced orientation turns the window; where that is not possible, or the
    /// player turns it back, the screen lies between black bars.
    /// </summary>
    public void FitScreen()
    {
        if (_forced != App.ForcedOrientation)
        {
            _forced = App.ForcedOrientation;
            TurnIfNeeded();
            _measured = false;
        }

        if (_measured)
        {
            return;
        }

        _measured = true;
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        _pixels = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        if (IsWrongWay(width, height) && _forced == Orientation.Portrait)
        {
            width = height * 5 / 8;
        }
        else if (IsWrongWay(width, height))
        {
            height = width * 5 / 8;
        }

        _origin = new Vector2((_pixels.Width - width) / 2, (_pixels.Height - height) / 2);
        Screen.Resize(width, height);
    }

    /// <summary>Called for every event of the window or a display: the next <see cref="FitScreen"/> measures again.</summary>
    public void Remeasure() => (_measured, _refreshSeconds) = (false, null);

    public void Draw()
    {
        var canvas = _surface.CanvasOf(_pixels);
        Renderer.Draw(canvas, _origin, _surface.KeepsFrame, _surface.Pixels);
        _surface.Present(Renderer.DrawnRects);
    }

    /// <summary>The log tells the details; the title makes sure that a player without a terminal hears of it.</summary>
    public void ShowSaveTrouble(bool cannotSave)
    {
        if (_showsSaveTrouble == cannotSave)
        {
            return;
        }

        _showsSaveTrouble = cannotSave;
        SDL_SetWindowTitle(Handle, cannotSave ? Terms.Format("Window.CannotSave", DesktopApp.Title) : DesktopApp.Title);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(DesktopApp.Title, App.Version, "spider-solitaire");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        Drivers.ChooseVideo();

        // Without a display SDL settles for a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new NoWindowException($"no display was found ({SDL_GetError()}).");
        }

        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
        {
            throw new NoWindowException("no display was found.");
        }
    }

    private static SDL_Window* Create(int width, int height, SDL_WindowFlags flags) =>
        SDL_CreateWindow(DesktopApp.Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    private static IWindowSurface OpenWithoutGl(int width, int height, bool glIsSoftware)
    {
        if (!glIsSoftware)
        {
            EngineLog.Warning($"OpenGL 3.3 is not available, so the processor draws ({SDL_GetError()}).");
        }

        // The pixels are ready: handing them to the display itself spares uploading and drawing them once more each frame.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var window = Create(width, height, 0);
        return window is null ? throw new NoWindowException($"{SDL_GetError()}.") : new RasterSurface(window);
    }

    private static (int Width, int Height) WithinDisplay(SDL_DisplayID display, int width, int height)
    {
        SDL_Rect room;
        var fit = SDL_GetDisplayUsableBounds(display, &room) ? Math.Min((float)room.w / width, (float)room.h / height) : 1;

        // What has to shrink also leaves room for the title bar.
        return fit >= 1 ? (width, height) : ((int)(width * fit * 0.94f), (int)(height * fit * 0.94f));
    }

    private double AskRefreshSeconds()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        return 1.0 / (mode is null ? 60 : Math.Clamp(mode->refresh_rate, 60, 144));
    }

    private bool IsWrongWay(int width, int height) => _forced == (height > width ? Orientation.Landscape : Orientation.Portrait);

    private void TurnIfNeeded()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        const SDL_WindowFlags Pinned = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        if ((SDL_GetWindowFlags(Handle) & Pinned) != 0 || !IsWrongWay(width, height))
        {
            return;
        }

        var display = SDL_GetDisplayForWindow(Handle);
        var turned = WithinDisplay(display, height, width);
        var centred = (int)SDL_WINDOWPOS_CENTERED_MASK | (int)display;
        SDL_SetWindowSize(Handle, turned.Width, turned.Height);
        SDL_SetWindowPosition(Handle, centred, centred);
        SDL_SyncWindow(Handle);
    }

    private void SetIcon()
    {
        using var picture = Art.Get("app/icon") is { } sprite ? Renderer.PictureOf(sprite, IconSide) : null;
        if (picture is null)
        {
            return;
        }

        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        picture.ReadPixels(bitmap.PeekPixels());
        var icon = RasterSurface.Wrap(bitmap, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
