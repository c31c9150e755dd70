namespace Engine.Motion;

/// <summary>All running tweens.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    /// <summary>Kills every tween with that id, also inside sequences.</summary>
    public static void Kill(object id) => KillWhere(static (tween, id) => id.Equals(tween.Id), id);

    /// <summary>Kills every tween that the node owns, which includes those of its graphic and its group.</summary>
    public static void KillTweens(this Node node) => KillWhere(static (tween, node) => tween.Owner == node, node);

    internal static void Add(Tween tween) => Running.Add(tween);

    /// <summary>Real seconds until a running tween next moves.</summary>
    internal static double NextDue()
    {
        var due = double.PositiveInfinity;
        for (var i = 0; i < Running.Count && due > 0; i++)
        {
            if (Running[i] is { IsActive: true, Parent: null } tween)
            {
                due = Math.Min(due, tween.DueIn);
            }
        }

        return due;
    }

    internal static void Update()
    {
        // A tween made by a handler waits for the next update.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsActive: true, Parent: null } tween)
            {
                tween.Advance(tween.RealTime ? Clock.RealDelta : Clock.Delta);
            }
        }

        Running.RemoveAll(static tween => !tween.IsActive || tween.Parent is not null);
    }

    private static void KillWhere(Func<Tween, object, bool> matches, object key)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsActive: true, Parent: null } tween)
            {
                tween.KillWhere(matches, key);
            }
        }
    }
}
