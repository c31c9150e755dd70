using Bench;

if (args is [BareWindow.Option])
{
    return BareWindow.Run();
}

if (args is [BareWindow.MovingOption])
{
    return BareWindow.RunMoving();
}

if (args is [PlayedGame.Option, .. var played])
{
    return PlayedGame.Run(played);
}

if (args is [TimedGame.Option, .. var options])
{
    return TimedGame.Run(options);
}

#if DEBUG
Console.WriteLine("This is a Debug build; for true figures add -c Release.");
#endif

var report = new Report();
double floor = FrameBench.Run(report);
RulesBench.Run(report);
if (!args.Contains("--only-window")) GameBench.Run(report, floor);
WindowBench.Run(report);
return report.AllMet ? 0 : 1;
