using System.Diagnostics;

namespace Game.Tests;

/// <summary>The test assembly's entry point, for the tests that need a real process to kill or a real window to click.</summary>
internal static class ChildProcess
{
    /// <summary>Starts one of our assemblies from the tests' folder, with all three streams redirected.</summary>
    public static Process Start(string assembly, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException($"{assembly} did not start.");
    }

    /// <summary>Sends SIGTERM, as a desktop does when its user logs out.</summary>
    public static void Terminate(Process process)
    {
        using var signal = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        signal.WaitForExit();
    }

    private static int Main(string[] arguments) => arguments switch
    {
        ["test", var testFile, var outcomeFile] => ProcessPerTest.RunHere(testFile, outcomeFile),
        ["write-prefs", var folder] => PrefStoreTests.WriteUntilKilled(folder),
        ["window", .. var options] => Desktop.DesktopApp.Run(options, _ => FixtureScene.Show().Narrate()),
        ["game", .. var options] => Desktop.DesktopApp.Run(options, Spectator.StartGame),
        ["game-from", var content, .. var options] => RunFrom(content, options),
        ["failing-game", .. var options] => Desktop.DesktopApp.Run(options, scene =>
        {
            Spectator.StartGame(scene);
            Stage.Add(new Faulty(), persistent: true);
        }),
        _ => 2,
    };

    private static int RunFrom(string content, string[] options)
    {
        App.ContentFolder = content;
        return Desktop.DesktopApp.Run(options, Spectator.StartGame);
    }

    /// <summary>A fault of the game's own code, once the table is up.</summary>
    private sealed class Faulty : Component
    {
        protected override void Update()
        {
            if (Scenes.Current == GameScene.Name)
            {
                throw new InvalidOperationException("A fault on purpose.");
            }
        }
    }
}
