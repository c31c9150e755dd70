/*
 * Plays wins, give-ups and clock changes through the game events and checks what the player and
 * record data make of them. Tests with a Profile call Play more than once to model restarts: what
 * one block stored is what the next one boots from. Boot comes first in a block, because the
 * events need the services it starts. The remaining tests run in a Sandbox and cover extreme
 * amounts, a day without midnight and damaged storage.
 */
using Game.CardGame.Spider;
using Game.GameService;
using static Game.Tests.DataRun;

namespace Game.Tests;

/// <summary>A profile carried through games, days and real restarts.</summary>
public class CareerTests
{
    [Fact]
    public void Wins_give_ups_a_challenge_and_midnight_are_booked_across_restarts()
    {
        using var profile = new Profile();
        var east = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "", "");
        profile.Options = profile.Options with { Zone = east };
        profile.Play(pilot =>
        {
            Boot(pilot);
            // Boot has already initialized the services. The repeated call must not book a win
            // twice: two wins at 25 coins still give 50.
            GameServiceLocator.Initialize();
            Assert.Equal(0, Me.days);
            Win(Played(score: 700, moves: 120, seconds: 200.9f));
            Win(Played(score: 650, moves: 90, seconds: 300));
            Assert.Equal((10, 50), (Me.displayExp, Me.undisplayedCoins));
        });
        profile.Play(pilot =>
        {
            Boot(pilot);
            // The daily record combines both wins: best score 700, fewest moves 90, shortest time
            // 200 (200.9 cut to whole seconds) and 500 seconds in total. The round record holds
            // just the latest game. DataMgr_PreDay is the true instant of local midnight, eight
            // hours before midnight UTC, while the two Player times are local clock readings
            // counted as if they were UTC.
            AssertStored(
                ("Player_coins", 50), ("Player_totalExp", 20), ("Record_round_0", "650,0,90,1,300,0"),
                ("Record_daily_0", "700,90,200,2,2,500,2"), ("DataMgr_LastVersion", "1.0.0"),
                ("DataMgr_PreDay", 1773446400 - 8 * 3600), ("Player_FirstDay", 1773446400),
                ("Player_firstPlayTime", 1773446400 + 10 * 3600));
            Assert.Equal(3, Me.level);

            // An untouched game is not counted when given up. One-suit history therefore ends at 3
            // plays: two wins and the touched give-up that follows.
            GiveUp(Played() with { IsDirty = false });
            GiveUp();
            var challenge = Played(800, 150, 40) with { IsChallengeGame = true, GameMode = GameMode.TwoSuit };
            GiveUp(challenge);
            Win(challenge);
            // Winning a challenge that is already done raises its score to 900 and its plays to 3,
            // but its wins stay at 1. The two-suit history counts both wins.
            Win(challenge with { IsChallengeDone = true, Score = 900 });
        });
        profile.Now = profile.Now.AddDays(1);
        profile.Play(pilot =>
        {
            Boot(pilot);
            // Wins alone add to the time in the history, 2 x 40 = 80 seconds, whereas the
            // challenge record adds the give-up too, 3 x 40 = 120. Giving up also resets the round
            // record, where 2147483647 stands for no best moves or time yet.
            AssertStored(
                ("Player_coins", 100), ("Player_totalPlayCount", 6), ("Player_totalWinCount", 4), ("Player_dailyWinCount", 0),
                ("Record_history_0", "700,90,200,2,3,500,0"), ("Record_history_1", "900,150,40,2,3,80,2"),
                ("Record_round_0", "0,0,2147483647,0,2147483647,0"), ("Record_challenge", "900,150,40,1,3,120,1"),
                ("Record_lastRound", 1), ("Record_daily_0", null), ("Record_daily_1", null));
            Assert.Equal(1, Me.days);

            // A reset clears the history and the last round but must leave the challenge record
            // alone.
            Stats.Reset();
            AssertStored(("Record_history_1", null), ("Record_lastRound", null), ("Record_challenge", "900,150,40,1,3,120,1"));
        });
    }

    [Fact]
    public void The_difficulty_curve_moves_only_for_fresh_one_suit_deals_after_five_wins()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            Boot(pilot);
            GameDefines.Create();
            Me.totalWinCount = 4;
            GiveUp();
            // This win starts from a count of 4 and moves nothing. The next three games come after
            // the fifth win and are left out for other reasons: a restart, another mode and a
            // challenge.
            Win();
            GiveUp(next: CardGame.EGameStart.Restart);
            Win(Played() with { GameMode = GameMode.TwoSuit });
            Win(Played() with { IsChallengeGame = true });
            AssertStored(("Player_easyRoundIndex", null), ("Player_currentDifficulty", null));

            Me.totalWinCount = 5;
            GiveUp(Played() with { IsDirty = false });
            Win();
            GiveUp();
        });
        // The two stored indexes add up to 3, as many as the deals ended since the count was set
        // to 5.
        profile.Play(_ => AssertStored(
            ("Player_easyRoundIndex", 2), ("Player_normalRoundIndex", 1), ("Player_hardRoundIndex", null),
            ("Player_currentDifficulty", 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_across_midnight_counts_for_the_new_day(bool quitInBetween)
    {
        using var profile = new Profile { Now = new DateTime(2026, 3, 14, 23, 59, 58) };
        profile.Play(pilot =>
        {
            Boot(pilot);
            _ = GameBehaviour.S;
            Win();
            Stats.StartAGameProcedure();
            // The clock goes from 23:59:58 to 00:00:01.5. The player's daily count is cleared at
            // once, but the daily record keeps yesterday's win while the started game is still
            // running.
            pilot.Wait(3.5);
            Assert.Equal((0, 1), (Me.dailyWinCount, Stats.GetTotalRecord(false, 0).winCount));
            if (!quitInBetween)
            {
                Win(Played(score: 500));
            }
        });
        profile.Play(pilot =>
        {
            Boot(pilot);
            var today = Stats.GetTotalRecord(false, 0);
            // Yesterday's win with 600 points must be gone either way. Only a game finished after
            // midnight shows up, with its own score of 500.
            Assert.Equal(quitInBetween ? (0, 0) : (1, 500), (today.winCount, today.score));
        });
    }

    [Fact]
    public void Days_after_2038_still_begin_and_are_counted_from_the_first()
    {
        // Seconds since 1970 pass int.MaxValue in January 2038, so day stamps for this date no
        // longer fit an int.
        using var profile = new Profile { Now = new DateTime(2040, 1, 1, 10, 0, 0) };
        profile.Play(pilot =>
        {
            Boot(pilot);
            Assert.Equal(0, Me.days);
            Win();
            pilot.ShiftClock(TimeSpan.FromDays(1));
            DataMgr.S.CheckNewDay();
            Assert.Equal((0, 1), (Me.dailyWinCount, Me.days));
        });
    }

    [Fact]
    public void Coins_and_experience_at_the_largest_amount_stay_there_through_a_win_and_its_rewards() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        (Me.coins, Me.totalExp) = (int.MaxValue, int.MaxValue);
        // A plain sum such as 2147483647 + 500 would wrap to a negative number, and the level
        // taken from the experience would fall with it.
        int level = Me.level;
        pilot.WinQuickly();
        pilot.GoOnToNextDeal();
        Coins.Grant(500, ECoinGainType.levelwin);
        pilot.Wait(3);
        Assert.Equal((int.MaxValue, int.MaxValue, level), (Me.coins, Me.totalExp, Me.level));
    });

    [Fact]
    public void A_day_without_a_midnight_starts_only_once() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        // The clocks go forward at 00:00 on 14 March, so local times from 00:00 up to 01:00 do not
        // exist on that day.
        var start = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 3, 14);
        var end = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 10, 1);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new(2000, 1, 1), new(2100, 1, 1), TimeSpan.FromHours(1), start, end);
        var zone = TimeZoneInfo.CreateCustomTimeZone("Gap", TimeSpan.FromHours(-4), "", "", "", [summer]);
        Clock.Source = new ZonedTime(Clock.Source, zone);
        Win();
        // The zone change moves the start of the day, so this check begins a new day and clears
        // the win. The second check must find the same start again and keep the count at 1.
        DataMgr.S.CheckNewDay();
        Assert.Equal(0, Me.dailyWinCount);
        Win();
        DataMgr.S.CheckNewDay();
        Assert.Equal(1, Me.dailyWinCount);
    });

    [Fact]
    public void Garbage_in_one_stored_value_costs_at_most_that_value() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        Me.coins = 1000;
        UseEverything();
        // Saved after the wins, since a win drops the saved round, and with a move made, since an
        // untouched round is not kept. Otherwise the save would be missing from the keys to
        // damage.
        Save(Deal(withMove: true));
        var sound = Prefs.Keys.ToDictionary(key => key, Prefs.Get);
        string[] kept = ["Player_coins", "Record_history_3", "Theme_Background", "Theme_UnlockingCardFaceDetails"];
        object[] garbage = [-7, int.MaxValue, "1,x,3,,5,6;9-z;-", "??????????", "{\"levelRecords\":[null]}"];

        // Each stored key is damaged with each garbage value in turn, starting from a full set of
        // sound values. The kept keys must survive unless they are the damaged one, and using
        // everything afterwards must not throw.
        foreach (var (damaged, value) in sound.Keys.SelectMany(key => garbage.Select(value => (key, value))))
        {
            Prefs.DeleteAll();
            foreach (var (key, original) in sound)
            {
                Write(key, key == damaged ? value : original);
            }
            DataMgr.S.Reset();
            GameEvents.TriggerGetSavedGameInfo();
            Themes.SyncAllData();
            AssertStored([.. kept.Where(key => key != damaged).Select(key => (key, sound[key]))]);
            UseEverything();
        }

        static void Write(string key, object? value)
        {
            if (value is int number)
            {
                Prefs.SetInt(key, number);
            }
            else
            {
                Prefs.SetString(key, value as string);
            }
        }

        // Runs the getters, setters and bookings that work on stored values. The suit is assigned
        // to itself to exercise both directions, and is then cast to a mode unchecked.
        static void UseEverything()
        {
            var settings = DataMgr.S.settings;
            DataMgr.S.taData.Login();
            _ = (Me.days, Me.GetLevelExpProgress(Me.totalExp), Stats.GetRoundRecord(Stats.lastRound));
            (settings.suit, settings.animationSpeed) = (settings.suit, settings.animationSpeed);
            Win(Played() with { GameMode = (GameMode)settings.suit, IsChallengeGame = true });
            Win(Played() with { GameMode = GameMode.FourSuit });
            Stats.AddLevelRecord(GameMode.OneSuit, 5);
            Themes.GeneratorNewBagItem();
            Themes.CollectNewWinAnimation();
            Themes.UnlockCardFace(Themes.GetAllCardFaces()[1], out _);
            Themes.GetUnlockWinAnimPackData();
        }
    });

    /// <summary>
    /// Changes the local zone only and takes the time from the wrapped source. Timestamps and
    /// timers come from TimeProvider's own defaults, not from that source.
    /// </summary>
    private sealed class ZonedTime(TimeProvider time, TimeZoneInfo zone) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow() => time.GetUtcNow();
    }
}
