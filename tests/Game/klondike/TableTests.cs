/*
 * Tests what a round is built on: the table with its deal and text form, the operations that move
 * and turn cards, and the points. A table's text has its piles in fields split by "/", with each
 * card as its index and a 1 for face up or a 0 for face down. Operations are applied and then
 * reverted, and the piles are compared as sketches both times.
 */
using Game.CardGame;
using Game.CardGame.Solitaire;

namespace Game.Tests;

public class KlondikeTableTests
{
    [Fact]
    public void A_deal_lays_one_to_seven_cards_with_one_face_up_and_its_text_has_fourteen_fields()
    {
        var table = new Table(Sketch.OrderedDeal);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], table.tableau.piles.Select(column => column.cards.Count));
        Assert.All(table.tableau.piles, column => Assert.Equal(1, column.cards.Count(card => card.faceUp)));
        Assert.All(table.tableau.piles, column => Assert.True(column.Top!.faceUp));
        Assert.Equal((24, false), (table.hand.pile.cards.Count, table.hand.pile.cards.Any(card => card.faceUp)));
        // The last card of the deal ends on top of the stock, so it is the first to be drawn.
        Assert.Equal(51, table.hand.pile.Top!.index);

        string[] fields = table.Serialize().Split('/');
        Assert.Equal(14, fields.Length);
        Assert.Equal(["", "", "", "", ""], fields[..5]);
        Assert.EndsWith("/", table.Serialize());
        // Column 1 holds card 1 face down and card 2 face up on it.
        Assert.Equal("1-0,2-1", fields[7]);
    }

    [Fact]
    public void Its_text_read_into_another_table_gives_the_same_piles_and_empty_fields_empty_their_piles()
    {
        var played = Sketch.Table(["(KD) 5C 4H", "", "QS"], waste: "2H 3H", stock: "9C 8C", foundations: ["", "3S"]);
        var copy = new Table(Sketch.OrderedDeal);
        // Something must lie in the shuffle area beforehand, or finding it empty afterwards would
        // prove nothing.
        copy.shuffleArea.pile.AddCard(copy.GetCard(0));

        copy.Deserialize(played.Serialize());

        Assert.Equal(played.Serialize(), copy.Serialize());
        Assert.True(copy.shuffleArea.pile.IsEmpty);
        Assert.All(copy.AllPiles, pile => Assert.All(pile.cards, card => Assert.Same(pile, card.pile)));
        Assert.Equal("(KD) 5C 4H", Sketch.Show(copy.tableau.piles[0]));
    }

    [Fact]
    public void Piles_without_a_field_keep_their_cards()
    {
        var table = new Table(Sketch.OrderedDeal);
        string columns = Sketch.Show(table.tableau.piles[6]);

        // "0-1" lays AS face up on foundation pile 0, and the closing "1-0" puts 2S face down in
        // the shuffle area. An empty field between them clears the stock, while column 6 has no
        // field.
        table.Deserialize("0-1//////1-0");

        Assert.Equal(("AS", "(2S)"), (Sketch.Show(table.foundation.piles[0]), Sketch.Show(table.shuffleArea.pile)));
        Assert.Equal(columns, Sketch.Show(table.tableau.piles[6]));
        Assert.True(table.hand.pile.IsEmpty);
    }
}

public class KlondikeOperationTests
{
    [Fact]
    public void A_positional_move_inserts_and_its_revert_puts_the_card_back_between_its_neighbours()
    {
        var table = Sketch.Table(["AS 2S 3S 4S 5S", "AH 2H 3H"]);
        var (from, to) = (table.tableau.piles[0], table.tableau.piles[1]);
        // One card, from place 2 to place 3, counted from 0 at the bottom: 3S lands on top of the
        // three hearts.
        var move = new OperationPileTrans(from, to, 1, 2, 3);

        move.Apply();
        Assert.Equal(("AS 2S 4S 5S", "AH 2H 3H 3S"), (Sketch.Show(from), Sketch.Show(to)));
        Assert.Same(to, Sketch.Find(table, "3S").pile);

        move.Revert();
        Assert.Equal(("AS 2S 3S 4S 5S", "AH 2H 3H"), (Sketch.Show(from), Sketch.Show(to)));
        Assert.Same(from, Sketch.Find(table, "3S").pile);
    }

    [Fact]
    public void Reverting_a_move_and_flip_turns_the_card_first_and_a_three_card_draw_goes_back_face_down_in_order()
    {
        var table = Sketch.Table(["(KD) 5C 4H", "6D"], stock: "9C 8C 7C 6C");
        // The 2 takes the top two cards in their order; the flip then turns up the king they
        // covered.
        var move = new OperationGroup(
            new OperationPileTrans(table.tableau.piles[0], table.tableau.piles[1], 2), new OperationFlip(Sketch.Find(table, "KD")));
        var draw = new ComSolutionDraw(GameMode.Draw3Cards).Find(table, ComSolution.FindOrder.L2R)![0];

        move.Apply();
        draw.Apply();
        // The stock is drawn from its top card by card, so 6C goes first and lies lowest in the
        // waste.
        Assert.Equal(("KD", "6D 5C 4H", "6C 7C 8C", "(9C)"), (Sketch.Show(table.tableau.piles[0]),
            Sketch.Show(table.tableau.piles[1]), Sketch.Show(table.waste.pile), Sketch.Show(table.hand.pile)));

        draw.Revert();
        move.Revert();
        Assert.Equal(("(KD) 5C 4H", "(9C) (8C) (7C) (6C)"), (Sketch.Show(table.tableau.piles[0]), Sketch.Show(table.hand.pile)));
    }

    /// <summary>
    /// The cases fit 700000 divided by the seconds in whole numbers, with 28000 as the most: 25
    /// seconds just reach it, 700001 give 0, and zero seconds get the most as well.
    /// </summary>
    [Theory]
    [InlineData(0, 28000)]
    [InlineData(25, 28000)]
    [InlineData(100, 7000)]
    [InlineData(1000, 700)]
    [InlineData(700001, 0)]
    public void The_time_bonus_falls_with_the_seconds_played(int seconds, int bonus) =>
        Assert.Equal(bonus, ScoreRule.Standard1Card.GetTimeBonus(seconds));

    /// <summary>
    /// One number carries the events of a step as bits: 8 | 16 is 24 and earns 15. The points of 32
    /// | 2 | 16 add up to nothing.
    /// </summary>
    [Theory]
    [InlineData(32 | 2 | 16, 0)]
    [InlineData(8 | 16, 15)]
    [InlineData(64 | 16, 5)]
    [InlineData(0, 0)]
    public void Each_flag_of_a_step_counts_once(int flags, int points) =>
        Assert.Equal(points, ScoreRule.Standard3Cards.GetMultipleOperationsScore(flags));
}
