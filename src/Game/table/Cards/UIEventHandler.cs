namespace Game.CardGame.Spider;

/// <summary>Lifts a dragged run above the table, with each card hanging from the one before it.</summary>
public sealed class UIEventHandler(CardManager cardMgr, SpiderTableCanvasCtrl ctrl)
{
    private readonly CardManager _cardMgr = cardMgr;
    private readonly SpiderTableCanvasCtrl _ctrl = ctrl;

    public void RegisterEvents() => EventBus.S.Subscribe<DragVisualUpdateEvent>(OnDragVisualUpdate);

    public void UnregisterEvents() => EventBus.S.Unsubscribe<DragVisualUpdateEvent>(OnDragVisualUpdate);

    public PileUI? GetPileUI(SpiderRegion.Type type, int pileIndex) => _ctrl.GetPileUI(type, pileIndex);

    public void OnDragVisualUpdate(DragVisualUpdateEvent drag)
    {
        if (_cardMgr.RealCardUIs.ElementAtOrDefault(drag.Card.cardInfo?.cardID ?? -1) is { } card)
        {
            OnCardWillDraged(card);
        }
    }

    public void OnCardWillDraged(CardUI card)
    {
        EventBus.S.Publish(new CardWillDragEvent(card));
        OnCardDrag(card);
    }

    /// <summary>The run opens to its full spacing, however tightly its column was packed.</summary>
    public void OnCardDrag(CardUI card)
    {
        var run = _ctrl.RunFrom(card);
        card.SetToParent(_ctrl.transContainer);
        foreach (var (above, below) in run.Zip(run.Skip(1)))
        {
            below.SetToParent(above.Node);
            below.SetPosition(0, -ColumnSpacing.FaceInterval);
        }

        EventBus.S.Publish(new TriggerInvalidOperationCallbackEvent());
        card.Node.MoveToFront();
    }
}
