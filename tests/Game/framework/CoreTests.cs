/*
 * Tests the services that the rest of the game stands on: the event bus, timers, the notification
 * queue, object pools and the crash reporter. Each test gets a fresh sandbox, reaches the service
 * through its S instance and advances time with the pilot. Clock.Scale is shared by all timers in
 * a session, so tests set it to tell scaled time from real time.
 */
namespace Game.Tests;

public class FrameworkCoreTests
{
    [Fact]
    public void Listeners_may_come_and_go_during_a_dispatch() => Sandbox.Run(pilot =>
    {
        const GameMessage key = GameMessage.StartNewGame;
        var (bus, heard) = (EventSystem.S, "");
        void Once(int _, object?[] param)
        {
            heard += "once ";
            bus.UnRegister(key, Once);
        }

        void Meddler(int _, object?[] param)
        {
            heard += "meddler ";
            bus.UnRegister(key, Victim);
            bus.Register(key, Late);
        }

        void Victim(int _, object?[] param) => heard += "victim ";
        void Late(int number, object?[] param) => heard += $"late({number},{param[0]})";

        // With no listener registered, Send has reached nobody and answers false.
        Assert.False(bus.Send(key));
        Assert.All(new OnEvent[] { Once, Meddler, Victim }, listener => Assert.True(bus.Register(key, listener)));
        Assert.False(bus.Register(key, Meddler));
        Assert.Equal("Already Register Same Event:StartNewGame", pilot.Log[^1].Message);

        Assert.True(bus.Send(key, -1));
        // Victim is removed before its turn and stays silent, while Late, added during the same
        // dispatch, is still called. Once appears a single time and does not make Meddler be
        // skipped by leaving the list.
        Assert.Equal("once meddler late(3001,-1)", heard);
    });

    [Fact]
    public void Timers_count_their_ticks_on_their_own_clocks() => Sandbox.Run(pilot =>
    {
        var timer = Timer.S;
        Assert.Equal("[Tools]/Timer", timer.Node.Path);
        List<int> scaled = [], real = [], order = [];
        int thrice = timer.Post2Scale(scaled.Add, 1, repeat: 3);
        int endless = timer.Post2Really(real.Add, 1, repeat: -1);

        // At scale 0 scaled time stands still, so only the real timer ticks: twice in 2.5 seconds.
        Clock.Scale = 0;
        pilot.Wait(2.5);
        Assert.Empty(scaled);
        Assert.Equal([1, 2], real);
        Assert.True(timer.Cancel(endless));

        Clock.Scale = 1;
        pilot.Wait(5);
        Assert.Equal([1, 2, 3], scaled);
        Assert.Equal([1, 2], real);
        // The timer ended after its third tick, so there is nothing left to cancel, unlike the
        // endless one above.
        Assert.False(timer.Cancel(thrice));

        int postedIn = 0, ranIn = 0;
        // A zero delay posted from inside a callback runs one frame later, not in the same pass.
        // Otherwise a callback that posts itself again could loop forever within a frame.
        timer.Post2Scale(_ => (postedIn, _) = (Clock.FrameCount, timer.Post2Scale(_ => ranIn = Clock.FrameCount, 0)), 0);
        // 17 and 40 share no factor, so each number from 0 to 39 comes once, in a mixed order: 0,
        // 17, 34, 11. The timers must sort them by due time.
        foreach (int tenths in Enumerable.Range(0, 40).Select(i => i * 17 % 40))
            timer.Post2Really(_ => order.Add(tenths), tenths / 10f);

        timer.Post2Really(_ => order.Add(99), Clock.Now.AddSeconds(5.9));
        pilot.Wait(5.1);
        Assert.Equal(postedIn + 1, ranIn);
        Assert.Equal([.. Enumerable.Range(0, 40), 99], order);

        pilot.Quit();
        // After quitting, no singleton is created any more, so late callers get null.
        Assert.Null(MonoSingleton.CreateMonoSingleton<UITweenMgr>());
    });

    [Fact]
    public void A_host_that_sleeps_until_the_next_due_time_finds_the_timers_callback_run() => Sandbox.Run(pilot =>
    {
        List<string> heard = [];
        // At half speed 0.1 scaled seconds take 0.2 real ones, so the real timer at 0.15 comes
        // first.
        Clock.Scale = 0.5f;
        Timer.S.Post2Scale(_ => heard.Add("scaled"), 0.1f);
        Timer.S.Post2Really(_ => heard.Add("real"), 0.15f);
        foreach (var note in new[] { "real", "scaled" })
        {
            var due = Stage.NextDue();
            // Stops 0.002 seconds short, where nothing may run yet. The next 0.003 pass the due
            // time by 0.001, which must be enough.
            Stage.Step((float)due - 0.002f);
            Assert.Empty(heard);
            Stage.Step(0.003f);
            Assert.Equal([note], heard);
            heard.Clear();
        }

        // With no timer left there is no due time, and infinity lets a host sleep until something
        // else wakes it.
        Assert.Equal(double.PositiveInfinity, Stage.NextDue());
    });

    [Fact]
    public void A_notice_that_is_not_ready_or_still_showing_holds_up_the_queue() => Sandbox.Run(pilot =>
    {
        var (queue, ready, shown) = (NotificationMgr.S, false, "");
        Action? finish = null;
        Timer.S.Post2Update(_ => queue.Tick());
        queue.SetNotification(NotificationID.DailyGoals, () => ready, done => (shown, finish) = (shown + "goals ", done));
        // The id is already queued, so this second entry is dropped, though it is ready and the
        // first is not.
        queue.SetNotification(NotificationID.DailyGoals, () => true, _ => shown += "duplicate ");
        queue.SetNotification(NotificationID.Challenge, () => true, _ => shown += "challenge");
        queue.isRunning = true;

        pilot.Wait(1);
        // Challenge is ready but stands behind the goals, and the queue does not skip an entry
        // that is not ready.
        Assert.Equal("", shown);
        ready = true;
        pilot.Wait(1);
        Assert.Equal("goals ", shown);
        // The queue moves on only when the notice calls its done action, not when it is shown.
        finish?.Invoke();
        pilot.Wait(0.2);
        Assert.Equal("goals challenge", shown);
    });

    [Fact]
    public void A_full_pool_destroys_what_comes_back() => Sandbox.Run(pilot =>
    {
        var pools = SceneObjectPoolMgr.S;
        int built = 0;
        pools.AddPool("Spark", () => new Node($"{built++}"), maxCount: 2, initCount: 5);
        // The initial count is held to the maximum, so 2 nodes are built and not 5.
        Assert.Equal(2, built);

        List<Node> sparks = [.. Enumerable.Range(0, 3).Select(_ => Assert.IsType<Node>(pools.Allocate("Spark")))];
        // The third node had to be built on demand. The first two returned fill the pool, and the
        // third is destroyed.
        sparks.ForEach(spark => pools.Recycle(Stage.Add(spark)));
        pilot.Step();
        Assert.Equal([(false, false), (false, false), (false, true)], sparks.Select(spark => (spark.IsLive, spark.IsDestroyed)));
        Assert.Null(pools.Allocate("Smoke"));
        Assert.Equal("Allocate Not Find Pool:Smoke", pilot.Errors.Single().Message);
    });

    /// <summary>
    /// Switching reports off or ignoring the crash means neither report nor quit, while a discarded
    /// crash still quits without a report. The empty entry in "Other,,Game.Tests" must not match by
    /// itself or break the list.
    /// </summary>
    [Theory]
    [InlineData("{}", true, true)]
    [InlineData("""{ "CrashReportOn": false }""", false, false)]
    [InlineData("""{ "CrashIgnores": "Other,,Game.Tests" }""", false, false)]
    [InlineData("""{ "CrashDiscards": "Game.Tests" }""", false, true)]
    public void A_crash_is_reported_and_ends_even_a_frozen_game(string remote, bool reports, bool quits) => Sandbox.Run(pilot =>
    {
        BareScene.Open(pilot, $$"""{ "remote": {{remote}} }""").Add(new CrashReporter());
        // Scaled time is frozen, so the delay before quitting has to run on real time.
        Clock.Scale = 0;
        EngineLog.Guard(() => throw new InvalidOperationException("out of cards"));
        pilot.TakeExceptions();
        // The game must still be open after 0.7 seconds, which leaves time to store the report.
        // The quit then has to come within the next 20 frames.
        pilot.Wait(0.7);
        Assert.False(App.QuitRequested);
        for (int frame = 0; frame < 20 && !pilot.HasEnded; frame++)
            pilot.Step();

        Assert.Equal(quits, App.QuitRequested);
        var logs = Directory.GetFiles(App.DataFolder, "analytics.jsonl", SearchOption.AllDirectories);
        Assert.Equal(reports, logs.Any(log => File.ReadAllText(log).Contains("out of cards")));
    });
}
