/*
 * Tests the animation classes without a table, using delays, callbacks and external effects as
 * stand-alone pieces. The controller tests wrap an animation in a token and watch its start and
 * completion callbacks, while the others execute a sequence or a group directly and look at
 * IsComplete. Time passes only through the pilot's waits and steps, so the order of those calls
 * decides what has ended.
 */
using Game.CardGame.Spider;

namespace Game.Tests;

public class AnimationPipelineTests
{
    [Fact]
    public void A_token_completes_once_and_a_cancel_completes_only_what_counts_it_as_an_end() => Sandbox.Run(pilot =>
    {
        var (controller, log) = (new AnimationController(), new List<string>());
        Play("instant", new CallbackAnimation(null));
        Play("ends", new DelayAnimation(0.1f));
        pilot.Wait(0.2);
        controller.CancelCurrentAnimation();
        Play("stopped", new DelayAnimation(1));
        // This effect claims to play but never calls back, so nothing but the controller can end
        // it.
        Play("wand", new ExternalAnimation("wand", [], (_, _, _) => true, null));
        controller.CancelAll();
        Play("dropped", new ExternalAnimation("dropped", [], (_, _, _) => true, null));
        controller.DropAll();
        pilot.Wait(2);
        // The instant token completes without a start entry. Cancelling after "ends" has finished
        // adds nothing, CancelAll completes the external effect but not the delay, and DropAll
        // completes nothing.
        Assert.Equal(["-instant", "+ends", "-ends", "+stopped", "+wand", "-wand", "+dropped"], log);
        Assert.False(controller.CheckAnimationPlaying(["ends", "stopped", "wand", "dropped"]));

        void Play(string tag, ICustomAnimation animation) => controller.Execute(new AnimationToken(animation)
        {
            Tag = tag,
            OnStart = () => log.Add("+" + tag),
            OnComplete = () => log.Add("-" + tag),
        });
    });

    [Fact]
    public void The_end_of_an_older_token_leaves_a_newer_one_of_its_tag_findable() => Sandbox.Run(pilot =>
    {
        var controller = new AnimationController();
        controller.Execute(new AnimationToken(new DelayAnimation(0.1f)) { Tag = "Move" });
        controller.Execute(new AnimationToken(new DelayAnimation(1)) { Tag = "Move" });
        // At 0.5 seconds the first token is over and the second has half its time left, so the tag
        // must still lead to the second.
        pilot.Wait(0.5);
        Assert.True(controller.CheckAnimationPlaying("Move"));
    });

    [Fact]
    public void A_sequence_goes_on_when_a_child_completes_after_its_tween_and_never_after_a_cancel() => Sandbox.Run(pilot =>
    {
        var (late, log) = (new Straggler(), "");
        var sequence = new SequenceAnimation(
            late, new CallbackAnimation(() => log += "a"), new DelayAnimation(1), new CallbackAnimation(() => log += "!"));
        sequence.Execute();
        // The first child's tween ends after 0.1 seconds, yet the sequence must hold because the
        // child does not call itself complete.
        pilot.Wait(1);
        Assert.Equal("", log);

        late.IsComplete = true;
        // One frame is enough to run the first callback and enter the one-second delay. The cancel
        // hits that delay, so the last callback never runs.
        pilot.Step();
        sequence.Cancel();
        pilot.Wait(2);
        Assert.Equal(("a", false), (log, sequence.IsComplete));
        Assert.Throws<ArgumentException>(() => new SequenceAnimation());
    });

    [Fact]
    public void A_delay_of_its_own_runs_on_real_time_and_one_in_a_group_keeps_the_group_s_time() => Sandbox.Run(pilot =>
    {
        var (alone, joined) = (new DelayAnimation(0.5f), new DelayAnimation(0.5f));
        var group = new ParallelAnimation(joined);
        alone.Execute();
        group.Execute();
        // With the clock stopped, a second of frames finishes the lone delay of 0.5 seconds and
        // leaves the grouped one waiting.
        Clock.Scale = 0;
        pilot.Wait(1);
        Assert.Equal((true, false, false), (alone.IsComplete, joined.IsComplete, group.IsComplete));

        Clock.Scale = 1;
        pilot.Wait(0.6);
        Assert.True(group.IsComplete);
    });

    /// <summary>
    /// A child whose tween ends before it is complete: IsComplete changes only when the test sets
    /// it, and Cancel does nothing.
    /// </summary>
    private sealed class Straggler : ICustomAnimation
    {
        public bool IsComplete { get; set; }

        public Tween Execute() => Tween.Wait(null, 0.1f);

        public void Cancel()
        {
        }
    }
}
