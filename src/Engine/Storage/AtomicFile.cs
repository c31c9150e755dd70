using System.Text;

namespace Engine;

/// <summary>
/// Replaces a file in one step, so that a reader or a crash finds the old text or the new, and never half of one.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Makes the folder when it is missing. With <paramref name="durable"/>, waits until the text is on the disk.
    /// </summary>
    public static void Write(string path, string text, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // The name is unique because two installs may write into one shared folder.
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(durable);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
