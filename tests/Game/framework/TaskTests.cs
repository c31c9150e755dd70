/*
 * Checks when TasksMgr tells its tasks of accepts, starts, days, wins and popups. Probe is a task
 * that writes each call into a list shared by the probes of a test, so the list shows the order
 * across tasks. A test sets Roster first, then calls OnStart, and clears the list before the part
 * it wants to look at. Where days or popups depend on time, Tick is hooked to the timer's updates.
 */
namespace Game.Tests;

public class TaskTests
{
    [Fact]
    public void Tasks_are_accepted_once_by_level_and_built_anew_at_every_start() => Sandbox.Run(pilot =>
    {
        pilot.StartDevice();
        var player = DataMgr.S.player;
        List<string> heard = [];
        // Roster is a function, not a list, so each OnStart gets new task objects; only the stored
        // preferences carry over.
        TasksMgr.S.Roster = () => [new Probe(TaskID.Backup, heard), new Probe(TaskID.Rate, heard) { taskMinLevel = 7 }];

        TasksMgr.S.OnStart();
        Assert.Equal(["Backup accept", "Backup start", "Backup day"], heard);
        Assert.Equal(1, Prefs.GetInt("Task_10_IsAccept"));

        heard.Clear();
        player.totalWinCount = 6;
        TasksMgr.S.OnGameWin();
        // Six wins are enough for the minimum level of 7. Rate is accepted before the win is
        // passed on, so it hears of that same win.
        Assert.Equal(["Rate accept", "Backup win", "Rate win"], heard);

        heard.Clear();
        var before = Probe.S;
        Prefs.SetString("Public_Task_LastVersion", "0.9.0");
        Prefs.SetInt("Task_Rate_IsFinished", 1);
        TasksMgr.S.OnStart();
        // An older stored version brings the upgrade call before the start. Backup isn't accepted
        // again and gets no second day, and Rate stays silent because it is marked as finished.
        Assert.Equal(["Backup upgrade 0.9.0", "Backup start"], heard);
        Assert.NotSame(before, Probe.S);
    });

    [Fact]
    public void A_day_whose_midnight_is_skipped_begins_once_and_a_clock_set_back_begins_another()
    {
        using var profile = new Profile();
        profile.Options = profile.Options with { Zone = TimeZoneInfo.FindSystemTimeZoneById("America/Santiago") };
        // Three seconds before midnight in a zone whose clocks jump from there to 01:00, so no
        // tick ever sees the hour 0 of day 6.
        profile.Now = new DateTime(2026, 9, 5, 23, 59, 57);
        profile.Play(pilot =>
        {
            List<string> heard = [];
            TasksMgr.S.Roster = () => [new Probe(TaskID.DailySign, heard)];
            TasksMgr.S.OnStart();
            Timer.S.Post2Update(_ => TasksMgr.S.Tick());
            heard.Clear();

            pilot.Wait(10);
            Assert.Equal((6, 1), (Clock.Now.Day, Clock.Now.Hour));
            Assert.Single(heard);
            // Two hours back leads into day 5 again, and this change of date counts as a new day
            // too.
            pilot.ShiftClock(TimeSpan.FromHours(-2));
            pilot.Wait(5);
            Assert.Equal(["DailySign day", "DailySign day"], heard);
        });
    }

    [Fact]
    public void Popups_come_one_at_a_time_by_priority_and_an_abandoned_chain_stays_silent() => Sandbox.Run(pilot =>
    {
        List<string> heard = [];
        var rate = new Probe(TaskID.Rate, heard);
        var sign = new Probe(TaskID.DailySign, heard) { taskAppLaunchPriority = TaskAppLaunchPriority.DailySign };
        var chest = new Probe(TaskID.StarChest, heard) { taskAppLaunchPriority = TaskAppLaunchPriority.StarChest };
        var tasks = TasksMgr.S;
        tasks.Roster = () => [rate, sign, chest, new Probe(TaskID.Guide, heard) { HasPopup = false }];
        tasks.OnStart();
        Timer.S.Post2Update(_ => tasks.Tick());
        heard.Clear();

        // While this flag is set the chest is passed over, so Rate comes before it; the chest
        // appears once the flag is cleared.
        chest.isAppLaunchNotificationWaitingForLoad = true;
        tasks.ShowAppLaunchNotification();
        pilot.Wait(2);
        Assert.Equal(["DailySign popup"], heard);
        sign.Finish();
        rate.Finish();
        chest.isAppLaunchNotificationWaitingForLoad = false;
        pilot.Wait(2);
        chest.Finish();
        Assert.Equal(["DailySign popup", "Rate popup", "StarChest popup"], heard);

        heard.Clear();
        rate.HasPopup = sign.HasPopup = chest.HasPopup = true;
        tasks.ShowBackToHomeNotification(() => heard.Add("first end"));
        // The second request abandons the first chain, whose StarChest popup is already showing.
        // Closing that popup must not lead to "first end".
        tasks.ShowBackToHomeNotification(() => heard.Add("second end"));
        chest.Finish();
        Assert.Equal(["StarChest popup", "DailySign popup"], heard);
        sign.Finish();
        rate.Finish();
        Assert.Equal(["StarChest popup", "DailySign popup", "Rate popup", "second end"], heard);
    });

    private sealed class Probe : BasicTaskCreator<Probe>
    {
        private readonly List<string> _heard;

        public Probe(TaskID id, List<string> heard) => (taskId, _heard) = (id, heard);

        public bool HasPopup { get; set; } = true;

        public override bool hasAppLaunchNotificationUI => HasPopup;

        public override bool hasBackToHomeNotificationUI => HasPopup;

        /// <summary>
        /// Back-to-home popups are closed this way too, since their show method forwards to the
        /// launch one.
        /// </summary>
        public void Finish() => FinishPopup(ProcessType.AppLaunch);

        public override void OnAccept() => Hear("accept");

        public override void OnVersionUpgrade(string oldVersion) => Hear("upgrade " + oldVersion);

        public override void OnStart() => Hear("start");

        public override void OnNewDay() => Hear("day");

        public override void OnGameWin() => Hear("win");

        public override void ShowBackToHomeNotificationUI(TaskProcessFinishedCallback finishedCallback) =>
            ShowAppLaunchNotificationUI(finishedCallback);

        public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
        {
            // Finish passes no callback, so the base class has to receive it here before the popup
            // can be closed.
            base.ShowAppLaunchNotificationUI(finishedCallback);
            // Cleared so that a task isn't shown twice in a chain; a test sets it again for the
            // next round.
            HasPopup = false;
            Hear("popup");
        }

        private void Hear(string what) => _heard.Add($"{taskId} {what}");
    }
}
