namespace Game.CardGame.Spider;

/// <summary>
/// Starts an animation outside the table, which calls <paramref name="finished"/> at its end; false when none starts.
/// </summary>
public delegate bool PlayExternal(string tag, Action finished, params object?[] otherInfo);

/// <summary>
/// Runs an animation that other code plays, the wand's effect, as if it were the table's. A cancel counts as its end.
/// </summary>
public class ExternalAnimation(string tag, object?[] otherInfo, PlayExternal? playDelegate, Action<string>? stopDelegate)
    : ICustomAnimation
{
    private readonly string _tag = tag;
    private readonly object?[] _otherInfo = otherInfo;
    private readonly PlayExternal? _playDelegate = playDelegate;
    private readonly Action<string>? _stopDelegate = stopDelegate;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        if (_playDelegate?.Invoke(_tag, () => _isComplete = true, _otherInfo) != true)
        {
            _isComplete = true;
        }

        return _playDelegate is null ? null : Keeper.For(this);
    }

    public void Cancel()
    {
        _stopDelegate?.Invoke(_tag);
        _isComplete = true;
    }
}
