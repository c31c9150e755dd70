using Engine;

namespace Desktop;

/// <summary>The data folder that was named is a file, so that no progress could be kept.</summary>
public sealed class NotAFolderException(string path) : Exception($"{path} is a file, not a folder: the game's progress cannot be kept there.");

/// <summary>
/// One run of the engine on a data folder: hands in time and chance, and ties the preferences to pause and quit. The window
/// and the Pilot both drive the app through this.
/// </summary>
public sealed class Host : IDisposable
{
    private const float RetrySeconds = 5;

    private readonly PrefStore _prefs;
    private float _sinceFailedSave;

    /// <exception cref="FolderInUseException"/>
    /// <exception cref="NotAFolderException"/>
    public Host(string dataFolder, TimeProvider time, long seed)
    {
        App.DataFolder = Path.GetFullPath(dataFolder);
        CheckDataFolder(App.DataFolder);

        Clock.Source = time;
        Chance.Seed(seed);
        _prefs = new PrefStore(App.DataFolder, EngineLog.Error);
        Prefs.Use(_prefs);
    }

    public bool CannotSave => _prefs.IsFailing;

    /// <summary>A folder that is not there yet is made; a file of that name could never hold the progress.</summary>
    /// <exception cref="NotAFolderException"/>
    public static void CheckDataFolder(string dataFolder)
    {
        if (File.Exists(dataFolder))
        {
            throw new NotAFolderException(Path.GetFullPath(dataFolder));
        }
    }

    /// <summary>Prints an entry on standard error, where both hosts keep their log.</summary>
    public static void Print(LogEntry entry) =>
        Console.Error.WriteLine($"{entry.Kind}: {entry.Message}{Environment.NewLine}{entry.Trace}".TrimEnd());

    /// <summary>Runs one frame, without drawing it; <paramref name="afterRest"/> as for <see cref="Stage.Step"/>.</summary>
    public void Step(float seconds, bool afterRest = false)
    {
        Stage.Step(seconds, afterRest);

        // The game saves only after a change, so a write that failed would otherwise wait for the next one.
        _sinceFailedSave = _prefs.IsFailing ? _sinceFailedSave + seconds : 0;
        if (_sinceFailedSave >= RetrySeconds)
        {
            _sinceFailedSave = 0;
            Prefs.Save();
        }
    }

    public void Pause()
    {
        Stage.SetPaused(true);
        Prefs.Save(refreshCopy: true);
    }

    public void Resume(double secondsAway)
    {
        Clock.PassPaused(secondsAway);
        Stage.SetPaused(false);
    }

    /// <summary>Raises pause, then quit, then writes.</summary>
    public void Quit()
    {
        Stage.Quit();
        Prefs.Save(refreshCopy: true);
    }

    /// <summary>Lets go of the data folder without raising or writing anything.</summary>
    public void Dispose() => _prefs.Dispose();
}
