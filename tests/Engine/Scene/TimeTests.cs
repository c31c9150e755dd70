/*
 * Checks the clocks and everything that waits on them: timed calls, routines, tweens and the time
 * Stage.NextDue reports to a host. Each test starts some waits that leave a note in the shared
 * list, lets time pass, and compares the notes. Clock.Scale stretches or stops game time but
 * leaves real time alone, so the expected moments are worked out by dividing game seconds by the
 * scale.
 */
namespace Game.Tests;

public class TimeTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void Time_scale_zero_stops_game_time_but_not_updates_or_real_time() => Sandbox.Run(pilot =>
    {
        List<string> hooks = [];
        var owner = Stage.Add(new Probe("a", hooks));
        owner.After(1, () => _heard.Add("call"));
        owner.StartRoutine(NoteAfter(Wait.Seconds(1), "scaled"));
        owner.StartRoutine(NoteAfter(Wait.RealSeconds(1), "real"));
        Tween.Wait(owner.Node, 1, () => _heard.Add("tween"));

        Clock.Scale = 0;
        pilot.Wait(2);
        Assert.Equal("real", _heard.Take());
        // Two seconds at 60 frames each: updates go on while game time stands still.
        Assert.Equal(120, hooks.Count(hook => hook == "a update"));

        Clock.Scale = 2;
        // At scale 2 this is 0.9 s of game time, just short of 1; the next wait brings it to 1.1.
        // The notes are sorted before comparing, so their order within a frame is left open.
        pilot.Wait(0.45);
        Assert.Empty(_heard);
        pilot.Wait(0.1);
        Assert.Equal(["call", "scaled", "tween"], _heard.Order());
    });

    [Fact]
    public void Routines_end_when_their_node_is_hidden_and_timed_calls_when_it_is_destroyed() => Sandbox.Run(pilot =>
    {
        var owner = Stage.Add(new Probe("a", []));
        owner.StartRoutine(NoteAfter(Wait.Seconds(1), "routine"));
        owner.Every(1, () => _heard.Add("tick"), firstAfter: 0.5f);
        owner.Node.Active = false;
        // Ticks fall at 0.5 and 1.5 s although the node is hidden. The routine ended with the
        // hiding and does not come back when the node is shown again.
        pilot.Wait(2);
        owner.Node.Active = true;
        owner.Node.Destroy();
        pilot.Wait(2);

        Assert.Equal("tick, tick", _heard.Take());
        Assert.Equal(0, Routine.Count);
    });

    [Fact]
    public void A_repeated_call_does_not_drift() => Sandbox.Run(pilot =>
    {
        var ticks = 0;
        Stage.Add(new Probe("a", [])).Every(0.11f, () => ticks++, firstAfter: 0.11f);
        // 110.05 / 0.11 gives 1000 whole ticks. At 60 frames a second 0.11 s is 6.6 frames, so
        // counting each interval from the frame of the last tick would take 7 frames and reach
        // only 943.
        pilot.Wait(110.05);
        Assert.Equal(1000, ticks);
    });

    [Fact]
    public void The_resume_hook_sees_the_time_away_on_every_clock_but_the_games() => Sandbox.Run(pilot =>
    {
        Stage.Add(new Probe("a", []) { During = hook => _heard.Add($"{hook} {Clock.Now:HH} {Clock.RealTime:0} {Clock.Time:0}") });
        pilot.Away(3600);
        Assert.Contains("resume 11 3600 0", _heard);
    });

    [Fact]
    public void A_host_that_sleeps_until_the_next_due_time_finds_each_wait_over_then_and_not_before() => Sandbox.Run(pilot =>
    {
        var owner = Stage.Add(new Untimed());
        pilot.Wait(0.1);
        Assert.Equal(double.PositiveInfinity, Stage.NextDue());

        Clock.Scale = 0.5f;
        owner.StartRoutine(NoteAfter(Wait.RealSeconds(0.15f), "real"));
        owner.After(0.1f, () => _heard.Add("call"));
        Tween.Wait(owner.Node, 0, () => _heard.Add("tween")).Delayed(0.125f);
        var slept = 0.0;
        // Real moments at scale 0.5: the real wait stays at 0.15, the call after 0.1 comes at 0.2
        // and the tween delayed by 0.125 at 0.25.
        foreach (var (note, at) in new[] { ("real", 0.15), ("call", 0.2), ("tween", 0.25) })
        {
            var due = Stage.NextDue();
            Assert.Equal(at - slept, due, 4);
            // Stops 2 ms short of the due time, where nothing may happen. The next step of 3 ms
            // ends 1 ms past it, which is the 0.001 added to slept.
            Stage.Step((float)due - 0.002f);
            Assert.Empty(_heard);
            Stage.Step(0.003f);
            Assert.Equal(note, _heard.Take());
            slept += due + 0.001;
        }

        // Game time that stands still is never due; what waits for a frame or a condition is due in every frame, and so is
        // an update that does not tell when it is due.
        owner.After(1, () => _heard.Add("call"));
        Clock.Scale = 0;
        Assert.Equal(double.PositiveInfinity, Stage.NextDue());
        var routine = owner.StartRoutine(NoteAfter(Wait.Until(() => false), "never"));
        Assert.Equal(0, Stage.NextDue());
        routine.Stop();
        Stage.Add(new Probe("b", []));
        pilot.Wait(0.1);
        Assert.Equal(0, Stage.NextDue());
    });

    private sealed class Untimed : Component;

    /// <summary>
    /// The note is added only when the routine is resumed after the wait; a routine that is stopped
    /// before then leaves none.
    /// </summary>
    private IEnumerable<Wait> NoteAfter(Wait wait, string note)
    {
        yield return wait;
        _heard.Add(note);
    }
}
