/*
 * Opens the trophy dialog, draws one frame and tells locked trophies from the reached one by the
 * share of black pixels in each.
 */
namespace Game.Tests;

public sealed class TrophyTests
{
    [Fact]
    public void The_trophy_of_a_level_not_reached_is_a_black_silhouette() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        TrophyDialog.Show();
        pilot.WaitUntil(() => pilot.CanTap("TrophyDialog/Close"));
        pilot.Wait(1);

        using var frame = pilot.Draw();
        var cells = pilot.Find(nameof(TrophyDialog))!.GetAllInChildren<TrophyCell>();
        // The label sits two parents above the trophy, and only the exact text with two spaces
        // counts as reached.
        var seen = cells.Select(cell => cell.Node.GetAllInChildren<TrophyItem>()[0].Node)
            .Select(trophy => (Locked: trophy.Parent!.Parent!.GetAllInChildren<Label>()[0].Text != "Level  1", Black: BlackShare(trophy)))
            .ToList();

        // Without a reached row, the check below would hold even if all trophies were black.
        Assert.Contains(seen, row => !row.Locked);
        Assert.All(seen, row => Assert.True(row.Locked ? row.Black > 0.2 : row.Black < 0.02, $"{row}"));

        double BlackShare(Node trophy)
        {
            var rect = Sight.RectOf(trophy);
            var inside = from x in Enumerable.Range((int)rect.X, (int)rect.Width)
                         from y in Enumerable.Range(Math.Max(0, (int)rect.Y), (int)rect.Height)
                         where y < frame.Height
                         select frame.GetPixel(x, y);
            var pixels = inside.ToList();
            // A trophy wholly below the frame gives 0 / 0.0, which is NaN and fails both
            // comparisons.
            return pixels.Count(pixel => pixel.Red < 40 && pixel.Green < 40 && pixel.Blue < 40) / (double)pixels.Count;
        }
    });
}
