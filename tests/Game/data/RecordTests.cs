/*
 * Covers the rules behind the stored player data: levels, trophies, statistics, difficulty, remote
 * country lists, ad channels and AB tests. Each test boots into a fresh sandbox and then feeds in
 * values through storage, the ServiceSpy or a table given as text. Values put into storage take
 * effect when the data is read, so they are written before Boot or followed by a DataMgr reset.
 * Many inputs are malformed on purpose, to pin down what is skipped and what falls back to a
 * default.
 */
using System.Text.Json.Nodes;
using Game.CardGame.Spider;
using static Game.Tests.DataRun;

namespace Game.Tests;

public class RecordTests
{
    [Fact]
    public void Levels_follow_the_table_and_go_on_beyond_it() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        // Checks both sides of each threshold: one point less still gives the level before. The
        // last three levels lie beyond kMaxLevel.
        for (int level = 2; level <= GameDefines.S.kMaxLevel + 3; level++)
        {
            int needed = Me.GetLevelNeededTotalExp(level);
            Assert.Equal((level - 1, level), (Me.GetLevelOfExp(needed - 1), Me.GetLevelOfExp(needed)));
        }
        Assert.Equal(0.5f, Me.GetLevelExpProgress(30));

        var backup = JsonNode.Parse("""{"Player_coins":7,"Player_totalExp":20}""");
        Assert.True(Me.ParseBackedupData(backup, out int coins, out int reached));
        Assert.Equal((7, 3), (coins, reached));
        // Without the experience the backup is refused and the level comes out as 0, yet the coins
        // are still read.
        Assert.False(Me.ParseBackedupData(JsonNode.Parse("""{"Player_coins":9}"""), out coins, out reached));
        Assert.Equal((9, 0), (coins, reached));
    });

    [Fact]
    public void Every_level_has_its_trophy() => Sandbox.Run(pilot =>
    {
        // The expected numbers change every six levels. Level 432 falls in group 71, counting from
        // 0: star 71 mod 4 + 1 = 4, base 71 mod 36 + 1 = 36. The title takes the star's number and
        // adds how many full runs of 216 levels are done, here 1; the count stops at 3, as levels
        // 865 and 2520 show. Level -1 is treated like the first group.
        Boot(pilot);
        (int Level, string Star, string Base, string Title)[] cases =
        [
            (-1, "1", "1", "1"), (6, "1", "1", "1"), (7, "2", "2", "2"),
            (217, "1", "1", "1_1"), (432, "4", "36", "4_1"), (865, "1", "1", "1_3"), (2520, "4", "24", "4_3"),
        ];
        foreach (var (level, star, foot, title) in cases)
        {
            Assert.Same(Picture($"Trophy_star_{star}"), Me.GetTrophyIconByLevel(level));
            Assert.Same(Picture($"Trophy_Base_{foot}"), Me.GetTrophyBaseByLevel(level));
            Assert.Same(Picture($"Trophy_dz_{title}"), Me.GetTrophyTitleByLevel(level));
        }

        // The type check also rejects a missing picture; without it, two nulls would pass as the
        // same sprite.
        static Sprite Picture(string name) => Assert.IsType<Sprite>(ResMgr.S.LoadAsset<Sprite>("leveltrophy", name));
    });

    [Fact]
    public void Stored_statistics_are_read_item_by_item_and_five_deals_a_mode_are_remembered() => Sandbox.Run(pilot =>
    {
        // Written before Boot, which reads them. In the first text the unreadable moves become
        // int.MaxValue, meaning no best yet, and the missing seventh item becomes a streak of 0.
        // The second has just three items and is dropped whole, so its score reads 0.
        Prefs.SetString("Record_history_0", "700,x,200,2,3,500");
        Prefs.SetString("Record_history_1", "700,90,200");
        Boot(pilot);
        var totals = Stats.GetTotalRecord(true, 0);
        Assert.Equal((700, int.MaxValue, 200, 0), (totals.score, totals.moves, totals.time, totals.WinStreak));
        Assert.Equal(0, Stats.GetTotalRecord(true, 1).score);

        Stats.AddLevelRecord(GameMode.TwoSuit, 1);
        AssertStored(("Record_LevelTotalRecord", """{"levelRecords":[{"game_mode":1,"game_seed":1}]}"""));
        // The sixth seed pushes out the oldest, leaving 2 to 6. The two-suit seed stays, because
        // each mode keeps its own five.
        for (int seed = 1; seed <= 6; seed++)
        {
            Stats.AddLevelRecord(GameMode.OneSuit, seed);
        }
        DataMgr.S.Reset();
        Assert.Equal([2, 3, 4, 5, 6], Enumerable.Range(0, 8).Where(seed => Stats.IsPlayedLevel(GameMode.OneSuit, seed)));
        Assert.True(Stats.IsPlayedLevel(GameMode.TwoSuit, 1));
    });

    [Fact]
    public void An_explicit_difficulty_fills_faster_in_a_streak_and_keeps_its_level_in_range() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        var ladder = DataMgr.S.difficulty;
        // The table mixes good and bad input: the item x in randomConfig is skipped, and a bare
        // number is accepted in place of a text of ids.
        ladder.explicitDifficulties.AddRange(Difficulty.ReadTable("""
            [{"index":4,"winExp":25,"combExp":40,"defaultExp":20,"implicitDifficultyIds":"1,2,3","randomConfig":"1:5;x;2:7"},
             {"index":5,"implicitDifficultyIds":7}]
            """));
        var (first, second) = (ladder.explicitDifficulties[0], ladder.explicitDifficulties[1]);
        Assert.Equal([5, 7], first.randomImplicitDifficultyWeights);
        Assert.Equal([7], second.allImplicitDifficultyIds);

        var game = Played() with { ExplicitDifficultyIndex = 0, ImplicitDifficultyId = 1 };
        // Neither a win without an implicit difficulty nor a give-up moves the progress, which
        // stays at defaultExp, 20 of 100. The give-up also ends the streak before the loop starts.
        Win(game with { ImplicitDifficultyId = null });
        GiveUp(game);
        Assert.Equal((0.2f, 0), (first.progress, first.level));
        // The first win adds winExp, 0.20 + 0.25 = 0.45. Later wins in the streak add combExp,
        // 0.45 + 0.40 = 0.85, and the third would reach 1.25 but is held at 1.
        foreach (float progress in new[] { 0.45f, 0.85f, 1 })
        {
            Win(game);
            Assert.Equal(progress, first.progress, tolerance: 1e-5f);
        }
        // The keys end in the table's index 4, not in the position 0 within the list.
        AssertStored(("Difficulty_EDLevel_4", 2), ("Difficulty_EDNextDealRandom_4", 1));
        Assert.Same(first, ladder.GetUnlockingExplicitDifficulty());
        first.increasedProgress = 0;
        Assert.Same(second, ladder.GetUnlockingExplicitDifficulty());
    });

    [Fact]
    public void Remote_country_lists_are_matched_and_malformed_entries_skipped() => Sandbox.Run(pilot =>
    {
        var spy = Boot(pilot);
        var remote = DataMgr.S.s3Config;
        // The spy's country is us. Its first entry with a readable number wins, so "us" and "us:x"
        // are passed over for 40; a list without such an entry gives 100.
        foreach (var (list, percent) in new[] { ("[]", 100), ("[br:30,us:80]", 80), ("[us,us:x,,us:40]", 40), ("[br:30]", 100) })
        {
            spy.RemoteTexts["69_RateInStoreCountry"] = list;
            Assert.Equal(percent, remote.GetRateInStoreProb());
        }
        // ALL hides the rating only when it stands first in the list.
        foreach (var (list, shown) in new[] { ("[]", true), ("[gb,us]", false), ("[ALL,de]", false), ("[de,ALL]", true) })
        {
            spy.RemoteTexts["69_RateHiddenCountries"] = list;
            Assert.Equal(shown, remote.GetAutoShowRate());
        }
    });

    [Fact]
    public void A_short_term_channel_sticks_and_counts_only_in_the_first_games() => Sandbox.Run(pilot =>
    {
        var spy = Boot(pilot);
        // The last source is organic again, but the state stays 1 and the channel found before is
        // kept.
        foreach (var (source, state) in new[] { ("organic", 0), ("my_TEST_net", 1), ("organic", 1) })
        {
            spy.ConversionData = $$"""{"media_source":"{{source}}"}""";
            Me.CheckAdNetwork();
            Me.CheckShortChannel();
            Assert.Equal(state, Me.iShortChannel);
        }
        Assert.Equal("my_TEST_net", Me.networkChannel);

        (Me.iShortChannel, Me.totalPlayCount) = (0, 2);
        // The stored channel would still give 1, but after two games the check settles on 2
        // instead.
        Me.CheckShortChannel();
        Assert.Equal(2, Me.iShortChannel);
    });

    [Fact]
    public void An_AB_test_applies_by_build_country_and_time_and_its_group_is_stored_once() => Sandbox.Run(pilot =>
    {
        var spy = Boot(pilot);
        var tests = ABTestMgr.S;
        string Row(string key, string country = "US", string start = "02:00:00", int laterBuilds = 0) => $$"""
            {"key":"{{key}}","buildVersion":{{App.VersionCode + laterBuilds}},"boundary":{"country":[1,"{{country}}"]},
             "startTime":"2026.03.14 {{start}}","expiredTime":"2026.03.15 00:00:00","value":[{"version":"A"},{"version":"B"}]}
            """;
        // Only the first row applies. The second fails because its country is in lower case, the
        // third starts one second too late, and the last needs a higher build. A test that starts
        // at this very second already counts.
        tests.TableSource = () =>
            $"[{Row("on")},{Row("case", "us")},{Row("early", start: "02:00:01")},{Row("next", laterBuilds: 1)}]";
        Assert.Equal(["Random", "on_A", "on_B"], tests.GetAllABVersion());

        Assert.Equal("", DataMgr.S.gameInfo.abVersion);
        spy.Group = "on_B";
        Platform.HostMessenger?.onFirebaseRemoteConfig("1");
        // The group is stored and acknowledged once by now, and cancelling the lookup must not
        // undo that.
        tests.CancelGetGroup();
        Assert.Equal("on_B", DataMgr.S.gameInfo.abVersion);
        Assert.Equal(["ack"], spy.Take());

        tests.TableSource = () => "not a table";
        // An unreadable table must not stop the upgrade from storing its version.
        tests.OnAppUpgrade();
        AssertStored(("ab_version", "1.5.0"));
    });
}
