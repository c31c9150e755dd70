/*
 * Hands out baked bytes, looking in memory, then on disk, and baking only when both lack them. Get
 * turns a recipe into a key, which is also the file name, and ReadOrBake fills that file.
 * DropUnused deletes files whose key was not asked for, so it must follow the last Get.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Packer;

/// <summary>Baked assets on disk, under a hash of their recipe and of the Packer that baked them.</summary>
internal sealed class BakeCache(string folder)
{
    private static readonly Guid PackerVersion = typeof(BakeCache).Module.ModuleVersionId;

    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _used = [];
    private int _baked;

    public int Baked => _baked;

    public byte[] Get(Asset asset)
    {
        if (asset.Recipe is null)
        {
            return asset.Bake();
        }

        string key = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(PackerVersion + asset.Recipe)));
        // Threads that race on one key may each create a Lazy, but GetOrAdd returns the same one
        // to all, so equal recipes bake once.
        return _used.GetOrAdd(key, new Lazy<byte[]>(() => ReadOrBake(Path.Combine(folder, key), asset))).Value;
    }

    public void DropUnused() => Files.DeleteAllBut(folder, _used.Keys);

    private byte[] ReadOrBake(string path, Asset asset)
    {
        if (File.Exists(path))
        {
            return File.ReadAllBytes(path);
        }

        byte[] data = asset.Bake();
        Files.WriteIfChanged(path, data);
        System.Threading.Interlocked.Increment(ref _baked);
        return data;
    }
}
