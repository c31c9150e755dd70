using System.Runtime.CompilerServices;

namespace Game.Data;

/// <summary>
/// The stored preferences of one record. A value's key is the record's prefix and the value's name, which is that of the
/// calling property unless given: renaming such a property orphans what players have stored under it.
/// </summary>
internal sealed class StoredFields(string prefix)
{
    // Some values are read every frame, so a key is joined only once.
    private readonly Dictionary<string, string> _keys = [];

    public string Key(string name)
    {
        if (!_keys.TryGetValue(name, out var key))
        {
            _keys[name] = key = prefix + name;
        }
        return key;
    }

    public bool Has([CallerMemberName] string name = "") => PlayerPrefsMgr.HasKey(Key(name));

    public int GetInt(int fallback = 0, [CallerMemberName] string name = "") => PlayerPrefsMgr.GetInt(Key(name), fallback);

    /// <summary>Reads a number that callers index with: one outside the range is damage, and reads as the fallback.</summary>
    public int GetInRange(int min, int max = int.MaxValue, int fallback = 0, [CallerMemberName] string name = "")
    {
        int value = GetInt(fallback, name);
        return value >= min && value <= max ? value : fallback;
    }

    public bool GetFlag(bool fallback = false, [CallerMemberName] string name = "") => GetInt(fallback ? 1 : 0, name) == 1;

    public float GetFloat(float fallback, [CallerMemberName] string name = "")
    {
        float value = PlayerPrefsMgr.GetFloat(Key(name), fallback);
        return float.IsFinite(value) ? value : fallback;
    }

    public string? GetText([CallerMemberName] string name = "") => PlayerPrefsMgr.GetString(Key(name));

    public void Set(int value, bool backup = true, bool save = true, [CallerMemberName] string name = "")
    {
        PlayerPrefsMgr.SetInt(Key(name), value, backup);
        SaveIf(save);
    }

    public void Set(bool value, bool backup = true, bool save = true, [CallerMemberName] string name = "") =>
        Set(value ? 1 : 0, backup, save, name);

    public void Set(float value, bool backup = true, bool save = true, [CallerMemberName] string name = "")
    {
        PlayerPrefsMgr.SetFloat(Key(name), value, backup);
        SaveIf(save);
    }

    public void Set(string? value, [CallerMemberName] string name = "")
    {
        PlayerPrefsMgr.SetString(Key(name), value ?? "");
        PlayerPrefsMgr.Save();
    }

    public void Delete(string name)
    {
        PlayerPrefsMgr.DeleteKey(Key(name));
        PlayerPrefsMgr.Save();
    }

    private static void SaveIf(bool save)
    {
        if (save)
        {
            PlayerPrefsMgr.Save();
        }
    }
}
