/*
 * Follows the offers a player can answer: the magic wand, the pause panel with its video, and the
 * auto-complete notice. The tests set wins and coins directly on the shared player to reach the
 * case they need, then tap through the dialogs and compare coins, clock and answers.
 */
namespace Game.Tests;

public class OfferTests
{
    private static Player Player => DataMgr.S.player;

    [Fact]
    public void The_wand_is_free_once_then_costs_a_video_then_coins_that_are_set_aside() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        (DataMgr.S.adInfo.firstOfMagicDead, Player.totalWinCount, Player.coins) = (true, 5, 99);
        Choose("Use");
        Assert.True(DataMgr.S.adInfo.firstOfMagicDead);
        Choose("Watch", "Use");
        Assert.Equal(99, Player.coins);

        // 99 coins fall one short of the 100 a pull costs, so paying leads to the shop.
        Choose("Pay");
        Assert.Contains("CoinShopDialogNoIAP", pilot.Screens);
        pilot.Tap("CoinShopNoIAPDialog/Watch");
        pilot.Wait(7);
        pilot.Tap("MagicWandDialog/Pay");
        Assert.False(pilot.CanTap("MagicWandDialog/Close"));
        // The video turns 99 into 199. The price is noted in useCoinMagic while the coins
        // themselves stay untouched.
        Assert.Equal((199, 100), (Player.coins, Player.useCoinMagic));

        void Choose(params string[] buttons)
        {
            MagicWandDialog.Show(isFailed: false, null);
            foreach (string button in buttons)
            {
                pilot.Wait(0.5);
                pilot.Tap($"MagicWandDialog/{button}");
                pilot.Wait(5);
            }
        }
    });

    [Fact]
    public void The_pause_panel_spares_newcomers_stops_time_and_pays_for_its_video() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.Away(5);
        pilot.Wait(1);
        Assert.DoesNotContain(nameof(PausePanel), pilot.Screens);

        Player.totalWinCount = 5;
        int coins = Player.coins;
        pilot.Away(5);
        pilot.Wait(1);
        Assert.Equal(0, Clock.Scale);
        pilot.Tap("PausePanel/Watch");
        pilot.Wait(1);
        // A second panel is requested between the tap on Watch and the reward; the video must
        // still pay 100 once and the clock must run again.
        PausePanel.Show(PausePanel.PanelType.Quit);
        pilot.Wait(5);
        pilot.Tap("WatchResult/Done");
        pilot.Tap("PausePanel/Continue");
        Assert.Equal((1, coins + 100), (Clock.Scale, Player.coins));

        pilot.Wait(3);
        pilot.Key(Key.Escape);
        pilot.Wait(0.5);
        Assert.True(pilot.CanTap("PausePanel/Quit"));
        pilot.Key(Key.Escape);
        Assert.Equal(1, Clock.Scale);
    });

    [Fact]
    public void A_notice_answers_once_and_can_be_asked_again_while_it_leaves() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        List<bool> answers = [];
        AutoCompleteNotification.Show(answers.Add);
        pilot.Wait(0.5);
        AutoCompleteNotification.Hide(animated: true);
        AutoCompleteNotification.Hide(animated: true);
        AutoCompleteNotification.Show(answers.Add);
        pilot.Wait(0.5);
        pilot.Tap("AutoCompleteNotification/OK");
        pilot.Wait(0.5);
        // The first Hide answers false and the second adds nothing; the notice shown meanwhile
        // gets its own answer, true, from OK.
        Assert.Equal([false, true], answers);
        Assert.Empty(pilot.Screens);
    });
}
