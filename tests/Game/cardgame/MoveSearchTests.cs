using Game.CardGame.Spider;

namespace Game.Tests;

public class MoveSearchTests
{
    [Theory]
    [InlineData("5S|6H|6S|6S", "5S", "1:0>2")] // its own suit, the lower column
    [InlineData("5S|6S|7-6S", "5S", "1:0>2")] // the longer run of its own suit
    [InlineData("5S|7-6H|6C", "5S", "1:0>2")] // the shorter run of another suit
    [InlineData("6-5S|7H|-", "5S", "2:0>1")] // the card under it, sooner than an empty column
    [InlineData("7-5S|8H", "5S", "NoSolution")] // but only one card down
    [InlineData("KS|9H|-|-", "KS", "1:0>2")]
    [InlineData("5S 9H|6S", "5S", "refused")]
    [InlineData("(5S) 4S|6S", "5S", "refused")]
    public void A_tap_plays_the_best_move(string columns, string card, string expected)
    {
        var position = new Position(columns);
        int saves = 0;
        position.Round.SaveGameExternal = (_, _) => saves++;

        Assert.Equal(expected, Position.Describe(position.Tap(card)));
        Assert.Equal(expected.Contains('>') ? 1 : 0, position.Round.moves);
        Assert.Equal(expected == "refused" ? 0 : 1, saves);
        Position.AssertColumnInvariant(position.Table);
    }

    [Fact]
    public void A_drag_offers_its_own_suit_then_others_then_every_empty_column()
    {
        var position = new Position("5-4S|-|6H|6S|-|7S");

        Assert.Equal("2:0>3 2:0>2 2:0>1 2:0>4", Position.Describe(position.Round.OnDrag(position.Card("5S"))));
        Assert.Equal(0, position.Round.moves);
    }

    [Theory]
    [InlineData("5S|QC 5H|(KD) 5C|6D", "", "1:2>3 1:1>3 1:0>3")] // turning a card, freeing one, emptying a column
    [InlineData("(KD) 5H|5S|6C|6S", "", "1:1>3 1:0>2")] // a same-suit join first, and only that for its card
    [InlineData("K-6S|7-AS|(KD) 9H|TH", "", "5:1>0 1:2>3")] // completing a run beats everything
    [InlineData("K-8S|8-7H|9-5S|7C 6-AS", "KD", "3:2>0")] // all thirteen ranks are movable
    [InlineData("6H 5S|6C", "KD", "Draw")] // no gain in swapping one other suit for another
    [InlineData("(4D) 9S|-", "KD", "EmptyPile")]
    [InlineData("9S|-", "", "Draw")]
    [InlineData("9S|5H", "", "")]
    public void Hints_come_best_first_and_fall_back_in_order(string columns, string stock, string expected)
    {
        var position = new Position(columns, stock);

        Assert.Equal(expected, Position.Describe(position.Round.HintMoves()));
        Assert.Equal(expected == "", position.Round.status == Round.Status.Failed);
    }

    [Fact]
    public void A_fading_card_is_not_hinted_at()
    {
        var position = new Position("K-8S|8-7H|9-5S|7C 6-AS", "KD");
        position.Round.IsCardOpaque = card => card != position.Card("7S");

        Assert.Equal("1:1>0", Position.Describe(position.Round.HintMoves()));
    }

    [Theory]
    [InlineData("112", new[] { 2, 1, 0 })]
    [InlineData("1212", new[] { 1, 3, 0, 2 })]
    [InlineData("12312312312312312312", new[] { 2, 17, 5, 8, 11, 14, 19, 1, 4, 16, 7, 10, 13, 15, 9, 18, 6, 3, 12, 0 })]
    public void The_candidate_sort_leaves_ties_in_its_own_order(string priorities, int[] expected) => Assert.Equal(
        expected, CandidateSort.Sort(Enumerable.Range(0, priorities.Length).ToList(), (x, y) => priorities[y] - priorities[x]));
}
