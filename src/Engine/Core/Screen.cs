namespace Engine;

/// <summary>The surface that the game is drawn on. Screen points are pixels from its bottom left, y up.</summary>
public static class Screen
{
    /// <summary>Raised after every change of size, when the canvases have already followed it.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 800;
    public static Vector2 Size => new(Width, Height);
    public static bool IsPortrait => Height > Width;

    /// <summary>The pixels along each edge that something covers, such as a display's cut-out; none in a plain window.</summary>
    public static Insets CoveredMargins { get; set; }

    /// <summary>Whether anything visible has changed since the last frame was drawn.</summary>
    public static bool NeedsDraw { get; internal set; } = true;

    /// <summary>Set by the host while the player drags the window's edge, when it is not worth making pictures sharp.</summary>
    public static bool IsBeingResized { get; set; }

    public static void Invalidate()
    {
        NeedsDraw = true;
        UI.Damage.All();
    }

    /// <summary>For the host: the size in pixels has changed.</summary>
    public static void Resize(int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if ((width, height) == (Width, Height))
        {
            return;
        }

        (Width, Height) = (width, height);
        foreach (var canvas in Stage.Root.GetAllInChildren<UI.Canvas>(includeInactive: true))
        {
            canvas.Fit();
        }

        Invalidate();
        foreach (var listener in Delegate.EnumerateInvocationList(Resized))
        {
            EngineLog.Guard(listener);
        }
    }
}
