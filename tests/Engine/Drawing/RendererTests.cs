using SkiaSharp;

namespace Game.Tests;

public class RendererTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Layers_come_before_sibling_order_in_drawing_and_in_hits() => Sandbox.Run(pilot =>
    {
        var popup = new Box(Red).Sized(200).Having(new Sorting { Layer = Layer.Popup });
        Stage.Add(new Canvas().With(popup, new Box(Color.White).Sized(400), new Box(Blue).Sized(400)));
        Assert.Equal(SKColors.Red, Middle(pilot));
        Assert.Same(popup.Node, Sight.HitAt(Screen.Size / 2));

        popup.Node.Require<Sorting>().Enabled = false;
        Assert.Equal(SKColors.Blue, Middle(pilot));
    });

    [Fact]
    public void A_group_fades_the_children_a_tint_does_not_and_a_mirrored_node_is_drawn() => Sandbox.Run(pilot =>
    {
        var child = new Box(Red).Sized(200);
        child.Node.LocalScale = new Vector3(-1, 1, 0);
        var parent = new Box(Blue) { Alpha = 0 }.Sized(400).With(child);
        Stage.Add(new Canvas().With(parent));
        Assert.Equal(SKColors.Red, Middle(pilot));

        parent.Node.Add(new Group { Alpha = 0.5f });
        Assert.InRange(Middle(pilot).Red, 126, 129);
    });

    [Fact]
    public void Only_a_visible_change_asks_for_a_frame() => Sandbox.Run(pilot =>
    {
        var (box, hidden) = (new Box(Red).Sized(200), new Box(Blue).Hidden());
        Stage.Add(new Canvas().With(box, hidden));

        Assert.False(NeedsDrawAfter(() => box.Color = Red));
        Assert.False(NeedsDrawAfter(() => hidden.Node.AnchoredPosition = Vector2.One));
        Assert.All<Action>(
            [
                () => box.Color = Blue, () => box.Node.AnchoredPosition = Vector2.One, () => hidden.Node.Active = true,
                box.Node.MoveToFront, () => box.Enabled = false, hidden.Node.Destroy,
            ],
            change => Assert.True(NeedsDrawAfter(change)));

        bool NeedsDrawAfter(Action change)
        {
            Middle(pilot);
            change();
            pilot.Step();
            return Screen.NeedsDraw;
        }
    });

    private static SKColor Middle(Pilot pilot)
    {
        using var frame = pilot.Draw();
        return frame.GetPixel(frame.Width / 2, frame.Height / 2);
    }
}
