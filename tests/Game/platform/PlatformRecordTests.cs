/*
 * Checks the records that the game keeps in its preferences and the analytics events drawn from
 * them: payments, milestones, returns, level attempts and frame rates. Each scenario puts a record
 * in place or moves the clock, calls the recorder directly, and then reads back the stored text or
 * the events that Services.Analytics has collected.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public class PlatformRecordTests
{
    [Fact]
    public void The_payment_record_survives_damage_and_keeps_seven_days() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        Prefs.SetString("VQSta_Pay7D", "[{broken]");
        // Started again so that it meets the damaged record just written.
        VQSta.Start(InstallSettings.AppKey);
        VQSta.OnPay(4.5f, 20, 1, VQSta.IapType.Dollars, "");
        VQSta.OnPay(100, 20, 1, VQSta.IapType.Coins, "");
        // The damaged text is dropped and the payment in coins is not recorded, which leaves the
        // one in dollars.
        Assert.Equal([4.5], Paid());

        for (int day = 1; day <= 7; day++)
        {
            pilot.ShiftClock(TimeSpan.FromDays(1));
            VQSta.OnPay(day, 20, 1, VQSta.IapType.Dollars, "");
        }

        // With 4.5 from the first day there were eight daily entries, and the oldest has been
        // dropped.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Paid());

        static double[] Paid() =>
            [.. JsonNode.Parse(Prefs.GetString("VQSta_Pay7D", ""))!.AsArray().Select(day => (double)day!["value"]!)];
    });

    [Fact]
    public void Milestones_and_returns_are_counted_only_when_reached() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        SaStaRecord.OnEventLevelPassed(150);
        SaStaRecord.OnEventLevelPassed(151);
        SaStaRecord.OnEventDayCountLevelStart(25, 2);
        SaStaRecord.OnEventDayCountLevelPassed(25, 3);
        pilot.ShiftClock(TimeSpan.FromDays(1));
        SaStaRecord.OnEventAppOpen();
        SaStaRecord.OnEventAppOpen();
        string[] names = ["level150", "level151", "day3_play25", "day3_win25", "day2"];
        // The day passed in counts from zero: 2 is reported as day3, so the win passed with 3
        // leaves day3_win25 at 0. Level 151 is no milestone.
        Assert.Equal([3, 0, 2, 0, 3], names.Select(name => Services.Analytics(name).Count));

        SaPush.S.SetAwakenPushTime(11200, 1000.5);
        // A time equal to the stored one is no return. The earlier time 0 is one, but only once:
        // asking again gives false.
        Assert.Equal([false, true, false], new[] { 1000.5, 0, 0 }.Select(now => SaPush.S.CheckRetain(11200, default, now)));
    });

    [Fact]
    public void The_monitor_reports_attempts_and_frame_rates() => Sandbox.Run(pilot =>
    {
        // Has to be stored before the services start. Of the three entries only "12:2" is
        // readable, and the next game on level 12 makes it "12:3".
        Prefs.SetString("AppMonitor_LevelAttempts", "junk;12:2;13:x");
        pilot.StartServices();
        AppMonitor.S.EnterGame("12", "seed", "1suit");
        AppMonitor.S.InGame();
        pilot.Wait(32);
        pilot.Away(1);

        Assert.Equal("12:3", Prefs.GetString("AppMonitor_LevelAttempts", ""));
        var point = Services.Analytics("switch_backend").Single()["properties"]!["ingame_switch_point"]!;
        Assert.Equal((2, 3), ((int)point["switch_point_id"]!, (int)point["challenge_times"]!));
        var buckets = Services.Analytics("monitor_fps").Single()["properties"]!["framestats"]!;
        // The two buckets are added up because a rate close to 60 may fall on either side of their
        // border.
        Assert.Equal(60, (int)buckets["f45_60"]! + (int)buckets["f60_"]!);
    });
}
