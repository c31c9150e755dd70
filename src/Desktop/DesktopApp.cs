using Engine;

namespace Desktop;

/// <summary>From the command line to the exit code: whatever keeps the app from starting is said in one line.</summary>
public static class DesktopApp
{
    public const string Title = "Spider Solitaire";

    // The roaming folder on Windows and ~/.config on Linux; on macOS that would be ~/.config too, where a Mac keeps nothing,
    // so there it is ~/Library/Application Support.
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            OperatingSystem.IsMacOS() ? Environment.SpecialFolder.LocalApplicationData : Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "SpiderSolitaire");

    private static string Help => $"""
        {Title} {App.Version}

          --data DIR     where progress is kept (default: {DefaultDataFolder})
          --size WxH     the window's size (default: 1280x800); taller than wide is portrait
          --scene NAME   the scene to start in
          --help         this text
          --version      the version
        """;

    /// <param name="start">Fills the stage, given the scene that was asked for.</param>
    public static int Run(string[] arguments, Action<string?> start)
    {
        WindowsConsole.Join();
        try
        {
            var line = new CommandLine(arguments, ["--data", "--size", "--scene"], ["--help", "--version"]);
            if (line.Has("--help") || line.Has("--version"))
            {
                Console.WriteLine(line.Has("--help") ? Help : App.Version);
            }
            else
            {
                Play(line, start);
            }

            return App.HasFailed ? 1 : 0;
        }
        catch (Exception e) when (e is UsageException or FolderInUseException or NotAFolderException or NoWindowException or IncompleteInstallException)
        {
            WindowsConsole.Tell(e.Message);
            return e is UsageException ? 2 : 1;
        }
    }

    private static void Play(CommandLine line, Action<string?> start)
    {
        var (width, height) = line.Size;
        Install.Verify();
        var dataFolder = line["--data"] ?? DefaultDataFolder;
        Host.CheckDataFolder(dataFolder);
        EngineLog.Logged += entry =>
        {
            if (entry.Kind != LogKind.Info)
            {
                Host.Print(entry);
            }
        };

        // The first screen's large pictures are decoded, and the game's data bundles opened, while the window opens.
        var scene = line["--scene"];
        var reading = Task.Run(() =>
        {
            Launcher.Preload(scene);
            Launcher.PrepareGame();
        });

        // The progress is read while the window opens, which shows once the data folder is known to be free. The device's
        // services read their files meanwhile too: they touch no node until the game starts.
        var opening = Task.Run(() => new Host(dataFolder, TimeProvider.System, Random.Shared.NextInt64()));
        var preparing = opening.ContinueWith(
            _ => Launcher.PrepareDevice(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

        // A size that was asked for is kept, as far as the display has room for it.
        using var window = OpenWindow(width, height, shrinkToDisplay: true, opening, preparing);
        using var host = opening.GetAwaiter().GetResult();

        // The sound device opens while the device's services may still be reading.
        using var sound = new SoundOutput();
        preparing.GetAwaiter().GetResult();
        reading.GetAwaiter().GetResult();
        window.Show();
        using var loop = new FrameLoop(host, window, sound);
        App.Desktop = window;
        window.FitScreen();
        start(scene);
        loop.Run();
    }

    private static GameWindow OpenWindow(int width, int height, bool shrinkToDisplay, Task<Host> opening, Task preparing)
    {
        try
        {
            return new GameWindow(width, height, shrinkToDisplay);
        }
        catch (NoWindowException)
        {
            // A folder in use is told first, as it would be without a display; a free one is let go of once the device's
            // services have read it.
            using (opening.GetAwaiter().GetResult())
            {
                preparing.GetAwaiter().GetResult();
            }

            throw;
        }
    }
}
