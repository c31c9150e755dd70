using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bench;

/// <summary>
/// The least window that the same libraries can show: a background drawn on the graphics card, or by the processor without
/// one. Run as a process of its own, it prints when its first frame was shown and its peak memory.
/// </summary>
internal static unsafe class BareWindow
{
    public const string Option = "--bare-window";
    public const string MovingOption = "--bare-window-moving";

    private const double MovingSeconds = 6;

    /// <summary>
    /// The processor's way, as the game takes it where OpenGL draws with the processor: a background and as many moving
    /// pictures as the game has cards, drawn whole into the window's pixels 60 times a second. It prints its processor time,
    /// the time passed and the frames shown.
    /// </summary>
    public static int RunMoving()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.WriteLine("no window");
            return 1;
        }

        var size = FrameBench.Window;
        var window = SDL_CreateWindow("Bare window", size.Width, size.Height, 0);
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        var frame = SDL_CreateSurfaceFrom(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        using var table = FrameBench.PaintTable(size);
        using var card = FrameBench.PaintCard(FrameBench.Card);

        var (cpu, watch, frames) = (PlayedGame.ProcessorSeconds(), Stopwatch.StartNew(), 0);
        for (; watch.Elapsed.TotalSeconds < MovingSeconds; frames++)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
            }

            FrameBench.DrawBare(canvas, table, card, frames / 60f);
            SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
            SDL_UpdateWindowSurface(window);
            var rest = (frames + 1) / 60.0 - watch.Elapsed.TotalSeconds;
            if (rest > 0)
            {
                SDL_DelayNS((ulong)(rest * 1e9));
            }
        }

        Console.WriteLine(FormattableString.Invariant($"{PlayedGame.ProcessorSeconds() - cpu} {watch.Elapsed.TotalSeconds} {frames}"));
        SDL_DestroySurface(frame);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    public static int Run()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.WriteLine("no window");
            return 1;
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var window = SDL_CreateWindow("Bare window", 1280, 800, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = SDL_GL_CreateContext(window);
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var gpu = GRContext.CreateGl(functions);
        using var target = new GRBackendRenderTarget(1280, 800, 0, 8, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        using var surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(640, 400), 1280, [SKColors.SeaGreen, SKColors.Black], SKShaderTileMode.Clamp),
        };

        double? firstFrame = null;
        for (var shown = Stopwatch.StartNew(); shown.Elapsed.TotalSeconds < 3;)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
            }

            surface.Canvas.DrawPaint(paint);
            surface.Flush();
            SDL_GL_SwapWindow(window);
            firstFrame ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }

        Console.WriteLine(FormattableString.Invariant($"{firstFrame} {PeakKilobytes(Environment.ProcessId)}"));
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    /// <summary>The most memory that the process has held, from the kernel's own count.</summary>
    public static long PeakKilobytes(int process) => File.ReadLines($"/proc/{process}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]))
        .FirstOrDefault();
}
