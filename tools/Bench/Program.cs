using Bench;

#if DEBUG
Console.WriteLine("This is a Debug build; for true figures add -c Release.");
#endif

var report = new Report();
FrameBench.Run(report);
RulesBench.Run(report);
return report.AllMet ? 0 : 1;
