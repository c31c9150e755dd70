namespace Engine.Motion;

/// <summary>
/// A change over time. It plays by itself from the next update on, unless a <see cref="Sequence"/> adopts it, and dies with its
/// owner. <see cref="TweenOptions"/> shapes it; <see cref="NodeTweens"/> and <see cref="Value(Node?, float, float, float,
/// Action{float})"/> make one.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private double _elapsed;
    private long _lap;
    private bool _started;
    private bool _finished;

    private protected Tween(Node? owner, float duration)
    {
        Owner = owner;
        Duration = Math.Max(0, duration);
        Tweens.Add(this);
    }

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds of one lap, without the delay.</summary>
    public double Duration { get; private protected set; }

    public Node? Owner { get; }
    internal Sequence? Parent { get; set; }
    internal object? Id { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float Delay { get; set; }
    internal int Laps { get; set; } = 1;
    internal bool Yoyo { get; set; }
    internal bool RealTime { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal double TotalTime => Laps == Forever ? double.PositiveInfinity : Delay + Duration * Laps;

    /// <summary>
    /// Stops the tween where it is and raises its kill handlers, within the call. Does nothing to a dead tween.
    /// </summary>
    public void Kill()
    {
        if (IsActive)
        {
            IsActive = false;
            KillChildren();
            Raise(Killed);
        }
    }

    /// <summary>Jumps to the end, raising every handler on the way. An endless tween is merely killed.</summary>
    public void Complete()
    {
        if (double.IsFinite(TotalTime))
        {
            PlayTo(TotalTime);
        }

        Kill();
    }

    /// <summary>Real seconds until it next moves: the rest of its delay, or 0 once it plays.</summary>
    internal double DueIn => _elapsed >= Delay ? 0 : Clock.RealSecondsOf(Delay - _elapsed, RealTime);

    internal void Advance(float seconds) => PlayTo(_elapsed + seconds);

    /// <summary>Moves forward to a time counted from before the delay. Any handler may kill the tween on the way.</summary>
    internal void PlayTo(double time)
    {
        if (Owner is not null && !Owner.IsAlive())
        {
            Abandon();
        }

        _elapsed = time;
        if (!IsActive || _finished || time < Delay)
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            Raise(Started);
        }

        bool ends = time >= TotalTime;
        var (lap, position) = Locate(time);
        while (IsActive && _lap < lap)
        {
            PlayLap(Duration);
            _lap++;
            if (!IsBackward(_lap))
            {
                RewindChildren();
            }
        }

        PlayLap(position);
        if (IsActive)
        {
            Raise(Updated);
        }

        if (IsActive && ends && !_finished)
        {
            _finished = true;
            Raise(Completed);
            if (Parent is not { Repeats: true })
            {
                Kill();
            }
        }
    }

    /// <summary>Shows the state at a time without raising handlers; a sequence plays its yoyo laps this way.</summary>
    internal void PoseAt(double time)
    {
        if (IsActive)
        {
            var (lap, position) = Locate(time);
            Pose(IsBackward(lap) ? Duration - position : position);
        }
    }

    /// <summary>Prepares for the next lap of the parent. Start values stay those of the first lap.</summary>
    internal void Rewind()
    {
        _finished = false;
        _lap = 0;
        RewindChildren();
    }

    /// <summary>Dies without a word: the handlers belong to an owner that is gone.</summary>
    internal virtual void Abandon() => IsActive = false;

    /// <summary>
    /// Kills this tween and those inside it that match. The test is handed the key, so that it need capture nothing.
    /// </summary>
    internal virtual void KillWhere(Func<Tween, object, bool> matches, object key)
    {
        if (matches(this, key))
        {
            Kill();
        }
    }

    private protected virtual void Play(double position) => Pose(position);

    private protected abstract void Pose(double position);

    private protected virtual void RewindChildren()
    {
    }

    private protected virtual void KillChildren()
    {
    }

    private protected static void Raise(Action? handlers)
    {
        foreach (Action handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private bool IsBackward(long lap) => Yoyo && lap % 2 == 1;

    private (long Lap, double Position) Locate(double time)
    {
        if (time >= TotalTime || Duration == 0)
        {
            return (Math.Max(0, Laps - 1), Duration);
        }

        double played = Math.Max(0, time - Delay);
        long lap = (long)(played / Duration);
        return (lap, lap == 0 ? played : played - lap * Duration);
    }

    private void PlayLap(double position)
    {
        if (IsActive && IsBackward(_lap))
        {
            Pose(Duration - position);
        }
        else if (IsActive)
        {
            Play(position);
        }
    }
}
