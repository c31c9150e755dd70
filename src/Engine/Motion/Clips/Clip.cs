using Engine.UI;

namespace Engine.Motion;

/// <summary>A value at a time in seconds, and the ease by which it is reached from the key before.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A piece of motion that a <see cref="ClipPlayer"/> plays: tracks that pose nodes, and events. A track names its node by the
/// path from the player's node; "" is that node itself.
/// <code>new Clip("Pop", 0.4f).Scale("Icon", (0, 0), (0.4f, 1, Ease.OutBack)).At&lt;Chest&gt;(0.4f, chest => chest.Open())</code>
/// </summary>
public sealed class Clip(string name, float length, bool loops = false)
{
    private readonly List<Action<Node, float>> _tracks = [];
    private readonly List<(float Time, Action<Node> Call)> _events = [];

    public string Name => name;

    /// <summary>Seconds.</summary>
    public float Length => length;

    public bool Loops => loops;

    internal IReadOnlyList<(float Time, Action<Node> Call)> Events => _events;

    /// <summary>Poses everything for a time, without raising events.</summary>
    public void Sample(Node root, float time)
    {
        foreach (var track in _tracks)
        {
            track(root, time);
        }
    }

    /// <summary>A track in code: it gets the node and the time in seconds. A node that is missing is passed over.</summary>
    public Clip Drive(string path, Action<Node, float> pose)
    {
        Node? found = null;
        _tracks.Add((root, time) =>
        {
            if (!found.IsAlive() || !found.IsWithin(root) || path.Length == 0)
            {
                found = path.Length == 0 ? root : root.Find(path);
            }

            if (found is not null)
            {
                pose(found, time);
            }
        });
        return this;
    }

    /// <summary>A keyed track of any number.</summary>
    public Clip Track(string path, Action<Node, float> set, params Key<float>[] keys) =>
        Drive(path, (node, time) => set(node, ValueAt(keys, time, float.Lerp)));

    /// <summary>Keys the anchored position.</summary>
    public Clip Move(string path, params Key<Vector2>[] keys) =>
        Drive(path, (node, time) => node.AnchoredPosition = ValueAt(keys, time, Vector2.Lerp));

    public Clip MoveY(string path, params Key<float>[] keys) =>
        Track(path, (node, y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, keys);

    public Clip Scale(string path, params Key<float>[] keys) => Track(path, (node, scale) => node.Scaled(scale), keys);

    public Clip ScaleX(string path, params Key<float>[] keys) =>
        Track(path, (node, x) => node.LocalScale = node.LocalScale with { X = x }, keys);

    public Clip ScaleY(string path, params Key<float>[] keys) =>
        Track(path, (node, y) => node.LocalScale = node.LocalScale with { Y = y }, keys);

    /// <summary>Keys the degrees counter-clockwise.</summary>
    public Clip Turn(string path, params Key<float>[] keys) => Track(path, (node, degrees) => node.Turned(degrees), keys);

    /// <summary>Keys the alpha of the node and all below it, through a <see cref="Group"/> that is added when missing.</summary>
    public Clip Fade(string path, params Key<float>[] keys) =>
        Track(path, (node, alpha) => node.GetOrAdd<Group>().Alpha = alpha, keys);

    /// <summary>Keeps the node active from one time until another, and inactive outside them.</summary>
    public Clip Show(string path, float from, float until = float.PositiveInfinity) =>
        Drive(path, (node, time) => node.Active = time >= from && time < until);

    /// <summary>An event: raised each time that playing passes the time.</summary>
    public Clip At(float time, Action call) => AddEvent(time, _ => call());

    /// <summary>An event that calls a method of the nearest component of a class, on the player's node or above it.</summary>
    public Clip At<T>(float time, Action<T> call) where T : class => AddEvent(time, node =>
        call(node.GetInParents<T>() ?? throw new InvalidOperationException($"The clip '{name}' finds no {typeof(T).Name}.")));

    private static T ValueAt<T>(Key<T>[] keys, float time, Func<T, T, float, T> lerp)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    private Clip AddEvent(float time, Action<Node> call)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (Math.Min(time, length), call));
        return this;
    }
}
