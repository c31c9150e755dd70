/*
 * Shakes the living cards together under one sequence, with an error haptic, and is complete when
 * that sequence ends. An empty or null list completes at once, without haptic or tween.
 */
namespace Game.CardGame.Spider;

/// <summary>The sideways shake of the cards of a refused tap.</summary>
public class CardsShakeAnimation(List<CardUI>? cards, float duration) : ICustomAnimation
{
    private const float Swing = 8;

    private readonly List<CardUI> _cards = cards ?? [];
    /// <summary>
    /// The player's speed is applied here, once; Shake takes its duration as given.
    /// </summary>
    private readonly float _duration = AnimationPace.Scaled(duration);
    private Sequence? _tween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public static Sequence Shake(Node node, float duration)
    {
        // The swing is centred on the position at the call, so the node should be at rest by then.
        var x = node.LocalPosition.X;
        // The parts add up to the duration: for 1 second, 0.1 out, four legs of 0.2, and 0.1 back.
        // The even number of legs ends at x - 8, where the last move starts.
        return new Sequence(node)
            .Then(node.TweenLocalMoveX(x - Swing, duration / 10).Eased(Ease.Linear))
            .Then(node.TweenLocalMoveX(x + Swing, duration / 5).Eased(Ease.Linear).Looped(4, yoyo: true))
            .Then(node.TweenLocalMoveX(x, duration / 10).Eased(Ease.Linear));
    }

    public Tween? Execute()
    {
        if (_cards.Count == 0)
        {
            _isComplete = true;
            return null;
        }

        HapticMgr.S.Occurre(HapticType.Error);
        _tween = new Sequence();
        foreach (var card in _cards.Where(card => card.IsAlive()))
        {
            card.CancelAnimation(keepStatus: true);
            _tween.With(Shake(card.Node, _duration).OnComplete(() => card.CancelAnimation(keepStatus: false)));
        }

        return _tween.OnComplete(() => _isComplete = true);
    }

    public void Cancel()
    {
        _tween?.Kill();
        foreach (var card in _cards.Where(card => card.IsAlive()))
        {
            card.CancelAnimation(keepStatus: true);
            // A killed shake leaves the card off centre, so it is put back here.
            card.RevertToRealStatus();
        }
    }
}
