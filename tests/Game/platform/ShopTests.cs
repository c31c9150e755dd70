/*
 * Plays the coin shop and the invitation dialog through their buttons and compares the player's
 * coins before and after. The practice store stands behind the purchases, and the local Tap waits
 * for each button in turn, so a list of names describes a path through several screens.
 */
namespace Game.Tests;

public class ShopTests
{
    private static Player Player => DataMgr.S.player;

    [Fact]
    public void Each_cell_sells_its_own_product_and_leaving_offers_the_video() => Sandbox.Run(pilot =>
    {
        pilot.StartServices("""{"practiceStore":true}""");
        CoinShopDialog.Show();
        (string Cell, int Coins)[] cells =
            [("SmallPack", 1000), ("MediumPack", 3500), ("LargePack", 9000), ("StarterBundle", 3000), ("SaleBundle", 8000)];
        foreach (var (cell, coins) in cells)
        {
            int before = Player.coins;
            Tap($"{cell}/Buy", "Question/Confirm", "Done");
            // Compared cell by cell, so a cell that sold its neighbour's product would be noticed
            // even if the total came out right.
            Assert.Equal(before + coins, Player.coins);
        }

        int bought = Player.coins;
        // Closing the shop brings up the offer of a video. Skipping it pays nothing and leaves the
        // offer open for a second try.
        Tap("CoinShopDialog/Close", "Watch", "Skip");
        Assert.Equal(bought, Player.coins);
        // Moves past the wait that follows a video, so that Watch can be tapped again. Seen to its
        // end, it pays 100.
        pilot.ShiftClock(TimeSpan.FromMinutes(10));
        Tap("Watch");
        pilot.Wait(5);
        Assert.Equal(bought + 100, Player.coins);
        Assert.Empty(pilot.Screens);

        void Tap(params string[] names)
        {
            foreach (string name in names)
            {
                pilot.WaitUntil(() => pilot.CanTap(name));
                pilot.Wait(0.3);
                pilot.Tap(name);
            }
        }
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_offers_its_video_only_while_one_is_ready(bool videos) => Sandbox.Run(pilot =>
    {
        pilot.StartServices($$"""{ "practiceStore": true, "videos": {{(videos ? "true" : "false")}} }""");
        CoinShopDialog.Show();
        // Waits for a button that is there in both cases. Otherwise a missing Watch could just
        // mean that the shop is still opening.
        pilot.WaitUntil(() => pilot.CanTap("SmallPack/Buy"));
        Assert.Equal(videos, pilot.CanTap("CoinShopDialog/Watch"));
    });

    /// <summary>
    /// Ten wins from the menu pay 50 coins. Nine wins pay nothing yet use up the day's share, while
    /// coming from a result neither pays nor counts.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0, false)]
    [InlineData(9, false, 0, true)]
    [InlineData(10, false, 50, true)]
    public void Only_a_regular_who_invites_from_the_menu_is_paid(int wins, bool fromResult, int coins, bool countsForToday) =>
        Sandbox.Run(pilot =>
        {
            pilot.StartServices();
            (Player.totalWinCount, Player.coins) = (wins, 0);
            Assert.Equal(0, Player.days);
            // The player begins at day 0. The clock moves on two days before the invitation, and
            // the wait lets the game notice.
            pilot.ShiftClock(TimeSpan.FromDays(2));
            pilot.Wait(2);
            UIFBMessengerInviteDialog.Show(UIMgr.S.uiCanvas, fromResult);
            pilot.Wait(0.5);
            if (coins > 0)
                pilot.Tap("Share");

            pilot.Wait(1);
            Assert.Equal((coins, countsForToday), (Player.coins, DataMgr.S.gameInfo.isSharedToday));
        });
}
