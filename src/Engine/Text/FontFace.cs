using HarfBuzzSharp;
using SkiaSharp;

namespace Engine.UI;

/// <summary>One font file, as the shaper and the canvas each need it. Its measures are in ems.</summary>
internal sealed class FontFace(string fileName)
{
    private string FilePath => Path.Combine(App.ContentFolder, "fonts", fileName);

    public HarfBuzzSharp.Font Shaper => field ??= OpenShaper();

    public float UnitsPerEm => Outlines.Typeface.UnitsPerEm;

    public float CapHeight => Outlines.Metrics.CapHeight / Outlines.Size;

    private SKFont Outlines => field ??= OpenOutlines();

    public bool Covers(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The face at a size. It is shared, so it holds only until the next call.</summary>
    public SKFont At(float size)
    {
        Outlines.Size = size;
        return Outlines;
    }

    private HarfBuzzSharp.Font OpenShaper()
    {
        using var blob = Blob.FromFile(FilePath);
        using var face = new Face(blob, 0);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        return font;
    }

    // Text is scaled and moved by tweens, so nothing may snap to the pixel grid.
    private SKFont OpenOutlines() =>
        new(SKTypeface.FromFile(FilePath) ?? throw new FileNotFoundException($"The font {FilePath} is missing or damaged."))
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };
}
