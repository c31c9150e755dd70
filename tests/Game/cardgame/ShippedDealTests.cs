/*
 * Checks that the deal generator, the bundled seed lists and the recorded winning lines still
 * agree. WinningLines supplies the proven seeds of a mode and a line for each; one test replays
 * the lines, another compares the seeds with the loaded lists. A line holds only for the deal it
 * was found on, so a few bytes of deal 1 are pinned as well.
 */
using DealGrader;
using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

public class ShippedDealTests
{
    [Fact]
    public void The_generator_deals_what_the_lists_were_proven_with()
    {
        byte[] deal = new BuiltinRound(1).datas;

        Assert.Equal([87, 33, 93, 10, 61], deal[..5]);
        Assert.Equal([13, 34, 41, 68], deal[^4..]);
    }

    [Theory]
    [InlineData(GameMode.OneSuit)]
    [InlineData(GameMode.TwoSuit)]
    [InlineData(GameMode.ThreeSuit)]
    [InlineData(GameMode.FourSuit)]
    public void Every_winning_line_wins(GameMode mode) => Assert.Empty(WinningLines.Seeds(mode).AsParallel()
        .Where(seed => !WinningLines.Wins(mode, seed, WinningLines.For(mode, seed))).ToList());

    [Fact]
    public void All_lists_load_from_the_bundles_and_hold_exactly_the_proven_deals() => Sandbox.Run(_ =>
    {
        CardGame.ServiceLocator.SpiderDataLoaderService.LoadAllSpiderData();
        var seeds = CardGame.ServiceLocator.SpiderDataLoaderService.dataContainer!;
        var (main, challenges) = (seeds.mainDifficultySeeds, seeds.challengeSeeds);
        List<int>[][] byMode =
        [
            [.. main[0], seeds.newPlayerSeeds, .. seeds.difficultyTestSeeds, .. challenges[0]],
            [.. main[1], .. challenges[1]],
            .. main[2..],
        ];

        Assert.Equal([9, 4, 2, 2], byMode.Select(lists => lists.Length));
        foreach (var (mode, lists) in byMode.Index())
        {
            Assert.All(lists, list => Assert.True(list.Count >= (challenges.Any(files => files.Contains(list)) ? 31 : 200)));
            // Seeds of zero or below are left out before comparing. Sorting keeps duplicates, so a
            // seed listed twice fails unless it is proven twice.
            var proven = WinningLines.Seeds((GameMode)mode).Where(seed => seed > 0);
            Assert.Equal(proven.Order(), lists.SelectMany(list => list).Order());
        }
    });

    /// <summary>
    /// 2147483648 is one above the int range and is dropped like x9 and the empty item, while
    /// spaces and the line break do no harm.
    /// </summary>
    [Fact]
    public void A_seed_list_skips_what_is_not_a_number() =>
        Assert.Equal([12, 7, -3], SpiderDataLoaderService.ParseSeeds("12, 7,,x9,2147483648, -3\n"));
}
