using System.Text;
using System.Globalization;

namespace Game.Framework;

// The registry names the keys that are backed up, with their types. It is itself stored, as "key,type,key,type,".
public sealed partial class PlayerPrefsMgr
{
    public const string kCachedKeysKey = "PlayerPrefsMgrCachedKeys";

    private static OrderedDictionary<string, ValueType>? s_backupKeyMap;
    private static bool s_isKeysBackupDirty;

    public enum ValueType
    {
        Float,
        Int,
        String,
    }

    private static OrderedDictionary<string, ValueType> backupKeyMap => s_backupKeyMap ??= LoadRegistry();

    /// <summary>Registers a key for the backup, if the store holds it.</summary>
    public static void AddBackupKey(string key, ValueType valueType)
    {
        if (HasKey(key))
            Register(key, valueType);
    }

    public static void AddBackupKeys(IEnumerable<KeyValuePair<string, ValueType>> keys)
    {
        foreach (var (key, valueType) in keys)
            AddBackupKey(key, valueType);
    }

    private static void Register(string key, ValueType type)
    {
        if (backupKeyMap.TryGetValue(key, out var known) && known == type)
            return;

        backupKeyMap[key] = type;
        s_isKeysBackupDirty = true;
    }

    private static OrderedDictionary<string, ValueType> LoadRegistry()
    {
        StartFlushing();
        var registry = new OrderedDictionary<string, ValueType>();
        string[] pieces = GetStringArray(kCachedKeysKey) ?? [];
        for (int i = 0; i + 1 < pieces.Length; i += 2)
        {
            if (int.TryParse(pieces[i + 1], CultureInfo.InvariantCulture, out int type))
                registry[pieces[i]] = (ValueType)type;
        }

        return registry;
    }

    private static void StoreRegistry()
    {
        if (!s_isKeysBackupDirty)
            return;

        s_isKeysBackupDirty = false;
        s_isSaveDirty = true;
        // A plain loop: a query over the typed keys would be compiled as the game starts, not ahead.
        var keys = new StringBuilder();
        for (var i = 0; i < backupKeyMap.Count; i++)
        {
            var (key, type) = backupKeyMap.GetAt(i);
            keys.Append($"{key},{(int)type},");
        }

        Prefs.SetString(kCachedKeysKey, keys.ToString());
    }
}
