/*
 * Makes empty columns or the stock blink as a hint. The hint classes only list their steps, while
 * order, dimming and cancelling come from HintAnimation. Each blink is a separate animation that
 * starts the pile view's own effect together with a waiting tween of the same length, and hands
 * that tween out as its sign of life.
 */
namespace Game.CardGame.Spider;

/// <summary>Dims the table and lets every empty column blink.</summary>
public class EmptyPileHintAnimation(List<SpiderTableauPile> emptyPiles, float animationDuration) : HintAnimation
{
    private readonly List<SpiderTableauPile> _emptyPiles = emptyPiles;
    private readonly float _duration = animationDuration;

    /// <summary>
    /// Uses the defaults of Dimmed, so this hint both dims the table and lights it again.
    /// </summary>
    protected override IEnumerable<ICustomAnimation> Steps() =>
        Dimmed(new ParallelAnimation([.. _emptyPiles.Select(pile => new EmptyPileBlinkAnimation(pile, _duration))]));
}

/// <summary>Lets the stock blink.</summary>
public class HandPileHintAnimation(SpiderHandPile? handPile, bool tableFadeIn, bool tableFadeOut, float animationDuration)
    : HintAnimation
{
    private readonly SpiderHandPile? _handPile = handPile;
    private readonly bool _tableFadeIn = tableFadeIn;
    private readonly bool _tableFadeOut = tableFadeOut;
    private readonly float _duration = animationDuration;

    /// <summary>
    /// The blink is created here, when Execute asks for the steps, so a null stock throws at that
    /// point and not in the hint's constructor.
    /// </summary>
    protected override IEnumerable<ICustomAnimation> Steps() =>
        Dimmed(new HandPileBlinkAnimation(_handPile, _duration), _tableFadeIn, _tableFadeOut);
}

/// <summary>A pile view's own blink. It ends after its duration, in real time, whatever the view does.</summary>
public abstract class BlinkAnimation(float duration) : ICustomAnimation
{
    private readonly float _duration = duration;
    private Tween? _tween;
    /// <summary>
    /// Set only by Finish; Cancel itself does not touch it.
    /// </summary>
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        StartBlink(_duration, Finish);
        // Finish goes to both the view and the wait. It only sets a flag, so a second call changes
        // nothing.
        return _tween = Tween.Wait(null, _duration, Finish).InRealTime();
    }

    public void Cancel()
    {
        // The view's effect does not hang on the tween, so both must be stopped. Before Execute
        // there is no tween, but the view is still told to stop.
        _tween?.Kill();
        StopBlink();
    }

    protected abstract void StartBlink(float duration, Action finished);

    protected abstract void StopBlink();

    private void Finish() => _isComplete = true;
}

public class EmptyPileBlinkAnimation(SpiderTableauPile? pile, float duration) : BlinkAnimation(duration)
{
    private readonly SpiderTableauPile _pile = pile ?? throw new ArgumentNullException(nameof(pile));

    protected override void StartBlink(float duration, Action finished) => _pile.DoBlinkAnimation(duration, finished);

    protected override void StopBlink() => _pile.CancelAnimation();
}

public class HandPileBlinkAnimation(SpiderHandPile? handPile, float duration) : BlinkAnimation(duration)
{
    private readonly SpiderHandPile _handPile = handPile ?? throw new ArgumentNullException(nameof(handPile));

    protected override void StartBlink(float duration, Action finished) => _handPile.DoBlinkAnimation(duration, finished);

    protected override void StopBlink() => _handPile.CancelAnimation();
}
