using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>A kind of input that the rules refused.</summary>
public enum OperationType { CardClick, CardDrag, PileClick }

/// <summary>Base of the events about one card view.</summary>
public abstract class CardViewEvent(CardUI card) : GameEvent
{
    public CardUI Card { get; } = card;
}

/// <summary>The player tapped a card.</summary>
public class CardClickEvent(CardUI card) : CardViewEvent(card);

/// <summary>The player began to drag a card.</summary>
public class CardDragBeginEvent(CardUI card) : CardViewEvent(card);

/// <summary>The player let go of a card.</summary>
public class CardDragEndEvent(CardUI card, int targetPileIndex = -1) : CardViewEvent(card)
{
    public int TargetPileIndex { get; } = targetPileIndex;
}

/// <summary>The player tapped a pile.</summary>
public class PileClickEvent(int pileIndex, SpiderRegion.Type regionType) : GameEvent
{
    public int PileIndex { get; } = pileIndex;

    public SpiderRegion.Type RegionType { get; } = regionType;
}

/// <summary>The rules refused an input.</summary>
public class InvalidOperationEvent(OperationType operationType, int cardID) : GameEvent
{
    public OperationType OperationType { get; } = operationType;

    public int CardID { get; } = cardID;
}

/// <summary>Asks the animation director to raise its invalid-operation callback.</summary>
public class TriggerInvalidOperationCallbackEvent : GameEvent;

/// <summary>A tapped card has nowhere to go.</summary>
public class ErrorOperationEvent(int cardID, float duration = ErrorOperationEvent.DefaultDuration) : GameEvent
{
    public const float DefaultDuration = 0.2f;

    public int CardID { get; } = cardID;

    public float Duration { get; } = duration;
}

/// <summary>A move has been played and waits for its animation.</summary>
public class MoveCardsEvent(UserStep step) : GameEvent
{
    public UserStep Step { get; } = step;
}

/// <summary>A row has been dealt and waits for its animation.</summary>
public class HandCardsEvent(UserStep step) : GameEvent
{
    public UserStep Step { get; } = step;
}

/// <summary>A dropped card found no target and goes back.</summary>
public class CardRevertEvent(CardUI card) : CardViewEvent(card);

/// <summary>A drag was allowed, so the card's run is to be lifted.</summary>
public class DragVisualUpdateEvent(CardUI card) : CardViewEvent(card);

/// <summary>A card's run is about to be lifted.</summary>
public class CardWillDragEvent(CardUI card) : CardViewEvent(card);
