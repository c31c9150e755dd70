namespace Game.Framework;

public static class Callbacks
{
    /// <summary>
    /// Takes a callback out of its field, so that it runs once at most: <c>Callbacks.Take(ref _done)?.Invoke()</c>.
    /// </summary>
    public static T? Take<T>(ref T? callback) where T : Delegate => Interlocked.Exchange(ref callback, null);
}
