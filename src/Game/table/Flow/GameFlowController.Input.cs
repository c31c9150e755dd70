namespace Game.CardGame.Spider;

// What the input router asks of the rules, and the animations of its outcomes.
public sealed partial class GameFlowController
{
    private const float ShakeTime = 0.2f;

    /// <summary>The round, unless it is finishing itself and must not be disturbed.</summary>
    private Round? PlayableRound => m_gameRound is { status: not Round.Status.Autocompleting } ? m_gameRound : null;

    private UserStep? GetClickStep(CardClickEvent click) =>
        click.Card.cardInfo is { } card ? PlayableRound?.OnCardClick(card) : null;

    private List<UserStep>? GetDragStep(CardDragEndEvent drop) =>
        drop.Card.cardInfo is { } card ? PlayableRound?.OnDrag(card) : null;

    private UserStep? ClickPile(PileClickEvent click) => PlayableRound?.OnPileClick();

    private bool ValidateInput() => PlayableRound is not null;

    private void OnCardWillDraged()
    {
        if (PlayableRound is null)
        {
            return;
        }

        SnapToModel();

        // The run is not lifted yet, and its own column may hold a card that was stopped in flight or half turned.
        Reload(sparedPile: null);
    }

    private void OnDragEndEvent(DragEndEvent drop) => m_gameRound?.OnDragEnd(drop.Context.step);

    private void OnCardRevert() => Slide();

    private void OnMoveCards()
    {
        m_animationDirector.CancelCurrentAnimation();
        MoveAndCollect();
        SFXMgr.Game(GameSound.Move);
        HapticMgr.S.Occurre(HapticType.Tap);
    }

    private void MoveAndCollect()
    {
        m_cardManager.RefreshCardStatus();
        var (collected, tag) = GetCollectionCardsAndTag(AnimationTag.UserOperationSucceed);
        m_animationDirector.PlayMoveAndCollectAnimation(collected, tag);
    }

    private void OnHandCards(HandCardsEvent deal)
    {
        m_animationDirector.CancelCurrentAnimation();
        HandAndCollect(deal.Step);
        SFXMgr.Game(GameSound.DealCards2);
    }

    private void HandAndCollect(UserStep step)
    {
        var dealt = Toolbox.GetHandCards(step);
        var (collected, tag) = GetCollectionCardsAndTag(AnimationTag.Hand);

        // From the views: the model has already lost a run that the deal completes.
        var tableau = Enumerable.Range(0, Tableau.PileCount)
            .SelectMany(column => Toolbox.GetPileUI(SpiderRegion.Type.Tableau, column)?.cardUIs ?? []).ToList();
        m_animationDirector.PlayHandAndCollectAnimation(dealt, tableau, collected, tag);
        m_animationDirector.TriggerInvalidOperationCallback();
        SFXMgr.Game(GameSound.DealCards2);
    }

    /// <summary>Collects the runs that the last step has completed, which turns its animation into a collection.</summary>
    private (List<CardUI> Cards, string Tag) GetCollectionCardsAndTag(string tag) => m_gameRound?.CheckCollect() is { } step
        ? (Toolbox.GetCardUIs(step, SpiderOperation.OperationType.PileTrans), AnimationTag.Collection)
        : ([], tag);

    private void OnErrorOperation(ErrorOperationEvent error)
    {
        if (m_cardManager.RealCardUIs.ElementAtOrDefault(error.CardID) is not { } card)
        {
            return;
        }

        m_animationDirector.CancelCurrentAnimation();
        Reload();
        m_cardManager.SaveCurrentCardStatus();
        m_animationDirector.PlayErrorAnimation(Toolbox.GetAllShakeCards(card), ShakeTime);
        m_animationDirector.TriggerInvalidOperationCallback();
    }

    /// <summary>A tap on a locked card switches its column between the usual and the compact spacing.</summary>
    private void OnInvalidOperation(InvalidOperationEvent invalid)
    {
        m_animationDirector.TriggerInvalidOperationCallback();
        var card = m_cardManager.RealCardUIs.ElementAtOrDefault(invalid.CardID)?.cardInfo;
        if (invalid.OperationType == OperationType.CardClick
            && card is { faceUp: true, beCanTouch: false, pile: { parent: Tableau } pile }
            && Toolbox.GetPileUI(SpiderRegion.Type.Tableau, pile.index) is SpiderTableauPile column)
        {
            column.forceRelayout = !column.forceRelayout;
            Slide();
        }
    }
}
