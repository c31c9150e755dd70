/*
 * Checks that dialogs stay inside windows of very different shapes. One dialog has a scrolling
 * list and must keep its scale; the other has 40 fixed rows and can fit only by shrinking, with
 * its button still within reach.
 */
namespace Game.Tests;

public class KitTests
{
    [Fact]
    public void A_dialog_fits_every_window_by_scrolling_its_list_and_then_by_shrinking() => Sandbox.Run(pilot =>
    {
        var canvas = Stage.Add(new Canvas());
        var listing = canvas.Node.AddChild(DialogFrame("List", out _, Scrolling(Section(null, Rows(40))), PrimaryButton("Listed")));
        var rigid = canvas.Node.AddChild(DialogFrame("Rigid", Section(null, Rows(40)), PrimaryButton("Shrunk")));

        foreach (var (width, height) in new[] { (1280, 800), (600, 1000), (2000, 400), (300, 1400) })
        {
            pilot.Resize(width, height);
            pilot.Wait(0.5f);
            foreach (var panel in new[] { listing.Panel.ScreenRect(), rigid.Panel.ScreenRect() })
            {
                var screen = new Rect(0, 0, width, height);
                Assert.True(screen.Contains(panel.Min) && screen.Contains(panel.Max), $"{panel} in {width}x{height}");
            }

            // Equal scales show that the list took up the lack of room and the panel itself wasn't
            // shrunk.
            Assert.Equal(canvas.Node.WorldScale.X, listing.Panel.WorldScale.X, 4);
            Assert.True(pilot.CanTap("Shrunk"));
        }
    });

    private static IEnumerable<IElement> Rows(int count) => Enumerable.Range(0, count).Select(i => ListRow("cards", $"Row{i}"));
}
