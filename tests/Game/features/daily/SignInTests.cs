using DealGrader;

namespace Game.Tests;

public class SignInTests
{
    private static TaskDailySign Sign => TaskDailySign.S;

    private static Player Player => DataMgr.S.player;

    [Fact]
    public void A_streak_is_kept_over_days_broken_by_a_missed_day_and_refused_with_the_clock_set_back()
    {
        using var profile = new Profile();
        (int Day, string[] Taps, int Coins, string Week)[] days =
        [
            // The first multiple is a gift; later ones need a video, which may follow the plain claim.
            (1, ["Video", "Done"], 200, "5,0,0,0,0,0,0"),
            (2, ["Done", "Video", "Done"], 44 + 176, "5,5,0,0,0,0,0"),
            (3, ["Done"], 48, "5,5,1,0,0,0,0"),
            (5, ["Done"], 40, "1,0,0,0,0,0,0"),
        ];
        foreach (var (day, taps, coins, week) in days)
        {
            profile.Now = new DateTime(2026, 3, 13 + day, 10, 0, 0);
            profile.Play(pilot =>
            {
                pilot.StartPlaying();
                int before = Player.coins;
                pilot.OpenSignIn();
                foreach (var (index, tap) in taps.Index())
                {
                    pilot.WaitUntil(() => pilot.CanTap($"DailySignDialog/{tap}"));
                    pilot.Tap($"DailySignDialog/{tap}");

                    // A video plays for three seconds; a claim closes the board, which the tile opens again.
                    pilot.Wait(tap == "Video" ? 5 : 1);

                    // The day's text tells the multiplied reward, on a fresh claim as on a day claimed already.
                    if (tap == "Video")
                        Assert.Contains($"{(index == 0 ? "+" : "")}{5 * (36 + (4 * day))}", pilot.Texts);
                    if (tap == "Done" && index < taps.Length - 1)
                        pilot.OpenSignIn();
                }

                pilot.WaitUntil(() => !pilot.Screens.Contains(nameof(DailySignDialog)));
                Assert.Equal(before + coins, Player.coins);
                Assert.Equal(week, PlayerPrefsMgr.GetString("Task_4_DailyAwardMultipleList"));
                Assert.Contains($"{Sign.GetDailyAwardDay()}/7", pilot.Texts);
            });
        }

        profile.Now = new DateTime(2026, 3, 17, 10, 0, 0);
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            pilot.OpenSignIn();
            pilot.WaitUntil(() => pilot.Texts.Contains("Local Time Error!"));
            Assert.DoesNotContain(nameof(DailySignDialog), pilot.Screens);

            // The tile counts no day below none.
            Assert.Contains("0/7", pilot.Texts);
            Assert.DoesNotContain(pilot.Texts, text => text.StartsWith('-'));
        });
    }

    [Fact]
    public void Todays_bonus_never_reads_as_taken_before_its_claim_and_is_then_shown_alone() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        bool counting() => pilot.Texts.Any(text => text.Contains(Loc.Get("NextRefreshDailyTime")));
        pilot.OpenSignIn();
        pilot.WaitUntil(() => pilot.Screens.Contains(nameof(DailySignDialog)));
        while (!pilot.CanTap("DailySignDialog/Done"))
        {
            Assert.False(counting());
            pilot.Step(6);
        }

        // The other days' figures would show through the mask around the reward.
        pilot.Wait(1);
        Assert.Contains("+40", pilot.Texts);
        Assert.DoesNotContain(pilot.Texts, text => text is "Day 6" or "60");

        pilot.Tap("DailySignDialog/Done");
        pilot.WaitUntil(() => !pilot.Screens.Contains(nameof(DailySignDialog)));
        pilot.OpenSignIn();
        pilot.WaitUntil(() => pilot.Screens.Contains(nameof(DailySignDialog)));
        Assert.True(counting());
    });

    [Fact]
    public void The_board_comes_up_by_itself_after_five_wins_and_the_popups_after_it_go_on()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Player.totalWinCount = 5;

            // A deal without a move would be dealt anew at the next start.
            pilot.Play(Move.Deal);
            pilot.WaitUntil(() => GameMgr.S.playingRound?.isDirty == true && pilot.IsPlayable());
        });
        profile.Now = profile.Now.AddDays(1);
        profile.Play(pilot =>
        {
            // A resumed game brings no popups; the next deal does.
            pilot.StartPlaying();
            Assert.DoesNotContain(nameof(DailySignDialog), pilot.Screens);
            pilot.Tap("Play");
            pilot.WaitUntil(() => pilot.CanTap("HomeDialog/NewGame"));
            pilot.Tap("HomeDialog/NewGame");
            pilot.WaitUntil(() => pilot.Screens.Contains(nameof(DailySignDialog)));
            int before = Player.coins;

            // The free first video comes with the guide's finger on it.
            pilot.WaitUntil(() => pilot.CanTap("DailySignDialog/Video"));
            pilot.Wait(0.5);
            Assert.NotNull(pilot.Find("DailySignDialog/Video/Hand"));
            pilot.DismissPopups();
            Assert.Equal((before + 40, true), (Player.coins, Sign.GetTodayIsSigned()));
            Assert.False(Sign.hasAppLaunchNotificationUI || Sign.hasBackToHomeNotificationUI);
        });
    }

    [Fact]
    public void Midnight_books_a_revealed_reward_for_the_day_before_and_closes_the_board_with_its_callback()
    {
        using var profile = new Profile { Now = new DateTime(2026, 3, 14, 23, 59, 30) };
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            var (before, closings) = (Player.coins, 0);
            DailySignDialog.Show(Sign.GetCurrentSignedDay(), () => closings++);
            pilot.WaitUntil(() => pilot.CanTap("DailySignDialog/Done"));
            pilot.WaitUntil(() => !pilot.Screens.Contains(nameof(DailySignDialog)), seconds: 40);
            Assert.Equal((1, before + 40), (closings, Player.coins));
            Assert.Equal((2, false), (Sign.GetCurrentSignedDay(), Sign.GetTodayIsSigned()));

            // A board with nothing left to collect is closed at midnight too, and its caller hears of it.
            pilot.OpenSignIn();
            pilot.WaitUntil(() => pilot.CanTap("DailySignDialog/Done"));
            pilot.Tap("DailySignDialog/Done");
            pilot.Wait(1);
            DailySignDialog.Show(Sign.GetCurrentSignedDay(), () => closings++);
            pilot.ShiftClock(Clock.Now.Date.AddDays(1) - Clock.Now - TimeSpan.FromSeconds(2));
            pilot.Wait(4);
            Assert.Equal((2, before + 40 + 44), (closings, Player.coins));
            Assert.DoesNotContain(nameof(DailySignDialog), pilot.Screens);
        });
    }

    [Fact]
    public void A_claim_after_2106_is_kept_and_the_board_pays_once_that_day()
    {
        using var profile = new Profile { Now = new DateTime(2200, 1, 1, 10, 0, 0) };
        int coins = 0;
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Player.totalWinCount = 5;
            int before = Player.coins;
            pilot.OpenSignIn();
            pilot.WaitUntil(() => pilot.CanTap("DailySignDialog/Done"));
            pilot.Tap("DailySignDialog/Done");
            pilot.WaitUntil(() => !pilot.Screens.Contains(nameof(DailySignDialog)));
            Assert.Equal(before + 40, coins = Player.coins);
        });

        // Each start offers the board while the day is unclaimed, and the way through the popups would claim it.
        foreach (var later in new[] { new DateTime(2200, 1, 1, 10, 5, 0), new DateTime(2200, 1, 1, 11, 0, 0) })
        {
            profile.Now = later;
            profile.Play(pilot =>
            {
                pilot.StartPlaying();
                Assert.True(Sign.GetTodayIsSigned());
                Assert.Equal((coins, 1), (Player.coins, Sign.GetDailyAwardDay()));
            });
        }
    }

    [Fact]
    public void A_new_day_of_the_time_zone_does_not_reopen_a_claimed_day()
    {
        using var profile = new Profile { Now = new DateTime(2026, 3, 14, 23, 0, 0) };
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Sign.SetDailyAwardMultiple(1, 1);
            Sign.SetTodayIsSigned(1, isJumpNewDay: false);
        });

        // Two hours further east it is already the 15th, and the sign-in of the 14th's evening belongs to it.
        profile.Options = profile.Options with
        {
            Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East"),
            Now = new DateTime(2026, 3, 15, 1, 5, 0),
        };
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.True(Sign.GetTodayIsSigned());
            Assert.Equal(1, Sign.GetDailyAwardMultiple(1));
            pilot.OpenSignIn();
            pilot.Wait(4);
            Assert.False(pilot.CanTap("DailySignDialog/Done"));
        });
    }
}

internal static class SignInSteps
{
    /// <summary>Opens the board from the table, through the home dialog's tile.</summary>
    public static void OpenSignIn(this Pilot pilot)
    {
        if (!pilot.Screens.Contains(nameof(HomeDialog)))
        {
            pilot.WaitUntil(() => pilot.CanTap("Play"));
            pilot.Tap("Play");
        }

        // The tiles pop in one after another.
        pilot.WaitUntil(() => pilot.CanTap("HomeDialog/ButtonDailySign"));
        pilot.Wait(1);
        pilot.Tap("HomeDialog/ButtonDailySign");
    }
}
