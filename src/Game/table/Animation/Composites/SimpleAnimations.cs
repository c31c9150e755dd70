namespace Game.CardGame.Spider;

/// <summary>A call as a step of a composite.</summary>
public class CallbackAnimation(Action? callback) : ICustomAnimation
{
    private readonly Action? _callback = callback;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        _callback?.Invoke();
        _isComplete = true;
        return null;
    }

    public void Cancel()
    {
    }
}

/// <summary>
/// A pause, on real time. Joined to a group it goes by the group's time instead: the wait of a deal for its last flip stops
/// with the moves while time stands still.
/// </summary>
public class DelayAnimation(float duration) : ICustomAnimation
{
    private readonly float _duration = duration;
    private Tween? _tween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute() => _tween = Tween.Wait(null, _duration, () => _isComplete = true).InRealTime();

    public void Cancel() => _tween?.Kill();
}

/// <summary>Stands for an animation whose end is decided by callbacks instead of by one tween.</summary>
internal static class Keeper
{
    /// <summary>An endless tween that kills itself in the first update in which the animation is complete.</summary>
    public static Tween For(ICustomAnimation animation, Action? eachFrame = null)
    {
        var keeper = Tween.Wait(null, float.MaxValue);
        return keeper.OnUpdate(eachFrame).OnUpdate(() =>
        {
            if (animation.IsComplete)
            {
                keeper.Kill();
            }
        });
    }
}
