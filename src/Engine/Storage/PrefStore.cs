using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>Another process, or another store in this one, is using the data folder.</summary>
public sealed class FolderInUseException(string folder)
    : Exception($"The game is already running with the data folder {folder}.");

/// <summary>
/// The values behind <see cref="Prefs"/>, and the care of their folder: one instance at a time, two good copies of different
/// ages, a damaged file set aside, and a failed write tried again.
/// </summary>
public sealed class PrefStore : IDisposable
{
    public const string FileName = "prefs.db";
    public const string CopyName = "prefs.good.db";

    /// <summary>The good copy of an earlier run, which a bad write in this one cannot reach.</summary>
    public const string OlderCopyName = "prefs.older.db";

    // A round in play is saved once a second, so the copy is never much more than a minute behind.
    private const int WritesPerCopy = 60;

    private readonly Dictionary<string, object> _values = [];
    private readonly HashSet<string> _changed = [];
    private readonly string? _folder;
    private readonly Action<string>? _report;
    private FileStream? _lock;
    private PrefFile? _file;
    private bool _fileIsSound;
    private int _writesSinceCopy;
    private bool _copyIsOfThisRun;

    /// <summary>A store that lives in memory only.</summary>
    public PrefStore()
    {
    }

    /// <param name="report">Is told, in a sentence, of damage that was found and of writes that failed.</param>
    /// <exception cref="FolderInUseException"/>
    public PrefStore(string folder, Action<string> report)
    {
        _folder = folder;
        _report = report;
        try
        {
            Lock(folder);
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            ReportFailure(e);
        }

        var main = Path.Combine(folder, FileName);
        _fileIsSound = TryLoad(main);
        if (_fileIsSound)
        {
            _writesSinceCopy = WritesPerCopy;
        }
        else if (new[] { CopyName, OlderCopyName }.FirstOrDefault(copy => TryLoad(Path.Combine(folder, copy))) is { } copy)
        {
            report($"The saved progress was restored from its {(copy == CopyName ? "last" : "older")} good copy.");
            if (copy == OlderCopyName)
            {
                TrySetAside(Path.Combine(folder, CopyName));
            }
        }
        else
        {
            // Nothing could be read: what was there is kept for the player to see, and the game starts anew.
            Lost = [.. new[] { CopyName, OlderCopyName }.Select(name => TrySetAside(Path.Combine(folder, name))).OfType<string>()];
            if (File.Exists(main))
            {
                Lost = [Path.Combine(folder, $"{FileName}.damaged{PrefFile.NextAside(main)}"), .. Lost];
            }
        }

        Save();
    }

    /// <summary>
    /// The damaged files that were set aside at the opening, when none of them could be read and the progress starts anew;
    /// empty otherwise.
    /// </summary>
    public IReadOnlyList<string> Lost { get; private set; } = [];

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>The last write did not reach the disk.</summary>
    public bool IsFailing { get; private set; }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (_values.TryGetValue(key, out var old) && old is T same && same.Equals(value))
        {
            return;
        }

        _values[key] = value;
        _changed.Add(key);
    }

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            _changed.Add(key);
        }
    }

    public void Clear()
    {
        _changed.UnionWith(_values.Keys);
        _values.Clear();
    }

    /// <param name="refreshCopy">Also brings the last good copy up to date, which otherwise happens now and then.</param>
    public bool Save(bool refreshCopy = false)
    {
        if (_folder is null)
        {
            return true;
        }

        try
        {
            Lock(_folder);
            WriteChanges(Path.Combine(_folder, FileName));
            if (_writesSinceCopy >= (refreshCopy ? 1 : WritesPerCopy))
            {
                RefreshCopies();
                _writesSinceCopy = 0;
            }
            IsFailing = false;
        }
        catch (Exception e) when (IsStorageFault(e) || e is FolderInUseException)
        {
            CloseFile();
            ReportFailure(e);
        }
        return !IsFailing;
    }

    /// <summary>Lets go of the folder. What was not saved is lost.</summary>
    public void Dispose()
    {
        CloseFile();
        _lock?.Dispose();
        _lock = null;
    }

    private void WriteChanges(string path)
    {
        if (_fileIsSound && _changed.Count == 0)
        {
            return;
        }

        if (_fileIsSound && File.Exists(path))
        {
            try
            {
                _file ??= new PrefFile(path);
                _file.Write(_changed, _values);
            }
            catch (SqliteException e) when (PrefFile.MeansDamage(e))
            {
                _fileIsSound = false;
                throw;
            }
        }
        else
        {
            CloseFile();
            PrefFile.SetAside(path);
            PrefFile.Replace(path, _values);
            _fileIsSound = true;
        }
        _changed.Clear();
        _writesSinceCopy++;
    }

    // The first copy of a run first moves the last one aside, once it is known to be sound, so that the two are never made
    // by the same run and a bad write or a bad state in memory cannot spoil both.
    private void RefreshCopies()
    {
        var copy = Path.Combine(_folder!, CopyName);
        if (!_copyIsOfThisRun && File.Exists(copy))
        {
            try
            {
                PrefFile.Read(copy);
                File.Move(copy, Path.Combine(_folder!, OlderCopyName), overwrite: true);
            }
            catch (Exception e) when (e is InvalidDataException or SqliteException)
            {
                _report?.Invoke($"{copy} is damaged and is set aside: {e.Message}");
                PrefFile.SetAside(copy);
            }
        }

        PrefFile.Replace(copy, _values);
        _copyIsOfThisRun = true;
    }

    private bool TryLoad(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            foreach (var (key, value) in PrefFile.Read(path))
            {
                _values[key] = value;
            }

            return true;
        }
        catch (Exception e) when (IsStorageFault(e) || e is InvalidDataException)
        {
            _report?.Invoke($"{path} is damaged and is set aside: {e.Message}");
            return false;
        }
    }

    /// <returns>The new name, or null when there was no file or it could not be moved.</returns>
    private string? TrySetAside(string path)
    {
        try
        {
            return File.Exists(path) ? PrefFile.SetAside(path) : null;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            ReportFailure(e);
            return null;
        }
    }

    private void Lock(string folder)
    {
        if (_lock is not null)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        try
        {
            _lock = new FileStream(Path.Combine(folder, "prefs.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            throw new FolderInUseException(folder);
        }
    }

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
    }

    // Said once for each spell of failures, not once a second.
    private void ReportFailure(Exception e)
    {
        if (!IsFailing)
        {
            _report?.Invoke($"Progress could not be saved in {_folder}; it will be tried again: {e.Message}");
        }

        IsFailing = true;
    }

    private static bool IsStorageFault(Exception e) => e is IOException or UnauthorizedAccessException or SqliteException;

    // ERROR_SHARING_VIOLATION on Windows; EWOULDBLOCK elsewhere, whose number depends on the system.
    private static bool IsSharingViolation(IOException e) =>
        e.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
