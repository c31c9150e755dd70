/*
 * Runs scripts through Profile.Play and Sandbox.Run and checks what one run hands to the next on
 * the same profile, and that an exception in the log makes a run fail.
 */
namespace Game.Tests;

/// <summary>Other tests trust these promises without being able to notice when they break.</summary>
public class ProfileTests
{
    [Fact]
    public void A_second_run_has_fresh_statics_the_saved_data_and_the_later_clock()
    {
        using var profile = new Profile();
        // The frame count starts at -1, which no run reports, so the 0 at the end shows both a
        // fresh counter and the copying back.
        var (kind, entries, frames) = (LogKind.Warning, new List<LogEntry>(), -1);

        profile.Play(pilot =>
        {
            Prefs.SetInt("kept", 1);
            pilot.Wait(60);
            entries.Add(new LogEntry(kind, "first"));
        });
        profile.Play(pilot =>
        {
            frames = Clock.FrameCount;
            Assert.Equal(new DateTime(2026, 3, 14, 10, 1, 0), Clock.Now);
            Prefs.SetInt("lost", 1);
            // Killed rather than quit, the run loses the key it has just set, so the third finds
            // only the first run's.
            pilot.Kill();
        });
        profile.Play(_ => Assert.Equal(["kept"], Prefs.Keys));

        Assert.Equal(0, frames);
        Assert.Equal([new LogEntry(LogKind.Warning, "first")], entries);
    }

    [Fact]
    public void A_logged_exception_fails_the_run()
    {
        var failure = Xunit.Record.Exception(() => Sandbox.Run(_ => EngineLog.Guard(() => throw new FormatException("boom"))));
        Assert.Contains("boom", failure?.Message);
    }
}
