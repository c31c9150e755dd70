using System.Buffers.Binary;
using HarfBuzzSharp;
using SkiaSharp;

namespace Engine.UI;

/// <summary>One font file, as the shaper and the canvas each need it. Its measures are in ems.</summary>
internal sealed class FontFace(string fileName)
{
    public string FilePath => Path.Combine(App.ContentFolder, "fonts", fileName);

    public HarfBuzzSharp.Font Shaper => field ??= OpenShaper();

    /// <summary>Whether the file holds every table that it lists. A damaged one is logged once.</summary>
    public bool IsSound
    {
        get
        {
            _ = Shaper;
            return field;
        }

        private set;
    }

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
        bool sound = HoldsItsTables(blob.AsSpan());
        IsSound = sound;
        if (!sound)
        {
            EngineLog.Error($"The font {fileName} is damaged; its text is drawn in another face.");
        }

        using var face = new Face(blob, 0);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        return font;
    }

    // A file cut short still opens, with its glyphs' outlines empty, so the table directory is checked against its length.
    private static bool HoldsItsTables(ReadOnlySpan<byte> file)
    {
        const int HeaderSize = 12, RecordSize = 16;
        if (file.Length < HeaderSize)
        {
            return false;
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || file.Length < HeaderSize + (tables * RecordSize))
        {
            return false;
        }

        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderSize + (i * RecordSize), RecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            if (offset + BinaryPrimitives.ReadUInt32BigEndian(record[12..]) > file.Length)
            {
                return false;
            }
        }

        return true;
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
