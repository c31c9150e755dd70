using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Ties the widgets and pile views to a round.</summary>
public sealed class DataBindingManager
{
    public void BindGameData(Round round, CardUI[] cardUIs) =>
        EventBus.S.Publish(new GameDataBindingEvent(new(round, cardUIs, isFirstBinding: true)));

    /// <summary>Has every pile view, but that of a drag, lay itself out from the model.</summary>
    public void RefreshBindings(CardUI[] cardUIs, Pile? dragPile, Round.Status status) =>
        EventBus.S.Publish(new GameDataRefreshEvent(new(cardUIs, dragPile, status)));
}

/// <summary>Shows and folds what lies on the table.</summary>
public sealed class DisplayManager
{
    /// <summary>Stacks the widgets in the preview table's animation pile, at a world position.</summary>
    public void ShowAllCards(CardUI[] cards, Vector3 startPos) =>
        EventBus.S.Publish(new AnimationReloadChangedEvent(new(cards, startPos)));

    public void ShowAllCardsAndPiles()
    {
        EventBus.S.Publish(new PilesVisibilityChangedEvent(new(isVisible: true, includeCards: true)));
        EventBus.S.Publish(new CardsVisibilityChangedEvent(new(isVisible: true)));
    }

    /// <summary>Gathers the widgets in the folded stack.</summary>
    public void ForceFold(CardUI[] cards) =>
        EventBus.S.Publish(new CardFoldStateChangedEvent(new(isFolded: true, force: true, cards)));
}
