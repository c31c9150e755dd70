using System.Text;
using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// One SQLite file of preferences. SQLite notices a broken structure but not a changed byte inside a value, so every
/// write-out also stores a checksum of the whole state.
/// </summary>
internal sealed class PrefFile : IDisposable
{
    // With one user the log needs no shared index file, for which a full disk would have no room.
    private const string Alone = "PRAGMA locking_mode = EXCLUSIVE;";

    private static readonly string[] Companions = ["-wal", "-shm"];

    // Enough to look at what went wrong, too few to fill a disk.
    private const int KeptAside = 3;

    private readonly SqliteConnection _connection;

    // The log is folded back into the file after every write-out, so that it stays a few pages long on a disk with little room.
    public PrefFile(string path)
        : this(path, SqliteOpenMode.ReadWrite, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA journal_size_limit = 65536")
    {
    }

    private PrefFile(string source, SqliteOpenMode mode, string setUp)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(options.ToString());
        try
        {
            _connection.Open();

            // One at a time, because the library drops the errors of statements that follow one with a result.
            foreach (var statement in (Alone + setUp).Split(';'))
            {
                Run(statement);
            }
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every value without changing the file, or throws.</summary>
    public static Dictionary<string, object> Read(string path)
    {
        if (new FileInfo(path).Length == 0)
        {
            throw new InvalidDataException("The file is empty.");
        }

        // Neither way needs a lock or a new file, so both work in a read-only folder; "immutable" would ignore a log.
        var unlocked = OperatingSystem.IsWindows() ? "win32-none" : "unix-none";
        var source = FileUri(path) + (File.Exists(path + "-wal") ? $"?vfs={unlocked}" : "?immutable=1");
        using var file = new PrefFile(source, SqliteOpenMode.ReadOnly, "PRAGMA cell_size_check = ON");
        if (file.Run("PRAGMA integrity_check") is not "ok")
        {
            throw new InvalidDataException("Its structure is broken.");
        }

        var values = new Dictionary<string, object>();
        using var select = file.Command("SELECT key, value FROM prefs");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            values[rows.GetValue(0) as string ?? ""] = rows.GetValue(1) switch
            {
                long number => (int)number,
                double number => (float)number,
                string text => (object)text,
                _ => float.NaN,
            };
        }
        if (file.Run("SELECT checksum FROM state") is not long checksum || checksum != Checksum(values))
        {
            throw new InvalidDataException("Its checksum does not match.");
        }

        return values;
    }

    /// <summary>Puts a whole new file at the path, in one step.</summary>
    public static void Replace(string path, Dictionary<string, object> values)
    {
        const string Schema = """
            PRAGMA journal_mode = MEMORY;
            PRAGMA synchronous = OFF;
            CREATE TABLE prefs (key TEXT PRIMARY KEY, value) WITHOUT ROWID;
            CREATE TABLE state (checksum INTEGER NOT NULL);
            INSERT INTO state VALUES (0)
            """;
        var draft = path + ".new";
        try
        {
            File.Delete(draft);
            using (var file = new PrefFile(draft, SqliteOpenMode.ReadWriteCreate, Schema))
            {
                file.Write(values.Keys, values);
            }

            using (var written = File.OpenWrite(draft))
            {
                written.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            // A draft that did not take the file's place, as on a full disk, is of no use to anyone.
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Moves the file and its log, if there are any, to a name that is not taken, numbered after those set aside before, of
    /// which only the last few are kept.
    /// </summary>
    /// <returns>The new name of the file.</returns>
    public static string SetAside(string path)
    {
        var number = NextAside(path);
        var aside = $"{path}.damaged{number}";
        foreach (var suffix in Companions.Append("").Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, aside + suffix);
        }

        foreach (var old in AsideNumbers(path).Where(old => old <= number - KeptAside))
        {
            foreach (var suffix in Companions.Append(""))
            {
                File.Delete($"{path}.damaged{old}{suffix}");
            }
        }

        return aside;
    }

    /// <summary>The number of the name that <see cref="SetAside"/> would give the file now.</summary>
    public static int NextAside(string path) => AsideNumbers(path).DefaultIfEmpty(0).Max() + 1;

    private static IEnumerable<int> AsideNumbers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + ".damaged";
        return Directory.EnumerateFiles(folder, prefix + "*")
            .Select(file => Path.GetFileName(file)[prefix.Length..])
            .Select(rest => Companions.FirstOrDefault(rest.EndsWith) is { } suffix ? rest[..^suffix.Length] : rest)
            .Select(number => int.TryParse(number, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0)
            .Where(n => n > 0)
            .Distinct();
    }

    public static bool MeansDamage(SqliteException e) =>
        e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_ERROR;

    /// <summary>Brings the given keys into line with the values, in one transaction.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var key in keys)
        {
            // SQLite has no NaN, so NULL stands for it.
            if (values.TryGetValue(key, out var value))
            {
                Run("INSERT OR REPLACE INTO prefs VALUES ($0, $1)", key, value is float.NaN ? DBNull.Value : value);
            }
            else
            {
                Run("DELETE FROM prefs WHERE key = $0", key);
            }
        }
        Run("UPDATE state SET checksum = $0", Checksum(values));
        transaction.Commit();
        Run("PRAGMA wal_checkpoint(TRUNCATE)");
    }

    public void Dispose() => _connection.Dispose();

    private static string FileUri(string path) =>
        "file:" + Path.GetFullPath(path).Replace("%", "%25").Replace("?", "%3F").Replace("#", "%23");

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private object? Run(string sql, params ReadOnlySpan<object> arguments)
    {
        using var command = Command(sql);
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i}", arguments[i]);
        }

        return command.ExecuteScalar();
    }

    // A sum of FNV-1a hashes, so that the order of the entries does not matter.
    private static long Checksum(Dictionary<string, object> values)
    {
        const ulong Basis = 14695981039346656037;
        ulong sum = 0;
        foreach (var (key, value) in values)
        {
            var hash = Hash(Basis, key);
            sum += value switch
            {
                int number => Hash(Hash(hash, 'i'), (uint)number),
                float.NaN => Hash(hash, 'n'),
                float number => Hash(Hash(hash, 'f'), number == 0 ? 0 : BitConverter.SingleToUInt32Bits(number)),
                _ => Hash(Hash(hash, 's'), (string)value),
            };
        }
        return (long)sum;
    }

    // By runes, because half a surrogate pair comes back from the file as the replacement character.
    private static ulong Hash(ulong hash, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            hash = Hash(hash, (uint)rune.Value);
        }

        return hash;
    }

    private static ulong Hash(ulong hash, uint unit) => (hash ^ unit) * 1099511628211;
}
