namespace Engine.Motion;

/// <summary>
/// Plays one <see cref="Clip"/> at a time on its node. Each clip is a state of its own name; the first state plays by itself.
/// Disabling the player holds the pose, and enabling it goes on from there.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<Entry> _states = [];
    private readonly Dictionary<string, Clip> _slots = [];
    private Entry? _current;
    private double _time;
    private long _lap;
    private int _nextEvent;
    private int _plays;
    private bool _resting;

    public ClipPlayer(params IEnumerable<Clip> clips)
    {
        foreach (var clip in clips)
        {
            Add(clip);
        }
    }

    /// <summary>The clips in the order in which they were added.</summary>
    public IReadOnlyList<Clip> Clips => [.. _states.Select(ClipOf)];

    /// <summary>The name of the state that plays, or has played last.</summary>
    public string? State => _current?.Name;

    /// <summary>The time played in lengths of the clip; it goes on rising after the end.</summary>
    public float NormalizedTime =>
        _current is null ? 0 : ClipOf(_current).Length is > 0 and var length ? (float)(_time / length) : 1;

    public float Speed { get; set; } = 1;

    /// <summary>Whether the time scale is ignored.</summary>
    public bool InRealTime { get; set; }

    /// <summary>Named numbers that tracks written in code may read.</summary>
    public Dictionary<string, float> Parameters { get; } = [];

    /// <summary>
    /// Adds a state, named as the clip unless <paramref name="state"/> is given, which may run on into another.
    /// </summary>
    public ClipPlayer Add(Clip clip, string? state = null, string? then = null)
    {
        _states.Add(new Entry(state ?? clip.Name, clip, then));
        _current ??= _states[0];
        return this;
    }

    /// <summary>
    /// Plays another clip wherever the clip named <paramref name="slot"/> would play; null brings that one back.
    /// </summary>
    public void Replace(string slot, Clip? clip)
    {
        if (clip is null)
        {
            _slots.Remove(slot);
        }
        else
        {
            _slots[slot] = clip;
        }

        _resting = false;
    }

    /// <summary>Starts a state, which shows from the next late update of an enabled player. An unknown name is logged.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (StateOf(state) is not { } found)
        {
            EngineLog.Error($"'{Node.Path}' has no state '{state}'.");
            return;
        }

        var clip = ClipOf(found);
        (_current, _time, _resting) = (found, normalizedTime * clip.Length, false);
        _lap = clip.Loops ? (long)normalizedTime : 0;
        for (_nextEvent = 0; _nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time < _time - _lap * clip.Length;)
        {
            _nextEvent++;
        }

        _plays++;
    }

    protected internal override double DueIn => _current is null || _resting ? double.PositiveInfinity : 0;

    protected override void LateUpdate()
    {
        if (_current is not { } state)
        {
            return;
        }

        _time += (InRealTime ? Clock.RealDelta : Clock.Delta) * Speed;
        if (_resting)
        {
            return;
        }

        var clip = ClipOf(state);
        var lap = clip.Loops && clip.Length > 0 ? (long)(_time / clip.Length) : 0;
        var time = (float)Math.Min(_time - lap * clip.Length, clip.Length);
        var play = _plays;
        _resting = !clip.Loops && time >= clip.Length;
        clip.Sample(Node, time);
        for (; _lap < lap && RaiseEvents(clip, clip.Length, play); _lap++)
        {
            _nextEvent = 0;
        }

        if (RaiseEvents(clip, time, play) && _resting && state.Then is { } next)
        {
            Play(next);
        }
    }

    // A state starts without allocating, as a button that wobbles now and then does.
    private Entry? StateOf(string name)
    {
        foreach (var entry in _states)
        {
            if (entry.Name == name)
            {
                return entry;
            }
        }

        return null;
    }

    private Clip ClipOf(Entry state) => _slots.GetValueOrDefault(state.Clip.Name, state.Clip);

    /// <summary>False when an event has started another state.</summary>
    private bool RaiseEvents(Clip clip, float until, int play)
    {
        while (play == _plays && _nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time <= until)
        {
            EngineLog.Guard(Node, clip.Events[_nextEvent++].Call);
        }

        return play == _plays;
    }

    private sealed record Entry(string Name, Clip Clip, string? Then);
}
