/*
 * Tests where a card may go when the player taps or drags it. CardClicked picks one move and
 * applies it at once, while GetCardManualSolutions returns the possible drops and leaves the
 * choice to the caller. Targets are compared as text, such as "T1 T4".
 */
using Game.CardGame.Solitaire;

namespace Game.Tests;

public class KlondikeUserMoveTests
{
    /// <summary>
    /// The two need not agree on order: the ace is tapped to F0, though its drag list starts with
    /// F2.
    /// </summary>
    [Theory]
    [InlineData("AH", new[] { "", "QS", "", "QD" }, new[] { "KC", "KH" }, "F0", "F2 F0")]
    [InlineData("KH", new[] { "AS", "AC", "AD", "" }, new[] { "QC", "", "QD", "QS", "", "QH", "JD" }, "T1", "T1 T4")]
    public void A_tap_takes_the_first_target_and_a_drag_lists_them_all(
        string card, string[] foundations, string[] columns, string tap, string drags)
    {
        var round = Sketch.Round(GameMode.Draw1Card, columns, waste: card, foundations: foundations);
        var waste = Sketch.Find(round.table, card);

        // Asked before the tap, which takes the card off the waste.
        var dropped = round.GetCardManualSolutions(waste)!;
        var tapped = round.CardClicked(waste)!;

        Assert.Equal(tap, Sketch.Targets(tapped));
        Assert.Equal(drags, string.Join(' ', dropped.Select(Sketch.Targets)));
    }

    [Fact]
    public void A_card_inside_a_column_that_goes_nowhere_is_refused_though_it_could_go_home_from_the_top()
    {
        var round = Sketch.Round(GameMode.Draw1Card, ["(KC) 2S AH"], foundations: ["AS"]);

        // 2S is next after AS, but AH lies on it, and there is no red three to take both.
        Assert.Equal(UserSolutionType.NoSolution, round.CardClicked(Sketch.Find(round.table, "2S"))?.solutionType);
    }

    [Fact]
    public void The_last_card_of_the_stock_is_drawn_alone_and_the_empty_stock_takes_no_tap_without_a_waste()
    {
        var round = Sketch.Round(GameMode.Draw3Cards, ["KC"], stock: "9D");

        Assert.Equal("W", Sketch.Targets(round.CardClicked(Sketch.Find(round.table, "9D"))!));
        Assert.True(round.PileClicked(round.table.hand.pile));
        Assert.Equal("(9D)", Sketch.Show(round.table.hand.pile));
        round.CardClicked(Sketch.Find(round.table, "9D"));
        // Clears the waste directly, so that the stock and the waste are both empty for the last
        // tap.
        round.table.waste.pile.ClearCards();
        Assert.False(round.PileClicked(round.table.hand.pile));
    }

    [Theory]
    [InlineData("(9D) 7S 6H", "7S", true)]
    [InlineData("(9D) 7S 6H", "9D", false)]
    public void Only_face_up_column_cards_and_the_tops_of_waste_and_foundation_can_be_dragged(string column, string card, bool can)
    {
        var round = Sketch.Round(GameMode.Draw1Card, [column], waste: "2C 3C", stock: "4C", foundations: ["2S"]);

        Assert.Equal(can, round.GetCardCanBeOperatedManually(Sketch.Find(round.table, card)));
        // 2C is covered by 3C, and 4C is still in the stock. In a column, 7S may be dragged
        // although 6H lies on it.
        Assert.Equal([false, true, true, false], new[] { "2C", "3C", "2S", "4C" }
            .Select(name => round.GetCardCanBeOperatedManually(Sketch.Find(round.table, name))));
    }
}
