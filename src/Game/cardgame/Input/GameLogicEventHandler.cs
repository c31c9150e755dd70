using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Asks the rules what a tap or a drop does, and publishes the outcome for the table to animate.</summary>
public class GameLogicEventHandler(CanvasAnimationUtils canvasAnimationUtils)
{
    private bool m_bDragCard;
    private Pile? m_dragPile;
    private Func<CardClickEvent, UserStep?>? clickStep;
    private Func<CardDragEndEvent, List<UserStep>?>? dragStep;
    private Func<PileClickEvent, UserStep?>? clickPile;
    private Func<bool>? canDrag;

    /// <summary>A drag is under way.</summary>
    public bool bDragCard => m_bDragCard;

    /// <summary>The pile that the drag started from.</summary>
    public Pile? dragPile => m_dragPile;

    /// <summary>The rectangle that a node covers, in pixels from the screen's bottom left.</summary>
    public static Rect RectTransToScreenPos(Node rt) => rt.ScreenRect();

    /// <summary>Takes the rules' answers. Those for taps apply their step; the one for a drop only lists candidates.</summary>
    public void RegisterOperations(
        Func<CardClickEvent, UserStep?>? clickStep,
        Func<CardDragEndEvent, List<UserStep>?>? dragStep,
        Func<PileClickEvent, UserStep?>? clickPile,
        Func<bool>? canDrag)
    {
        this.clickStep = clickStep;
        this.dragStep = dragStep;
        this.clickPile = clickPile;
        this.canDrag = canDrag;
    }

    public void RegisterEvents()
    {
        EventBus.S.Subscribe<CardClickEvent>(OnCardClick);
        EventBus.S.Subscribe<CardDragBeginEvent>(OnCardDragBegin);
        EventBus.S.Subscribe<CardDragEndEvent>(OnCardDragEnd);
        EventBus.S.Subscribe<PileClickEvent>(OnPileClick);
    }

    public void UnregisterEvents()
    {
        EventBus.S.Unsubscribe<CardClickEvent>(OnCardClick);
        EventBus.S.Unsubscribe<CardDragBeginEvent>(OnCardDragBegin);
        EventBus.S.Unsubscribe<CardDragEndEvent>(OnCardDragEnd);
        EventBus.S.Unsubscribe<PileClickEvent>(OnPileClick);
    }

    /// <summary>The index of the candidate whose column the dropped card overlaps most nearly, or -1.</summary>
    public int DetectTargetStep(List<UserStep> userSteps, CardUI card) =>
        NearestOverlap(RectTransToScreenPos(card.Node), userSteps.Select(step => TargetNodes(step).Select(RectTransToScreenPos)));

    /// <summary>The target whose overlapping rectangle has the nearest centre, the earlier on a tie; or -1.</summary>
    public static int NearestOverlap(Rect dropped, IEnumerable<IEnumerable<Rect>> targets)
    {
        float best = float.MaxValue;
        int result = -1;
        foreach (var (index, rects) in targets.Index())
        {
            foreach (var rect in rects.Where(dropped.Overlaps))
            {
                float distance = Vector2.Distance(dropped.Center, rect.Center);
                if (distance < best)
                {
                    (best, result) = (distance, index);
                }
            }
        }

        return result;
    }

    private IEnumerable<Node> TargetNodes(UserStep step) =>
        step.GetPileTransOperations() is [{ to: { parent: Tableau } column }, ..]
        && canvasAnimationUtils.GetPileUI(SpiderRegion.Type.Tableau, column.index) is { } view
            ? view.cardUIs.Select(card => card.Node).Prepend(view.pileBaseUI)
            : [];

    private void OnCardClick(CardClickEvent click)
    {
        int cardID = click.Card.cardInfo?.cardID ?? -1;
        switch (clickStep?.Invoke(click))
        {
            case null:
                GameEvents.PublishInvalidOperation(OperationType.CardClick, cardID);
                break;
            case { solutionType: UserSolutionType.MoveCards } step:
                GameEvents.PublishMoveCards(step);
                break;
            case { solutionType: UserSolutionType.NoSolution }:
                GameEvents.PublishErrorOperation(cardID, ErrorOperationEvent.DefaultDuration);
                break;
        }
    }

    private void OnCardDragBegin(CardDragBeginEvent drag)
    {
        if (canDrag?.Invoke() == true)
        {
            m_bDragCard = true;
            m_dragPile = drag.Card.cardInfo?.pile;
            GameEvents.PublishDragVisualUpdate(drag.Card);
        }
    }

    private void OnCardDragEnd(CardDragEndEvent drop)
    {
        m_bDragCard = false;
        m_dragPile = null;
        var candidates = dragStep?.Invoke(drop) ?? [];
        int chosen = DetectTargetStep(candidates, drop.Card);
        if (chosen < 0)
        {
            GameEvents.PublishCardRevert(drop.Card);
            return;
        }

        // The first event has the step applied, the second has it animated.
        EventBus.S.Publish(new DragEndEvent(new DragEndContext(candidates[chosen])));
        GameEvents.PublishMoveCards(candidates[chosen]);
    }

    private void OnPileClick(PileClickEvent click)
    {
        if (clickPile?.Invoke(click) is { } deal)
        {
            GameEvents.PublishHandCards(deal);
        }
    }
}
