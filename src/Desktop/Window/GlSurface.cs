/*
 * Opens an SDL window with an OpenGL 3.3 core context and lets Skia draw into that window's frame
 * buffer. TryOpen is the way in: it sets the attributes, has the caller's factory create the
 * window, and returns null if there is no usable context or the driver draws with the processor.
 * After that each frame goes through CanvasOf, which makes the Skia surface again only when the
 * size changes, and then Present, which flushes and swaps. The object owns the window, the context
 * and the Skia objects on top of them, and Dispose takes them down from the top.
 */
using Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Draws on the graphics card, straight into the window's frame buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>
    /// Used both for the window's attribute and for the render target that describes it to Skia, so
    /// the two agree.
    /// </summary>
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;

    // Drivers that draw with the processor: through them a frame cannot be kept, so each is drawn whole, at no gain.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "gdi generic"];

    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface? _functions;
    private readonly GRContext? _gpu;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    /// <summary>
    /// Does not throw when a step fails: each field stays null if the one before it is null, so
    /// TryOpen need only look at _gpu. Creating the context also makes it current, which the
    /// function lookups depend on.
    /// </summary>
    private GlSurface(SDL_Window* window)
    {
        Window = window;
        _context = window is null ? null : SDL_GL_CreateContext(window);

        // On X11 the loader answers for EGL names with addresses that crash when called.
        _functions = _context is null ? null
            : GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        _gpu = _functions is null ? null : GRContext.CreateGl(_functions);
    }

    public delegate SDL_Window* WindowFactory(SDL_WindowFlags flags);

    public SDL_Window* Window { get; }

    /// <summary>After a swap the frame buffer holds nothing that can be relied on.</summary>
    public bool KeepsFrame => false;

    /// <summary>Null where there is no OpenGL 3.3, or where it only draws with the processor.</summary>
    public static GlSurface? TryOpen(WindowFactory createWindow, out bool software)
    {
        software = false;
        // SDL reads these when the window and context are created, so they come before the factory
        // runs. The failure paths reset them, or a window created afterwards would inherit them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var surface = new GlSurface(createWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL));
        if (surface._gpu is not null && Renderer() is { } name
            && Array.Exists(SoftwareRenderers, soft => name.Contains(soft, StringComparison.OrdinalIgnoreCase)))
        {
            EngineLog.Info($"OpenGL draws with the processor here ({name}), so the window takes the processor's pixels.");
            // Both failures return null; this flag tells the caller which one it was.
            software = true;
            surface.Dispose();
            SDL_GL_ResetAttributes();
            return null;
        }

        if (surface._gpu is null)
        {
            surface.Dispose();
            SDL_GL_ResetAttributes();
            return null;
        }

        // One swap per screen refresh.
        SDL_GL_SetSwapInterval(1);
        return surface;
    }

    private static string? Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)getString(GlRenderer));
    }

    public SKPixmap? Pixels => null;

    public SKCanvas CanvasOf(SKSizeI size)
    {
        if (_surface is null || _target?.Size != size)
        {
            ReleaseTarget();
            // Frame buffer 0 is the window's own. OpenGL counts its rows from the bottom, hence
            // the BottomLeft origin below; with the other one the picture would stand on its head.
            var buffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, buffer);
            _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new NoWindowException($"the graphics card cannot draw {size.Width}x{size.Height} pixels.");
        }
        return _surface.Canvas;
    }

    /// <summary>
    /// The rectangles go unused, since KeepsFrame is false and the whole frame is swapped. The
    /// flush must come first: it hands OpenGL the drawing Skia has held back.
    /// </summary>
    public void Present(IReadOnlyList<SKRect> changed)
    {
        _gpu?.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        _gpu?.Dispose();
        _functions?.Dispose();
        if (_context is not null)
        {
            SDL_GL_DestroyContext(_context);
        }

        if (Window is not null)
        {
            SDL_DestroyWindow(Window);
        }
    }

    private void ReleaseTarget()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
