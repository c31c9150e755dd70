/*
 * Checks the rules of a round: collecting runs, dealing, dead ends, the wand, auto-complete,
 * winning and the clock. Most tests lay out a table with Position, make a move and then call
 * CheckCollect themselves, because a move alone does not take a finished run off the table.
 * Columns that a sketch leaves out hold an Ace of diamonds, so layouts that must be won name all
 * ten. The last two tests need a Sandbox, for its frames and its files.
 */
using DealGrader;
using Game.CardGame.Spider;

namespace Game.Tests;

public class RoundTests
{
    /// <summary>
    /// The bonus at zero time: rounds from Position have no running clock, and the auto-complete
    /// test never advances it.
    /// </summary>
    private const int QuickWinBonus = 80_000;

    /// <summary>
    /// A move that completes a run brings 120 with its collection, and each face-down card that
    /// gets uncovered adds 10, whether the move or the collection uncovers it.
    /// </summary>
    [Theory]
    [InlineData("K-2S|AS", 120)]
    [InlineData("K-2S|(9H) AS", 130)]
    [InlineData("(9H) K-2S|AS", 130)]
    [InlineData("(9H) K-2S|(9C) AS", 140)]
    public void A_completed_run_is_collected_once_and_undone_with_its_move(string columns, int points)
    {
        var position = new Position(columns);
        var round = position.Round;
        string before = position.Table.Serialize();

        position.Tap("AS");
        // One operation for each of the 13 cards. The second call finds nothing, so a run cannot
        // score twice.
        Assert.Equal(13, round.CheckCollect()?.GetPileTransOperations().Count);
        Assert.Null(round.CheckCollect());
        Assert.Equal((points, 1), (round.score, round.collectCount));
        Assert.Equal(CardGame.Card.Value.VK, position.Table.collection.piles[0].Top?.value);

        Assert.True(round.Undo());
        // A single undo takes back the collection and the move together, yet counts as a move of
        // its own, hence 2.
        Assert.Equal((before, 0, 2, 1), (position.Table.Serialize(), round.score, round.moves, round.undoNum));
    }

    [Fact]
    public void A_deal_goes_onto_empty_columns_and_two_runs_in_it_score_once()
    {
        var position = new Position("K-2S|K-2H|-", stock: "AS AH 9C");

        position.Round.OnPileClick();
        position.Round.CheckCollect();

        // The three stock cards go to columns 0, 1 and 2 in order, so column 3 keeps just its
        // filler ace.
        Assert.Equal(("9C", "AD"), (position.Column(2), position.Column(3)));
        Assert.Equal((120, 2), (position.Round.score, position.Round.collectCount));
        // The stock is used up, so another click does nothing.
        Assert.Null(position.Round.OnPileClick());
    }

    [Fact]
    public void A_dead_end_is_counted_whenever_it_is_found_and_undo_leads_out()
    {
        var round = new Position("9S", stock: "5H").Round;

        round.OnPileClick();
        round.CheckCollect();
        // The click and the check each come upon the same dead end, which makes 2.
        Assert.Equal((Round.Status.Failed, 2), (round.status, round.dieNum));

        round.Undo();
        // The status recovers, but isDie keeps on record that the round once had no way on.
        Assert.Equal((Round.Status.Playing, true), (round.status, round.isDie));
    }

    [Fact]
    public void The_wand_prefers_face_up_cards_and_repairs_the_columns_that_it_tears()
    {
        var position = new Position("(KH) (7S) QD|KS|(3C) Q-9S|7-6S|T-5S|4-2S", stock: "AS 9D");
        var round = position.Round;
        string before = position.Table.Serialize();
        List<string> saves = [];
        round.SaveGameExternal = (_, force) => saves.Add($"{force} {position.Table.Serialize()}");

        // The first call picks the king and leaves the pull pending; until it is carried out, a
        // second call is refused.
        Assert.Equal(position.Card("KS"), round.CanMagic());
        Assert.Null(round.CanMagic());
        round.UseMagicTest();

        Assert.Equal([$"True {before}"], saves);
        // The run is gathered from KS, Q-9S, 7-6S, the 8S and 5S of column 4, 4-2S and the AS of
        // the stock. The face-down 7S stays, as a face-up one exists. Column 4 loses cards from
        // its middle, so only 7S 6S may still be moved there, and 3C is turned up.
        Assert.Equal(["(KH) (7S) QD", "", "3C", "", "TS 9S 7S 6S"], Enumerable.Range(0, 5).Select(position.Column));
        Position.AssertColumnInvariant(position.Table);
        Assert.Equal((120, 1), (round.score, position.Table.hand.piles[0].cards.Count));

        round.Undo();
        Assert.Equal((before, 0, 2), (position.Table.Serialize(), round.score, round.moves));
        // After the undo no pull is pending, so there is nothing to carry out.
        Assert.Null(round.UseMagicTest());
    }

    [Fact]
    public void A_run_that_the_wand_completes_under_a_card_is_collected_when_it_is_uncovered()
    {
        // Pulling the AH out of column 1 for the hearts joins K-8S to 7-AS, a full run that the 4C
        // still covers.
        var position = new Position("K-2H|K-8S AH 7-AS 4C|5C");
        position.Round.CanMagic();
        position.Round.UseMagicTest();
        Assert.Null(position.Round.CheckCollect());

        position.Tap("4C");

        Assert.NotNull(position.Round.CheckCollect());
        Assert.Equal(("", 240), (position.Column(1), position.Round.score));
    }

    [Theory]
    [InlineData("K-9S|8-AS|K-QH|J-4H|3-AH|-|-|-|-|-")]
    [InlineData("K-AS|K-AH|-|-|-|-|-|-|-|-")]
    public void Auto_complete_locks_the_player_out_and_wins(string columns)
    {
        // Six collected runs leave exactly these two, so the sketch holds all the cards that are
        // still out.
        var position = new Position(columns, collected: 6);
        var round = position.Round;
        Assert.False(round.ShowWinAnimation());

        Assert.True(round.AutoComplete());
        Assert.Null(position.Tap("KS"));
        // Three steps are enough: in the first layout the spades need one join and the hearts two.
        for (int steps = 0; steps < 3 && round.status != Round.Status.Win; steps++)
        {
            Assert.True(round.DoAutoCompleteStep());
            Assert.False(round.Undo() || round.CanUndo_RefreshUndoIcon());
            round.CheckCollect();
        }

        Assert.Equal(Round.Status.Win, round.status);
        Assert.InRange(round.score - QuickWinBonus, 120, 240);
    }

    [Fact]
    public void Auto_complete_gives_the_game_back_when_it_has_nothing_to_do()
    {
        var round = new Position("9S|5H|-").Round;
        round.AutoComplete();

        Assert.False(round.DoAutoCompleteStep());
        Assert.Equal((Round.Status.Autocompletable, 0), (round.status, round.moves));
    }

    [Fact]
    public void The_wand_can_win_and_the_bonus_follows_the_clock()
    {
        // The 5S lies face down and has no face-up twin, so the wand has to take it from there;
        // the run is the eighth and wins.
        var round = new Position("(5S) K-6S|4-3S|2S|AS|-|-|-|-|-|-", collected: 7).Round;
        // This time passes before the first step, when the clock does not run yet, so only the
        // 60.9 after CanMagic lowers the bonus.
        round.RefreshOneFrame(1000);
        round.CanMagic();
        round.RefreshOneFrame(60.9f);

        round.UseMagicTest();

        Assert.Equal((Round.Status.Win, 120 + 33_333), (round.status, round.score));
    }

    [Fact]
    public void The_win_steps_gather_the_cards_once()
    {
        var round = Round.WithoutClock();
        round.InitByDatas(new BuiltinRound(1).datas, GameMode.TwoSuit);
        round.Victory();

        Assert.True(round.ShowWinAnimation());
        Assert.False(round.ShowWinAnimation());
        // The cards are gathered rank by rank: ids 13 apart are the eight aces, then id 1 begins
        // the twos.
        Assert.Equal([0, 13, 26, 39, 52, 65, 78, 91, 1], round.table.animationArea.pile.cards.Take(9).Select(c => c.cardID));

        Assert.True(round.EndWinAnimation());
        Assert.Equal(round.table.cards, round.table.dealCardsArea.pile.cards);
        Assert.Empty(round.table.animationArea.pile.cards);
    }

    [Fact]
    public void The_clock_runs_from_the_first_step_and_its_timer_ends_with_the_round() => Sandbox.Run(pilot =>
    {
        // The round lives only inside this function and leaves it as a weak reference, since a
        // local in the test could keep it alive through the collection.
        static WeakReference Ended(Action<Round> end)
        {
            var round = new Round();
            round.InitByDatas(new BuiltinRound(WinningLines.Seeds(GameMode.OneSuit).First()).datas, GameMode.OneSuit);
            end(round);
            return new WeakReference(round);
        }

        var timed = new Round();
        timed.InitByRandom(GameMode.OneSuit);
        pilot.Wait(1.5f);
        timed.OnPileClick();
        pilot.Wait(2.5f);
        timed.Pause();
        pilot.Wait(2);
        // The 1.5 seconds before the first step and the 2 after the pause do not count, and of the
        // 2.5 between them only whole seconds do.
        Assert.Equal(2, timed.timePassed);

        // Must use the same seed as Ended, or the moves would not fit the deal.
        var line = WinningLines.For(GameMode.OneSuit, WinningLines.Seeds(GameMode.OneSuit).First());
        // The counterpart: a round that nobody ended has to survive, or the dead references below
        // would prove nothing about the ending.
        var inPlay = Ended(_ => { });
        WeakReference[] ended = [Ended(r => r.Stop()), Ended(r => r.Release()), Ended(r => line.ForEach(move => move.PlayOn(r)))];
        pilot.Step(2);
        GC.Collect();
        Assert.True(inPlay.IsAlive);
        Assert.DoesNotContain(ended, round => round.IsAlive);
    });

    [Fact]
    public void The_test_player_plays_what_a_fallback_hint_stands_for() => Sandbox.Run(pilot =>
    {
        File.WriteAllText(Path.Combine(App.DataFolder, "device.json"), """{ "testSwitches": [""] }""");
        pilot.StartDevice();
        (string Columns, string Played, string FirstColumn)[] cases =
        [
            ("K-8S|9-5S|7C 6-AS|8-AH", "7:3>0", "KS QS JS TS 9S 8S 7H 6H 5H 4H 3H 2H AH"),
            ("5C 9S|(4D) 9H|-", "1:1>2", "5C 9S"),
            ("9S", "1:0>0", "9S KD"),
        ];
        // The first case moves seven hearts onto a spade, leaving the 8H. The second empties
        // column 1 down to its face-down card rather than touching column 0. The third has no move
        // and deals: its "0>0" runs from the stock, not from column 0.
        foreach (var (columns, played, firstColumn) in cases)
        {
            var position = new Position(columns, stock: "KD");
            Assert.Equal((played, firstColumn), (Position.Describe(position.Round.PlayOneStep()), position.Column(0)));
            Position.AssertColumnInvariant(position.Table);
        }
    });
}
