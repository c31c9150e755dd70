/*
 * Feeds one table from two lists of rows, and m_nShowPageIndex decides which of them the table's
 * callbacks read. InitDatas runs on creation, before OnStarted wires the buttons and tabs. After
 * that, a change of page or a reset first alters this state and then calls ReloadData, since the
 * table has to ask again for its count, heights and cells.
 */
namespace Game.Features;

/// <summary>The player's results in each suit mode: today's on one page, and those of all time on the other.</summary>
public sealed partial class StatisticsDialog : Component, UITableViewDelegate, UITableViewDataSource
{
    private const int HistoryPage = 1;

    private int m_nShowPageIndex;

    private List<CellInfo> m_usingCellInfo => m_nShowPageIndex == HistoryPage ? m_overviewCellInfos : m_dailyCellInfos;

    public static void Show() => UIDialogName.StatisticsDialog.Open();

    public int NumberOfCells(UITableView tableview) => m_usingCellInfo.Count;

    public float HeightForIndex(UITableView tableview, int index) => StatisticCell.HeightOf(m_usingCellInfo[index].cellType);

    public UITableViewCell CellForIndex(UITableView tableview, int index)
    {
        var row = m_usingCellInfo[index];
        // The cell type doubles as the reuse identifier, so a recycled cell has the right layout
        // but may hold another row's contents until the two calls below replace them.
        var cell = tableview.DequeueReusableCellWithIdentifier($"{row.cellType}") as StatisticCell
            ?? new StatisticCell(row.cellType) { identifier = $"{row.cellType}" };
        cell.SetData(row.info1, row.info2, row.info3);
        cell.ShowSuits(row.Suits);
        return cell;
    }

    protected override void OnCreated() => InitDatas();

    protected override void OnStarted()
    {
        new TAData.Event.function("statistics", "in").Send();
        _close.Clicked += Close;
        _reset.Clicked += AskToReset;
        _day.Text = $"{Clock.Now.Day:D2}";
        foreach (var (page, toggle) in m_topToggles.Index())
        {
            toggle.SetSilently(page == m_nShowPageIndex);
            // A toggle going off passes the current page, which TurnTo ignores; only the one going
            // on turns the page.
            toggle.Changed += isOn => TurnTo(isOn ? page : m_nShowPageIndex);
        }

        StartRoutine(Tour());
    }

    private static void Close()
    {
        new TAData.Event.function("statistics", "out").Send();
        UIDialogName.StatisticsDialog.Close();
    }

    private IEnumerable<Wait> Tour()
    {
        yield return Wait.Frame;
        if (DataMgr.S.gameInfo.bStaticsRoll)
        {
            // Cleared before the tour plays, so the next opening does not repeat it.
            DataMgr.S.gameInfo.bStaticsRoll = false;
            ScrollTour.Play(_table.scrollView, delay: 0.6f);
        }
    }

    private void TurnTo(int page)
    {
        if (page == m_nShowPageIndex)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        m_nShowPageIndex = page;
        // Otherwise the new page would open at the old one's scroll position.
        _table.scrollView.Offset = 0;
        _table.ReloadData();
    }

    private void AskToReset()
    {
        SFXMgr.Basic(BasicSound.Tap);
        CommonAlertDialog.ShowWarning(Loc.Get("ResetInfo"), () =>
        {
            DataMgr.S.record.Reset();
            InitDatas();
            _table.ReloadData();
        });
    }
}
