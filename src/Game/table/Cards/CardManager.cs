namespace Game.CardGame.Spider;

/// <summary>
/// Owns the 104 card widgets of a table, the looks that their next animation starts from, and the hint's fake cards.
/// </summary>
public sealed class CardManager(SpiderTableCanvasCtrl ctrl)
{
    private readonly SpiderTableCanvasCtrl m_ctrl = ctrl;
    private readonly List<CardUI.CardUIStatus> m_realCardUIStatus = [];
    private readonly LinkedList<CardUI> m_usedFakeCardUIs = new();
    private readonly LinkedList<CardUI> m_unusedFakeCardUIs = new();
    private CardUI[] m_realCardUIs = [];

    /// <summary>By card id.</summary>
    public CardUI[] RealCardUIs => m_realCardUIs;

    /// <summary>By card id, each widget's look before the last relayout.</summary>
    public List<CardUI.CardUIStatus> RealCardUIStatus => m_realCardUIStatus;

    /// <summary>The fakes that the hint shows, bottom card first.</summary>
    public LinkedList<CardUI> UsedFakeCardUIs => m_usedFakeCardUIs;
    public LinkedList<CardUI> UnusedFakeCardUIs => m_unusedFakeCardUIs;

    /// <summary>The widgets come to life, and so subscribe, before they are hidden.</summary>
    public void InitializeCards() =>
        m_realCardUIs = [.. Enumerable.Range(0, Table.CardCount).Select(_ => CreateCard(m_ctrl.dealCardsPile).Hidden())];

    public void InitializeCardUIForAniDisplay(Round round)
    {
        InitializeCards();
        SpiderTableCanvasCtrl.BindCards(round, m_realCardUIs);
        ForEach(card => card.ReloadCard());
    }

    /// <summary>Shows every back; the model is not touched.</summary>
    public void ForceFoldAllCards() => ForEach(card => card.SetFaceUp(false));

    public void SaveAllCardStatus()
    {
        m_realCardUIStatus.Clear();
        ForEach(card => m_realCardUIStatus.Add(card.GetCurrentUIStatus()));
    }

    public void SaveCurrentCardStatus() => ForEach(card => card.SaveCurrentUIStatus());

    /// <summary>Remembers how the widgets look, lays them out from the model, and makes that their real status.</summary>
    public void RefreshCardStatus()
    {
        SaveAllCardStatus();
        EventBus.S.Publish(new ReloadCardEvent());
        SaveCurrentCardStatus();
    }

    /// <summary>Turns the cards of the finished round face down.</summary>
    public void OnGameEnd() => ForEach(card => card.cardInfo?.faceUp = false);

    /// <summary>Redraws every widget face down, and remembers that look.</summary>
    public void OnGameEndFold()
    {
        ForEach(card => card.ReloadCard());
        ForceFoldAllCards();
        SaveAllCardStatus();
    }

    public void HideAllCardsForDisplay() => ForEach(card => card.Node.Active = false);

    public void ShowAllCardsForDisplay(Vector3 position) =>
        ForEach(card => (card.Node.Active, card.Node.Position) = (true, position));

    /// <summary>The fakes end with the table, below which they lie.</summary>
    public void Cleanup()
    {
        ForEach(card => card.Node.Destroy());
        m_realCardUIs = [];
        m_usedFakeCardUIs.Clear();
        m_unusedFakeCardUIs.Clear();
        m_realCardUIStatus.Clear();
    }

    internal CardUI CreateCard(PileUI home) => home.Container.AddChild(m_ctrl.cardUILitPrefab()).Require<CardUI>();

    private void ForEach(Action<CardUI> action)
    {
        foreach (var card in m_realCardUIs)
        {
            if (card.IsAlive())
            {
                action(card);
            }
        }
    }
}
