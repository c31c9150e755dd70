using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Base of the events that tie the views to the model.</summary>
public abstract class DataBindingEvent : GameEvent;

public record GameDataBindingContext(Round gameRound, CardUI[] cardUIs, bool isFirstBinding);

/// <summary>A round was bound: every widget gets its card, and every pile view its pile.</summary>
public class GameDataBindingEvent(GameDataBindingContext context) : DataBindingEvent
{
    public GameDataBindingContext Context => context;
}

public record GameDataRefreshContext(CardUI[] cardUIs, Pile? dragPile, Round.Status status);

/// <summary>Every pile view collects its widgets anew and lays them out.</summary>
public class GameDataRefreshEvent(GameDataRefreshContext context) : DataBindingEvent
{
    public GameDataRefreshContext Context => context;
}
