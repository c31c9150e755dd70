using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Device;

/// <summary>
/// The files of one profile, or of one device, in the cloud folder. The file system's refusals reach the caller.
/// </summary>
internal sealed class CloudFolder(string root, string kind, string owner)
{
    private readonly string _stem = Path.Combine(root, kind, FileName(owner));

    /// <summary>The backup, or the empty text.</summary>
    public string Document
    {
        get => Read(DocumentPath);
        set => AtomicFile.Write(DocumentPath, value);
    }

    /// <summary>When a requested deletion takes effect. A file that cannot be understood deletes nothing.</summary>
    public DateTime? DeletionTime =>
        DateTime.TryParseExact(Read(DeletionPath), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time
            : null;

    private string DocumentPath => _stem + ".json";

    private string DeletionPath => _stem + ".deletion";

    public void RequestDeletion(DateTime utc) => AtomicFile.Write(DeletionPath, utc.ToString("O", CultureInfo.InvariantCulture));

    public void WithdrawDeletion() => Delete(DeletionPath);

    public void Erase()
    {
        Delete(DocumentPath);
        Delete(DeletionPath);
    }

    // Only plain letters and digits of the name reach the path; the digest keeps different names apart.
    private static string FileName(string owner)
    {
        var name = owner.ToLowerInvariant();
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
        return $"{string.Concat(name.Where(char.IsAsciiLetterOrDigit).Take(24))}-{digest[..16]}";
    }

    private static string Read(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    private static void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
