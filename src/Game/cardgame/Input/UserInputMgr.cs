/*
 * Hooks itself into the callbacks of card and pile views and republishes them through GameEvents,
 * where GameLogicEventHandler picks them up and consults the rules. The gate is read when a
 * callback fires, not when it is registered, so views can stay registered while input is off;
 * input that arrives meanwhile is dropped, not queued.
 */
using System.Diagnostics.CodeAnalysis;
using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Turns the callbacks of the card and pile views into events on the bus, while its gate is open.</summary>
public class UserInputMgr
{
    private bool m_isInputEnabled = true;

    public void SetInputEnabled(bool enabled) => m_isInputEnabled = enabled;

    public void RegisterCardEvents(IEnumerable<CardUI?>? cardUIs)
    {
        // A null sequence counts as empty, and OfType skips null entries.
        foreach (var card in cardUIs?.OfType<CardUI>() ?? [])
        {
            // Plain assignment replaces whatever callback was there, so registering a card twice
            // still yields one event per tap.
            card.cardDidClickedCallback = OnCardClicked;
            card.cardWillDragedCallback = OnCardDragBegin;
            card.cardDidDragedCallback = OnCardDragEnd;
        }
    }

    public void UnregisterCardEvents(IEnumerable<CardUI?>? cardUIs)
    {
        foreach (var card in cardUIs?.OfType<CardUI>() ?? [])
        {
            card.cardDidClickedCallback = null;
            card.cardWillDragedCallback = null;
            card.cardDidDragedCallback = null;
        }
    }

    /// <summary>
    /// The index and region are captured now, so a view that comes to stand for another pile must
    /// be registered again.
    /// </summary>
    public void RegisterPileEvents(PileUI pileUI, int pileIndex, SpiderRegion.Type regionType) =>
        pileUI.pileDidClickedCallback = _ => OnPileClicked(pileIndex, regionType);

    public void UnregisterPileEvents(IEnumerable<PileUI?>? pileUIs)
    {
        foreach (var pile in pileUIs?.OfType<PileUI>() ?? [])
        {
            pile.pileDidClickedCallback = null;
        }
    }

    public void OnCardClicked(CardUI? card)
    {
        if (Accepts(card))
        {
            GameEvents.PublishCardClick(card);
        }
    }

    public void OnCardDragBegin(CardUI? card)
    {
        if (Accepts(card))
        {
            GameEvents.PublishCardDragBegin(card);
        }
    }

    public void OnCardDragEnd(CardUI? card)
    {
        if (Accepts(card))
        {
            GameEvents.PublishCardDragEnd(card);
        }
    }

    public void OnPileClicked(int pileIndex, SpiderRegion.Type regionType)
    {
        if (m_isInputEnabled)
        {
            GameEvents.PublishPileClick(pileIndex, regionType);
        }
    }

    /// <summary>
    /// The attribute lets callers pass the card on as non-null after a true result. A card view
    /// without card info is refused.
    /// </summary>
    private bool Accepts([NotNullWhen(true)] CardUI? card) => m_isInputEnabled && card.IsAlive() && card.cardInfo != null;
}
