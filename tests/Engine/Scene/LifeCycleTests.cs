/*
 * Checks when components get their hooks, and what destruction, scene loading, exceptions and
 * quitting do to that order. Probes write each hook into the shared list, a test moves the frames
 * on, and Take returns the lines heard since the last call and empties the list. Comparing whole
 * lines also proves that no other hook ran in between. Where a probe is given a list of its own,
 * its hooks are left out of the comparison.
 */
namespace Game.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// Starts empty in each test, because xUnit makes a new instance of the class for every test
    /// method.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame() => Sandbox.Run(pilot =>
    {
        var probe = new Probe("a", _heard);
        // The hidden probe writes to the same list, so the exact lines below also prove that it
        // gets no hook at all, not even created.
        var root = new Node().With(probe, new Probe("never active", _heard).Hidden());
        Assert.Empty(_heard);

        Stage.Add(root);
        Assert.Equal("a created, a enabled", _heard.Take());

        // A call after 0 seconds runs between the update and the late update of a frame. Destroy
        // only marks the root here: the probe is still alive in the call and gets its late update
        // before it is disabled and destroyed.
        probe.After(0, () =>
        {
            root.Destroy();
            _heard.Add($"routine sees it alive: {probe.IsAlive()}");
        });
        pilot.Step(2);
        Assert.Equal("a started, a update, routine sees it alive: True, a late, a disabled, a destroyed", _heard.Take());
        Assert.False(probe.IsAlive() || root.IsAlive());
    });

    [Fact]
    public void Switching_off_and_on_repeats_neither_created_nor_started_and_never_doubles_the_update() => Sandbox.Run(pilot =>
    {
        var probe = Stage.Add(new Probe("a", _heard));
        // Adding the probe has already created and enabled it, but started waits for a frame in
        // which it is active. That is why started turns up only in the second line below.
        probe.Node.Active = false;
        pilot.Step();
        Assert.Equal("a created, a enabled, a disabled", _heard.Take());

        probe.Node.Active = true;
        probe.Enabled = false;
        // Off and on between two frames gives one more pair of hooks, yet the next frame must
        // still hold a single update.
        probe.Enabled = true;
        pilot.Step();
        probe.Node.DestroyNow();
        Assert.Equal("a enabled, a disabled, a enabled, a started, a update, a late, a disabled, a destroyed", _heard.Take());
    });

    [Fact]
    public void An_object_that_hides_itself_while_being_created_is_not_enabled() => Sandbox.Run(pilot =>
    {
        var probe = new Probe("a", _heard);
        // Hides the node in the created hook. In any other hook it assigns the value the node
        // already has, which changes nothing.
        probe.During = hook => probe.Node.Active = hook != "created" && probe.Node.Active;
        Stage.Add(probe);
        pilot.Step();
        Assert.Equal("a created", _heard.Take());
    });

    [Fact]
    public void A_scene_loads_later_creates_all_before_starting_any_and_can_load_itself() => Sandbox.Run(pilot =>
    {
        var kept = Stage.Add(new Node(), persistent: true);
        Scenes.Register("Loading", () => [new Probe("a", _heard), new Probe("b", _heard)]);
        Scenes.Load("Loading");
        Assert.Empty(_heard);

        pilot.Step();
        Assert.StartsWith("a created, a enabled, b created, b enabled, a started, b started, a update", _heard.Take());

        // The scene replaces itself: its old objects are disabled and destroyed one by one before
        // the first new one is created, while the persistent node survives.
        Scenes.Load("Loading");
        pilot.Step();
        Assert.StartsWith("a disabled, a destroyed, b disabled, b destroyed, a created", _heard.Take());
        Assert.True(kept.IsAlive());
    });

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_its_trace_and_stops_nobody_else() => Sandbox.Run(pilot =>
    {
        // Throws from every hook with the hook's name as the message, so the messages logged below
        // list the hooks in order.
        var thrower = Stage.Add(new Probe("a", []) { During = hook => throw new FormatException(hook) });
        Stage.Add(new Probe("b", _heard));
        thrower.After(0, () => throw new FormatException("call"));
        pilot.Step();
        thrower.Node.DestroyNow();

        var logged = pilot.TakeExceptions();
        Assert.Equal(
            ["created", "enabled", "started", "update", "call", "late", "disabled", "destroyed"],
            logged.Select(entry => entry.Message.Replace("FormatException: ", "")));
        Assert.All(logged, entry => Assert.Contains(nameof(LifeCycleTests), entry.Trace));
        // The second probe went through the whole frame although the first threw in each hook
        // before it.
        Assert.Equal("b created, b enabled, b started, b update, b late", _heard.Take());
    });

    [Fact]
    public void What_is_added_to_a_destroyed_node_is_gone_too_and_takes_its_calls_along() => Sandbox.Run(pilot =>
    {
        var parent = Stage.Add(new Node());
        var late = Stage.Add(new Probe("late", []));
        late.After(0, () => _heard.Add("call"));
        // The parent is destroyed before the child comes, so adding the child must end the child
        // as well, and its pending call with it.
        parent.DestroyNow();
        parent.AddChild(late);
        pilot.Step(2);

        Assert.False(late.IsAlive());
        Assert.Empty(_heard);
    });

    [Fact]
    public void Preferences_are_written_after_the_pause_hooks_and_after_the_quit_hooks()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            AddScribe();
            // Going away runs the pause hook and coming back the resume hook, which sets "resume".
            // The next play still reads "pause", so the write fell between the two, and the kill
            // saved nothing more.
            pilot.Away(5);
            pilot.Kill();
        });
        profile.Play(pilot =>
        {
            Assert.Equal("pause", Prefs.GetString("hook"));
            AddScribe();
            // Drops created and enabled, which adding the scribe has just noted, and what the
            // first play left.
            _heard.Clear();
            App.Quit();
            // Three steps are asked for, but only one frame runs before the pause and quit hooks;
            // no second update may follow.
            pilot.Step(3);
            Assert.Equal("a started, a update, a late, a pause, a quit", _heard.Take());
        });
        profile.Play(_ => Assert.Equal("quit", Prefs.GetString("hook")));

        // Stores the name of each hook under one key, so the value found by a later play names the
        // last hook that ran before the write.
        void AddScribe() => Stage.Add(new Probe("a", _heard) { During = hook => Prefs.SetString("hook", hook) });
    }

    [Fact]
    public void A_component_with_one_per_frame_hook_gets_only_that_one_in_each_frame_and_a_subclass_inherits_it() => Sandbox.Run(pilot =>
    {
        // The late one stands between the other two, yet it comes last: all updates of a frame run
        // before the first late update.
        Stage.Add(new Node().With(new Early("early", _heard), new Late("late", _heard), new EarlyToo("inherited", _heard)));
        pilot.Step(2);
        Assert.Equal("early update, inherited update, late late, early update, inherited update, late late", _heard.Take());
    });

    private class Early(string name, List<string> heard) : Component
    {
        protected override void Update() => heard.Add($"{name} update");
    }

    /// <summary>
    /// Overrides nothing itself, so it is updated only if the override in its base class counts.
    /// </summary>
    private sealed class EarlyToo(string name, List<string> heard) : Early(name, heard);

    private sealed class Late(string name, List<string> heard) : Component
    {
        protected override void LateUpdate() => heard.Add($"{name} late");
    }
}
