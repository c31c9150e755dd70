/*
 * Execute starts the children in array order and joins their active tweens into one sequence,
 * whose completion sets IsComplete.
 */
namespace Game.CardGame.Spider;

/// <summary>Plays its children together, and ends with the longest.</summary>
public class ParallelAnimation(params ICustomAnimation[] animations) : ICustomAnimation
{
    private readonly ICustomAnimation[] _animations = Checked(animations);
    private Sequence? _parallelTween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween Execute()
    {
        _parallelTween = new Sequence();
        foreach (var animation in _animations)
        {
            if (animation.Execute() is { IsActive: true } tween)
            {
                _parallelTween.With(tween);
            }
        }

        return _parallelTween.OnComplete(() => _isComplete = true);
    }

    public void Cancel()
    {
        // Each child needs its own Cancel, as some, like TableAnimationHandAnimation, mark
        // themselves complete there.
        Array.ForEach(_animations, animation => animation.Cancel());
        _parallelTween?.Kill();
    }

    /// <summary>
    /// Shared with SequenceAnimation; called from field initializers, so a null or empty array
    /// fails at construction instead of in Execute.
    /// </summary>
    internal static ICustomAnimation[] Checked(ICustomAnimation[] animations)
    {
        ArgumentNullException.ThrowIfNull(animations);
        return animations.Length > 0
            ? animations
            : throw new ArgumentException("Animations array cannot be empty", nameof(animations));
    }
}
