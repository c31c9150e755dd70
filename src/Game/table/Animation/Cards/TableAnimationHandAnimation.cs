/*
 * Gathers a move for each tableau widget with an old look and plays them together beside a delay
 * that holds the tween open. Completion does not follow that tween: it comes when every dealt
 * widget has reported its end, or on cancel.
 */
namespace Game.CardGame.Spider;

/// <summary>
/// A deal from the stock: the dealt widgets fly to their columns in turn and flip there, while the rest of the tableau makes
/// room. A cancel counts as its end.
/// </summary>
public class TableAnimationHandAnimation(
    List<CardUI> targetCards,
    List<CardUI> tableauCards,
    List<CardUI.CardUIStatus>? fromStatusList,
    Node? transContainer,
    float animationDuration,
    float animationDelay) : ICustomAnimation
{
    private readonly float _animationDuration = AnimationPace.Scaled(animationDuration);
    private readonly float _animationDelay = AnimationPace.Scaled(animationDelay);
    private readonly List<CardUI> _targetCards = targetCards;
    private readonly List<CardUI> _tableauCards = tableauCards;
    private readonly List<CardUI.CardUIStatus>? _fromStatusList = fromStatusList;
    private readonly Node? _transContainer = transContainer;
    private ParallelAnimation? _cardAnimations;
    private int _dealtCount;
    private int _flipFinishedCount;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        List<ICustomAnimation> moves = [];
        foreach (var card in _tableauCards)
        {
            if (TableCardsStatusChangedAnimation.OldLook(card, _fromStatusList) is not { } from)
            {
                continue;
            }

            // The counter rises only for dealt widgets, so the first waits one delay and the
            // second two, in tableau order; the others report nothing.
            moves.Add(_targetCards.Contains(card)
                ? new CardMoveAnimation(
                    card, from, _transContainer, _animationDuration, ++_dealtCount * _animationDelay, OnFlipAnimationFinished,
                    turnsUpOnArrival: true)
                : new CardMoveAnimation(card, from, _transContainer, _animationDuration));
        }

        // Without a dealt widget no report would ever complete this, so it ends here and the
        // gathered moves are not played.
        if (_dealtCount == 0)
        {
            _isComplete = true;
            return null;
        }

        // Ten dealt widgets, delay 0.05 and duration 0.3 give 11 * 0.05 + 0.6 = 1.15, plus one
        // Clock.Delta.
        var untilLastFlip = new DelayAnimation((_dealtCount + 1) * _animationDelay + 2 * _animationDuration + Clock.Delta);
        _cardAnimations = new ParallelAnimation([.. moves, untilLastFlip]);
        return _cardAnimations.Execute();
    }

    /// <summary>Flips that have begun end at once.</summary>
    public void Cancel()
    {
        _isComplete = true;
        _cardAnimations?.Cancel();
    }

    /// <summary>
    /// The |= keeps a completion set by Cancel when a report arrives while the count is still
    /// short.
    /// </summary>
    private void OnFlipAnimationFinished(CardUI card) => _isComplete |= ++_flipFinishedCount >= _dealtCount;
}
