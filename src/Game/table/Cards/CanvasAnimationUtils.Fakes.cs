using Game.CardGame.Spider;

namespace Game.CardGame;

// The fake cards, which a hint moves while the real ones stay where they are.
public sealed partial class CanvasAnimationUtils
{
    /// <summary>Lays fakes over the top cards of a pile: fresh ones, or those in use.</summary>
    public void ShowFakeCard(Pile pile, int length, bool bNew)
    {
        if (bNew)
        {
            ClearFakeCards(null);
            for (var i = 0; i < length; i++)
            {
                var fake = TakeFakeCard();
                _cardMgr.UsedFakeCardUIs.AddLast(fake);
                _ctrl.hintPile.AddCard(fake);
                fake.Node.Active = true;
            }
        }

        foreach (var (fake, card) in _cardMgr.UsedFakeCardUIs.Zip(pile.cards.TakeLast(length)))
        {
            fake.CopyFromAnother(WidgetOf(card));
        }
    }

    public void ClearFakeCards(ClearFakeCardsEvent? _)
    {
        while (_cardMgr.UsedFakeCardUIs.Last?.Value is { } fake)
        {
            _cardMgr.UsedFakeCardUIs.RemoveLast();
            _cardMgr.UnusedFakeCardUIs.AddLast(fake.Hidden());
        }

        _ctrl.hintPile.ClearCards();
    }

    /// <summary>
    /// Tries the first transfer out and takes it back. Returns where the fakes start; their real status is where they end.
    /// </summary>
    public List<CardUI.CardUIStatus> GetFakeCardsStatus(List<OperationPileTrans> operations)
    {
        var transfer = operations[0];
        ShowFakeCard(transfer.from, transfer.moveLength, bNew: true);
        var starts = _cardMgr.UsedFakeCardUIs.Select(fake => fake.GetCurrentUIStatus()).ToList();

        transfer.Apply();
        Reload();
        ShowFakeCard(transfer.to, transfer.moveLength, bNew: false);
        transfer.Revert();
        Reload();
        foreach (var fake in _cardMgr.UsedFakeCardUIs)
        {
            fake.SaveCurrentUIStatus();
        }

        return starts;
    }

    private CardUI TakeFakeCard()
    {
        if (_cardMgr.UnusedFakeCardUIs.Last?.Value is { } pooled)
        {
            _cardMgr.UnusedFakeCardUIs.RemoveLast();
            return pooled;
        }

        var fake = _cardMgr.CreateCard(_ctrl.hintPile).Named("Fake");
        fake.UnregisterEvents();
        return fake;
    }
}
