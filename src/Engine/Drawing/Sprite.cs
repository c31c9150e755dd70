using Engine.UI;
using SkiaSharp;

namespace Engine;

public enum SpriteFormat
{
    /// <summary>Recorded drawing commands, sharp at any size.</summary>
    Vector,

    /// <summary>An encoded bitmap (PNG, WebP or JPEG).</summary>
    Bitmap,
}

/// <summary>
/// A picture with a natural size in canvas units. Its data is read when it is first drawn, and turned into pixels once for each
/// size at which it is shown: that keeps it sharp without mipmaps, which are slow without a GPU.
/// </summary>
public sealed class Sprite(string name, Vector2 size, SpriteFormat format, Func<byte[]?> read, Insets border = default)
{
    private const float StepsPerDoubling = 8;
    private const float SameStep = 0.002f;
    private const int LongestSide = 4096;

    // Room for the sizes at which a picture is shown at once, and those it passes through as it grows, made with the sprite.
    private readonly List<Rendition> _renditions = new(8);
    private float _finestScale = LongestSide / MathF.Max(MathF.Max(size.X, size.Y), 1);
    // The recorded drawing, held by the library's handle, so that reading it as the sprite is first drawn makes no garbage.
    private IntPtr _drawing;
    private Task<SKImage?>? _decoding;
    private bool _unreadable;
    private bool _opaque;

    public string Name => name;

    public Vector2 Size => size;

    /// <summary>Whether every pixel of the picture is opaque, as a bitmap without transparency is; known once it is first drawn.</summary>
    public bool IsOpaque => _opaque;

    /// <summary>The margins that keep their size when the picture is stretched; zero for a picture that stretches whole.</summary>
    public Insets Border => border;

    /// <summary>The texture whose pixels the sprite shows, in place of data of its own.</summary>
    internal RenderTexture? Texture { get; init; }

    /// <summary>A sprite of an encoded bitmap, one unit to a pixel; null when the bytes are no picture.</summary>
    public static Sprite? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new Sprite(name, new Vector2(codec.Info.Width, codec.Info.Height), SpriteFormat.Bitmap, () => bytes);
    }

    ~Sprite() => SkiaHandles.Free(_drawing);

    public override string ToString() => name;

    /// <summary>
    /// Starts decoding a bitmap on another thread, so that its first drawing need not wait for it. A sprite is asked for just
    /// before it is shown, and a large bitmap takes a good part of a frame to decode.
    /// </summary>
    internal void DecodeAhead()
    {
        if (format == SpriteFormat.Bitmap && Texture is null && _decoding is null)
        {
            _decoding = Task.Run(() =>
            {
                using var encoded = read() is { } bytes ? SKImage.FromEncodedData(bytes) : null;
                return encoded?.ToRasterImage(ensurePixelData: true);
            });
        }
    }

    /// <summary>
    /// The picture at the given scale. While its size is still changing, <paramref name="exact"/> is false and any nearby
    /// rendition serves.
    /// </summary>
    internal Pixels? PixelsAt(float pixelsPerUnit, bool exact)
    {
        if (Texture is not null)
        {
            return Pixels.Of(Texture.Pixels);
        }

        var step = StepOf(Math.Clamp(pixelsPerUnit, 1e-3f, _finestScale));
        var best = -1;
        for (var i = 0; i < _renditions.Count; i++)
        {
            var surplus = _renditions[i].Step - step;
            var serves = exact ? MathF.Abs(surplus) < SameStep : surplus >= -StepsPerDoubling / 2 && surplus <= StepsPerDoubling * 2;
            if (serves && (best < 0 || Math.Abs(surplus) < Math.Abs(_renditions[best].Step - step)))
            {
                best = i;
            }
        }

        if (best < 0 && (best = Render(exact ? step : MathF.Ceiling(step))) < 0)
        {
            return null;
        }

        _renditions[best] = _renditions[best] with { LastUsed = Renderer.FramesDrawn };
        return _renditions[best].Pixels;
    }

    /// <summary>The sprite's renditions, for <see cref="Rendition"/> to weigh and drop.</summary>
    internal List<Rendition> Renditions => _renditions;

    internal void Drop(int index)
    {
        var rendition = _renditions[index];
        _renditions.RemoveAt(index);
        Rendition.Dropped(this, rendition);
    }

    private static float StepOf(float scale) => MathF.Log2(scale) * StepsPerDoubling;

    /// <summary>Makes a rendition, and gives its index; -1 when the sprite's data is no picture.</summary>
    private int Render(float step)
    {
        if (_unreadable)
        {
            return -1;
        }

        var scale = MathF.Pow(2, step / StepsPerDoubling);
        var pixels = format == SpriteFormat.Vector ? RenderDrawing(scale) : RenderBitmap(scale);
        if (pixels is not { } made)
        {
            _unreadable = true;
            EngineLog.Error($"The picture '{name}' cannot be read.");
            return -1;
        }

        var rendition = new Rendition(made, MathF.Min(step, StepOf(_finestScale)), Renderer.FramesDrawn);
        _renditions.Add(rendition);
        Rendition.Made(this, rendition);
        return _renditions.Count - 1;
    }

    private Pixels? RenderDrawing(float scale)
    {
        if (_drawing == IntPtr.Zero && read() is { } bytes)
        {
            _drawing = SkiaHandles.ReadPicture(bytes);
        }

        return _drawing == IntPtr.Zero ? null : Paint(scale, SKAlphaType.Premul, _drawing, null, default);
    }

    private Pixels? RenderBitmap(float scale)
    {
        using var source = TakeDecoded() ?? (read() is { } bytes ? SKImage.FromEncodedData(bytes) : null);
        if (source is null)
        {
            return null;
        }

        _finestScale = MathF.Min(_finestScale, source.Width / size.X);
        var shrinksFar = scale < _finestScale / 2;
        var sampling = shrinksFar ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest) : Painter.Smooth;
        _opaque = source.AlphaType == SKAlphaType.Opaque;
        var alpha = _opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return Paint(MathF.Min(scale, _finestScale), alpha, IntPtr.Zero, source, sampling);
    }

    private SKImage? TakeDecoded()
    {
        var decoded = _decoding?.Result;
        _decoding = null;
        return decoded;
    }

    private Pixels? Paint(float scale, SKAlphaType alpha, IntPtr drawing, SKImage? source, SKSamplingOptions sampling)
    {
        var pixels = Vector2.Max(Vector2.Round(size * scale), Vector2.One);
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        var made = SkiaHandles.Paint(width, height, alpha, pixels / size, drawing, source, SKRect.Create(size.X, size.Y), sampling);
        return made == IntPtr.Zero ? null : new Pixels(made, width, height);
    }
}
