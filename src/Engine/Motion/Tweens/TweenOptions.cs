namespace Engine.Motion;

/// <summary>Shapes a tween before it plays or joins a sequence. Handlers add to those already there.</summary>
public static class TweenOptions
{
    /// <summary>Replaces the default ease, out-quad. A sequence has no ease of its own.</summary>
    public static T Eased<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits once, before the first lap. Start values are read after the wait.</summary>
    public static T Delayed<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>
    /// Plays that many laps, or <see cref="Tween.Forever"/>. With <paramref name="yoyo"/> every second lap runs backward.
    /// </summary>
    public static T Looped<T>(this T tween, int laps = Tween.Forever, bool yoyo = false) where T : Tween
    {
        tween.Laps = laps < 0 ? Tween.Forever : Math.Max(1, laps);
        tween.Yoyo = yoyo;
        return tween;
    }

    /// <summary>Gives the id that <see cref="Tweens.Kill"/> looks for.</summary>
    public static T WithId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Ignores the time scale. A child always follows the clock of its sequence.</summary>
    public static T InRealTime<T>(this T tween) where T : Tween
    {
        tween.RealTime = true;
        return tween;
    }

    /// <summary>Runs once, when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action? handler) where T : Tween
    {
        tween.Started += handler;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? handler) where T : Tween
    {
        tween.Updated += handler;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? handler) where T : Tween
    {
        tween.Completed += handler;
        return tween;
    }

    /// <summary>
    /// Runs once when the tween is killed, and also after it has completed; but not when its owner is destroyed.
    /// </summary>
    public static T OnKill<T>(this T tween, Action? handler) where T : Tween
    {
        tween.Killed += handler;
        return tween;
    }
}
