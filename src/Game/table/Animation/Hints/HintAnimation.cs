namespace Game.CardGame.Spider;

/// <summary>What the three hints share: a sequence of steps under a dimmed table, which lights up at once on a cancel.</summary>
public abstract class HintAnimation : ICustomAnimation
{
    protected const float FadeTime = 0.2f;

    private SequenceAnimation? _composedAnimation;
    private bool _isCancelled;

    /// <summary>Never true after a cancel, not even one in the last frame: a completion would go on to the next hint.</summary>
    public bool IsComplete => _composedAnimation is { IsComplete: true } && !_isCancelled;

    public static void LightTable(bool on, float duration) => EventBus.S.Publish(new LightMaskEvent(new(on, duration)));

    public Tween? Execute()
    {
        _composedAnimation = new SequenceAnimation([.. Steps()]);
        return _composedAnimation.Execute();
    }

    public void Cancel()
    {
        if (_isCancelled)
        {
            return;
        }

        _isCancelled = true;
        _composedAnimation?.Cancel();
        CleanUp();
        LightTable(on: true, 0);
    }

    protected static CallbackAnimation Light(bool on) => new(() => LightTable(on, FadeTime));

    /// <summary>The step, with the table dimmed before it and lit again after it where asked.</summary>
    protected static IEnumerable<ICustomAnimation> Dimmed(ICustomAnimation step, bool dimBefore = true, bool lightAfter = true)
    {
        if (dimBefore)
        {
            yield return Light(on: false);
        }

        yield return step;
        if (lightAfter)
        {
            yield return Light(on: true);
        }
    }

    protected abstract IEnumerable<ICustomAnimation> Steps();

    /// <summary>Clears away what the cancelled steps have left behind.</summary>
    protected virtual void CleanUp()
    {
    }
}
