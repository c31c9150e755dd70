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
    private ParallelAnimation? _cardAnimations;
    private int _dealtCount;
    private int _flipFinishedCount;

    public bool IsComplete { get; private set; }

    public Tween? Execute()
    {
        List<ICustomAnimation> moves = [];
        foreach (var card in tableauCards)
        {
            if (TableCardsStatusChangedAnimation.OldLook(card, fromStatusList) is not { } from)
            {
                continue;
            }

            moves.Add(targetCards.Contains(card)
                ? new CardMoveAnimation(card, from, transContainer, _animationDuration, ++_dealtCount * _animationDelay, OnCardAnimationFinished)
                : new CardMoveAnimation(card, from, transContainer, _animationDuration));
        }

        if (_dealtCount == 0)
        {
            IsComplete = true;
            return null;
        }

        var untilLastFlip = new DelayAnimation((_dealtCount + 1) * _animationDelay + 2 * _animationDuration + Clock.Delta);
        _cardAnimations = new ParallelAnimation([.. moves, untilLastFlip]);
        return _cardAnimations.Execute();
    }

    /// <summary>Flips that have begun end by themselves.</summary>
    public void Cancel()
    {
        IsComplete = true;
        _cardAnimations?.Cancel();
    }

    private void OnCardAnimationFinished(CardUI card) => CardMoveAnimation.FlipUp(card, _animationDuration, OnFlipAnimationFinished);

    private void OnFlipAnimationFinished(CardUI card) => IsComplete |= ++_flipFinishedCount >= _dealtCount;
}
