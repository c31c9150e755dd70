namespace Game.Framework;

/// <summary>Tells a table how high its rows are, and hears it scroll.</summary>
public interface UITableViewDelegate
{
    float HeightForIndex(UITableView tableview, int index);

    /// <summary>Gets the content's anchored position.</summary>
    void OnScrollChanged(Vector2 pos)
    {
    }
}

/// <summary>Gives a table its rows.</summary>
public interface UITableViewDataSource
{
    int NumberOfCells(UITableView tableview);

    /// <summary>A cell from the table's pool, or else a new one, filled for the row.</summary>
    UITableViewCell CellForIndex(UITableView tableview, int index);
}

/// <summary>Base of the app's table cells.</summary>
public class UITableViewCell : TableViewCellBase
{
    /// <summary>Redraws the cell from its data.</summary>
    public virtual void RefreshUI()
    {
    }
}

/// <summary>The app's recycling list. It reloads after every change of the window's size.</summary>
public sealed class UITableView : TableViewBase<UITableViewCell>
{
    /// <summary>Long enough for the rectangles to have taken their new sizes.</summary>
    private const float ReloadDelay = 0.01f;

    public UITableViewDelegate? Delegate { get; set; }

    public UITableViewDataSource? Datasource { get; set; }

    /// <summary>Redraws the cells in sight.</summary>
    public void RefreshUI()
    {
        foreach (var cell in GetVisibleCells())
            cell.RefreshUI();
    }

    protected override int RowCount() => Delegate == null ? 0 : Datasource?.NumberOfCells(this) ?? 0;

    protected override float RowHeight(int index) => Delegate?.HeightForIndex(this, index) ?? 0;

    protected override UITableViewCell? RowCell(int index) => Datasource?.CellForIndex(this, index);

    protected override void ReportScroll(Vector2 position) => Delegate?.OnScrollChanged(position);

    protected override void OnCreated() => AdaptMgr.S.onOrientationChanged += OnOrientationChanged;

    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;

    private void OnOrientationChanged(bool isPortrait) => After(ReloadDelay, ReloadData);
}
