namespace Game.CardGame.Spider;

/// <summary>Slides every widget of the table from its old look, found by card id, to its real status.</summary>
public class TableCardsStatusChangedAnimation(
    List<CardUI> cards, List<CardUI.CardUIStatus>? fromStatusList, Node? transContainer, float duration) : ICustomAnimation
{
    private readonly float _duration = AnimationPace.Scaled(duration);
    private readonly List<CardUI> _allCards = cards;
    private readonly List<CardUI.CardUIStatus>? _fromStatusList = fromStatusList;
    private readonly Node? _transContainer = transContainer;
    private ParallelAnimation? _composedAnimation;
    private int _finishedCount;

    public bool IsComplete => _finishedCount >= _allCards.Count;

    public Tween? Execute()
    {
        List<ICustomAnimation> moves = [];

        // The column that a run is dragged from still lists it, so a widget may come twice.
        var distinct = _allCards.Distinct().ToList();
        foreach (var card in distinct)
        {
            if (OldLook(card, _fromStatusList) is { } from)
            {
                moves.Add(new CardMoveAnimation(card, from, _transContainer, _duration, 0, OnCardAnimationFinished));
            }
        }

        _finishedCount = _allCards.Count - moves.Count;
        _composedAnimation = moves.Count > 0 ? new ParallelAnimation([.. moves]) : null;
        return _composedAnimation?.Execute();
    }

    public void Cancel() => _composedAnimation?.Cancel();

    /// <summary>Null for a widget that is gone, shows no card, or has no entry in the list.</summary>
    internal static CardUI.CardUIStatus? OldLook(CardUI? card, List<CardUI.CardUIStatus>? looks) =>
        card.IsAlive() && card.cardInfo is { } info ? looks?.ElementAtOrDefault(info.cardID) : null;

    private void OnCardAnimationFinished(CardUI card) => _finishedCount++;
}
