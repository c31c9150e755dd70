/*
 * Answers what the table's animations ask about cards and piles, beside the card manager and
 * display manager they work with. Pile lookups give null and card lookups give empty lists, so
 * callers must cope with finding nothing.
 */
using Game.CardGame.Spider;

namespace Game.CardGame;

// TODO: replace by the animation pipeline's toolbox.
public class CanvasAnimationUtils
{
    /// <summary>
    /// The arguments are optional and are not kept, so an instance made without them answers just
    /// the same.
    /// </summary>
    public CanvasAnimationUtils(SpiderTableCanvasCtrl? ctrl = null, DisplayManager? displayMgr = null, CardManager? cardMgr = null) { }

    public PileUI? GetPileUI(SpiderRegion.Type type, int index) => null;
    public List<CardUI> GetDealCards() => [];
    public void SetDealCardsStatus() { }
    public List<SpiderCollectionPile?> GetCollectionPiles(List<CardUI> cards) => [];
    public List<CardUI> GetAllRealStatusChangedCards() => [];
    public List<SpiderTableauPile> GetAllEmptyPiles(Round round) => [];
    public SpiderHandPile? GetActiveHandPile(Round round) => null;
    public List<CardUI> GetCardUIs(UserStep step, SpiderOperation.OperationType type) => [];
    /// <summary>
    /// The exception among the lookups: it makes a new CardUI on each call, so two calls for one
    /// card give two different views.
    /// </summary>
    public CardUI GetMagicCardUI(Card card) => new();
    public CardUI[] GetAnimationCardUI(Round round) => [];
    public List<CardUI.CardUIStatus> GetFakeCardsStatus(List<OperationPileTrans> operations) => [];
    public Vector3 GetDisplayStartPos() => default;
}

// TODO: replace by the card manager.
public class CardManager
{
    public CardUI[] RealCardUIs => [];
    /// <summary>
    /// Builds a new list on each read, so what a caller adds is gone at the next read.
    /// </summary>
    public List<CardUI.CardUIStatus> RealCardUIStatus => [];
    public LinkedList<CardUI> UsedFakeCardUIs => [];

    public void InitializeCardUIForAniDisplay(Round round) { }
    public void SaveAllCardStatus() { }
    public void SaveCurrentCardStatus() { }
    public void RefreshCardStatus() { }
    public void HideAllCardsForDisplay() { }
}

// TODO: replace by the display manager.
public class DisplayManager
{
    public void ShowAllCards(CardUI[] cards, Vector3 startPos) { }
}
