using System.Buffers.Binary;

namespace Engine;

internal enum AssetKind : byte
{
    Text,
    Sprite,
    Sound,
}

/// <summary>Where an asset lies, counted from the end of its bundle's index.</summary>
internal readonly record struct AssetEntry(AssetKind Kind, int Offset, int Length, uint Checksum);

/// <summary>
/// The layout of a bundle file, which the Packer compiles too: a signature, the index's length and checksum, the index,
/// and then the assets back to back. Each asset has a checksum of its own, so that opening reads the index alone.
/// </summary>
internal static class BundleFormat
{
    private const uint Signature = 0x314C4442; // "BDL1"
    private const int HeaderLength = 3 * sizeof(uint);

    public static byte[] Write(IReadOnlyCollection<(string Name, AssetKind Kind, byte[] Data)> assets)
    {
        var index = new MemoryStream();
        var writer = new BinaryWriter(index);
        foreach (var (name, kind, data) in assets)
        {
            writer.Write(name);
            writer.Write((byte)kind);
            writer.Write(data.Length);
            writer.Write(Checksum(data));
        }

        var file = new MemoryStream();
        writer = new BinaryWriter(file);
        writer.Write(Signature);
        writer.Write((int)index.Length);
        writer.Write(Checksum(index.ToArray()));
        index.WriteTo(file);
        foreach (var asset in assets)
        {
            file.Write(asset.Data);
        }

        return file.ToArray();
    }

    /// <summary>Reads the index and leaves the stream at the first asset.</summary>
    /// <exception cref="InvalidDataException">The stream holds no whole bundle.</exception>
    public static Dictionary<string, AssetEntry> ReadIndex(Stream stream)
    {
        var reader = new BinaryReader(stream);
        if (stream.Length < HeaderLength || reader.ReadUInt32() != Signature)
        {
            throw new InvalidDataException("It is not a bundle.");
        }

        int indexLength = reader.ReadInt32();
        var index = new MemoryStream(ReadChecked(stream, indexLength, reader.ReadUInt32()));
        reader = new BinaryReader(index);
        var entries = new Dictionary<string, AssetEntry>();
        int offset = 0;
        while (index.Position < index.Length)
        {
            string name = reader.ReadString();
            var entry = new AssetEntry((AssetKind)reader.ReadByte(), offset, reader.ReadInt32(), reader.ReadUInt32());
            entries[name] = entry;
            offset += entry.Length;
        }

        return entries;
    }

    /// <exception cref="InvalidDataException">The bytes are missing, or not those that were packed.</exception>
    public static byte[] ReadChecked(Stream stream, int length, uint checksum)
    {
        if (length < 0 || length > stream.Length - stream.Position)
        {
            throw new InvalidDataException("The file is cut short.");
        }

        var data = new byte[length];
        stream.ReadExactly(data);
        return Checksum(data) == checksum ? data : throw new InvalidDataException("The file is damaged.");
    }

    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint crc = uint.MaxValue;
        for (; data.Length >= sizeof(ulong); data = data[sizeof(ulong)..])
        {
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(data));
        }

        foreach (byte value in data)
        {
            crc = BitOperations.Crc32C(crc, value);
        }

        return ~crc;
    }
}
