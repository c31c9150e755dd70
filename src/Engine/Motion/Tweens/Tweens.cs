namespace Engine.Motion;

/// <summary>All running tweens.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    /// <summary>Kills every tween with that id, also inside sequences.</summary>
    public static void Kill(object id) => KillWhere(tween => id.Equals(tween.Id));

    /// <summary>Kills every tween that the node owns, which includes those of its graphic and its group.</summary>
    public static void KillTweens(this Node node) => KillWhere(tween => tween.Owner == node);

    internal static void Add(Tween tween) => Running.Add(tween);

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

    private static void KillWhere(Func<Tween, bool> matches)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsActive: true, Parent: null } tween)
            {
                tween.KillWhere(matches);
            }
        }
    }
}
