namespace Engine.Motion;

public abstract partial class Tween
{
    /// <summary>Runs a number from one value to another. With no owner it lives until it ends or is killed.</summary>
    public static Tween Value(Node? owner, float from, float to, float seconds, Action<float> set) =>
        Value(owner, () => from, set, to, seconds);

    /// <summary>Runs a number from whatever it is when the tween starts.</summary>
    public static Tween Value(Node? owner, Func<float> get, Action<float> set, float to, float seconds) =>
        From(owner, get, seconds, (start, t) => set(float.Lerp(start, to, t)));

    public static Tween Value(Node? owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        From(owner, get, seconds, (start, t) => set(Vector2.Lerp(start, to, t)));

    public static Tween Value(Node? owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        From(owner, get, seconds, (start, t) => set(Vector3.Lerp(start, to, t)));

    /// <summary>
    /// The general form: reads a start value once, then hands it to <paramref name="apply"/> with the eased progress.
    /// </summary>
    public static Tween From<T>(Node? owner, Func<T> readStart, float seconds, Action<T, float> apply) =>
        new ValueTween<T>(owner, readStart, seconds, apply);

    /// <summary>A tween that only takes time, and then calls <paramref name="done"/>.</summary>
    public static Tween Wait(Node? owner, float seconds, Action? done = null) =>
        Value(owner, 0, 1, seconds, static _ => { }).OnComplete(done);

    private sealed class ValueTween<T>(Node? owner, Func<T> readStart, float seconds, Action<T, float> apply)
        : Tween(owner, seconds)
    {
        private (bool Known, T Value) _start;

        private protected override void Pose(double position)
        {
            try
            {
                if (!_start.Known)
                {
                    _start = (true, readStart());
                }

                apply(_start.Value, Duration == 0 ? 1 : Ease.At((float)(position / Duration)));
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
                Kill();
            }
        }
    }
}
