using System.Diagnostics;
using System.Reflection.PortableExecutable;

namespace Bench;

/// <summary>
/// What the game costs as a process, against the bare window of the same libraries: the time until a later start takes
/// input, the peak memory, and the processor's share while the table stands still and while the window is minimised.
/// </summary>
internal static class WindowBench
{
    private const string WindowManager = "openbox";

    // A later start shows the loading screen this long, whatever the machine: that wait is the game's own.
    private const double LoadingWaitMilliseconds = 300;

    private static readonly string Here = AppContext.BaseDirectory;

    public static void Run(Report report)
    {
        report.Heading("The game as a process, against a bare window of the same libraries");
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.WriteLine("  no display: run under a desktop, or xvfb-run, for these figures");
            return;
        }

        // Both sides run from this folder, so they share one build: compiled ahead as players get it, or compiled as they run.
        Console.WriteLine(IsCompiledAhead(Path.Combine(Here, "Game.dll"))
            ? "  the published build, compiled ahead as players get it"
            : "  a development build, which compiles its code as it runs; players get the published one: see the README");

        // Only a window manager can minimise a window; the bare window shows under the same one, so that the two compare.
        using var manager = StartWindowManager();
        string data = Directory.CreateTempSubdirectory("spider-bench").FullName;
        try
        {
            // The first start answers the skill question and deals; the measured ones resume that game. The two sides take
            // turns, so that the machine's other work weighs on both alike.
            Pilot(data, "set Player_userSkillTag 1", "start", "wait 8", "quit");
            var runs = Enumerable.Range(0, 3)
                .Select(_ => (Bare: Measure(BareWindow.Option), Start: Measure(TimedGame.Option, "--data", data)))
                .ToArray();
            var bare = Median([.. runs.Select(run => run.Bare[0])]);
            var start = Median([.. runs.Select(run => run.Start[0] - LoadingWaitMilliseconds)]);
            report.Figure("bare window: its first frame", bare, "ms");
            report.Figure("a later start to the table, less its wait", start, "ms");
            report.Figure("  against the bare window's first frame", start / bare, "times", atMost: 2.5);
            // Code that the runtime still compiles as the game starts: what the build compiled ahead could not cover.
            report.Figure("  of which compiling on the main thread", Median([.. runs.Select(run => run.Start[1])]), "ms");
            report.Figure("  methods compiled there", Median([.. runs.Select(run => run.Start[2])]), "methods");

            var (peak, still, minimised) = InWindow(data);
            report.Figure("peak memory, against the bare window's", peak / runs[^1].Bare[1], "times", atMost: 1.75);
            report.Figure("a still table, its buttons pulsing", still * 100, "% core", atMost: 2);
            if (minimised is { } share)
            {
                report.Figure("a minimised window", share * 100, "% core", atMost: 1);
            }
            else
            {
                Console.WriteLine(manager is null
                    ? $"  a minimised window: no window manager ({WindowManager}) was found to minimise it"
                    : "  a minimised window: the window could not be minimised");
            }

            Played(report, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            if (manager is { HasExited: false })
            {
                manager.Kill();
                manager.WaitForExit();
            }
        }
    }

    private static bool IsCompiledAhead(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    /// <summary>Starts a small window manager on the display, if the machine has one and the display has none yet.</summary>
    private static Process? StartWindowManager()
    {
        try
        {
            var manager = Process.Start(new ProcessStartInfo(WindowManager)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            manager.BeginOutputReadLine();
            manager.BeginErrorReadLine();

            // It quits at once where another manager already runs; until it has taken the display, nothing would be framed.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            return manager.HasExited ? null : manager;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Runs this program with the options; it prints a time in milliseconds, and what else it measured.</summary>
    private static double[] Measure(params string[] options)
    {
        using var process = Process.Start(new ProcessStartInfo(Path.Combine(Here, "Bench"), options)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.BeginErrorReadLine();
        var words = process.StandardOutput.ReadToEnd().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return [.. words.Select(word => double.Parse(word, System.Globalization.CultureInfo.InvariantCulture))];
    }

    /// <summary>The real window, once the table has settled: its peak memory, and its share of a core at rest.</summary>
    private static (long Peak, double Still, double? Minimised) InWindow(string data)
    {
        using var game = Process.Start(new ProcessStartInfo(Path.Combine(Here, "Desktop"), ["--data", data])
        {
            RedirectStandardError = true,
        })!;
        game.BeginErrorReadLine();
        try
        {
            // Settled, and measured before the first automatic hint, which plays 20 s after the deal and is an animation.
            Thread.Sleep(TimeSpan.FromSeconds(7));
            double still = Share(game);
            long peak = BareWindow.PeakKilobytes(game.Id);
            double? minimised = Xdotool("search", "--name", "Spider Solitaire", "windowminimize") && Minimised(game)
                ? Share(game)
                : null;
            return (peak, still, minimised);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>
    /// The real window played by a script, beside a bare window that draws as many moving pictures whole each frame, and
    /// then closed as a player closes it.
    /// </summary>
    private static void Played(Report report, string data)
    {
        var bare = Measure(BareWindow.MovingOption);
        report.Heading("The game in its window, played, against a bare window that moves 104 pictures");
        report.Figure("bare window: its share of a core", bare[0] / bare[1] * 100, "% core");
        report.Figure("  its frames a second", bare[2] / bare[1], "frames");

        using var game = Process.Start(new ProcessStartInfo(Path.Combine(Here, "Bench"), [PlayedGame.Option, "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        game.BeginErrorReadLine();
        var lastSave = DateTime.MinValue;
        try
        {
            for (var line = game.StandardOutput.ReadLine(); line is not null and not "done"; line = game.StandardOutput.ReadLine())
            {
                var words = line.Split(' ');
                var numbers = words[1..].Select(word => double.Parse(word, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                switch (words[0].Split(':'))
                {
                    case ["saved"]:
                        lastSave = new DateTime((long)numbers[0], DateTimeKind.Utc);
                        break;
                    case ["deal"]:
                        report.Figure("a row dealt from the stock", numbers[0], "s cpu", atMost: 0.3);
                        report.Figure("  its frames a second", numbers[2] / numbers[1], "frames");
                        break;
                    case ["hint"]:
                        report.Figure("the automatic hint, over its cycle", numbers[0] / numbers[1] * 100, "% core", atMost: 4);
                        break;
                    case ["win", var kind]:
                        report.Figure($"the win: {kind}", numbers[0] / numbers[1] * 100, "% core");
                        report.Figure("  its frames a second", numbers[2] / numbers[1], "frames");
                        break;
                    case ["screen", var name]:
                        report.Figure($"{name} waiting for a click", numbers[0] / numbers[1] * 100, "% core", atMost: 15);
                        report.Figure("  its frames a second", numbers[2] / numbers[1], "frames");
                        break;
                }
            }

            // As a player closes it: the window manager asks the window to close.
            var asked = DateTime.UtcNow;
            Xdotool("search", "--name", "Spider Solitaire", "windowactivate", "--sync");
            Xdotool("key", "alt+F4");
            for (var line = game.StandardOutput.ReadLine(); line is not null; line = game.StandardOutput.ReadLine())
            {
                if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    lastSave = new DateTime(long.Parse(line[6..]), DateTimeKind.Utc);
                }
            }

            game.WaitForExit();
            var ended = DateTime.UtcNow;
            report.Figure("closed: from the request to the process's end", (ended - asked).TotalSeconds, "s");
            report.Figure("  from its last save", (ended - (lastSave > asked ? lastSave : asked)).TotalSeconds, "s", atMost: 0.5);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit();
            }
        }
    }

    private static bool Minimised(Process game)
    {
        Thread.Sleep(TimeSpan.FromSeconds(2));
        return !Xdotool("search", "--onlyvisible", "--name", "Spider Solitaire");
    }

    private static double Share(Process process)
    {
        process.Refresh();
        var (cpu, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(10));
        process.Refresh();
        return (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds;
    }

    private static void Pilot(string data, params string[] commands)
    {
        using var pilot = StartPilot(data);
        foreach (var command in commands)
        {
            pilot.StandardInput.WriteLine(command);
            pilot.StandardOutput.ReadLine();
        }

        pilot.WaitForExit();
    }

    private static Process StartPilot(string data)
    {
        var pilot = Process.Start(new ProcessStartInfo(Path.Combine(Here, "Pilot"), ["--data", data])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        pilot.BeginErrorReadLine();
        return pilot;
    }

    private static bool Xdotool(params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
