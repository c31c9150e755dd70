/*
 * Checks that a table and a grid keep their view filled while creating far fewer nodes than they
 * have data. The table test scrolls, resizes and reloads, and AssertCovered measures the visible
 * cells after each move. Rows serves that table as delegate and data source and counts the cells
 * it had to create. The grid test finds items by position, as its renderer names each after its
 * index.
 */
namespace Game.Tests;

public class ListTests
{
    [Fact]
    public void A_table_of_thousands_of_rows_recycles_a_handful_of_cells_without_gaps() => Sandbox.Run(pilot =>
    {
        var rows = new Rows { Count = 5000 };
        var table = BareScene.Open(pilot).AddChild(new UITableView { Delegate = rows, Datasource = rows }.Stretched(100));

        void AssertCovered()
        {
            pilot.Wait(0.1);
            var (cells, view) = (table.GetVisibleCells(), table.Node.ScreenRect());
            Assert.All(cells, cell => Assert.Equal($"{cell.index}", cell.Node.Name));
            // Y grows upwards: the first cell must reach the top edge of the view and the last one
            // the bottom edge, within one unit.
            Assert.True(cells[0].Node.ScreenRect().Max.Y > view.Max.Y - 1 && cells[^1].Node.ScreenRect().Y < view.Y + 1);
            foreach (var (upper, lower) in cells.Zip(cells.Skip(1)))
                Assert.Equal(upper.Node.ScreenRect().Y, lower.Node.ScreenRect().Max.Y, 0.5);

            Assert.Equal(view.Width, cells[0].Node.ScreenRect().Width, 0.5);
        }

        AssertCovered();
        pilot.Drag(640, 700, 640, 150);
        AssertCovered();
        Assert.True(table.MinIndex > 0);
        foreach (int row in new[] { 4999, 2500, 2490, 0, 3000 })
        {
            table.ScrollToIndex(row);
            AssertCovered();
            Assert.NotNull(table.CellAtIndex(row));
        }

        pilot.Resize(600, 1000);
        AssertCovered();
        // Built rises only when no cell could be dequeued, so the limit of 24 covers the drag, the
        // five jumps and the resize together.
        Assert.InRange(rows.Built, 1, 24);

        rows.Count = 40;
        table.ReloadData();
        pilot.Wait(2);
        AssertCovered();
        rows.Count = 0;
        table.ReloadData();
        Assert.Empty(table.GetVisibleCells());
    });

    [Fact]
    public void A_grid_fills_a_few_nodes_for_whatever_is_in_view() => Sandbox.Run(pilot =>
    {
        var canvas = BareScene.Open(pilot);
        var grid = canvas.AddChild(new UGridListView(() => new UListItemView().Sized(200).Node).Sized(860, 1000));
        grid.spacing = new Vector2(20);
        grid.SetDataCount(4000);
        grid.SetCellRenderer((item, index) => item.Name = $"{index}");
        string? ItemAt(float x, float y) => grid.content.Children
            .SingleOrDefault(item => item.Active && item.WorldRect.Contains(grid.Node.ToWorld(new Vector3(x, y, 0)).XY()))?.Name;

        pilot.Step();
        // Four cells of 200 and three gaps of 20 fill the width of 860. The lower point is 990
        // below the top, in row 990 / 220 = 4, so its last item is 4 * 4 + 3 = 19.
        Assert.Equal(("0", "19"), (ItemAt(-400, 490), ItemAt(400, -490)));
        grid.scrollView.Offset = 220 * 500;
        pilot.Step();
        Assert.Equal(("2000", "2019"), (ItemAt(-400, 490), ItemAt(400, -490)));
        Assert.Equal(32, grid.content.Children.Count);

        int jumps = 0;
        grid.SetDataCount(40);
        grid.Jump2Index(20, 0.2f, () => jumps++);
        pilot.Wait(1);
        Assert.Equal((1, 0.4), (jumps, Math.Round(grid.normalizedPosition.Y, 3)));

        var narrow = canvas.AddChild(new UGridListView(() => new Node().Sized(200)).Sized(100, 1000));
        narrow.SetDataCount(3);
        // A width of 100 still gives one column of 200-high cells, so three items make 600.
        Assert.Equal(600, narrow.content.Height);
        Assert.Contains("too small", pilot.Errors.Single().Message);
    });

    private sealed class Rows : UITableViewDelegate, UITableViewDataSource
    {
        public int Count { get; set; }

        public int Built { get; private set; }

        public int NumberOfCells(UITableView tableview) => Count;

        public float HeightForIndex(UITableView tableview, int index) => 80 + index % 3 * 30;

        public UITableViewCell CellForIndex(UITableView tableview, int index)
        {
            var cell = tableview.DequeueReusableCell();
            Built += cell == null ? 1 : 0;
            // A recycled cell carries the name and height of its former row, so both are set
            // again.
            return (cell ?? new UITableViewCell()).Named($"{index}").Tall(HeightForIndex(tableview, index));
        }
    }
}
