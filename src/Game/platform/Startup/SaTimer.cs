namespace Game.Sdk;

/// <summary>Fires after an interval of game time, once or again and again, while it is in the <see cref="SaTimerMgr"/>.</summary>
public sealed class SaTimer
{
    public float interval;
    public bool repeated;
    public OnTimeOut? timeoutDelegate;
    public float duration;

    public delegate void OnTimeOut(SaTimer timer);

    /// <summary>A long frame fires once and keeps the remainder.</summary>
    public void Update(float dt)
    {
        duration += dt;
        if (duration < interval)
        {
            return;
        }

        timeoutDelegate?.Invoke(this);
        if (repeated)
        {
            duration -= interval;
        }
        else
        {
            Invalid();
        }
    }

    public void Invalid()
    {
        timeoutDelegate = null;
        SaTimerMgr.Current?.RemoveTimer(this);
    }
}

/// <summary>Drives the <see cref="SaTimer"/>s.</summary>
public sealed class SaTimerMgr : Component
{
    private readonly List<SaTimer> timers = [];

    public static SaTimerMgr? Current { get; private set; }

    public void AddTimer(SaTimer timer) => timers.Add(timer);

    public void RemoveTimer(SaTimer timer) => timers.Remove(timer);

    protected override void OnCreated() => Current = this;

    protected override void OnDestroyed() => Current = null;

    protected override void Update()
    {
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            // A callback may have removed several timers.
            if (i < timers.Count)
            {
                timers[i].Update(Clock.Delta);
            }
        }
    }
}
