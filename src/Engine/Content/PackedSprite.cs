namespace Engine;

/// <summary>A sprite as it lies in a bundle. The Packer compiles this file too.</summary>
/// <param name="Size">In canvas units, whatever the pixels of a bitmap.</param>
/// <param name="Border">The nine-slice borders: left, top, right, bottom.</param>
/// <param name="IsVector">Whether the data is a recorded drawing or an encoded bitmap.</param>
internal sealed record PackedSprite(Vector2 Size, Vector4 Border, bool IsVector, byte[] Data)
{
    public static PackedSprite FromBytes(byte[] bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        return new PackedSprite(size, border, reader.ReadBoolean(), bytes[(int)reader.BaseStream.Position..]);
    }

    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        foreach (float number in new[] { Size.X, Size.Y, Border.X, Border.Y, Border.Z, Border.W })
        {
            writer.Write(number);
        }

        writer.Write(IsVector);
        writer.Write(Data);
        return stream.ToArray();
    }
}
