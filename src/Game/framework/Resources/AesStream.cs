using System.Buffers.Binary;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Game.Framework;

/// <summary>
/// Enciphers what is written to a stream and deciphers what is read from it, at any position, with AES-128 as a key stream.
/// The Packer compiles this file too, so both sides hold one cipher and one password: the build setting BundlePassword.
/// </summary>
public sealed partial class AesStream : Stream
{
    /// <summary>Bundles whose name contains this are stored enciphered.</summary>
    public const string EncipheredMarker = "datas";

    private const int BlockLength = 16;
    private const int KeyIterations = 100;

    private static readonly string Password = typeof(AesStream).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(setting => setting.Key == "BundlePassword").Value ?? "";

    private readonly Stream baseStream;
    private readonly Aes aes;
    private readonly ICryptoTransform encryptor;

    public AesStream(Stream baseStream, byte[] salt)
    {
        this.baseStream = baseStream;
        aes = Aes.Create();
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.None;
        encryptor = aes.CreateEncryptor(DeriveKey(salt), new byte[BlockLength]);
    }

    public bool autoDisposeBaseStream { get; set; } = true;

    public override bool CanRead => baseStream.CanRead;

    public override bool CanSeek => baseStream.CanSeek;

    public override bool CanWrite => baseStream.CanWrite;

    public override long Length => baseStream.Length;

    public override long Position
    {
        get => baseStream.Position;
        set => baseStream.Position = value;
    }

    public override void Flush() => baseStream.Flush();

    public override long Seek(long offset, SeekOrigin origin) => baseStream.Seek(offset, origin);

    public override void SetLength(long value) => baseStream.SetLength(value);

    public override int Read(byte[] buffer, int offset, int count)
    {
        long streamPos = Position;
        int read = baseStream.Read(buffer, offset, count);
        cipher(buffer, offset, read, streamPos);
        return read;
    }

    /// <summary>Leaves the written range of the buffer enciphered.</summary>
    public override void Write(byte[] buffer, int offset, int count)
    {
        cipher(buffer, offset, count, Position);
        baseStream.Write(buffer, offset, count);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            encryptor.Dispose();
            aes.Dispose();
            if (autoDisposeBaseStream)
            {
                baseStream.Dispose();
            }
        }

        base.Dispose(disposing);
    }

    /// <summary>PBKDF1 over SHA-1.</summary>
    private static byte[] DeriveKey(byte[] salt)
    {
        byte[] hash = [.. Encoding.UTF8.GetBytes(Password), .. salt];
        for (int i = 0; i < KeyIterations; i++)
        {
            hash = SHA1.HashData(hash);
        }

        return hash[..BlockLength];
    }

    /// <summary>Its own inverse. Block n of the stream is combined with the enciphered counter n + 1.</summary>
    private void cipher(byte[] buffer, int offset, int count, long streamPos)
    {
        if (count == 0)
        {
            return;
        }

        int skipped = (int)(streamPos % BlockLength);
        int blocks = (skipped + count + BlockLength - 1) / BlockLength;
        var keyStream = new byte[blocks * BlockLength];
        for (int block = 0; block < blocks; block++)
        {
            BinaryPrimitives.WriteInt64LittleEndian(keyStream.AsSpan(block * BlockLength), streamPos / BlockLength + block + 1);
        }

        encryptor.TransformBlock(keyStream, 0, keyStream.Length, keyStream, 0);
        for (int i = 0; i < count; i++)
        {
            buffer[offset + i] ^= keyStream[skipped + i];
        }
    }
}
