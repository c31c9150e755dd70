namespace Engine;

/// <summary>
/// Values that survive a restart. An integer, a float and a text are kept apart: reading a key as another type gives the
/// fallback. Writes are visible at once and reach the disk at <see cref="Save"/>, at pause and at quit.
/// </summary>
public static class Prefs
{
    private static PrefStore _store = new();

    /// <summary>Raised before every write to the disk: the last moment to store a value that is derived from others.</summary>
    public static event Action? Saving;

    public static IReadOnlyCollection<string> Keys => _store.Keys;

    /// <summary>For the host: from now on the values are those of this store. Until then they are kept in memory only.</summary>
    public static void Use(PrefStore store) => _store = store;

    /// <inheritdoc cref="PrefStore.Lost"/>
    public static IReadOnlyList<string> Lost => _store.Lost;

    public static bool HasKey(string key) => _store.Get(key) is not null;

    /// <summary>The stored int, float or string, or null.</summary>
    public static object? Get(string key) => _store.Get(key);

    public static int GetInt(string key, int fallback = 0) => _store.Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => _store.Get(key) is float value ? value : fallback;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback = "") => _store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => _store.Set(key, value);

    public static void SetFloat(string key, float value) => _store.Set(key, value);

    public static void SetString(string key, string? value) => _store.Set(key, value ?? "");

    public static void DeleteKey(string key) => _store.Delete(key);

    public static void DeleteAll() => _store.Clear();

    /// <summary>Writes what has changed, all or nothing. A failure is logged, and the next call tries again.</summary>
    /// <param name="refreshCopy">For the host, at pause and quit: also brings the last good copy up to date.</param>
    public static bool Save(bool refreshCopy = false)
    {
        EngineLog.Guard(Saving);
        return _store.Save(refreshCopy);
    }
}
