using System.Diagnostics.CodeAnalysis;

namespace Game.Framework;

/// <summary>
/// The gateway to the stored preferences. A write is visible at once; the caller follows it with <see cref="Save"/>, and a
/// flush once a second takes it to the disk. A key written with the backup flag travels in the backup document.
/// </summary>
public sealed partial class PlayerPrefsMgr : TMonoSingleton<PlayerPrefsMgr>
{
    private const float FlushInterval = 1;

    private static bool s_isSaveDirty;

    private float timer = FlushInterval;

    public static void SetInt(string key, int value, bool backup = true)
    {
        Prefs.SetInt(key, value);
        if (backup)
            Register(key, ValueType.Int);
    }

    public static void SetFloat(string key, float value, bool backup = true)
    {
        Prefs.SetFloat(key, value);
        if (backup)
            Register(key, ValueType.Float);
    }

    public static void SetString(string key, string? value, bool backup = true)
    {
        Prefs.SetString(key, value);
        if (backup)
            Register(key, ValueType.String);
    }

    /// <summary>Stores the items as one text and asks for a save. An empty array leaves the stored text as it is.</summary>
    public static void SetStringArray(string key, string[] stringArray, char separator = ',', bool backup = true)
    {
        if (stringArray.Length == 0)
            return;

        SetString(key, string.Join(separator, stringArray), backup);
        Save();
    }

    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null) => Prefs.GetString(key, defaultValue);

    /// <summary>The pieces of the stored text, empty ones included; null when there is no text.</summary>
    public static string[]? GetStringArray(string key, char separator = ',') =>
        GetString(key) is { Length: > 0 } text ? text.Split(separator) : null;

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void DeleteKey(string key, bool backup = true)
    {
        Prefs.DeleteKey(key);
        if (backup && backupKeyMap.Remove(key))
            s_isKeysBackupDirty = true;
    }

    /// <summary>Empties the store, without writing it to the disk.</summary>
    public static void DeleteAllData()
    {
        Prefs.DeleteAll();
        s_backupKeyMap = null;
    }

    /// <summary>Asks the next flush to write the store, or writes it now.</summary>
    public static void Save(bool directly = false)
    {
        s_isSaveDirty = true;
        if (directly)
            DataBackupProcess();
        else
            StartFlushing();
    }

    /// <summary>The flush: writes the store to the disk if a save was asked for or the registry has changed.</summary>
    public static void DataBackupProcess()
    {
        if (!s_isSaveDirty && !s_isKeysBackupDirty)
            return;

        StoreRegistry();
        s_isSaveDirty = !Prefs.Save();
    }

    // The host writes the store after all pause and quit hooks; the keys that those hooks registered must go with it.
    protected override void OnCreated() => Prefs.Saving += StoreRegistry;

    protected override void OnDestroyed() => Prefs.Saving -= StoreRegistry;

    protected override double DueIn => FlushInterval - timer;

    protected override void Update()
    {
        // In real time, so that what is earned while the game is frozen is not left unwritten.
        timer += Clock.RealDelta;
        if (timer < FlushInterval)
            return;

        timer = 0;
        DataBackupProcess();
    }

    protected override void OnAppQuit() => DataBackupProcess();

    private static void StartFlushing() => _ = S;
}
