namespace Game.CardGame;

/// <summary>Tells a table how high its rows are, and hears it scroll.</summary>
public interface SDTableViewDelegate
{
    float HeightForIndex(SDTableView tableview, int index);

    void OnScrollChanged(Vector2 pos);
}

/// <summary>Gives a table its rows.</summary>
public interface SDTableViewDataSource
{
    int NumberOfCells(SDTableView tableview);

    SDTableViewCell CellForIndex(SDTableView tableview, int index);
}

public class SDTableViewCell : TableViewCellBase;

/// <summary>The card game's recycling list. Unlike a <see cref="UITableView"/>, it reloads only when told to.</summary>
public sealed class SDTableView : TableViewBase<SDTableViewCell>
{
    public SDTableViewDelegate? Delegate { get; set; }

    public SDTableViewDataSource? Datasource { get; set; }

    protected override int RowCount() => Delegate == null ? 0 : Datasource?.NumberOfCells(this) ?? 0;

    protected override float RowHeight(int index) => Delegate?.HeightForIndex(this, index) ?? 0;

    protected override SDTableViewCell? RowCell(int index) => Datasource?.CellForIndex(this, index);

    protected override void ReportScroll(Vector2 position) => Delegate?.OnScrollChanged(position);
}
