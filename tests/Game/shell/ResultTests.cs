/*
 * Checks what a win pays and says, and how the result dialogs hand control on. The first test
 * plays real wins and taps through the choices up to the next deal, while the other two open the
 * dialogs directly and count their closing callbacks. All of them run in Sandbox.Run and set the
 * player's counters before a dialog opens, because headlines and rewards follow from those
 * counters.
 */
namespace Game.Tests;

public class ResultTests
{
    private static Player Player => DataMgr.S.player;

    [Fact]
    public void Each_choice_after_a_win_pays_its_coins_and_leads_to_the_next_deal() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        // One win is already on the books, so the first row plays the second win. The rows share
        // one player and run in this order.
        Player.totalWinCount = 1;
        (bool IsBoxDue, string[] Taps, int Coins)[] choices =
        [
            // The second win's multiple is a gift.
            (true, ["ResultDialog/FreeCoins", "ResultDialog/Done"], 125),
            (false, ["ResultDialog/Done"], 25),
            (false, ["ResultDialog/Home"], 25),
            (true, ["ResultDialog/FreeCoins", "ResultDialog/Done"], 175),
            (true, ["ResultDialog/Done", "ResultRewardDialog/Close"], 25),
            (true, ["ResultDialog/Home", "ResultRewardDialog/Watch", "ResultRewardDialog/Claim"], 175),
        ];
        // Coins is the whole gain of a round: a plain Done pays 25, the win itself, and FreeCoins
        // adds 100 in the first row and 150 in the fourth. Taking FreeCoins leads straight on to
        // the deal even when the box is due.
        foreach (var (isBoxDue, taps, coins) in choices)
        {
            // Lets the videos cool down.
            DataMgr.S.player.totalPlayCount += 3;
            pilot.WinQuickly();
            pilot.GoOnTo(nameof(ResultDialog));
            DataMgr.S.adInfo.countTimesOfResultBox = isBoxDue ? 3 : 0;
            // The win's coins are already credited when the dialog shows, so they are taken off
            // again to get the balance before the win.
            int beforeWin = Player.coins - GameDefines.S.kWinCoins;
            foreach (string tap in taps)
            {
                pilot.Wait(5);
                pilot.WaitUntil(() => pilot.CanTap(tap));
                pilot.Tap(tap);
            }

            pilot.WaitUntil(() => GameMgr.S.playingRound != null);
            // The zero demands that no coins are still waiting to be displayed when the next round
            // starts.
            Assert.Equal((beforeWin + coins, 0), (Player.coins, Player.undisplayedCoins));
            pilot.GoOnToNextDeal();
        }
    });

    [Fact]
    public void Mastering_the_last_difficulty_pays_at_once_and_the_chest_reports_once() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        Player.totalWinCount = 50;
        var ladder = DataMgr.S.difficulty.explicitDifficulties;
        ladder.AddRange(Data.Difficulty.ReadTable("""[{"index":2,"combExp":20,"defaultExp":90}]"""));
        ladder[0].Win(tooDifficult: false);
        int coins = Player.coins;
        ResultDialog.Show(null);
        UIMgr.S.CloseUIDialog(UIDialogName.ResultDialog);
        // No frame passes between showing the dialog and this check, so the 100 coins must be
        // credited within those calls and not by an animation.
        Assert.Equal(coins + 100, Player.coins);

        int closings = 0;
        pilot.DismissPopups();
        ResultRewardDialog.Show(() => closings++);
        // Close cannot be tapped at first and must have become tappable 4.2 seconds later.
        Assert.False(pilot.CanTap("ResultRewardDialog/Close"));
        pilot.Wait(4.2);
        Assert.True(pilot.CanTap("ResultRewardDialog/Close"));

        // Both clicks of a double click land in one frame.
        var close = pilot.Find("ResultRewardDialog/Close")!.Require<Button>();
        close.Click();
        close.Click();
        pilot.Wait(3);
        Assert.Equal(1, closings);
    });

    [Fact]
    public void The_headline_names_the_best_thing_about_a_win_and_a_skip_adds_no_experience() => Sandbox.Run(pilot =>
    {
        // The rows show the ranking: the day's first win beats a record, and a record beats the
        // count of wins. Five and 20 wins are announced and bring 10 experience, 15 are not.
        pilot.StartPlaying();
        (int Wins, bool IsRecord, string Headline, int Extra)[] cases =
        [
            (1, true, "First win of the day!", 0), (5, true, "Your best score ever!", 0), (5, false, "5 wins today!", 10),
            (15, false, "Well played!", 0), (20, false, "20 wins today!", 10),
        ];
        foreach (var (wins, isRecord, headline, extra) in cases)
        {
            var (exp, closings) = (Player.totalExp, 0);
            Player.dailyWinCount = wins;
            DataMgr.S.record.GetTotalRecord(isHistory: true, DataMgr.S.record.lastRound).scoreNew = isRecord;
            BestScoreDialog.Show(() => closings++);
            pilot.Wait(2.2);
            Assert.Contains(headline, pilot.Texts);

            EventSystem.S.Send(UICommonMessage.SkipWinAnim);
            EventSystem.S.Send(UICommonMessage.TopBarHide);
            // The second message repeats the first, and the dialog must still call back once.
            EventSystem.S.Send(UICommonMessage.TopBarHide);
            pilot.Wait(1);
            Assert.Equal((1, exp + extra), (closings, Player.totalExp));
            Assert.Equal(Player.totalExp, UIMgr.S.uiCanvas.GetInChildren<ExpBar>()!.displayedExp);
        }
    });
}
