namespace Engine;

/// <summary>What a routine yields to say when it wants to go on. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool InRealTime, Func<bool>? Condition)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, true, null);

    public static Wait Until(Func<bool> condition) => new(0, false, condition);
}

/// <summary>A running routine or timed call of a <see cref="Component"/>.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private float _waited;
    private int _waitFrame;

    internal Routine(IEnumerator<Wait> steps, bool isCall) => (_steps, IsCall) = (steps, isCall);

    /// <summary>How many routines and timed calls are pending.</summary>
    public static int Count => Running.Count(routine => !routine.IsDone);

    public bool IsDone { get; private set; }

    internal bool IsCall { get; }

    public void Stop() => IsDone = true;

    /// <summary>Real seconds until a routine or timed call next goes on.</summary>
    internal static double NextDue()
    {
        var due = double.PositiveInfinity;
        for (var i = 0; i < Running.Count && due > 0; i++)
        {
            due = Math.Min(due, Running[i].DueIn);
        }

        return due;
    }

    internal static void StepAll()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].Step(waiting: true);
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal void Begin()
    {
        Running.Add(this);
        Step(waiting: false);
    }

    private void Step(bool waiting)
    {
        try
        {
            if (IsDone || (waiting && !WaitIsOver()))
            {
                return;
            }

            if (_steps.MoveNext())
            {
                // A repeated call counts from when it was due, so that frames do not add up to a drift.
                var late = IsCall ? MathF.Min(_waited - _wait.Duration, _steps.Current.Duration) : 0;
                (_wait, _waited, _waitFrame) = (_steps.Current, late, Clock.FrameCount);
                return;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        IsDone = true;
    }

    // A condition is asked in every frame once the wait's time is over.
    private double DueIn => IsDone ? double.PositiveInfinity
        : _waited >= _wait.Duration ? 0 : Clock.RealSecondsOf(_wait.Duration - _waited, _wait.InRealTime);

    private bool WaitIsOver()
    {
        if (_waitFrame == Clock.FrameCount)
        {
            return false;
        }

        _waited += _wait.InRealTime ? Clock.RealDelta : Clock.Delta;
        return _waited >= _wait.Duration && (_wait.Condition?.Invoke() ?? true);
    }
}
