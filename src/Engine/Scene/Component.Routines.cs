namespace Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait at once, and the rest over the coming frames. The routine ends when
    /// the node stops being live; on a node that is not live it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Begin(steps, isCall: false);

    /// <summary>Calls back after some game time, even while the node is inactive, unless it has been destroyed.</summary>
    public Routine After(float seconds, Action call) => Begin(Calls(seconds, null, call), isCall: true);

    /// <summary>Like <see cref="After"/>, and then again at every interval.</summary>
    public Routine Every(float interval, Action call, float firstAfter) => Begin(Calls(firstAfter, interval, call), isCall: true);

    public void StopAllRoutines() => StopAll(calls: false);

    /// <summary>Cancels everything that <see cref="After"/> and <see cref="Every"/> have pending.</summary>
    public void CancelCalls() => StopAll(calls: true);

    private static IEnumerable<Wait> Calls(float delay, float? interval, Action call)
    {
        yield return Wait.Seconds(delay);
        call();
        while (interval is { } seconds)
        {
            yield return Wait.Seconds(seconds);
            call();
        }
    }

    private Routine Begin(IEnumerable<Wait> steps, bool isCall)
    {
        var routine = new Routine(steps.GetEnumerator(), isCall);
        if (_ended || (!isCall && _node is not { IsLive: true }))
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static r => r.IsDone);
        _routines.Add(routine);
        routine.Begin();
        return routine;
    }

    private void StopAll(bool calls)
    {
        for (var i = 0; i < _routines?.Count; i++)
        {
            if (_routines[i].IsCall == calls)
            {
                _routines[i].Stop();
            }
        }
    }
}
