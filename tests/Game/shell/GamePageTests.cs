/*
 * Drives the Spider table the way a player would and checks what the game's singletons say
 * afterwards. Sandbox.Run hands each test a Pilot that taps, waits and steps frames; the three
 * properties below read back the current round, the player and the holds on the input. Two tests
 * arrange a saved position through Saves, which has to happen before StartPlaying, and the rest
 * begin from an ordinary start. Because everything is read from shared singletons, the asserts
 * depend on how much time has been waited since the last tap.
 */
using DealGrader;
using Game.CardGame.Spider;

namespace Game.Tests;

public sealed class GamePageTests
{
    /// <summary>
    /// Looks the round up on each access, so after a restart or a new deal it gives the round now
    /// in play, and it throws when there is none.
    /// </summary>
    private static Round Round => GameMgr.S.playingRound ?? throw new InvalidOperationException("No round is in play.");

    private static Player Me => DataMgr.S.player;

    /// <summary>
    /// A count and not a flag: 0 means that nothing blocks the input, and 2 would mean two holds at
    /// once.
    /// </summary>
    private static int Holds => UIMgr.S.GetGlobalControlOpeningCount(UIGlobalControlName.ControlBlock);

    [Fact]
    public void Games_in_a_row_are_won_by_real_moves_through_headline_and_result_to_the_next_deal() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        for (int wins = 1; wins <= 3; wins++)
        {
            int coins = Me.coins;
            pilot.WinByPlaying();
            Assert.Equal(wins, Me.totalWinCount);
            // Only the lower bound matters; coins paid on top of kWinCoins do not fail the test.
            Assert.InRange(Me.coins - coins, GameDefines.S.kWinCoins, int.MaxValue);
            Assert.False(Prefs.HasKey(Saves.Key));
            pilot.GoOnTo("ResultDialog");
            pilot.GoOnToNextDeal();
            Assert.Equal((0, 0), (Round.moves, Holds));
            // The second game is thus played at 600 by 1000 and the third at 1280 by 800.
            pilot.Resize(wins == 1 ? 600 : 1280, wins == 1 ? 1000 : 800);
            pilot.DismissPopups();
        }

        Assert.Equal(3, Me.totalPlayCount);
        Assert.Empty(pilot.Errors);
    });

    [Fact]
    public void The_bar_hints_undoes_pauses_restarts_and_deals() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        string dealt = Round.table.Serialize();
        pilot.Play(pilot.WinningLine[0]);
        pilot.Wait(2);
        pilot.Tap("Hint");
        pilot.WaitUntil(() => pilot.Find("HintStep") != null, seconds: 2);
        pilot.Tap("Undo");
        pilot.Wait(1);
        Assert.Null(pilot.Find("HintStep"));
        // Undo brings back the exact deal, but the hint stays counted.
        Assert.Equal((dealt, 1), (Round.table.Serialize(), Round.hintNum));
        // Undo does not take a move off the count: one move played and then undone reads 2, not 0.
        Assert.Equal("2", pilot.Find("GameStatusBar/Moves")?.Require<Label>().Text);

        // The clock stands until the last of two dialogs has closed.
        pilot.Tap("Play");
        // Read with the home dialog open. Three seconds under two dialogs and three under one must
        // add nothing, and the two seconds after the last closes add exactly 2.
        int seconds = Round.timePassed;
        CommonAlertDialog.ShowWarning("Second");
        pilot.Wait(3);
        UIMgr.S.CloseUIDialog(UIDialogName.CommonAlert);
        pilot.Wait(3);
        Assert.Equal(seconds, Round.timePassed);
        pilot.Tap("HomeDialog/Close");
        pilot.Wait(2);
        Assert.Equal(seconds + 2, Round.timePassed);

        Choose("Restart");
        // A restart repeats the same deal from move 0 and is not counted as another play.
        Assert.Equal((dealt, 0, 1), (Round.table.Serialize(), Round.moves, Me.totalPlayCount));
        Choose("NewGame");
        Assert.NotEqual(dealt, Round.table.Serialize());

        // Both buttons are reached through Play, and the half second lets the dialog open before
        // the tap.
        void Choose(string button)
        {
            pilot.Tap("Play");
            pilot.Wait(0.5);
            pilot.Tap(button);
            pilot.DismissPopups();
        }
    });

    [Fact]
    public void A_hesitating_player_gets_a_hint_after_twenty_seconds_unless_that_is_switched_off() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        // A missing marker fails the test too, since Assert.True and Assert.False both reject
        // null.
        var marker = GameMgr.S.playingTableUI?.ctrl.autoHint;
        pilot.Wait(18);
        Assert.False(marker?.Active);
        pilot.Wait(2);
        Assert.True(marker?.Active);

        DataMgr.S.settings.autoHint = false;
        pilot.Play(pilot.WinningLine[0]);
        pilot.Wait(40);
        Assert.False(marker?.Active);
        // The hint that came by itself earlier is not counted as one the player asked for.
        Assert.Equal(0, Round.hintNum);
    });

    [Fact]
    public void Between_its_buttons_pulses_a_still_table_asks_for_no_frame_until_something_is_due() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.Wait(3);
        List<double> dues = [];
        for (var frame = 0; frame < 8.5 * Pilot.FramesPerSecond; frame++)
        {
            pilot.Step();
            // Above zero means that the next frame is not wanted yet. With pulses on about two
            // fifths of the frames, some three fifths should be still, which leaves a margin over
            // the half asserted below.
            dues.Add(Stage.NextDue());
        }

        // The spin's wheel and the hint's bulb pulse for about two fifths of this span.
        Assert.True(dues.Count(due => due > 0) > dues.Count / 2, string.Join(' ', dues.Select(due => $"{due:0.00}")));
    });

    [Fact]
    public void A_dead_end_offers_the_wand_and_then_says_that_the_game_is_over() => Sandbox.Run(pilot =>
    {
        Saves.BeforeDeadEnd();
        pilot.StartPlaying();
        pilot.Play(Move.Deal);
        pilot.WaitUntil(() => pilot.Screens.Contains("MagicWandDialog"));
        pilot.GoOnTo("GameOverNotification");
        pilot.DismissPopups();
        Assert.True(pilot.CanTap("Magic"));

        // The wand has been offered; from now on the notice comes at once.
        pilot.Tap("Hint");
        Assert.Equal(["GamePage", "GameOverNotification"], pilot.Screens);
        pilot.DismissPopups();
        pilot.Tap("Undo");
        pilot.Play(Move.Deal);
        // Matches the whole list in order, so a MagicWandDialog opened again would keep this from
        // coming true.
        pilot.WaitUntil(() => pilot.Screens is ["GamePage", "GameOverNotification"]);
        Assert.Equal(1, Round.magicWandCount);
    });

    [Fact]
    public void Auto_complete_is_offered_once_and_its_win_waits_for_a_running_claim_of_goals() => Sandbox.Run(pilot =>
    {
        // Saves a position just short of the condition and returns what has to be played to reach
        // it.
        var opening = Saves.Before(round => round.status == Round.Status.Autocompletable);
        pilot.StartPlaying();
        pilot.Play(opening);
        pilot.WaitUntil(() => pilot.Screens.Contains("AutoCompleteNotification"));
        pilot.DismissPopups();

        // Set by hand to stand for a claim under way; the result must hold back until it is
        // cleared.
        TaskDailyGoals.S.bProcessing = true;
        pilot.Tap("AutoWin");
        pilot.Wait(1);
        Assert.Null(pilot.Find("Hint"));
        int frames = 0;
        // The condition counts its own evaluations, so the wait ends even though the dialog is
        // expected not to come.
        pilot.DismissUntil(() => pilot.Screens.Contains("ResultDialog") || ++frames > 30 * Pilot.FramesPerSecond);
        Assert.DoesNotContain("ResultDialog", pilot.Screens);
        TaskDailyGoals.S.bProcessing = false;
        pilot.GoOnTo("ResultDialog");
    });

    [Fact]
    public void Animations_release_their_own_hold_on_the_input_and_no_other() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.Play(Move.Deal);
        Assert.Equal(1, Holds);
        // Resizing while the deal still holds the input must not leave that hold behind.
        pilot.Resize(600, 1000);
        pilot.Wait(3);
        Assert.Equal(0, Holds);

        pilot.Tap("Undo");
        // This hold belongs to the test and overlaps the undo and the hint. Exactly 1 must remain:
        // 0 would mean that an animation released too much, 2 that one released too little.
        ControlBlock.Show();
        pilot.Wait(3);
        GameMgr.S.playingTableUI?.Hint();
        pilot.Wait(15);
        Assert.Equal(1, Holds);
        ControlBlock.Hide();

        // A click skips a win's animation, but not the very first.
        foreach (bool skips in new[] { false, true })
        {
            GameMgr.S.playingTableUI?.TestWinDirectly();
            pilot.Wait(1);
            Assert.Equal(skips ? 1 : 0, Holds);
            // The window is still 600 by 1000 from the resize above, so this point lies inside it.
            pilot.Tap(300, 900);
            pilot.GoOnTo("ResultDialog");
            pilot.GoOnToNextDeal();
        }
    });

    [Fact]
    public void Five_seconds_away_bring_the_pause_panel() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        // A win comes first because a newcomer without wins is spared the panel.
        pilot.WinQuickly();
        pilot.GoOnToNextDeal();
        pilot.Away(3);
        Assert.True(pilot.IsPlayable());
        pilot.Away(5);
        Assert.Contains(pilot.Screens, screen => screen.StartsWith("Pause"));
    });
}
