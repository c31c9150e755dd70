/*
 * Checks how tweens and sequences change values over time, in which order their handlers run and
 * how they end. Apart from the check of the ease curves, the tests run inside Sandbox.Run and move
 * time on by hand with Stage.Step or the pilot. Handlers append to a log string, so one comparison
 * proves both which of them ran and in what order. Many steps are binary fractions such as 0.125,
 * which floats add without rounding, so positions can be compared exactly.
 */
namespace Game.Tests;

public class TweenTests
{
    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            for (var t = 0f; t < 1; t += 0.001f)
            {
                Assert.True(Math.Abs(ease.At(t + 0.001f) - ease.At(t)) < 0.05f, $"{ease} jumps at {t}");
            }
        }

        // Only the two ends are fixed: in between, a curve may pass 1 or fall below 0.
        Assert.True(Ease.OutBack.At(0.7f) > 1 && Ease.InBack.At(0.3f) < 0);
    }

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_eases_out() => Sandbox.Run(_ =>
    {
        var node = Stage.Add(new Node());
        node.TweenLocalMoveX(200, 0.5f).Delayed(0.25f);
        Stage.Step(0.125f);
        // The delay is still running, so this place becomes the start. After the next step 0.25 s
        // of the 0.5 s pass: 100 + 100 * 0.75 = 175, where a linear ease would give 150. Y keeps
        // its 7.
        node.LocalPosition = new Vector3(100, 7, 0);
        Stage.Step(0.125f);
        Stage.Step(0.25f);
        Assert.Equal(new Vector3(175, 7, 0), node.LocalPosition);
    });

    [Fact]
    public void Handlers_add_up_and_children_end_before_their_parent_even_in_one_long_frame() => Sandbox.Run(_ =>
    {
        var log = "";
        var value = 0f;
        new Sequence()
            .Then(Tween.Value(null, () => value, v => value = v, 1, 0.1f).OnComplete(() => log += "a")
                .OnComplete(() => log += "b"))
            .Then(() => log += value)
            .Then(Tween.Value(null, () => value, v => value = v, 3, 0.1f).OnKill(() => log += "c"))
            .At(0.05f, () => log += "-")
            .OnComplete(() => log += "P")
            .OnKill(() => log += "K");
        // One step covers all 0.2 s. Children run by start time, each to its end: the first tween
        // (ab), the call at 0.05 (-), the call that reads 1, the second tween (c). The parent
        // follows with P and K.
        Stage.Step(0.3f);
        Assert.Equal(("ab-1cPK", 3), (log, value));
    });

    [Fact]
    public void Killing_is_immediate_and_happens_once_and_completing_is_another_call() => Sandbox.Run(pilot =>
    {
        var (node, log) = (Stage.Add(new Node()), "");
        var killed = node.TweenScale(2, float.MaxValue).OnComplete(() => log += "!").OnKill(() => log += "k");
        pilot.Step(3);
        killed.Kill();
        killed.Kill();
        // Does nothing on a killed tween: neither "!" nor a second "k" may reach the log.
        killed.Complete();
        node.TweenScale(3, 1).OnComplete(() => log += "c").Complete();
        Assert.Equal(("kc", 3), (log, node.LocalScale.X));

        var inner = node.TweenLocalMoveX(5, 1).WithId("slide");
        var outer = new Sequence().Then(inner).Then(node.TweenScale(5, 1));
        Tweens.Kill("slide");
        Assert.True(outer.IsActive && !inner.IsActive);
        // Ends the scale tween inside the sequence too, so the scale stays at the 3 that Complete
        // set above.
        node.KillTweens();
        pilot.Wait(3);
        Assert.Equal((Vector3.Zero, 3), (node.LocalPosition, node.LocalScale.X));
    });

    [Fact]
    public void Instant_tweens_end_in_the_next_update_and_handlers_may_make_kill_and_throw() => Sandbox.Run(pilot =>
    {
        var log = "";
        Tween? victim = null;
        new Sequence().OnComplete(() => throw new InvalidOperationException()).OnComplete(() =>
        {
            log += "a";
            // The victim is due in this same update but made later, so killing it here still keeps
            // "!" out of the log. The wait made on the next line runs one update later.
            victim?.Kill();
            Tween.Wait(null, 0, () => log += "b");
        });
        victim = Tween.Wait(null, 0, () => log += "!");
        Assert.Equal("", log);
        pilot.Step();
        Assert.Equal("a", log);
        pilot.Step();
        Assert.Equal("ab", log);
        Assert.Single(pilot.TakeExceptions());
    });

    [Fact]
    public void Tweens_die_silently_with_their_owner_and_only_real_time_ones_outlast_a_stopped_clock() => Sandbox.Run(pilot =>
    {
        var (node, log) = (Stage.Add(new Node()), "");
        var orphan = new Sequence(node).Wait(0.1f).Then(() => log += "!").OnKill(() => log += "!");
        node.DestroyNow();
        Clock.Scale = 0;
        Tween.Wait(null, 0.1f, () => log += "game");
        Tween.Wait(null, 0.1f, () => log += "real").InRealTime();
        pilot.Wait(1);
        Clock.Scale = 1;
        pilot.Wait(1);
        Assert.Equal(("realgame", false), (log, orphan.IsActive));
    });

    [Fact]
    public void Loops_repeat_from_the_first_start_and_yoyos_come_back() => Sandbox.Run(pilot =>
    {
        var (a, b, laps) = (Stage.Add(new Node()), Stage.Add(new Node()), 0);
        // Nine steps make 1.125 s, or 4.5 laps of 0.25 s: four counted and X halfway to 8. The
        // yoyo below takes 0.5 s out and 0.5 s back, so it already rests at 0.
        new Sequence(a).Then(a.TweenLocalMoveX(8, 0.25f).Eased(Ease.Linear)).Then(() => laps++).Looped();
        new Sequence(b).Then(b.TweenLocalMoveX(8, 0.25f)).Then(b.TweenLocalMoveX(20, 0.25f)).Looped(2, yoyo: true);
        for (var i = 0; i < 9; i++)
        {
            Stage.Step(0.125f);
        }

        Assert.Equal((4, 4, 0), (laps, a.LocalPosition.X, b.LocalPosition.X));
    });

    [Fact]
    public void Paths_keep_an_even_pace_turns_go_the_short_way_and_knocks_end_at_rest() => Sandbox.Run(pilot =>
    {
        var (node, knocked) = (Stage.Add(new Node().Turned(350)), Stage.Add(new Node()));
        // The path is 10 + 30 = 40 long, so half the time covers 20: 10 along X, then 10 up. The
        // turn from 350 to 10 degrees takes the short 20 degrees and passes 0 at half time.
        node.TweenLocalPath([new(10, 0, 0), new(10, 30, 0)], 0.5f).Eased(Ease.Linear);
        node.TweenLocalRotation(new Vector3(0, 0, 10), 0.5f).Eased(Ease.Linear);
        new Sequence().Then(knocked.TweenPunchScale(Vector3.One, 0.5f, 2, 0)).Then(knocked.TweenShakeScale(0.2f, 1));
        Stage.Step(0.25f);
        Assert.Equal((new Vector3(10, 10, 0), 0, 2), (node.LocalPosition, node.LocalAngles.Z, knocked.LocalScale.X));
        pilot.Wait(2);
        Assert.Equal(0, Vector3.Distance(Vector3.One, knocked.LocalScale), 1e-4);
    });
}
