using System.Text;

namespace Engine;

/// <summary>
/// A file of named assets, written by the Packer. An asset is read and checked when it is first asked for. What cannot be
/// read is logged as an error and comes back as null.
/// </summary>
public sealed class Bundle : IDisposable
{
    private readonly string _name;
    private readonly Stream _stream;
    private readonly long _firstAsset;
    private readonly Dictionary<string, AssetEntry> _entries;
    private readonly Dictionary<string, object> _shared = [];

    // Sounds may be decoded ahead on another thread, which shares the stream.
    private readonly Lock _reading = new();

    private Bundle(string name, Stream stream, Dictionary<string, AssetEntry> entries)
    {
        _name = name;
        _stream = stream;
        _firstAsset = stream.Position;
        _entries = entries;
    }

    internal static Bundle Empty { get; } = new("", Stream.Null, []);

    public static Bundle? Open(string path)
    {
        try
        {
            // A build may replace the file while a game is running from it.
            return Open(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.ErrorOnce($"The bundle {path} cannot be opened. {e.Message}");
            return null;
        }
    }

    /// <summary>Takes over a seekable stream. The name serves in messages.</summary>
    public static Bundle? Open(Stream stream, string name)
    {
        try
        {
            return new Bundle(name, stream, BundleFormat.ReadIndex(stream));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            stream.Dispose();
            EngineLog.ErrorOnce($"The bundle {name} cannot be opened. {e.Message}");
            return null;
        }
    }

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>
    /// The asset as a string, a sprite, a sound or (whatever its kind) bytes; null, silently, if there is none of that name and
    /// type. Sprites and sounds are shared between callers.
    /// </summary>
    public T? Load<T>(string name) where T : class
    {
        lock (_reading)
        {
            return Read<T>(name);
        }
    }

    /// <summary>
    /// Reads and decodes every sound on a thread of its own, so that none is decoded in the frame that first plays it. A sound
    /// that cannot be read is left to be read, and reported, when it is asked for.
    /// </summary>
    public Task DecodeSoundsAhead() => Task.Run(() =>
    {
        foreach (var (name, entry) in _entries)
        {
            if (entry.Kind == AssetKind.Sound)
            {
                lock (_reading)
                {
                    try
                    {
                        if (!_shared.ContainsKey(name))
                        {
                            Decode(name, entry.Kind, ReadData(entry));
                        }
                    }
                    catch (Exception e) when (e is IOException or InvalidDataException or ObjectDisposedException)
                    {
                    }
                }
            }
        }
    });

    public void Dispose()
    {
        lock (_reading)
        {
            _stream.Dispose();
        }
    }

    private T? Read<T>(string name) where T : class
    {
        if (_shared.TryGetValue(name, out object? known) && known is T same)
        {
            return same;
        }

        if (!_entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        try
        {
            byte[] data = ReadData(entry);
            return data as T ?? Decode(name, entry.Kind, data) as T;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            EngineLog.Error($"The asset {name} of the bundle {_name} cannot be read. {e.Message}");
            return null;
        }
    }

    private byte[] ReadData(AssetEntry entry)
    {
        _stream.Position = _firstAsset + entry.Offset;
        return BundleFormat.ReadChecked(_stream, entry.Length, entry.Checksum);
    }

    private object Decode(string name, AssetKind kind, byte[] data) => kind switch
    {
        AssetKind.Text => Encoding.UTF8.GetString(data),
        AssetKind.Sprite => _shared[name] = ToSprite(name, PackedSprite.FromBytes(data)),
        AssetKind.Sound => _shared[name] = Sound.FromWav(name, data),
        _ => data,
    };

    private static Sprite ToSprite(string name, PackedSprite packed)
    {
        var border = new Insets(packed.Border.X, packed.Border.Y, packed.Border.Z, packed.Border.W);
        var format = packed.IsVector ? SpriteFormat.Vector : SpriteFormat.Bitmap;
        var sprite = new Sprite(name, packed.Size, format, () => packed.Data, border);
        sprite.DecodeAhead();
        return sprite;
    }
}
