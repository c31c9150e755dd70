namespace Game.CardGame.Spider;

/// <summary>
/// The deal of a new game: the widgets leave the folded stack in turn, and those that lie face up flip on arrival.
/// </summary>
/// <param name="targetStatusList">The looks that the widgets start from, in the order of <paramref name="cards"/>.</param>
public class DealCardsAnimation(
    List<CardUI> cards, List<CardUI.CardUIStatus> targetStatusList, Node? transContainer, float duration, float delay)
    : ICustomAnimation
{
    private readonly List<CardUI> _cards = cards ?? throw new ArgumentNullException(nameof(cards));
    private readonly Node? _transContainer = transContainer;
    private readonly float _duration = duration;
    private readonly float _delay = delay;
    private readonly List<CardUI.CardUIStatus> _targetStatusList =
        targetStatusList ?? throw new ArgumentNullException(nameof(targetStatusList));

    private ParallelAnimation? _composedAnimation;

    public bool IsComplete => _composedAnimation is { IsComplete: true };

    public Tween? Execute()
    {
        List<ICustomAnimation> parts = [];
        // A plain loop: a query over pairs would be compiled as the first deal starts, not ahead.
        for (var i = 0; i < Math.Min(_cards.Count, _targetStatusList.Count); i++)
        {
            var (card, from) = (_cards[i], _targetStatusList[i]);
            parts.Add(new CardMoveAnimation(
                card, from, _transContainer, _duration, i * _delay, turnsUpOnArrival: card.cardInfo is { faceUp: true }));
        }

        _composedAnimation = parts.Count > 0 ? new ParallelAnimation([.. parts]) : null;
        return _composedAnimation?.Execute();
    }

    public void Cancel() => _composedAnimation?.Cancel();
}
