/*
 * Follows the stars of won deals into the star chest. The first test plays one Profile twice: it
 * fills a chest of 2 stars and one of 3, checks what they pay, and quits before the second claim
 * to see what was stored. The second test records the flying star's position frame by frame.
 * WinUntilChestShows plays the win that fills a chest and reads the coins from the screen.
 */
using static Game.Data.ThemeItem;

namespace Game.Tests;

public class StarChestTests
{
    private static Player Player => DataMgr.S.player;

    [Fact]
    public void Chests_open_at_their_targets_and_pay_what_they_show_once_also_when_the_game_is_quit_before_the_claim()
    {
        using var profile = new Profile();
        int coins = 0;
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
            Assert.Equal((1, 2), (TaskStarChest.S.realStars, TaskStarChest.S.targetStars));

            // The first chest: one pile of coins and two new items.
            int shown = pilot.WinUntilChestShows();
            Assert.InRange(shown, 10, 19);
            Assert.Equal(2, NewItems());
            // Read while the chest is open: the coins are already credited, so the two clicks on
            // Claim must change nothing.
            coins = Player.coins;
            var claim = pilot.Find("Claim")!.Require<Button>();
            claim.Click();
            claim.Click();
            pilot.Step();
            Assert.Equal(coins, Player.coins);
            pilot.GoOnToNextDeal();
            Assert.Equal((0, 3), (TaskStarChest.S.realStars, TaskStarChest.S.targetStars));

            // Two wins bring the chest to 2 of 3 stars; the third comes with WinUntilChestShows.
            for (int win = 0; win < 2; win++)
            {
                pilot.WinQuickly();
                pilot.GoOnToNextDeal();
            }

            // The second chest is left unclaimed by quitting; its coins are already the player's.
            shown = pilot.WinUntilChestShows();
            Assert.InRange(shown, 10, 19);
            coins = Player.coins;
        });

        // Looked at before any popup of the new start (the day's sign-in, say) can pay.
        profile.Play(pilot =>
        {
            pilot.Start();
            pilot.WaitUntil(() => Scenes.Current == GameScene.Name);
            pilot.Wait(3);
            Assert.DoesNotContain(nameof(UIDialogName.StarChest), pilot.Screens);
            // The unclaimed chest counts as opened: its coins are kept, the stars are back at 0,
            // and it is not shown again.
            Assert.Equal((coins, 0, 2), (Player.coins, TaskStarChest.S.realStars, TaskStarChest.S.openStarChestCount));
        });
    }

    [Fact]
    public void A_flying_star_rises_from_the_play_button_and_lands_on_the_chest_tile() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.Tap("Play");
        pilot.WaitUntil(() => pilot.CanTap("HomeDialog/NewGame"));
        pilot.Wait(1);
        var (play, chest, landed) = (ButtonPlay.S!, ButtonStarChest.S!, false);
        StarFlyToChestDialog.Show(() => landed = true);
        // Fetched before the first frame, when the star may still be inactive.
        var star = UIMgr.S.GetOpenedUIDialogByName(UIDialogName.StarFlyToBoxDialog)!.GetAllInChildren<Image>(includeInactive: true)[0].Node;

        List<Vector3> path = [];
        while (!landed)
        {
            pilot.Step();
            // The star can be gone in the frame in which it lands, so only live positions are
            // kept.
            if (star.IsLive)
                path.Add(star.Position);
        }

        Assert.True(Vector3.Distance(play.GetPositionOfStar(), path[0]) < 1, $"{path[0]}");
        Assert.True(Vector3.Distance(chest.GetPositionOfStar(), path[^1]) < 1, $"{path[^1]}");
        // Of 60 recorded positions, for example, the first 20 must keep the starting X.
        Assert.True(path.Take(path.Count / 3).All(place => MathF.Abs(place.X - path[0].X) < 1), "The star rises straight up.");
        pilot.Wait(0.5);
        Assert.Equal((true, false), (play.Node.GetAllInChildren<Image>().Any(image => image.Sprite == star.Get<Image>()!.Sprite),
            pilot.Screens.Contains(nameof(UIDialogName.StarFlyToBoxDialog))));
    });

    /// <summary>
    /// The three lists differ in item type; naming ThemeItem lets them be joined.
    /// </summary>
    private static int NewItems() =>
        DataMgr.S.theme.GetAllBackgrounds().Concat<ThemeItem>(DataMgr.S.theme.GetAllEffects()).Concat(DataMgr.S.theme.GetAllCardBacks())
            .Count(item => item.status == ItemStatus.NewAvailable);
}

file static class ChestSteps
{
    /// <summary>Wins, goes on to the chest that the win fills, and returns the coins that its piles show.</summary>
    public static int WinUntilChestShows(this Pilot pilot)
    {
        pilot.WinQuickly();
        pilot.GoOnTo(nameof(UIDialogName.StarChest));
        pilot.WaitUntil(() => pilot.CanTap("Claim"));
        // A text "+15" adds 15, and one with a plus but no number after it would throw.
        return pilot.Texts.Where(text => text.StartsWith('+')).Sum(text => int.Parse(text[1..]));
    }
}
