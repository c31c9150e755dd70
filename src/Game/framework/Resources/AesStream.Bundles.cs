using System.Text;

namespace Game.Framework;

public sealed partial class AesStream
{
    /// <summary>
    /// Opens a bundle file, deciphering it if its name contains every marker in <paramref name="args"/>. The name decides, not
    /// the path: the game may be installed under any folder. Null if it cannot be opened.
    /// </summary>
    public static Bundle? AssetBundleDecryption(string filePath, string abName, params string[] args)
    {
        if (!args.All(abName.Contains))
        {
            return Bundle.Open(filePath);
        }

        try
        {
            var enciphered = new MemoryStream(File.ReadAllBytes(filePath));
            return Bundle.Open(new AesStream(enciphered, Encoding.UTF8.GetBytes(abName)), abName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.ErrorOnce($"www.error:{e.Message}");
            return null;
        }
    }
}
