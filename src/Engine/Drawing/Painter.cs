using SkiaSharp;

namespace Engine.UI;

/// <summary>What a graphic draws with. The canvas is in the node's space with y turned down, as pictures and glyphs expect.</summary>
internal sealed class Painter
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostTints = 512;

    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly SKPaint _picturePaint = new() { IsAntialias = true };
    private SKColor _pictureTint = SKColors.White;
    private Matrix3x2 _toScreen;
    private Matrix3x2 _worldToScreen;
    private SKCanvas? _framesCanvas;
    private SKPixmap? _framesPixels;

    /// <summary>The canvas of the frame being drawn.</summary>
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>
    /// The pixels that the canvas draws straight into, while it is the frame's own and draws into no layer of its own; null
    /// otherwise.
    /// </summary>
    public SKPixmap? Pixels => Canvas == _framesCanvas && !InLayer ? _framesPixels : null;

    /// <summary>Whether what is drawn goes into a layer of the canvas, to be blended into it as the layer ends.</summary>
    public bool InLayer { get; set; }

    /// <summary>The alpha of the groups above.</summary>
    public float Alpha { get; set; }

    /// <summary>The node's rectangle on the canvas.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>Screen pixels per unit of the node, along its more magnified axis.</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Max(
        _toScreen.M11 * _toScreen.M11 + _toScreen.M12 * _toScreen.M12, _toScreen.M21 * _toScreen.M21 + _toScreen.M22 * _toScreen.M22));

    /// <summary>Whether the node's edges run along the screen's, and so need no smoothing.</summary>
    public bool IsUpright => _toScreen.M12 == 0 && _toScreen.M21 == 0;

    /// <summary>Tells the frame's canvas, and the pixels it draws straight into, if it does.</summary>
    public void DrawsInto(SKCanvas canvas, SKPixmap? pixels) => (_framesCanvas, _framesPixels) = (canvas, pixels);

    /// <summary>Sets the canvas up for a node. False when the node has no area on screen.</summary>
    public bool Enter(Node node, in Matrix3x2 worldToScreen)
    {
        var m = _toScreen = Matrix3x2.CreateScale(1, -1) * node.Flattened() * (_worldToScreen = worldToScreen);
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var rect = node.Rect;
        Bounds = new SKRect(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y);
        return MathF.Abs(m.GetDeterminant()) > 1e-8f;
    }

    /// <summary>The canvas's matrix for another node drawn on the same canvas as this one.</summary>
    public SKMatrix MatrixOf(Node node) =>
        (Matrix3x2.CreateScale(1, -1) * node.Flattened() * _worldToScreen) is var m ? new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1) : default;

    /// <summary>Where a rectangle of the node lies in screen pixels; null when the node is turned or mirrored.</summary>
    public SKRect? OnScreen(SKRect rect) => IsUpright && _toScreen is { M11: > 0, M22: > 0 } m
        ? SKRect.Create(rect.Left * m.M11 + m.M31, rect.Top * m.M22 + m.M32, rect.Width * m.M11, rect.Height * m.M22)
        : null;

    /// <summary>A colour as it is to be drawn, faded by the groups above.</summary>
    public SKColor Faded(Color color) => ToSkia(color.WithAlpha(color.A * Alpha));

    /// <summary>The shared paint, set to draw a picture in a tint.</summary>
    public SKPaint PicturePaint(Color tint)
    {
        var color = Faded(tint);
        _picturePaint.Color = color;
        _picturePaint.IsAntialias = !IsUpright;
        var opaque = color.WithAlpha(255);
        if (opaque != _pictureTint)
        {
            _pictureTint = opaque;
            _picturePaint.ColorFilter = PictureFilter = opaque == SKColors.White ? null : TintFilter(opaque);
        }

        return _picturePaint;
    }

    /// <summary>
    /// The tint's filter that the shared picture paint holds, known without asking the library, which would look the
    /// filter's object up for each picture drawn.
    /// </summary>
    public SKColorFilter? PictureFilter { get; private set; }

    /// <summary>
    /// Makes the filter of a tint ahead, for what will first draw in it in the middle of an animation, such as particles born in
    /// one of several tints: a filter is an object of the drawing library.
    /// </summary>
    public void Prepare(Color tint)
    {
        var opaque = ToSkia(tint).WithAlpha(255);
        if (opaque != SKColors.White)
        {
            TintFilter(opaque);
        }
    }

    public static SKColor ToSkia(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    /// <summary>The filter that multiplies a picture by an opaque tint, made once for each tint.</summary>
    public SKColorFilter TintFilter(SKColor tint)
    {
        if (!_tints.TryGetValue(tint, out var filter))
        {
            if (_tints.Count == MostTints)
            {
                _tints.Values.ToList().ForEach(old => old.Dispose());
                _tints.Clear();
            }

            _tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }
}
