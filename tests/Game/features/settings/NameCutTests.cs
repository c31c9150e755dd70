/*
 * Checks names cut at width 10, where a Latin letter such as "a" or "é" takes 1, a Chinese
 * character or "Ā" takes 2 and an emoji 4.
 */
namespace Game.Tests;

public sealed class NameCutTests
{
    [Theory]
    [InlineData("Abcdefghijkl", "Abcdefghij")]
    [InlineData("蜘蛛纸牌游戏玩家", "蜘蛛纸牌游")]
    [InlineData("ÀÉÎÕÜàéîõü!", "ÀÉÎÕÜàéîõü")]
    [InlineData("ĀĒĪŌŪ", "ĀĒĪŌŪ")]
    [InlineData("ĀĒĪŌŪa", "ĀĒĪŌŪ")]
    [InlineData("abcdefgh😀", "abcdefgh")]
    [InlineData("abcdef😀x", "abcdef😀")]
    [InlineData("abcdefghe\u0301", "abcdefgh")]
    public void A_name_is_cut_to_the_width_limit_without_splitting_a_character(string name, string kept) =>
        Assert.Equal(kept, ChangeNameDialog.splitNameByUnicode(name, 10));
}
