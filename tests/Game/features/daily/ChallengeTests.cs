/*
 * Plays the daily challenge through the screen: a Profile holds the clock and the stored values,
 * and a second Play on the same profile is a restart that must find what the first one left. Tests
 * seed Prefs before the game starts, open the calendar from the table, win by the pilot and then
 * compare the texts shown with the stored codes and counts. Day codes and record lists count from
 * 0, so a day of the month sits at its number less one.
 */
using System.Globalization;

namespace Game.Tests;

/// <summary>The daily challenge as a player meets it: from the table to the calendar, a day's deal, its stamp and its medals.</summary>
public class ChallengeTests
{
    private const string Calendar = nameof(UIDialogName.DailyChallenge);
    private const string Dialog = nameof(DailyChallengeDialog);
    private const string WinDialog = nameof(UIDialogName.InGameDailyChallengeDialog);
    private const string March = "Task_6_MonthlyRecord_2026_3";
    private const string MarchMedals = "Task_6_Medals_2026_3";

    private static TaskDailyChallenge Task => TaskDailyChallenge.S;

    [Fact]
    public void A_day_won_by_real_moves_is_stamped_earns_the_bronze_trophy_and_its_replay_earns_nothing()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            // The first nine days were won before, so that today's win is the tenth medal of March.
            Prefs.SetString(March, MonthCodes.Encode(Codes(MonthCodes.WonLater, [.. Enumerable.Range(1, 9)])));
            // The medal count is stored apart from the day codes, so both are seeded; with the
            // codes alone today's win would not bring the count from 9 to 10.
            Prefs.SetInt(MarchMedals, 9);
            pilot.StartPlaying();
            OpenCalendar(pilot);
            Assert.Contains("March.14", pilot.Texts);
            pilot.Tap($"{Dialog}/Play");
            pilot.WaitUntil(() => GameMgr.S.playingRound?.IsChallenge() == true);

            pilot.WinByPlaying();
            pilot.GoOnTo(WinDialog);
            pilot.WaitUntil(() => pilot.Texts.Contains("10/31"), seconds: 10);
            pilot.WaitUntil(() => pilot.Texts.Contains("New trophy!"), seconds: 5);
            pilot.GoOnToNextDeal();

            // Index 13 is the 14th, the profile's own date, hence the code for a win on its day
            // and not the one for a later win.
            Assert.Equal(MonthCodes.WonOnItsDay, MonthCodes.Decode(Prefs.GetString(March))[13]);
            // The month stands at 9 + 1 = 10, but the all-time count is 1, because the seeding
            // above did not touch it.
            Assert.Equal((10, 1), (Prefs.GetInt(MarchMedals), Task.allTimeMedal));
            Assert.True(Task.isNewTrophy);
            Assert.Null(Task.playingChallenge);
            Assert.Equal("", Prefs.GetString("Task_6_playingChallenge"));
        });

        profile.Play(pilot =>
        {
            List<string> shown = [];
            pilot.StartPlaying();
            // Collects the name of each dialog as it is shown, since a win dialog that came and
            // went between two looks at the screen would otherwise be missed.
            EventSystem.S.Register(UIPageMessage.UIDialogDidShow, (_, names) => shown.Add($"{names[0]}"));
            OpenCalendar(pilot);

            // The selection has moved on to the latest day still to be won.
            Assert.Contains("March.13", pilot.Texts);
            pilot.Tap($"{Dialog}/Day14");
            pilot.WaitUntil(() => pilot.CanTap($"{Dialog}/Replay"));
            Assert.Contains("Today", pilot.Texts);
            pilot.Tap($"{Dialog}/Replay");
            pilot.WaitUntil(() => GameMgr.S.playingRound?.IsChallenge() == true);
            pilot.DismissPopups();
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();

            Assert.DoesNotContain(WinDialog, shown);
            // The same pair as before the replay: a second win of the 14th adds to neither count.
            Assert.Equal((10, 1), (Prefs.GetInt(MarchMedals), Task.allTimeMedal));

            OpenCalendar(pilot);
            pilot.Tap($"{Dialog}/MedalRoom");
            pilot.WaitUntil(() => pilot.Screens.Contains(nameof(UIDialogName.MedalRoomDailog)));
            pilot.Wait(0.5);
            // The next step is 20 medals, so 10 are still needed.
            Assert.Contains("You have 10 of 31 medals. Win 10 more for the Silver trophy.", pilot.Texts);
            // The first run left this flag set and it outlived the restart; opening the medal room
            // has cleared it.
            Assert.False(Task.isNewTrophy);
        });
    }

    [Fact]
    public void A_challenge_left_half_played_comes_back_linked_to_its_day_also_over_midnight()
    {
        // Two minutes before midnight, so that the shift of three minutes in the second run lands
        // on the 15th.
        using var profile = new Profile { Now = new DateTime(2026, 3, 14, 23, 58, 0) };
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            OpenCalendar(pilot);
            pilot.Tap($"{Dialog}/Day12");
            pilot.WaitUntil(() => pilot.Texts.Contains("March.12"));
            pilot.Tap($"{Dialog}/Play");
            pilot.WaitUntil(() => GameMgr.S.playingRound?.IsChallenge() == true);
            pilot.DismissUntil(() => pilot.Screens is [nameof(GamePage)]);
            // One move marks the deal as begun; a deal without a move would be dealt anew at the
            // next start and the challenge would not come back.
            pilot.Play(pilot.WinningLine[0]);
        });

        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            var day = Task.currentMonthlyRecord.dailyRecords[11];
            Assert.True(Task.isChallengeGame);
            // Same, not Equal: the restored challenge has to be the very object the calendar's
            // record holds, so that a win marked on one shows on the other.
            Assert.Same(day.challenges, Task.playingChallenge);

            pilot.ShiftClock(TimeSpan.FromMinutes(3));
            pilot.Wait(2);
            Assert.Equal(15, Clock.Now.Day);
            Assert.True(Task.isChallengeGame);
            // The record is looked up again instead of using day from above, so the link is
            // checked against whatever records the game holds after midnight.
            Assert.Same(Task.currentMonthlyRecord.dailyRecords[11].challenges, Task.playingChallenge);

            pilot.WinQuickly();
            pilot.GoOnTo(WinDialog);
            pilot.GoOnToNextDeal();
            // The 12th is won on the 15th, so it gets the code for a late win, at index 11.
            Assert.Equal(MonthCodes.WonLater, MonthCodes.Decode(Prefs.GetString(March))[11]);
            Assert.Equal(1, Prefs.GetInt(MarchMedals));
        });
    }

    [Fact]
    public void The_calendar_opens_on_the_month_with_a_day_to_play_and_ignores_fillers_and_days_to_come()
    {
        using var profile = new Profile { Now = new DateTime(2026, 3, 2, 10, 0, 0) };
        profile.Play(pilot =>
        {
            // With the 1st and 2nd won and the rest of March still to come, this month has no day
            // left to play, which sends the calendar back to February.
            Prefs.SetString(March, MonthCodes.Encode(Codes(MonthCodes.WonOnItsDay, 1, 2)));
            pilot.StartPlaying();
            OpenCalendar(pilot);

            // February 2026 begins on a Sunday and fills four weeks exactly.
            Assert.Contains("2026 - 02", pilot.Texts);
            Assert.Contains("February.28", pilot.Texts);
            Assert.Equal(28, CalendarCells().Count);

            pilot.Tap($"{Dialog}/ThisMonth");
            pilot.Wait(0.3);
            Assert.Contains("2026 - 03", pilot.Texts);
            // March 2026 also begins on a Sunday: 31 days and 4 fillers make five weeks of 7, or
            // 35 cells.
            Assert.Equal(35, CalendarCells().Count);
            Assert.Contains("March.2", pilot.Texts);
            // Three taps that must leave the selection alone: a filler has no day, the 5th is
            // still to come, and the 2nd is selected already. Replay stays on offer because the
            // 2nd is won.
            foreach (string untouchable in new[] { "Filler", "Day5", "Day2" })
            {
                pilot.Tap($"{Dialog}/{untouchable}");
                pilot.Wait(0.3);
                Assert.Contains("March.2", pilot.Texts);
                Assert.True(pilot.CanTap($"{Dialog}/Replay"));
            }

            pilot.Tap($"{Dialog}/Day1");
            pilot.Wait(0.3);
            Assert.Contains("March.1", pilot.Texts);
        });
    }

    [Fact]
    public void The_date_banner_goes_by_itself_or_at_a_touch_but_not_while_the_game_is_paused() => Sandbox.Run(pilot =>
    {
        const string Banner = nameof(UINotificationName.DailyChallengeDateNotification);
        pilot.StartPlaying();
        int closings = 0;
        DailyChallengeDateDialog.Show(() => closings++, 0);
        pilot.Wait(3.4);
        Assert.Contains(Banner, pilot.Screens);
        // The banner is still up after 3.4 seconds and must be gone after 3.8, so a change to its
        // duration or fade has to keep within these two marks.
        pilot.Wait(0.4);
        Assert.DoesNotContain(Banner, pilot.Screens);

        DailyChallengeDateDialog.Show(() => closings++, 0);
        pilot.Wait(1);
        // A scale of 0 stops the game's clock, and the tap that follows must be ignored, not kept
        // for later.
        Clock.Scale = 0;
        pilot.Tap(640, 700);
        pilot.Wait(1);
        Assert.Contains(Banner, pilot.Screens);
        Clock.Scale = 1;
        pilot.Tap(640, 700);
        // The second tap hits a banner that is already closing. It must not run the callback
        // again, or closings would end at 3 and not at 2.
        pilot.Tap(640, 700);
        pilot.Wait(0.4);
        Assert.DoesNotContain(Banner, pilot.Screens);
        Assert.Equal(2, closings);
    });

    [Fact]
    public void The_medal_room_shows_the_months_since_the_first_won_day_and_what_each_still_needs()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            // The device is started first and the game after the seeding, so that the game finds
            // these values when it starts.
            pilot.StartDevice();
            Prefs.SetInt("Task_6_FirstDay", (int)Utils.ConvertToLocalTimestamp(new DateTime(2025, 11, 5)));
            Prefs.SetInt("Task_6_Medals_2025_11", 20);
            Prefs.SetInt("Task_6_Medals_2025_12", 31);
            pilot.StartPlaying();
            MedalRoomDialog.Show();
            pilot.Wait(0.5);
            Assert.Contains("You have 0 of 31 medals. Win 10 more for the Bronze trophy.", pilot.Texts);
            // March 2026 is the current month, so there is no later year to turn to; the first won
            // day in November 2025 opens the year before.
            Assert.Equal((false, true), (pilot.CanTap("NextYear"), pilot.CanTap("LastYear")));
            Assert.Equal(["March", "February", "January"], ShownMonths(pilot));

            pilot.Tap("LastYear");
            pilot.Wait(0.3);
            // The list runs from the newest month back and ends with November, the month of the
            // first won day.
            Assert.Equal(["December", "November"], ShownMonths(pilot));
            Assert.Contains("November 2025", pilot.Texts);
            // The gold step is the month's own length: November has 30 days, so 20 medals leave 10
            // to win.
            Assert.Contains("You have 20 of 30 medals. Win 10 more for the Gold trophy.", pilot.Texts);
            Assert.Same(Art.Get("medals/medal_silver"), pilot.Find("Month11/Medal")?.Get<Image>()?.Sprite);
            Assert.Equal((true, false), (pilot.CanTap("NextYear"), pilot.CanTap("LastYear")));

            pilot.Tap("Month12");
            pilot.Wait(0.3);
            Assert.Contains("You have won every medal of this month!", pilot.Texts);
            Assert.NotNull(pilot.Find("MedalRoomDialog/Light"));
        });
    }

    /// <summary>
    /// DateTime throws when a sum passes either end of its range, so looking up a day before the
    /// first date or after the last one would break the game here. Both dates lie in months of 31
    /// days.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:10")]
    [InlineData("9999-12-31T23:00:00")]
    public void A_clock_at_either_end_of_the_calendar_plays_the_day_and_its_medals_and_starts_again(string now)
    {
        using var profile = new Profile { Now = DateTime.Parse(now, CultureInfo.InvariantCulture) };
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            OpenCalendar(pilot);
            pilot.Tap($"{Dialog}/Play");
            pilot.WaitUntil(() => GameMgr.S.playingRound?.IsChallenge() == true);
            pilot.DismissPopups();
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
            MedalRoomDialog.Show();
            pilot.Wait(0.5);
            // The texts are joined because the wanted words are just the start of a longer
            // sentence; Contains on the list itself would compare whole texts.
            Assert.Contains($"You have 1 of {DateTime.DaysInMonth(Clock.Now.Year, Clock.Now.Month)} medals.", string.Join(' ', pilot.Texts));
            pilot.Away(1800);
        });

        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            OpenCalendar(pilot);
            Assert.Equal(1, Task.allTimeMedal);
        });
    }

    /// <summary>
    /// Clears the screen down to the game page first, because a dialog lying over it would take the
    /// tap on the challenge button. The last wait lets the calendar settle before a test taps its
    /// cells.
    /// </summary>
    private static void OpenCalendar(Pilot pilot)
    {
        pilot.DismissUntil(() => pilot.Screens is [nameof(GamePage)]);
        pilot.Tap(nameof(ButtonChallenge));
        pilot.WaitUntil(() => pilot.Screens.Contains(Calendar));
        pilot.Wait(0.5);
    }

    /// <summary>
    /// Returns the cells with their fillers, or an empty list when the calendar is not open, so a
    /// count check fails plainly instead of throwing on null.
    /// </summary>
    private static List<ChallengeCell> CalendarCells() =>
        [.. UIMgr.S.GetOpenedUIDialogByName(UIDialogName.DailyChallenge)?.GetInChildren<DailyChallengeGrid>()?.Cells ?? []];

    /// <summary>
    /// Takes the texts of nodes named Month that sit directly under a MedalCell, in the order Look
    /// gives them, which leaves out other nodes of that name.
    /// </summary>
    private static List<string> ShownMonths(Pilot pilot) =>
        [.. pilot.Look().Where(seen => seen.Name == "Month" && seen.Node.Parent?.Get<MedalCell>() != null).Select(seen => seen.Text!)];

    /// <summary>
    /// Builds 31 codes, with the given code on the listed days and 0 elsewhere: days 1 and 2 fill
    /// indexes 0 and 1.
    /// </summary>
    private static int[] Codes(int code, params int[] days) => [.. Enumerable.Range(1, 31).Select(day => days.Contains(day) ? code : 0)];
}
