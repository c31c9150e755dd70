/*
 * The page is both delegate and data source of its table, and a row's index is the face's place in
 * the theme data's list. Clicks on rows come to OnClickedItem, which selects a face or buys its
 * next card and then reloads the table. When a purchase is to be revealed, the reload waits until
 * the panel calls OnRevealed.
 */
using static Game.Data.ThemeItem;

namespace Game.Features;

/// <summary>The bag's page of card faces, where a face is chosen and its cards are bought.</summary>
public sealed class CardFaceTableView : Component, UITableViewDelegate, UITableViewDataSource
{
    private readonly UITableView m_tableView = new();
    private readonly LabelButton m_skipButton = BagParts.TestButton("Skip reveals").Pinned(Anchor.BottomRight);
    /// <summary>
    /// True from a purchase until its reveal has ended; clicks on rows are ignored meanwhile.
    /// </summary>
    private bool m_isBuyAni;
    private bool m_skipBuyAni;

    public UITableView uITable => m_tableView;

    private static List<ThemeItemCardFace> m_themeItemCardFace => DataMgr.S.theme.GetAllCardFaces();

    public int NumberOfCells(UITableView tableview) => m_themeItemCardFace.Count;

    public float HeightForIndex(UITableView tableview, int index) => BagCardFaceCell.HeightOf(m_themeItemCardFace[index]);

    public UITableViewCell CellForIndex(UITableView tableview, int index)
    {
        // With no row to reuse, a new one is made. RefreshData sets the row up for its face in
        // both cases.
        var cell = tableview.DequeueReusableCell() as BagCardFaceCell ?? new BagCardFaceCell();
        cell.RefreshData(m_themeItemCardFace[index], index, OnClickedItem);
        return cell;
    }

    public void RefreshData() => m_tableView.ReloadData();

    /// <summary>Scrolls to the row above the first locked face, or with none locked above the face in use.</summary>
    public void ForceUpdate()
    {
        var page = BagPage.All[BagPage.CardFaces];
        int target = page.FirstWith(ItemStatus.Locked) ?? page.FirstWith(ItemStatus.Selected) ?? 0;

        // The first reload gives the list the length that the scroll is measured against.
        RefreshData();
        // With the first locked face in row 5 the list scrolls to row 4, which leaves an owned
        // neighbour in view. Row 0 has none above it, so the target stops at 0.
        m_tableView.ScrollToOffset(m_tableView.OffsetAtIndex(Math.Max(target - 1, 0)));
        RefreshData();
    }

    public void OnClickedItem(int index, bool isBuy)
    {
        if (m_isBuyAni)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        var face = m_themeItemCardFace[index];
        if (!isBuy)
        {
            DataMgr.S.theme.SetSelectedCardFace(face);
        }
        else if (!DataMgr.S.theme.UnlockCardFace(face, out int card))
        {
            // The card could not be unlocked, so the player is offered coins.
            CoinShopDialog.Show();
        }
        else if (card != -1 && !m_skipBuyAni && m_tableView.CellAtIndex(index) is { } row)
        {
            // Set before the panel opens. The return below skips the reload, so the row keeps its
            // old count and price until the card has flown back.
            m_isBuyAni = true;
            CardFaceNewCommingPanel.Show(face.cardGameTheme, card, row.Node.Position - Vector3.UnitY, OnRevealed);
            return;
        }

        RefreshData();
    }

    protected override Node Build() => new Node().With(m_tableView.Stretched(), m_skipButton);

    protected override void OnCreated() => (m_tableView.Delegate, m_tableView.Datasource) = (this, this);

    protected override void OnStarted()
    {
        m_skipButton.Node.Active = ZRJni.IsTestOn(BagParts.TestSwitch);
        m_skipButton.Clicked += () => m_skipBuyAni = !m_skipBuyAni;
        // Needs the delegate and data source, which OnCreated has set by now.
        ForceUpdate();
    }

    private void OnRevealed()
    {
        // Cleared even if the page is gone by the time the panel calls back; only the reload needs
        // a living page.
        m_isBuyAni = false;
        if (this.IsAlive())
            RefreshData();
    }
}
