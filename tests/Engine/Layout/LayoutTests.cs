/*
 * Checks where flex and grid groups place their children, how sizes travel up and down the tree,
 * and that settled or animated screens cost no garbage. Small trees are laid out directly with
 * RebuildLayout, while tests that need the window or several frames put a canvas on the Stage and
 * step the pilot. PlaceOf turns a node's position into a rectangle measured from the top left,
 * which the expected numbers use.
 */
namespace Game.Tests;

public class LayoutTests
{
    private const string LongText = "Build a run from king to ace in one suit, and it leaves the table.";

    /// <summary>
    /// The padding leaves 380 of the 400, and the children with their gap take 100 + 20 + 50 = 170,
    /// so 210 is spare. Start puts the first at 10, Center at 10 + 105 = 115 and End at 10 + 210 =
    /// 220. A stretched justify puts the spare room between the two, so the second starts at 340; a
    /// stretched align keeps the set height of 40 and centres it, (200 - 40) / 2 = 80.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, Align.Start, 10, 10, 130)]
    [InlineData(Align.Center, Align.Center, 115, 80, 235)]
    [InlineData(Align.End, Align.End, 220, 150, 340)]
    [InlineData(Align.Stretch, Align.Stretch, 10, 80, 340)]
    public void A_row_places_its_children_inside_the_padding(Align align, Align justify, float x, float y, float secondX) =>
        Sandbox.Run(_ =>
        {
            var (first, second) = (new Node().Sized(100, 40), new Node().Sized(50, 40));
            var pinned = new Node().Sized(50, 40).At(Anchor.Center);
            // The hidden and the pinned node stand between the other two, so if either took room
            // or a gap, the second would be displaced.
            var row = new FlexLayout(Axis.Horizontal, gap: 20, padding: 10, align, justify).Sized(400, 200)
                .With(first, new Node().Sized(999).Hidden(), pinned, second);
            row.Node.RebuildLayout();

            Assert.Equal(new Rect(x, y, 100, 40), PlaceOf(first));
            Assert.Equal(secondX, PlaceOf(second).X);
            Assert.Equal(Vector2.Zero, pinned.AnchoredPosition);
        });

    /// <summary>
    /// After the fixed 100, a width of 700 leaves 600, split 1 to 2 as 200 and 400. A least of 300
    /// lifts the first, and the second gets the remaining 300. A width of 1500 leaves 1400; the
    /// second would get 933 but stops at 800, and what it gives up goes to the first, 600.
    /// </summary>
    [Theory]
    [InlineData(700, 50, 200, 400)]
    [InlineData(700, 300, 300, 300)]
    [InlineData(1500, 50, 600, 800)]
    public void Growing_children_share_the_room_within_their_limits(float width, float least, float first, float second) =>
        Sandbox.Run(_ =>
        {
            var (a, b) = (new Node().Growing().AtLeast(least), new Node().Growing(2).AtMost(800));
            new FlexLayout(Axis.Horizontal).Wide(width).With(new Node().Sized(100), a, b).Node.RebuildLayout();

            Assert.Equal(first, a.Width, 0.01f);
            Assert.Equal(second, b.Width, 0.01f);
        });

    [Fact]
    public void A_wrapping_label_gives_way_and_its_height_reaches_the_top_of_the_tree() => Sandbox.Run(pilot =>
    {
        var (text, action) = (new Label("Short", 40).Growing(), new Label("Play now", 40));
        var panel = new FlexLayout(Axis.Vertical, padding: 20).Wide(700).With(new FlexLayout(Axis.Horizontal).With(text, action));
        Stage.Add(new Canvas().With(panel));
        pilot.Step();
        // The padding takes 40 of the height, so a line is 50 high; three lines make 150 + 40 =
        // 190.
        Assert.Equal(new Vector2(700, 90), panel.Node.Size);

        text.Text = LongText;
        pilot.Step();
        Assert.Equal((3, 1), (text.LineCount, action.LineCount));
        Assert.Equal(new Vector2(700, 190), panel.Node.Size);

        text.Node.Active = false;
        pilot.Step();
        Assert.Equal(90, panel.Node.Height);
    });

    [Fact]
    public void A_stretched_group_follows_the_window_and_a_disabled_one_stays_as_it_is() => Sandbox.Run(pilot =>
    {
        var (bar, body) = (new Node().Tall(100), new Node().Growing());
        var inner = new Node().Growing();
        body.With(new FlexLayout(Axis.Horizontal).Stretched().With(inner));
        var page = new FlexLayout(Axis.Vertical).Stretched().With(bar, body);
        Stage.Add(new Canvas().With(page));
        pilot.Resize(540, 960);
        // The window of 540 by 960 gives a canvas of 1080 by 1920, and the bar takes 100 of its
        // height.
        Assert.Equal(new Rect(0, 100, 1080, 1820), PlaceOf(body));
        Assert.Equal(1080, inner.Width);

        page.Enabled = false;
        bar.Active = false;
        pilot.Step();
        // Hiding the bar would move the body up to 0, but a disabled group does not lay out its
        // children.
        Assert.Equal(100, PlaceOf(body).Y);

        page.Enabled = true;
        pilot.Step();
        Assert.Equal(new Rect(0, 0, 1080, 1920), PlaceOf(body));
    });

    [Fact]
    public void Setting_one_axis_leaves_the_other_to_the_layout() => Sandbox.Run(_ =>
    {
        var child = new Node().Tall(50);
        var column = new FlexLayout(Axis.Vertical).Wide(300).With(child);
        column.Node.RebuildLayout();
        child.Height = 80;
        column.Node.Width = 500;
        // Asked of the child, yet the column must also take its new height, and the child the
        // column's new width.
        child.RebuildLayout();

        Assert.Equal(new Vector2(500, 80), child.Size);
        Assert.Equal(80, column.Node.Height);
    });

    /// <summary>
    /// With 0 columns, the width decides: three cells of 100 with two gaps take 320 of 340, and the
    /// spare 20 is halved to start at 10. Five children fill two rows, 50 + 10 + 50 = 110. With two
    /// columns and no cell width, each gets (340 - 10) / 2 = 165, and three rows make 170. The
    /// child at index 3 is in the second row both times.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 10, 60, 100, 110)]
    [InlineData(2, 0, 175, 60, 165, 170)]
    public void A_grid_is_as_high_as_the_rows_it_fills(int columns, float cell, float x, float y, float width, float height) =>
        Sandbox.Run(_ =>
        {
            var grid = new GridLayout(columns, new Vector2(cell, 0), gap: 10).Wide(340)
                .With(Enumerable.Range(0, 5).Select(_ => new Node().Tall(50)));
            grid.Node.RebuildLayout();

            Assert.Equal(new Rect(x, y, width, 50), PlaceOf(grid.Node.Children[3]));
            Assert.Equal(height, grid.Node.Height);
        });

    [Fact]
    public void A_settled_screen_is_not_redrawn_and_drawing_it_allocates_nothing() => Sandbox.Run(pilot =>
    {
        var label = new Label($"<b>{LongText}</b> <color=#FF0000>日本語</color>") { Outline = new TextOutline(Color.Black, 2) };
        var list = new ScrollView(new FlexLayout(Axis.Vertical).With(label, new Node().Tall(900))).Sized(400, 300);
        Stage.Add(new Canvas().With(list));
        using var bitmap = pilot.Draw();
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        pilot.Step(3);
        Renderer.Draw(canvas);

        // The same changes once before counting, so that what is made once (compiled code, caches) is not counted.
        list.Offset = 5;
        label.Alpha = 0.7f;
        Stage.Step(0.1f);
        Renderer.Draw(canvas);
        Stage.Step(0.1f);
        Renderer.Draw(canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Step(0.1f);
        // Read after a step without changes and before the next ones, which do call for drawing.
        var redrawn = Screen.NeedsDraw;
        list.Offset = 10;
        label.Alpha = 0.5f;
        Stage.Step(0.1f);
        Renderer.Draw(canvas);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(redrawn);
    });

    [Fact]
    public void A_row_first_shown_in_the_middle_of_an_animation_is_laid_out_without_garbage() => Sandbox.Run(pilot =>
    {
        // As the marks of a trophy, one row for each level of a series: the row of the level reached shows for the first time.
        Node Row() => new FlexLayout(Axis.Horizontal, gap: 4).With([.. Enumerable.Range(0, 6).Select(_ => new Node().Sized(20))])
            .Node.Hidden();
        var (seen, first) = (Row(), Row());
        Stage.Add(new Canvas().With(seen, first));
        pilot.Step(3);
        // Showing the twin row first does the one-time work, so that only the first layout of the
        // other row is measured.
        seen.Active = true;
        pilot.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        first.Active = true;
        Stage.Step(0.1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Rect(24, 0, 20, 20), PlaceOf(first.Children[1]));
    });

    /// <summary>The node's rectangle from its parent's top left corner, y down.</summary>
    private static Rect PlaceOf(Node node)
    {
        var parent = Assert.IsType<Node>(node.Parent).Rect;
        // The position is relative to the parent's origin, and Rect.Min leads from the node's own
        // origin to its lower left corner.
        var bottomLeft = node.LocalPosition.XY() + node.Rect.Min;
        // Flips y: with a parent top at 100 and a node 40 high whose bottom is at 50, the result
        // is 100 - 50 - 40 = 10.
        return new Rect(bottomLeft.X - parent.X, parent.Max.Y - bottomLeft.Y - node.Height, node.Width, node.Height);
    }
}
