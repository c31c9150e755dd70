/*
 * Checks which steps HintSolution.Find proposes for a table laid out by hand, and in what order.
 * Most cases compare the steps as text through Hints, such as "WasteToTableau T2, WasteToHand H";
 * others pick one step and apply it to see the piles it leaves. One case asks ComSolution directly
 * which foundation pile a card would go to.
 */
using Game.CardGame.Solitaire;

namespace Game.Tests;

public class KlondikeFinderTests
{
    private static string Hints(Table table, GameMode mode = GameMode.Draw1Card) =>
        string.Join(", ", HintSolution.Find(table, mode).Select(step => $"{step.solutionType} {Sketch.Targets(step)}"));

    [Fact]
    public void The_seven_finders_answer_in_their_order()
    {
        // The backflow puts 5S from the foundation on 6D, a red four on that and 3C on the four,
        // hence three moves to T6. The complex swap moves 5H onto 6C (T5), which frees 6S for F0.
        var table = Sketch.Table(
            ["(KD) 2H", "(QC) 3C", "(JD) 4H", "(TS) 5C", "(QH) 6S 5H", "(9H) 6C", "(8C) 6D"],
            waste: "4D", stock: "KS", foundations: ["5S", "AH", "3D"]);

        var steps = HintSolution.Find(table, GameMode.Draw1Card);

        Assert.Equal(Enum.GetValues<ComSolutionType>()[..7], steps.Select(step => step.solutionType).Distinct());
        // Distinct hides repeats, so this second check makes sure that steps of one type lie
        // together and not between those of another.
        Assert.Equal(steps.Select(step => step.solutionType).Order(), steps.Select(step => step.solutionType));
        var backflow = steps.Single(step => step.solutionType == ComSolutionType.FoundationBackflow);
        Assert.Equal("T6 T6 T6", Sketch.Targets(backflow));
        Assert.Equal(32 + 2 + 16, backflow.scoreHints);
        Assert.Equal("T5 F0", Sketch.Targets(steps.Single(step => step.solutionType == ComSolutionType.TableauSwapComplex)));
    }

    [Fact]
    public void Every_ace_goes_to_the_lowest_empty_foundation_pile()
    {
        var table = Sketch.Table([], foundations: ["2S", "", "3H", ""]);

        var targets = ComSolution.GetFoundationNextCardsConditions(table);

        // AH already lies in pile 2 and is still answered with pile 1, the lower of the empty
        // piles 1 and 3.
        Assert.All(new[] { "AH", "AC", "AD" }, ace => Assert.Same(table.foundation.piles[1], targets[Sketch.Find(table, ace).index]));
        Assert.Same(table.foundation.piles[2], targets[Sketch.Find(table, "4H").index]);
    }

    [Theory]
    [InlineData("KC", "WasteToTableau T2, WasteToHand H")]
    [InlineData("AC", "WasteToFoundation F1, WasteToHand H")]
    public void A_king_goes_to_the_first_empty_column(string waste, string hints)
    {
        var table = Sketch.Table(["QH", "QD", "", "TD", "TH", "", "8H"], waste: waste, foundations: ["5S", "", "3H"]);

        Assert.Equal(hints, Hints(table));
    }

    [Theory]
    [InlineData("KS QH", "")]
    [InlineData("(5D) KS QH", "TableauSwapSingle T1")]
    public void A_king_that_leads_its_column_stays_and_one_over_a_hidden_card_moves_with_a_flip(string column, string hints)
    {
        // A king at the bottom of its column gains nothing from another empty column; over a
        // hidden card the same move turns up 5D.
        var table = Sketch.Table([column, "", "", "", "", ""], foundations: ["3S", "3H", "3C", "4D"]);

        Assert.Equal(hints, Hints(table));
        if (hints.Length > 0)
        {
            HintSolution.Find(table, GameMode.Draw1Card)[0].Apply();
            Assert.Equal(("5D", "KS QH"), (Sketch.Show(table.tableau.piles[0]), Sketch.Show(table.tableau.piles[1])));
        }
    }

    [Fact]
    public void A_waste_card_is_proposed_onto_every_column_that_takes_it_from_the_left()
    {
        var table = Sketch.Table(["QH", "JH", "TH", "7S", "7C", "KH", "KD"], waste: "6H");

        Assert.Equal("WasteToTableau T3, WasteToTableau T4, WasteToHand H", Hints(table));
    }

    [Fact]
    public void A_foundation_card_flows_back_to_make_room_for_the_waste_card_and_a_column_run()
    {
        // 5S goes down onto 6H, takes 4H from the waste and then 3C, and 9D is turned up.
        var table = Sketch.Table(["KC", "6H", "(9D) 3C", "QD", "QH", "KD", "KH"], waste: "4H", foundations: ["5S"]);

        var backflow = HintSolution.Find(table, GameMode.Draw1Card).Single(step => step.solutionType == ComSolutionType.FoundationBackflow);
        backflow.Apply();

        Assert.Equal(("6H 5S 4H 3C", "9D"), (Sketch.Show(table.tableau.piles[1]), Sketch.Show(table.tableau.piles[2])));
    }

    [Theory]
    [InlineData("", "", GameMode.Draw1Card, "")]
    [InlineData("8C 9C 9D", "", GameMode.Draw1Card, "Draw W")]
    [InlineData("", "8C 9C", GameMode.Draw1Card, "WasteToHand H H")]
    [InlineData("8C 9C", "", GameMode.Draw3Cards, "Draw W W")]
    public void With_nothing_else_to_do_the_stock_is_drawn_or_the_waste_turned_back(
        string stock, string waste, GameMode mode, string hints)
    {
        // Kings that lead their columns have no move, which leaves the stock and the waste. A step
        // holds one pile move per card, so two waste cards read "H H".
        var table = Sketch.Table(["KC", "KH", "KS", "KD"], waste: waste, stock: stock);

        Assert.Equal(hints, Hints(table, mode));
    }
}
