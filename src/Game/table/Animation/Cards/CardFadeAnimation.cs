namespace Game.CardGame.Spider;

/// <summary>Fades all pictures of one widget in or out.</summary>
public class CardFadeAnimation(CardUI card, bool fadeIn, float duration) : ICustomAnimation
{
    private readonly CardUI _card = card ?? throw new ArgumentNullException(nameof(card));
    private Sequence? _tween;

    public bool IsComplete { get; private set; }

    public Tween? Execute()
    {
        if (!_card.IsAlive())
        {
            IsComplete = true;
            return null;
        }

        _card.CancelAnimation(keepStatus: true);
        _tween = new Sequence(_card.Node);
        foreach (var image in _card.allImages)
        {
            image.Alpha = fadeIn ? 0 : 1;
            _tween.With(image.TweenFade(fadeIn ? 1 : 0, duration));
        }

        return _tween.OnComplete(() =>
        {
            _card.CancelAnimation(keepStatus: false);
            IsComplete = true;
        });
    }

    public void Cancel()
    {
        _tween?.Kill();
        _card.CancelAnimation(keepStatus: true);
    }
}
