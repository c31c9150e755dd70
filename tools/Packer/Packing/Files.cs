namespace Packer;

/// <summary>File work that an interrupted or repeated build can trust.</summary>
internal static class Files
{
    /// <summary>The paths of all files under a folder, relative to it, with forward slashes, in a fixed order.</summary>
    public static List<string> Under(string folder) => !Directory.Exists(folder) ? [] :
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Replaces the file in one step. An unchanged file keeps its time stamp, and so is not copied again.</summary>
    public static bool WriteIfChanged(string path, byte[] data)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
        {
            return false;
        }

        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path + ".new", data);
        File.Move(path + ".new", path, overwrite: true);
        return true;
    }

    public static void DeleteAllBut(string folder, IEnumerable<string> kept)
    {
        foreach (string stale in Under(folder).Except(kept))
        {
            File.Delete(Path.Combine(folder, stale));
        }
    }
}
