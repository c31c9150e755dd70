/*
 * Checks the tree of nodes: the order of children, the size of the canvas and the place of nodes
 * in the world. In these layouts 100 canvas units make one world unit, which is why the expected
 * positions divide by 100, or by 200 for half a canvas.
 */
namespace Game.Tests;

public class NodeTests
{
    [Fact]
    public void A_new_parent_appends_last_and_the_same_parent_keeps_the_order() => Sandbox.Run(_ =>
    {
        Node a = new("a"), b = new("b"), c = new("c");
        var (home, away) = (new Node().With(a, b), new Node().With(c));

        // The node is a child of home already, so it must stay first and not move behind b.
        a.SetParent(home);
        Assert.Equal([a, b], home.Children);
        a.SetParent(away);
        Assert.Equal([c, a], away.Children);
        Assert.Throws<InvalidOperationException>(() => away.SetParent(a));
    });

    [Fact]
    public void The_canvas_turns_with_the_screen_and_anchored_nodes_follow_every_change_of_size() => Sandbox.Run(pilot =>
    {
        var corner = new Node().Sized(100).At(Anchor.TopRight);
        var canvas = Stage.Add(new Canvas().With(corner));

        (int, int, Vector2)[] sizes = [(960, 540, new(1920, 1080)), (540, 960, new(1080, 1920)), (540, 1200, new(1080, 2400))];
        foreach (var (width, height, units) in sizes)
        {
            pilot.Resize(width, height);
            Assert.Equal(units, canvas.Node.Size);
            AssertNear(new Vector3(units / 200, 0), corner.Position);
            // The node is 100 units wide and sits in the corner, so its centre is 50 units from
            // both edges. At two units to a pixel that is 25 pixels, with Y counted from the top.
            Assert.Equal(new Vector2(width - 25, 25), Vector2.Round(Sight.RectOf(corner).Center));
        }

        App.ForcedOrientation = Orientation.Landscape;
        pilot.Step();
        Assert.False(Screen.IsPortrait);
    });

    [Fact]
    public void A_node_keeps_its_place_in_the_world_under_a_turned_mirrored_parent_without_depth() => Sandbox.Run(_ =>
    {
        var card = new Node().Sized(100).At(Anchor.TopLeft, 30, -40);
        // The zero Z scale leaves the parent's matrix without an inverse, so keeping the world
        // position must work without a plain 3D inversion.
        var odd = new Node { LocalScale = new Vector3(-2, 2, 0) }.Sized(300).At(Anchor.Bottom).Turned(30);
        Stage.Add(new Canvas().With(card, odd));
        var before = card.Position;

        card.SetParent(odd, keepWorld: true);
        AssertNear(before, card.Position);

        odd.AnchoredPosition += new Vector2(100, 0);
        AssertNear(before + Vector3.UnitX, card.Position);
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
