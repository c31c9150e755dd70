using System.Text.Json.Nodes;

namespace Game.Framework;

/// <summary>Text files as lists of lines.</summary>
public static class FileMgr
{
    /// <summary>Appends one line, creating the file when it is missing.</summary>
    public static void WriteFile(string path, string name, string info) => File.AppendAllLines(FullPath(path, name), [info]);

    /// <summary>All lines; null when the file cannot be read.</summary>
    public static List<string>? ReadFile(string path, string name)
    {
        try
        {
            return [.. File.ReadLines(FullPath(path, name))];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Utils.Log("Exception: " + failure);
            return null;
        }
    }

    public static void DeleteFile(string path, string name) => File.Delete(FullPath(path, name));

    /// <summary>
    /// Sorts the file's lines by <see cref="SortFunc"/>. The file is replaced only once the sort has succeeded.
    /// </summary>
    public static void SortWinData(string path, string name)
    {
        if (ReadFile(path, name) is not { } lines)
            return;

        lines.Sort(SortFunc);
        string file = FullPath(path, name);
        File.WriteAllLines(file + ".new", lines);
        File.Move(file + ".new", file, overwrite: true);
    }

    /// <summary>Compares two JSON arrays by their last numbers.</summary>
    public static int SortFunc(string a, string b) => LastNumber(a).CompareTo(LastNumber(b));

    /// <summary>A packed text, named by its bundle and asset, split at the separator and less its first empty piece.</summary>
    public static List<string> ReadResourcesFile(string path, char separator)
    {
        int slash = path.LastIndexOf('/');
        string? text = slash < 0 ? null : ResMgr.S.LoadAsset<string>(path[..slash], path[(slash + 1)..]);
        List<string> pieces = [.. text?.Split(separator) ?? []];
        pieces.Remove("");
        return pieces;
    }

    private static int LastNumber(string line) => JsonHelper.ToObject(line) is JsonArray and [.., var last]
        ? JsonHelper.GetInt(last, null)
        : throw new FormatException("Not a JSON array: " + line);

    private static string FullPath(string path, string name) => path + "//" + name;
}
