/*
 * Runs one fade per image of a card inside a single sequence, after dropping whatever animation
 * the card had. Completion is flagged when that sequence ends, or at once, with a null tween, if
 * the card is no longer alive.
 */
namespace Game.CardGame.Spider;

/// <summary>Fades all pictures of one widget in or out.</summary>
public class CardFadeAnimation(CardUI card, bool fadeIn, float duration) : ICustomAnimation
{
    private readonly CardUI _card = card ?? throw new ArgumentNullException(nameof(card));
    private readonly bool _fadeIn = fadeIn;
    private readonly float _duration = duration;
    private Sequence? _tween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        if (!_card.IsAlive())
        {
            _isComplete = true;
            return null;
        }

        _card.CancelAnimation(keepStatus: true);
        _tween = new Sequence(_card.Node);
        foreach (var image in _card.allImages)
        {
            // The start is set outright, so a fade in runs from 0 to 1 whatever alpha the image
            // had.
            image.Alpha = _fadeIn ? 0 : 1;
            _tween.With(image.TweenFade(_fadeIn ? 1 : 0, _duration));
        }

        return _tween.OnComplete(() =>
        {
            _card.CancelAnimation(keepStatus: false);
            _isComplete = true;
        });
    }

    public void Cancel()
    {
        _tween?.Kill();
        _card.CancelAnimation(keepStatus: true);
    }
}
