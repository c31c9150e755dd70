/*
 * Tests the rules of a Round without the scene: points, moves and changes of status. Each case
 * starts from a position close to the event it is after, acts through taps, undo or the
 * auto-complete, and reads the result from the round. Cards missing from a sketch lie in no pile,
 * and the round plays with those that are there.
 */
using Game.CardGame.Solitaire;

namespace Game.Tests;

public class KlondikeRoundTests
{
    [Fact]
    public void An_undo_counts_as_a_move_and_gives_back_the_points_either_way()
    {
        var round = Sketch.Round(GameMode.Draw1Card, ["(9D) 2S", "3C", "KD"], foundations: ["AS", "2H"]);

        round.CardClicked(Sketch.Find(round.table, "2S"));
        // Ten points for the card sent home and five more for turning up 9D.
        Assert.Equal((15, 1), (round.scores, round.moves));
        Assert.True(round.Undo());
        Assert.Equal((0, 2, "(9D) 2S"), (round.scores, round.moves, Sketch.Show(round.table.tableau.piles[0])));

        var back = round.CardClicked(Sketch.Find(round.table, "2H"));
        // The score may fall below zero. Two taps and two undos then make four moves.
        Assert.Equal((UserSolutionType.FoundationToTableau, -10), (back?.solutionType, round.scores));
        round.Undo();
        Assert.Equal((0, 4), (round.scores, round.moves));
    }

    [Fact]
    public void A_tap_that_goes_nowhere_is_refused_and_one_on_a_hidden_card_is_ignored()
    {
        var round = Sketch.Round(GameMode.Draw1Card, ["(9D) 7S", "KD"], stock: "QC");

        Assert.Equal(UserSolutionType.NoSolution, round.CardClicked(Sketch.Find(round.table, "7S"))?.solutionType);
        // A refused tap returns a step of type NoSolution, an ignored one returns null, and
        // neither counts as a move.
        Assert.Null(round.CardClicked(Sketch.Find(round.table, "9D")));
        Assert.Equal((0, 0, Round.Status.Playing), (round.moves, round.scores, round.status));
    }

    [Theory]
    [InlineData(GameMode.Draw1Card, "", Round.Status.Autocompletable)]
    [InlineData(GameMode.Draw3Cards, "", Round.Status.Autocompletable)]
    [InlineData(GameMode.Draw1Card, "9C", Round.Status.Autocompletable)]
    [InlineData(GameMode.Draw3Cards, "9C", Round.Status.Playing)]
    public void An_open_table_completes_itself_when_drawing_one_or_once_the_stock_is_spent(
        GameMode mode, string stock, Round.Status status)
    {
        var round = Sketch.Round(mode, ["KC QH", "KH", "KS", "AD"], stock: stock);

        Assert.Equal(status, round.status);
    }

    [Theory]
    [InlineData(20, 28000)]
    [InlineData(700, 1000)]
    public void The_last_card_home_wins_with_the_time_bonus(float seconds, int bonus)
    {
        var round = Sketch.Round(GameMode.Draw1Card, ["KD"], foundations: ["KS", "KH", "KC", "QD"]);
        // A single frame carries the whole playing time. 700 seconds give 700000 / 700 = 1000,
        // while 20 seconds get the highest bonus, 28000.
        round.RefreshOneFrame(seconds);

        round.CardClicked(Sketch.Find(round.table, "KD"));

        Assert.Equal((Round.Status.Win, 10 + bonus), (round.status, round.scores));
    }

    [Fact]
    public void Drawing_the_whole_stock_once_more_when_nothing_else_goes_loses()
    {
        // None of the black stock cards fits: the kings find no empty column, the highest open red
        // card is a nine, and there is no red five for the fours.
        var round = Sketch.Round(
            GameMode.Draw1Card, ["(2D) 9H", "9D", "8H", "8D", "7H", "7D", "6H"], stock: "KC KS QC QS JC JS TC TS 4C 4S");

        for (int draw = 0; draw < 10; draw++)
        {
            Assert.Equal(Round.Status.Playing, round.status);
            round.CardClicked(round.table.hand.pile.Top!);
        }

        Assert.True(round.PileClicked(round.table.hand.pile));
        Assert.Equal(Round.Status.Failed, round.status);
        Assert.Null(round.nextHintSteps);

        // A lost round still takes taps.
        Assert.Equal(UserSolutionType.Draw, round.CardClicked(round.table.hand.pile.Top!)?.solutionType);
    }

    [Fact]
    public void Nothing_but_the_automatic_moves_is_taken_while_completing_and_no_stale_one_after_the_win()
    {
        var round = Sketch.Round(GameMode.Draw1Card, ["KD QC", "KC", "QD"], foundations: ["KS", "KH", "JC", "JD"]);
        Assert.True(round.AutoComplete());

        // The || stops at the first true, so the assertion passes only after each call was made
        // and refused.
        Assert.False(round.Undo() || round.Magic() || round.Shuffle() || round.PileClicked(round.table.hand.pile));
        Assert.Null(round.CardClicked(Sketch.Find(round.table, "QC")));
        int steps = 0;
        while (round.DoAutoCompleteStep())
        {
            steps++;
        }

        // QC, KC, QD and KD go home, and each automatic step counts as a move.
        Assert.Equal((Round.Status.Win, 4, 4), (round.status, steps, round.moves));
        string won = round.table.Serialize();
        Assert.False(round.Undo() || round.Magic() || round.Shuffle() || round.DoAutoCompleteStep());
        Assert.Equal((won, 4), (round.table.Serialize(), round.moves));
    }
}
