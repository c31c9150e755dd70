/*
 * Plays ad scenarios against the game's ad manager in a sandbox, where a pilot starts the
 * services, moves the clock, taps and sends the game away. Offer shows a video and then listens
 * for its outcome, Watch lets one run to its end, and AssertBackInTheGame checks that the ad has
 * left nothing behind. ADMgr.S holds cooldowns, counts, policy stages and listeners for the whole
 * scenario, so later steps depend on the videos watched before them. The remote settings are
 * handed over as JSON when the services start.
 */
using AdType = Game.Sdk.ADMgr.AdType;

namespace Game.Tests;

public class AdTests
{
    private const int Shuffle = 34;
    private const int Wand = 35;

    [Fact]
    public void A_finished_video_pays_once_and_a_skipped_one_does_not() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        List<string> results = [];
        // This listener belongs to another position. The exact lists compared below would contain
        // its text if a video at position 34 raised it.
        ADMgr.S.AddRewardVideoListener(41, (paid, _) => results.Add("an older screen"));

        Offer(Shuffle, results);
        pilot.Wait(2);
        Assert.True(VQAd.IsAdPresent());
        // Two seconds in, a tap on the picture must neither close the ad nor pay. The outcome
        // comes only within the next two seconds.
        pilot.Tap(10, 10);
        Assert.Empty(results);
        pilot.Wait(2);
        Assert.Equal(["True RewardedVideo"], results);
        AssertBackInTheGame();

        foreach (var skip in new Action[] { () => pilot.Tap("Skip"), () => pilot.Key(Key.Escape) })
        {
            results.Clear();
            Offer(Shuffle, results);
            pilot.Wait(1.5);
            skip();
            // Four seconds are enough for a whole video, so a reward that still arrived after the
            // skip would show up as a second entry.
            pilot.Wait(4);
            Assert.Equal(["False RewardedVideo"], results);
            AssertBackInTheGame();
        }

        // Three videos have been shown by now, but only the first ran to its end, so a skipped one
        // does not count.
        Assert.Equal(1, CommonDataMgr.S.todayWatchVideoCount);

        // Minimising in the middle must neither lose the reward nor leave the flag set.
        results.Clear();
        Offer(Shuffle, results);
        pilot.Wait(1);
        pilot.Away(60);
        pilot.Wait(3);
        Assert.Equal(["True RewardedVideo"], results);
        AssertBackInTheGame();
    });

    [Theory]
    [InlineData("[full:7]")]
    [InlineData("[cross:0]")]
    public void An_interstitial_in_a_videos_place_pays_and_lets_the_game_go_on(string fallback) => Sandbox.Run(pilot =>
    {
        pilot.StartServices(
            $$"""{ "remote": { "ad_policy_fill_video": "[full:7]", "ad_policy_fill_fullOnly": "{{fallback}}" } }""");
        // No video is to be had here, yet ShowVideoAD succeeds in Offer below: an interstitial
        // takes the place, and the listener gets paid = true with the type Interstitial.
        Assert.Equal(AdType.None, ADMgr.S.GetVideoADType(Shuffle));

        // From here on the bridge answers IsOrganic with false, so the offer runs as on an install
        // that is not organic.
        Bridge.Register("com.korva.hostappsflyer.HostAppsFlyer", new CampaignInstall());
        List<string> results = [];
        Offer(Shuffle, results);
        pilot.Wait(5);
        Assert.Equal(["True Interstitial"], results);
        AssertBackInTheGame();
    });

    [Fact]
    public void As_shipped_only_chosen_offers_show_ads_and_the_generous_ones_cool_down() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        var ads = ADMgr.S;
        Assert.All([1, 46], position => Assert.False(ads.AskForABanner(position)));
        // No break comes unasked, not even for the free offers that a break pays for; the device's page names each.
        int[] unasked = [6, 8, 9, 23, 43, 44, 47, 48, 50];
        Assert.All(unasked, position => Assert.False(ads.AskForAnInterstitial(position)));
        var page = File.ReadAllText(Path.Combine(Repository.Root, "docs", "device.md"));
        Assert.All(
            ["result", "giveUp", "luckySpin", "resume", "flipCardHome", "flipCardGame", "resultNewPlayer", "gameGoal", "giveUpNewPlayer"],
            name => Assert.Contains($"`{name}`", page));
        Assert.True(ads.AskForAnInterstitial(32));
        Assert.All([25, 26, 28, 29, 34, 35, 37, 38, 39, 40, 41, 42, 49, 51], position => Assert.True(ads.AskForAVideo(position)));
        // A position outside the lists above is reported as cooling down, not as None.
        Assert.Equal(AdType.CoolDownTime, ads.GetVideoADType(999));

        Watch(pilot, Wand);
        Assert.InRange(ads.GetCoolDownTime(Wand), 175, 177);
        // Tests the exact edge: with 176 seconds left, the clock moves 175 and the video is still
        // refused, then one more second opens it.
        pilot.ShiftClock(TimeSpan.FromSeconds(ads.GetCoolDownTime(Wand) - 1));
        Assert.False(ads.AskForAVideo(Wand));
        pilot.ShiftClock(TimeSpan.FromSeconds(1));
        Assert.True(ads.AskForAVideo(Wand));

        Watch(pilot, 51);
        DataMgr.S.player.totalPlayCount += 2;
        // The wait that a video at 51 puts on position 42 is counted in games, not seconds. After
        // two more games 42 is still closed while 41 is open, and the third game opens 42.
        Assert.Equal((false, true), (ads.AskForAVideo(42), ads.AskForAVideo(41)));
        DataMgr.S.player.totalPlayCount++;
        Assert.True(ads.AskForAVideo(42));
    });

    [Fact]
    public void Remote_settings_override_the_tables() => Sandbox.Run(pilot =>
    {
        pilot.StartServices("""
            { "remote": {
              "is_full_result": true, "is_full_giveUp": true, "st_full_giveUp": 3.7, "OneDayMaxVideos": 2,
              "cd_video_magicWand": "unknown", "ad_policy_cd_freeCoins": "oops", "ad_policy_cd_flipCard": "2:5",
              "fill_video_shop_US": "broken", "ad_policy_fill_broken": "[what:1,video:x,-y-[" } }
            """);
        var ads = ADMgr.S;
        // The setting 3.7 is cut to the whole number 3.
        Assert.Equal(3, ads.adConfig.GetAdOpenLevelConfig(8));
        // Position 8 is switched on but has an opening level of 3, so it is still refused, while
        // position 6 shows its interstitial below.
        Assert.False(ads.AskForAnInterstitial(8));
        // The unreadable values "unknown" and "oops" give 0, and "2:5" gives its second number, 5.
        Assert.Equal([0, 0, 5], new[] { Wand, 37, 43 }.Select(position => ads.adConfig.GetAdCoolDownPolicy(position).cdValue));
        // The shop's setting names a policy whose own text cannot be parsed. The answer must be
        // None, not an exception.
        Assert.Equal(AdType.None, ads.GetVideoADType(26));

        Assert.True(ads.ShowInterstitialAD(6));
        pilot.Wait(5);
        AssertBackInTheGame();
        Assert.InRange(ads.GetCoolDownTime(6), 234, 236);

        // A video postpones the interstitial only when it was less than a minute away.
        Watch(pilot, Shuffle);
        // About 235 seconds less the four that Watch takes leaves about 231, so this video added
        // nothing to the wait.
        Assert.InRange(ads.GetCoolDownTime(6), 229, 232);
        pilot.ShiftClock(TimeSpan.FromSeconds(200));
        Watch(pilot, Shuffle);
        // Some 231 - 200 = 31 seconds were left before this video, which is under a minute, so the
        // wait was raised to 60.
        Assert.InRange(ads.GetCoolDownTime(6), 59, 60);
        // Two videos have been watched, which reaches OneDayMaxVideos.
        Assert.Equal(AdType.CoolDownTime, ads.GetVideoADType(Shuffle));
    });

    [Fact]
    public void Games_without_a_fill_move_the_policy_on_and_a_show_moves_it_back() => Sandbox.Run(pilot =>
    {
        pilot.StartServices("""{ "remote": { "ad_policy_fill_video": "[video:1:2]-2-[video:1:2,video:2:2]" } }""");
        // Each game asks twice and keeps the second answer: if asks were counted instead of games,
        // the limit of 2 would be reached within the first game. The query is lazy and its lambda
        // changes the play count and the policy, so it must be run just once, as ToList does
        // below.
        var types = Enumerable.Range(1, 3).Select(game =>
        {
            DataMgr.S.player.totalPlayCount = game;
            ADMgr.S.GetVideoADType(Shuffle);
            return ADMgr.S.GetVideoADType(Shuffle);
        });
        Assert.Equal([AdType.None, AdType.None, AdType.RewardedVideo], types.ToList());

        Watch(pilot, Shuffle);
        // The show has put the policy back to its first stage, which has no video to give, so this
        // one is refused and only one ad_present is logged.
        Assert.False(ADMgr.S.ShowVideoAD(Shuffle, showNoAdAlert: false));
        Assert.Single(Services.Analytics("ad_present"));
    });

    [Fact]
    public void Resuming_brings_back_only_a_banner_that_the_pause_hid() => Sandbox.Run(pilot =>
    {
        pilot.StartServices("""{ "banner": true, "videos": false }""");
        var ads = ADMgr.S;
        Assert.Equal(AdType.None, ads.GetVideoADType(Shuffle));
        (Action[] Calls, bool Shown)[] cases =
        [
            ([ads.PauseBanner, ads.ResumeBanner], false),
            ([() => ads.ShowBanner(1), ads.PauseBanner], false),
            ([ads.PauseBanner, ads.ResumeBanner], true),
            ([ads.PauseBanner, ads.HideBanner, ads.ResumeBanner], false),
        ];
        // The cases share one banner and build on each other. The second leaves it hidden by a
        // pause, the third pauses again and must still bring it back, and the fourth hides it on
        // purpose in between, which cancels the return.
        foreach (var (calls, shown) in cases)
        {
            Array.ForEach(calls, call => call());
            pilot.Step(2);
            Assert.Equal(shown, pilot.Find("Banner") != null);
        }
    });

    private static void Offer(int position, List<string> results)
    {
        Assert.True(ADMgr.S.ShowVideoAD(position));
        // The listener can be added after the show has begun because the outcome is reported only
        // as time passes.
        ADMgr.S.AddRewardVideoListener(position, (paid, type) => results.Add($"{paid} {type}"));
    }

    /// <summary>
    /// Requires that a video is ready at the position, since Offer asserts it. The outcome goes
    /// into a list that nobody reads, so a caller checks the effects instead.
    /// </summary>
    private static void Watch(Pilot pilot, int position)
    {
        Offer(position, []);
        pilot.Wait(4);
    }

    /// <summary>
    /// An ad that ended badly could leave the pause flag, the presenting flag, a stopped clock or
    /// an open screen. They are checked together because a single one left over is enough to fail
    /// the scenario.
    /// </summary>
    private static void AssertBackInTheGame()
    {
        Assert.False(VQAd.IsAdPresent());
        Assert.False(ZRJni.IsPausedByApp);
        Assert.False(ADMgr.S.GetAdIsPresenting());
        Assert.Equal(1, Clock.Scale);
        Assert.Empty(UIMgr.S.OpenScreenNames());
    }

    private sealed class CampaignInstall
    {
        /// <summary>
        /// The bridge looks methods up by name, so this name must stay as it is.
        /// </summary>
        public bool IsOrganic() => false;
    }
}
