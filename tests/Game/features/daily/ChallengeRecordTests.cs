/*
 * Checks MonthCodes as a plain function, and the stored record and trophies inside Sandbox.Run,
 * where a pilot drives a running game. The second test writes broken text under the Prefs keys and
 * then calls the refresh, resume and new-day methods, which have to cope with it.
 * TaskDailyChallenge.S is the shared state: the tests set its fields directly and read the outcome
 * from them, from Prefs or from the screen.
 */
namespace Game.Tests;

/// <summary>The stored months and the challenge in play: what a damaged value leaves, and when a trophy is due.</summary>
public class ChallengeRecordTests
{
    private const string March = "Task_6_MonthlyRecord_2026_3";
    private const string Playing = "Task_6_playingChallenge";

    private static TaskDailyChallenge Task => TaskDailyChallenge.S;

    [Fact]
    public void A_month_of_31_days_keeps_its_last_day_in_a_sixteenth_character_and_reads_it_only_from_there()
    {
        int[] codes = new int[31];
        codes[30] = MonthCodes.WonLater;
        Assert.Equal(string.Concat(Enumerable.Repeat(Utils.Int30Encode(0), 3)) + "2", MonthCodes.Encode(codes));

        codes[0] = MonthCodes.WonOnItsDay;
        codes[2] = MonthCodes.WonLater;
        string stored = MonthCodes.Encode(codes);
        Assert.Equal(codes, MonthCodes.Decode(stored));
        // Without its sixteenth character the same text reads day 31, at index 30, as 0, so a
        // shortened value costs that day its win.
        Assert.Equal(0, MonthCodes.Decode(stored[..15])[30]);

        // February of a leap year has no sixteenth character.
        Assert.Equal(15, MonthCodes.Encode(new int[29]).Length);
    }

    [Fact]
    public void A_damaged_month_or_challenge_in_play_counts_as_nothing_won_and_nothing_played() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        string[] months = ["garbage", "3dd", "!!!!!!!!!!!!!!!", "qqqqqqqqqqqqqqqx", "{}", "\u0000\u0000\u0000"];
        string[] challenges =
            ["{", "[1]", "null", """{"m_dayTimestamp":"soon"}""", """{"type":2,"m_dayTimestamp":0}""", """{"type":"2","isDone":{}}"""];
        // Zip pairs the two lists by position and stops at the shorter, so both need the same
        // length for every value to be tried.
        foreach (var (month, challenge) in months.Zip(challenges))
        {
            Prefs.SetString(March, month);
            Prefs.SetString(Playing, challenge);
            Task.RefreshRecord();
            Task.OnGameResume();
            Task.OnNewDay();

            // Months are indexed by their number, so 3 is March, the month of the key written
            // above.
            var march = Task.monthlyRecords[3];
            Assert.All(march.dailyRecords, day => Assert.False(day.isDone));
            Assert.Equal(0, march.monthlyMedal.medals);
            Assert.Null(Task.playingChallenge);
            Assert.True(Task.hasNew);
        }

        // A stored challenge of another year's March is dropped, and the calendar still opens.
        Prefs.SetString(Playing, TaskDailyChallenge.Challenge.Of(new DateTime(2025, 3, 9), 0).ToJson());
        Task.OnGameResume();
        Assert.Null(Task.playingChallenge);
        Assert.Equal("", Prefs.GetString(Playing));
        DailyChallengeDialog.Show();
        pilot.Wait(0.5);
        Assert.Contains("2026 - 03", pilot.Texts);
    });

    [Fact]
    public void Trophies_come_at_ten_twenty_and_every_day_and_a_day_not_shown_closes_the_win_dialog_at_once() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var medal = Task.currentMonthlyRecord.monthlyMedal;
        (int Medals, int Trophy)[] cases = [(9, -1), (10, 0), (11, -1), (19, -1), (20, 1), (21, -1), (30, -1), (31, 2)];
        // The count must hit a step exactly: 10 gives trophy 0, while 11 gives none and index -1.
        // The last step is the month's length, 31 in March, so 30 gives none.
        Assert.All(cases, @case =>
        {
            medal.medals = @case.Medals;
            Assert.Equal(@case.Trophy >= 0, Task.GetTrophyIndex(out int index));
            Assert.Equal(@case.Trophy, index);
        });

        int closings = 0;
        Task.playingChallenge = TaskDailyChallenge.Challenge.Of(new DateTime(2025, 1, 5), MonthCodes.WonLater);
        InGameDailyChallengeDialog.Show(() => closings++);
        pilot.Wait(0.2);
        Assert.Equal(1, closings);
        Assert.DoesNotContain(nameof(UIDialogName.InGameDailyChallengeDialog), pilot.Screens);
        Task.playingChallenge = null;
    });
}
