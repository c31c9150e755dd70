/*
 * Lists the win animation packs as table rows and scrolls to a chosen one. The view is the
 * delegate and data source of its own table, which asks it for counts, heights and cells, all
 * taken from packDatas. ForceUpdate replaces that list, reloads the table and scrolls; RefreshData
 * does the same the first time, and afterwards only refills the visible rows.
 */
namespace Game.Features;

/// <summary>The bag's page of win animations: a row for each pack.</summary>
public sealed class WinAnimTableView : Component, UITableViewDelegate, UITableViewDataSource
{
    private readonly UITableView m_tableView = new();
    private readonly LabelButton m_skipButton = BagParts.TestButton("Skip a win").Pinned(Anchor.BottomRight);
    /// <summary>
    /// Used only to measure rows. It needs the same bAnimCell value as the real rows, because the
    /// cell size and the split line depend on it.
    /// </summary>
    private readonly WinAnimPackCell m_templateCell = new(bAnimCell: false);

    public bool bInited { get; private set; }

    public List<WinAnimPackData> packDatas { get; private set; } = [];

    public Button skipButton => m_skipButton;

    public Label txtSkipButton => m_skipButton.Caption;

    public UITableView uITable => m_tableView;

    private static Theme Themes => DataMgr.S.theme;

    public int NumberOfCells(UITableView tableview) => packDatas.Count;

    public float HeightForIndex(UITableView tableview, int index) => m_templateCell.GetCellHeight(packDatas[index]);

    public UITableViewCell CellForIndex(UITableView tableview, int index)
    {
        var cell = tableview.DequeueReusableCell() as WinAnimPackCell ?? new WinAnimPackCell(bAnimCell: false);
        cell.Tall(HeightForIndex(tableview, index)).RefreshData(packDatas[index]);
        return cell;
    }

    /// <summary>Reloads the packs and scrolls to the one being collected, or else to that of the latest animation.</summary>
    public void ForceUpdate(bool bLocateLocked)
    {
        (bInited, packDatas) = (true, Themes.GetWinAnimPackDatas());
        RefreshUI(bLocateLocked);
    }

    /// <summary>Reloads the packs, and once the table has been shown leaves it where it is.</summary>
    public void RefreshData(bool bLocateLocked)
    {
        if (!bInited)
        {
            ForceUpdate(bLocateLocked);
            return;
        }

        packDatas = Themes.GetWinAnimPackDatas();
        // The rows are refilled in place, without a reload, which keeps the scroll position. The
        // new list must still have an entry at each visible row's index.
        foreach (var row in m_tableView.GetVisibleCells().OfType<WinAnimPackCell>())
            row.RefreshData(packDatas[row.index]);
    }

    public void RefreshUI(bool bLocateLocked)
    {
        m_skipButton.Node.Active = ZRJni.IsTestOn(BagParts.TestSwitch);
        WriteDebugText();
        // FindIndex gives -1 when no pack is locked, and Math.Max below turns that into the first
        // row. Otherwise the latest animation decides: with nine to a pack and ten unlocked, (10 -
        // 1) / 9 = 1, the second pack.
        int target = bLocateLocked
            ? packDatas.FindIndex(pack => pack.status == ThemeItem.ItemStatus.Locked)
            : (Themes.GetUnlockWinAnimationsNum() - 1) / WinAnimPackData.Size;
        m_tableView.ReloadData();
        m_tableView.ScrollToOffset(m_tableView.OffsetAtIndex(Math.Max(target, 0)));
    }

    public void WriteDebugText()
    {
        // The number unlocked is also the index of the next animation. With 5 unlocked and 2 wins
        // counted, the result is 12 - 7 - 2 = 3.
        int missing = TaskCollectWinAni.S.GetAniUnlockLevel(Themes.GetUnlockWinAnimationsNum());
        txtSkipButton.Text = $"胜利局数为:{DataMgr.S.player.rewardWinCount} 还需{missing}解锁下个胜利动画";
    }

    protected override Node Build() => new Node().With(m_tableView.Stretched(), m_skipButton);

    protected override void OnCreated() => (m_tableView.Delegate, m_tableView.Datasource) = (this, this);

    protected override void OnStarted() => ForceUpdate(bLocateLocked: true);
}
