using Bench;

#if DEBUG
Console.WriteLine("This is a Debug build; for true figures add -c Release.");
#endif

var report = new Report();
double floor = FrameBench.Run(report);
RulesBench.Run(report);
GameBench.Run(report, floor);
return report.AllMet ? 0 : 1;
