namespace Game.CardGame.Spider;

/// <summary>Plays its children in turn. Each starts only when the one before has ended and reports that it is complete.</summary>
public class SequenceAnimation(params ICustomAnimation[] animations) : ICustomAnimation
{
    private readonly ICustomAnimation[] _animations = ParallelAnimation.Checked(animations);
    private Tween? _sequence;
    private Tween? _playingSequence;
    private bool _isCancelled;
    private int _next;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween Execute()
    {
        Step();

        // A child may report its end later than its tween does, so it is also asked every frame.
        return _sequence = Keeper.For(this, eachFrame: Step);
    }

    public void Cancel()
    {
        _isCancelled = true;
        Array.ForEach(_animations, animation => animation.Cancel());
        _playingSequence?.Kill();
        _sequence?.Kill();
    }

    private void Step()
    {
        if (_playingSequence is not null && (_playingSequence.IsActive || !_animations[_next - 1].IsComplete))
        {
            return;
        }

        _playingSequence = null;
        while (!_isCancelled && _next < _animations.Length)
        {
            var child = _animations[_next++];
            if (!child.IsComplete && child.Execute() is { IsActive: true } tween)
            {
                _playingSequence = tween.OnKill(Step);
                return;
            }
        }

        _isComplete |= !_isCancelled;
    }
}
