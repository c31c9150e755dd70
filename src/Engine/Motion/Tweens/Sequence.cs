namespace Engine.Motion;

/// <summary>
/// A timeline of tweens, pauses and calls. Shape a child (delay, loops) before adding it. Give the sequence an owner, so that
/// its calls stop when the owner is gone.
/// </summary>
public sealed class Sequence(Node? owner = null) : Tween(owner, 0)
{
    private readonly List<(double Start, Tween Child)> _children = [];
    private double _lastStart;

    internal bool Repeats => Laps != 1 || Parent is { Repeats: true };

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => Place(_lastStart = Duration, tween);

    /// <summary>Makes a call after everything added so far.</summary>
    public Sequence Then(Action? call) => Then(Wait(null, 0, call));

    /// <summary>Plays a tween together with the one that <see cref="Then(Tween)"/> added last, or from the start.</summary>
    public Sequence With(Tween tween) => Place(_lastStart, tween);

    /// <summary>Plays a tween from a time counted from the sequence's start.</summary>
    public Sequence At(float seconds, Tween tween) => Place(seconds, tween);

    public Sequence At(float seconds, Action? call) => Place(seconds, Wait(null, 0, call));

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence Wait(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    internal override void Abandon()
    {
        base.Abandon();
        foreach (var (_, child) in _children)
        {
            child.Abandon();
        }
    }

    internal override void KillWhere(Func<Tween, object, bool> matches, object key)
    {
        base.KillWhere(matches, key);
        for (int i = 0; i < _children.Count && IsActive; i++)
        {
            _children[i].Child.KillWhere(matches, key);
        }
    }

    private protected override void Play(double position)
    {
        for (int i = 0; i < _children.Count && IsActive && _children[i].Start <= position; i++)
        {
            // Compared as sums, the way Duration was built, so that rounding cannot leave the last child unfinished.
            var (start, child) = _children[i];
            child.PlayTo(position >= start + child.TotalTime ? child.TotalTime : position - start);
        }
    }

    private protected override void Pose(double position)
    {
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var (start, child) = _children[i];
            if (position <= start + child.TotalTime)
            {
                child.PoseAt(position - start);
            }
        }
    }

    private protected override void RewindChildren()
    {
        foreach (var (_, child) in _children)
        {
            child.Rewind();
        }
    }

    private protected override void KillChildren()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Child.Kill();
        }
    }

    private Sequence Place(double start, Tween child)
    {
        if (child.Parent is not null)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        }

        child.Parent = this;
        int index = _children.Count;
        while (index > 0 && _children[index - 1].Start > start)
        {
            index--;
        }

        _children.Insert(index, (start, child));
        Duration = Math.Max(Duration, start + child.TotalTime);
        return this;
    }
}
