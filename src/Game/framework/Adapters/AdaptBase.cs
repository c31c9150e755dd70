namespace Game.ScreenAdapt;

/// <summary>A component with one set of values for portrait and another for landscape.</summary>
public abstract class AdaptBehaviour : Component
{
    public static bool IsLandscape => !AdaptMgr.S.isPortrait;

    /// <summary>Applies the landscape values whatever the orientation, until it next changes.</summary>
    public abstract void ApplyLandscapeConfig();

    /// <summary>Applies the portrait values whatever the orientation, until it next changes.</summary>
    public abstract void ApplyPortraitConfig();

    /// <summary>Takes the adapted component's present values as the landscape ones.</summary>
    public abstract void Copy2LandscapeConfig();

    /// <summary>Takes the adapted component's present values as the portrait ones.</summary>
    public abstract void Copy2PortraitConfig();
}

/// <summary>
/// Writes one of two records into a component of its node, at its start and at every change of the window's size. It goes on
/// listening while its node is inactive, and so can show again what it has hidden.
/// </summary>
/// <typeparam name="T">The record.</typeparam>
/// <typeparam name="T1">The adapted component, or the node itself.</typeparam>
public abstract class AdaptBase<T, T1> : AdaptBehaviour where T : class, new() where T1 : class
{
    public T PortraitConfig { get; set; } = new();

    public T LandscapeConfig { get; set; } = new();

    public T CurrentConfig => IsLandscape ? LandscapeConfig : PortraitConfig;

    protected T1 mComponent => field ??= Node as T1 ?? Node.Require<T1>();

    public virtual void OnOrientationChanged(bool isPortrait) => ApplyConfig(CurrentConfig);

    public sealed override void ApplyLandscapeConfig() => ApplyConfig(LandscapeConfig);

    public sealed override void ApplyPortraitConfig() => ApplyConfig(PortraitConfig);

    public sealed override void Copy2LandscapeConfig() => CopyProperty(LandscapeConfig);

    public sealed override void Copy2PortraitConfig() => CopyProperty(PortraitConfig);

    protected virtual void ApplyConfig(T config)
    {
    }

    protected virtual void CopyProperty(T config)
    {
    }

    protected override void OnStarted()
    {
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        OnOrientationChanged(AdaptMgr.S.isPortrait);
    }

    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
}
