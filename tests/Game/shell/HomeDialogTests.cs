/*
 * Checks that the home dialog's tiles form full rows, two wide in the tall window and four in the
 * wide one, and that going back to the tall window restores two.
 */
namespace Game.Tests;

public sealed class HomeDialogTests
{
    [Fact]
    public void The_tiles_of_a_plain_install_fill_their_rows_in_either_window() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.Tap("Play");
        pilot.Wait(1);
        foreach (var (width, height, perRow) in new[] { (600, 1000, 2), (1280, 800, 4), (600, 1000, 2) })
        {
            pilot.Resize(width, height);
            pilot.Wait(0.5);
            var grid = pilot.Find(nameof(HomeDialog))!.GetInChildren<GridLayout>()!.Node;
            // Rounding Y keeps tiles of one row together despite fractions of a pixel.
            var rows = grid.Children.Where(tile => tile is { Active: true, IgnoresLayout: false })
                .GroupBy(tile => MathF.Round(Sight.RectOf(tile).Y))
                .Select(row => row.Count());
            Assert.All(rows, count => Assert.Equal(perRow, count));
        }

        Assert.Empty(pilot.Errors);
    });
}
