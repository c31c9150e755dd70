/*
 * Builds the table's input and move events and sends them over the shared bus, each publishing
 * method wrapping the factory method for the same event. The factories' declared return types
 * matter: the bus looks up handlers by the compile-time type argument, inferred here from those
 * types, so returning a base type would miss the handlers subscribed to the concrete event.
 * Publishing is synchronous, so the handlers have run by the time a publishing method returns, and
 * an exception from one reaches the caller.
 */
using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Creates and publishes the input and move events.</summary>
public static class GameEvents
{
    public static CardClickEvent CardClick(CardUI card) => new(card);

    public static CardDragBeginEvent CardDragBegin(CardUI card) => new(card);

    /// <summary>
    /// With the default of -1 the event names no pile; GameLogicEventHandler picks the target
    /// itself, from the candidate steps whose cards the dropped card overlaps.
    /// </summary>
    public static CardDragEndEvent CardDragEnd(CardUI card, int targetPileIndex = -1) => new(card, targetPileIndex);

    public static PileClickEvent PileClick(int pileIndex, SpiderRegion.Type regionType) => new(pileIndex, regionType);

    public static InvalidOperationEvent InvalidOperation(OperationType operationType, int cardID) => new(operationType, cardID);

    public static ErrorOperationEvent ErrorOperation(int cardID, float duration) => new(cardID, duration);

    public static MoveCardsEvent MoveCards(UserStep step) => new(step);

    public static HandCardsEvent HandCards(UserStep step) => new(step);

    public static CardRevertEvent CardRevert(CardUI card) => new(card);

    public static DragVisualUpdateEvent DragVisualUpdate(CardUI card) => new(card);

    public static void PublishCardClick(CardUI card) => EventBus.S.Publish(CardClick(card));

    public static void PublishCardDragBegin(CardUI card) => EventBus.S.Publish(CardDragBegin(card));

    public static void PublishCardDragEnd(CardUI card, int targetPileIndex = -1) =>
        EventBus.S.Publish(CardDragEnd(card, targetPileIndex));

    public static void PublishPileClick(int pileIndex, SpiderRegion.Type regionType) =>
        EventBus.S.Publish(PileClick(pileIndex, regionType));

    public static void PublishInvalidOperation(OperationType operationType, int cardID) =>
        EventBus.S.Publish(InvalidOperation(operationType, cardID));

    public static void PublishErrorOperation(int cardID, float duration) => EventBus.S.Publish(ErrorOperation(cardID, duration));

    /// <summary>
    /// The step must be applied before this call, because the event only asks for its animation: a
    /// tap's step is applied by the rules' answer, a drop's through the DragEndEvent published just
    /// before.
    /// </summary>
    public static void PublishMoveCards(UserStep step) => EventBus.S.Publish(MoveCards(step));

    public static void PublishHandCards(UserStep step) => EventBus.S.Publish(HandCards(step));

    public static void PublishCardRevert(CardUI card) => EventBus.S.Publish(CardRevert(card));

    public static void PublishDragVisualUpdate(CardUI card) => EventBus.S.Publish(DragVisualUpdate(card));
}
