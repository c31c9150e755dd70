/*
 * Tests how a list scrolls by drag, glide, spring and wheel. ShowList builds a list of buttons 100
 * units high in a view of limited height, so the end offset can be worked out from the number of
 * rows.
 */
namespace Game.Tests;

public class ScrollViewTests
{
    [Fact]
    public void A_drag_from_a_button_scrolls_instead_of_clicking_and_glides_to_rest() => Sandbox.Run(pilot =>
    {
        var clicks = 0;
        var list = ShowList(pilot, rows: 60, () => clicks++);
        // Game time stands still, yet the glide below must go on.
        Clock.Scale = 0;

        pilot.Drag(640, 500, 640, 300);
        var released = list.Offset;
        Assert.InRange(released, 300, 400);
        pilot.Wait(3);
        var rested = list.Offset;
        Assert.True(rested > released + 200);
        Assert.Equal(0, clicks);

        pilot.Tap(640, 400);
        // Once the list is at rest, a tap reaches the button again and moves nothing.
        Assert.Equal((1, rested), (clicks, list.Offset));
    });

    [Fact]
    public void Content_springs_back_from_beyond_its_ends() => Sandbox.Run(pilot =>
    {
        var list = ShowList(pilot, rows: 10);
        pilot.Drag(640, 300, 640, 700);
        // The list may be pulled beyond its start, but only by part of the way the pointer went.
        Assert.InRange(list.Offset, -300, -1);
        pilot.Wait(1);
        Assert.Equal(0, list.Offset);

        list.NormalizedPosition = Vector2.Zero;
        // Ten rows make 1000 units and the view shows 600, so the end lies at 400. Without one row
        // the end is at 300, and the list must follow.
        Assert.Equal(400, list.Offset);
        list.Content.Children[0].Destroy();
        pilot.Wait(1);
        Assert.Equal(300, list.Offset);
    });

    [Fact]
    public void The_wheel_stops_at_the_ends_and_every_move_is_reported() => Sandbox.Run(pilot =>
    {
        var list = ShowList(pilot, rows: 10);
        // Starts at a value outside the range of 0 to 1, so the 0 expected below can only come
        // from an event.
        var reported = new Vector2(-1);
        list.Scrolled += position => reported = position;

        pilot.Wheel(640, 400, -20);
        pilot.Wait(1);
        Assert.Equal((400, 0), (list.Offset, reported.Y));
    });

    [Fact]
    public void A_short_list_is_as_high_as_its_content_and_does_not_scroll() => Sandbox.Run(pilot =>
    {
        var list = ShowList(pilot, rows: 3);
        pilot.Drag(640, 450, 640, 300);

        // Three rows need 300 units and fit, so the view shrinks to them and hides its indicator.
        Assert.Equal((300, 0, false), (list.Node.Height, list.Offset, list.Indicator.Node.Active));
    });

    /// <summary>Rows of 100 units, in a panel that leaves the list at most 600.</summary>
    private static ScrollView ShowList(Pilot pilot, int rows, Action? clicked = null)
    {
        var buttons = Enumerable.Range(0, rows).Select(_ => new Button(clicked).Tall(100));
        var list = new ScrollView(new FlexLayout(Axis.Vertical).With(buttons));
        // The height limit of 640 less a padding of 20 above and below leaves 600.
        Stage.Add(new Canvas().With(new FlexLayout(Axis.Vertical, padding: 20).Wide(500).AtMost(height: 640).With(list)));
        pilot.Step();
        return list;
    }
}
