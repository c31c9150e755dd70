/*
 * Turns an address into a file name each time it is asked, with no index in memory, inside a
 * folder that the constructor creates before any instance method can run.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Game.Framework;

/// <summary>Downloaded files, kept across launches under a hash of their address.</summary>
public sealed class WebCache
{
    private static readonly string path = App.DataFolder + "/WebCache/";
    private static WebCache? shareInstance;

    private WebCache() => Directory.CreateDirectory(path);

    public static WebCache ShareInstance => shareInstance ??= new WebCache();

    public string GetFilePath(string url)
    {
        // string.GetHashCode differs from launch to launch.
        int hash = BitConverter.ToInt32(SHA1.HashData(Encoding.UTF8.GetBytes(url)));
        // The hash is signed, so a name may start with a minus; the invariant culture keeps that
        // sign the same under every locale.
        return path + hash.ToString(CultureInfo.InvariantCulture);
    }

    public string GetFileURL(string url) => "file://" + GetFilePath(url);

    public bool IsCached(string url) => File.Exists(GetFilePath(url));

    public void CacheBytes(string url, byte[] bytes) => File.WriteAllBytes(GetFilePath(url), bytes);

    public void RemoveCached(string url) => File.Delete(GetFilePath(url));
}
