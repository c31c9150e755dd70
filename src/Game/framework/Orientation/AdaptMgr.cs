namespace Game.Framework;

/// <summary>
/// Applies the player's orientation mode, and announces every change of the window's size through seven events in a fixed
/// order: three at once, and four 0.1 s of game time later, when canvases, containers and layouts have settled.
/// </summary>
public sealed class AdaptMgr : TMonoSingleton<AdaptMgr>
{
    private static readonly Wait waitForSeconds = Wait.Seconds(0.1f);

    private Vector2 _checkedSize;
    private Routine? _delayedBurst;
    private Type? m_type;
    private bool m_preventOrientation;

    public delegate void OrientationChangedCallback(bool isPortrait);

    /// <summary>First: canvases rescale.</summary>
    public event OrientationChangedCallback? onCanvasOrientationChanged;

    /// <summary>Second: elements move between the portrait and the landscape containers.</summary>
    public event OrientationChangedCallback? onContainerOrientationChanged;

    /// <summary>Third: adapters and screens lay themselves out.</summary>
    public event OrientationChangedCallback? onOrientationChanged;

    /// <summary>Fourth, after the delay: the fitters return to their default rectangles.</summary>
    public event OrientationChangedCallback? onOrientationChanged_Reset;

    /// <summary>Fifth: fit the safe area. The argument is true when the size alone has changed, not the orientation.</summary>
    public event OrientationChangedCallback? onIphoneXOrientationChanged;

    /// <summary>Sixth: make room for the banner. The argument is that of the fifth.</summary>
    public event OrientationChangedCallback? onBannerOrientationChanged;

    /// <summary>Last: the layout is final.</summary>
    public event OrientationChangedCallback? onOrientationFixed;

    /// <summary>The orientation mode; the numbers are stored in the settings.</summary>
    public enum Type
    {
        Portrait = 0,
        Lanscape = 1,
        Auto = 2,
    }

    /// <summary>Whether the window was taller than wide at the last check.</summary>
    public bool isPortrait { get; private set; }

    /// <summary>Applies a mode; false when the window has yet to change its shape, so that the caller may wait for it.</summary>
    public bool SetOrientation(Type type)
    {
        if (m_type == type)
            return true;

        m_type = type;
        return UpdateOrientation();
    }

    /// <summary>Holds the screen in its present orientation, and raises no events, until it is recovered.</summary>
    public void PreventScreenRotation()
    {
        m_preventOrientation = true;
        App.ForcedOrientation = Screen.IsPortrait ? Orientation.Portrait : Orientation.Landscape;
        DebugUtil.Log($"The screen is held in {App.ForcedOrientation}.");
    }

    public void RecoverScreenRotation()
    {
        m_preventOrientation = false;
        UpdateOrientation();
        CheckOrientation(false);
        DebugUtil.Log($"The screen follows the mode {m_type} again.");
    }

    protected override void OnCreated()
    {
        isPortrait = Screen.IsPortrait;

        // Screens are built for portrait, so a start in landscape counts as a change.
        _checkedSize = isPortrait ? Screen.Size : Vector2.Zero;
        CheckOrientation(false);
    }

    protected override void Update() => CheckOrientation(false);

    // The screen changes only with the window's events, which wake the game.
    protected override double DueIn => double.PositiveInfinity;

    private static void Raise(OrientationChangedCallback? handlers, bool argument)
    {
        // One failing screen must not leave all the others laid out for the old size.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            EngineLog.Guard((handler, argument), static call => call.handler(call.argument));
    }

    private bool UpdateOrientation()
    {
        App.ForcedOrientation = m_type switch
        {
            Type.Portrait => Orientation.Portrait,
            Type.Lanscape => Orientation.Landscape,
            _ => null,
        };
        return m_type == Type.Auto || m_type == (Screen.IsPortrait ? Type.Portrait : Type.Lanscape);
    }

    private void CheckOrientation(bool forceUpdate)
    {
        if (m_preventOrientation || (!forceUpdate && Screen.Size == _checkedSize))
            return;

        bool resolutionRatio = !forceUpdate && Screen.IsPortrait == isPortrait;
        _checkedSize = Screen.Size;
        isPortrait = Screen.IsPortrait;
        Raise(onCanvasOrientationChanged, isPortrait);
        Raise(onContainerOrientationChanged, isPortrait);
        Raise(onOrientationChanged, isPortrait);

        _delayedBurst?.Stop();
        _delayedBurst = StartRoutine(InvokeOnOrientationChange(resolutionRatio));
    }

    private IEnumerable<Wait> InvokeOnOrientationChange(bool resolutionRatio)
    {
        if (Clock.Scale > 0)
            yield return waitForSeconds;

        Raise(onOrientationChanged_Reset, isPortrait);
        Raise(onIphoneXOrientationChanged, resolutionRatio);
        Raise(onBannerOrientationChanged, resolutionRatio);
        Raise(onOrientationFixed, isPortrait);
    }
}
