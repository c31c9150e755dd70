namespace Game.Tests;

/// <summary>
/// A player's data folder and wall clock, on which the app can be run again and again. Each run has fresh statics, so the
/// script may use the game's classes directly, and a second run is a real restart. What a script captures is copied in and
/// back out; only scene objects cannot leave their run.
/// </summary>
public sealed class Profile : IDisposable
{
    private readonly TempFolder _folder = new();

    public Profile() => Options = new PilotOptions(_folder.Path);

    /// <summary>How the next run starts. Its time is where the last run left the clock.</summary>
    public PilotOptions Options { get; set; }

    public string DataFolder => Options.DataFolder;

    /// <summary>The local date and time at which the next run starts.</summary>
    public DateTime Now
    {
        get => Options.Now;
        set => Options = Options with { Now = value };
    }

    /// <summary>
    /// Runs the script on an empty stage; <see cref="Pilot.Start"/> boots the game. Afterwards the app quits in the usual way,
    /// unless the script has killed it. An exception in the log fails the run.
    /// </summary>
    public void Play(Action<Pilot> script) => Isolation.Run(() =>
    {
        using var pilot = new Pilot(Options);
        try
        {
            script(pilot);
            pilot.Quit();
        }
        catch (Exception failure) when (pilot.Errors.Any())
        {
            throw new InvalidOperationException($"The script failed, and the log has:\n{Describe(pilot.Errors)}", failure);
        }

        if (pilot.TakeExceptions() is [_, ..] exceptions)
        {
            Assert.Fail($"Logged during the run:\n{Describe(exceptions)}");
        }

        Options = Options with { Now = Clock.Now, Seed = Options.Seed + 1 };
    });

    public void Dispose() => _folder.Dispose();

    private static string Describe(IEnumerable<LogEntry> entries) =>
        string.Join('\n', entries.Distinct().Take(5).Select(entry => $"{entry.Message}\n{entry.Trace}"));
}

/// <summary>The shorthand for a test that needs one run and no restart.</summary>
public static class Sandbox
{
    /// <inheritdoc cref="Profile.Play"/>
    public static void Run(Action<Pilot> script)
    {
        using var profile = new Profile();
        profile.Play(script);
    }
}
