/*
 * Checks the two aids of a Klondike round, Magic and Shuffle, and that Undo takes them back
 * exactly. Sketch builds a round from short card texts and shows piles in the same form; brackets
 * mark a card lying face down, and the last card is the top one. Serialized tables are compared
 * before the aid and after the undo.
 */
using Game.CardGame.Solitaire;

namespace Game.Tests;

public class KlondikeAidTests
{
    [Fact]
    public void The_magic_takes_the_lowest_card_from_inside_the_stock_and_undo_puts_it_back()
    {
        var round = Sketch.Round(GameMode.Draw1Card, ["(9D) 7S", "KD"], stock: "QC AS 5H");
        string before = round.table.Serialize();

        Assert.True(round.Magic());

        // The ace lay between two other stock cards, which keep their order and stay face down.
        Assert.Equal(("AS", "(QC) (5H)"), (Sketch.Show(round.table.foundation.piles[0]), Sketch.Show(round.table.hand.pile)));
        Assert.Equal(64, round.lastStep.scoreHints);
        Assert.True(round.Undo());
        Assert.Equal((before, 0), (round.table.Serialize(), round.scores));
    }

    [Fact]
    public void The_magic_passes_over_aces_at_home_and_uncovers_the_card_under_a_top_card()
    {
        var round = Sketch.Round(GameMode.Draw1Card, ["(9D) 2S", "KD"], foundations: ["AS"]);

        Assert.True(round.Magic());

        // The ace is already on its foundation, so the two is the lowest card left; taking it
        // turns the 9D face up.
        Assert.Equal(("2S", "9D", 80), (Sketch.Show(round.table.foundation.piles[0]).Split(' ')[^1],
            Sketch.Show(round.table.tableau.piles[0]), round.lastStep.scoreHints));
        Assert.Equal(5, round.scores);
    }

    /// <summary>
    /// The first case has hidden cards but neither stock nor waste, the second has stock but no
    /// hidden cards.
    /// </summary>
    [Theory]
    [InlineData(new[] { "(9D) 7S", "(3C) (4C) KD" }, "", "")]
    [InlineData(new[] { "7S", "KD" }, "QC 5H", "")]
    public void There_is_nothing_to_shuffle_without_stock_and_waste_or_without_hidden_cards(
        string[] columns, string stock, string waste)
    {
        var round = Sketch.Round(GameMode.Draw1Card, columns, stock: stock, waste: waste);

        Assert.False(round.Shuffle());
    }

    [Fact]
    public void A_shuffle_deals_the_unseen_cards_anew_in_the_same_places_and_is_undone_exactly()
    {
        var round = Sketch.Round(GameMode.Draw3Cards, ["(9D) (8H) 7S", "KD", "(3C) QH JS"], stock: "QC 5H 6H 2D", waste: "4S 2H",
            foundations: ["", "AH"]);
        string before = round.table.Serialize();

        Assert.True(round.Shuffle());

        var table = round.table;
        // Nine cards are dealt anew: two in the waste, four in the stock and three hidden in
        // columns. Each place keeps its number of cards and the side they show.
        Assert.Equal((2, 4, 1), (table.waste.pile.cards.Count, table.hand.pile.cards.Count, table.tableau.piles[2].cards.Count(card => !card.faceUp)));
        Assert.All(table.waste.pile.cards, card => Assert.True(card.faceUp));
        Assert.All(table.hand.pile.cards, card => Assert.False(card.faceUp));
        // Cards the player could already see in columns and foundations must not move.
        Assert.Equal(("7S", "KD", "QH JS", "AH"), (Sketch.Show(table.tableau.piles[0]).Split(' ')[^1],
            Sketch.Show(table.tableau.piles[1]), string.Join(' ', Sketch.Show(table.tableau.piles[2]).Split(' ')[1..]),
            Sketch.Show(table.foundation.piles[1])));
        // The shuffle area must be empty again, or cards would be missing from the table.
        Assert.True(table.shuffleArea.pile.IsEmpty);
        Assert.True(round.Undo());
        Assert.Equal(before, round.table.Serialize());
    }
}
