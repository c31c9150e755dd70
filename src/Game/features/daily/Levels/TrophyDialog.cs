/*
 * Lists the levels in a table that asks this dialog for its row count, row heights and cells.
 * OnCreated sets the dialog as the table's source, then OnStarted loads the rows and scrolls to
 * the player's level, and again on each orientation event until the dialog is destroyed.
 */
namespace Game.Features;

/// <summary>The trophy room: every level from the highest down, opened at the player's own.</summary>
public sealed class TrophyDialog : Component, UITableViewDataSource, UITableViewDelegate
{
    private const string CellIdentifier = "trophyCell";

    private readonly UITableView m_tableView = new();
    private Button m_buttonClose = null!;

    private static int MaxLevel => GameDefines.S.kMaxLevel;

    public static void Show()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(UIDialogName.TrophyDialog);
    }

    public int NumberOfCells(UITableView tableview) => MaxLevel;

    public float HeightForIndex(UITableView tableview, int index) => TrophyCell.Height;

    public UITableViewCell CellForIndex(UITableView tableview, int index)
    {
        var cell = tableview.DequeueReusableCellWithIdentifier(CellIdentifier) as TrophyCell ?? new TrophyCell { identifier = CellIdentifier };
        // Turns the order round: with a maximum of 100, index 0 shows level 100 and index 99 shows
        // level 1.
        cell.SetCellData(MaxLevel - index);
        return cell;
    }

    protected override Node Build() => DialogFrame("Trophies.Title", close: out m_buttonClose,
        m_tableView.ByOrientation((table, portrait) => table.Tall((portrait ? 5.3f : 3.5f) * TrophyCell.Height)));

    protected override void OnCreated() => (m_tableView.Datasource, m_tableView.Delegate) = (this, this);

    protected override void OnStarted()
    {
        new TAData.Event.function("medalRoom", "in").Send();
        m_buttonClose.Clicked += Close;

        Node.RebuildLayout();
        m_tableView.ReloadData();
        ShowOwnLevel(Screen.IsPortrait);
        AdaptMgr.S.onOrientationFixed += ShowOwnLevel;
    }

    /// <summary>
    /// Left subscribed, the manager would go on calling a destroyed dialog. Existing may be null
    /// here, and then there is nothing to leave.
    /// </summary>
    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationFixed -= ShowOwnLevel;

    /// <summary>Scrolls the player's own level into view, also after the window has changed its size.</summary>
    private void ShowOwnLevel(bool portrait)
    {
        // With a maximum of 100 and level 40, levels 100 to 41 fill 60 rows above. Portrait stops
        // 0.3 of a row earlier, so part of level 41 stays in sight.
        float rowsAbove = MaxLevel - DataMgr.S.player.level - (portrait ? 0.3f : 0);
        m_tableView.ScrollToOffset(new Vector2(0, rowsAbove * TrophyCell.Height));
    }

    private static void Close()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.TrophyDialog);
        new TAData.Event.function("medalRoom", "out").Send();
    }
}
