using System.Text.Json.Nodes;

namespace Game.Tests;

public class ReminderTests
{
    [Fact]
    public void Leaving_after_a_win_plans_the_reminders_and_coming_back_cancels_the_idle_one()
    {
        // A Friday evening, after the evening reminder's time and so late that the idle one waits for the morning.
        using var profile = new Profile();
        profile.Now = new DateTime(2026, 3, 13, 20, 4, 0);
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
        });

        var planned = Planned(profile);
        var leftAt = profile.Now;
        Assert.Equal(leftAt.Date.AddDays(1).AddHours(8).AddMinutes(5), planned[11200]);
        Assert.Equal(leftAt.Date.AddDays(1).AddHours(12).AddMinutes(35), planned[11500]);
        Assert.Equal(
            [.. Enumerable.Range(0, 30).Select(day => leftAt.Date.AddDays(1 + day).AddHours(19).AddMinutes(50))],
            Enumerable.Range(11600, 30).Select(id => planned[id]));
        Assert.Equal(
            [.. Enumerable.Range(0, 4).Select(week => new DateTime(2026, 3, 21, 12, 35, 0).AddDays(7 * week))],
            Enumerable.Range(11700, 4).Select(id => planned[id]));
        Assert.DoesNotContain(11400, planned.Keys);

        profile.Now = profile.Now.AddMinutes(30);
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            var left = Planned(profile);
            Assert.DoesNotContain(11200, left.Keys);
            Assert.Contains(11500, left.Keys);
        });
    }

    /// <summary>The reminders that the device holds, by id, at their times; the profile's clock runs in UTC.</summary>
    private static Dictionary<int, DateTime> Planned(Profile profile)
    {
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(profile.DataFolder, "device", "reminders.json")))!.AsObject();
        return file.ToDictionary(entry => int.Parse(entry.Key), entry => ToSecond(((DateTimeOffset)entry.Value!["due"]!).UtcDateTime));

        // A reminder is set some whole seconds from a moment within a frame.
        static DateTime ToSecond(DateTime time) =>
            new(DateTime.SpecifyKind(time, DateTimeKind.Unspecified).AddSeconds(0.5).Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond);
    }
}
