/*
 * Lays pictures out in a grid of equal cells and saves it as one PNG. Folders among the sources
 * are searched for SVG files, and each file yields a drawing per variant, recorded by SvgBaker as
 * it is for packing. Fit scales the longer side of a drawing to the cell, and serves both
 * measuring and drawing, which must agree.
 */
using SkiaSharp;

namespace Packer;

/// <summary>Draws pictures side by side on one PNG, for an artist to look at, and prints their names row by row.</summary>
internal static class ContactSheet
{
    private const int Gap = 12;
    private const int WidestSheet = 1800;

    public static void Write(string png, int cell, string background, IEnumerable<string> sources)
    {
        var pictures = sources.SelectMany(SvgFiles).SelectMany(Draw).ToList();
        if (pictures.Count == 0 || !SKColor.TryParse(background, out var color))
        {
            throw new SourceException(png, "A sheet needs at least one picture, and a background colour in hexadecimal.");
        }

        // With a cell of 200, a 100 by 150 picture is scaled by 1.333 to 133 by 200. If no other
        // is wider, columns are 145 apart.
        var cellSize = new SKSize(
            pictures.Max(p => p.Drawing.CullRect.Width * Fit(p.Drawing, cell)) + Gap,
            pictures.Max(p => p.Drawing.CullRect.Height * Fit(p.Drawing, cell)) + Gap);
        // Columns 145 wide give 12 to a row. Chunk refuses zero, so a cell wider than the sheet
        // still gets a row of its own.
        var rows = pictures.Chunk(Math.Max(1, (int)(WidestSheet / cellSize.Width))).ToList();
        // The first row is the fullest, as only the last can be short.
        using var bitmap = new SKBitmap((int)(rows[0].Length * cellSize.Width) + Gap, (int)(rows.Count * cellSize.Height) + Gap);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(color);
        foreach (var (y, row) in rows.Index())
        {
            Console.WriteLine(string.Join(" | ", row.Select(picture => picture.Name)));
            foreach (var (x, (_, drawing)) in row.Index())
            {
                canvas.Save();
                canvas.Translate(MathF.Round(Gap + x * cellSize.Width), MathF.Round(Gap + y * cellSize.Height));
                canvas.Scale(Fit(drawing, cell));
                // Keeps shapes that reach beyond the view box out of the neighbouring cells.
                canvas.ClipRect(drawing.CullRect);
                canvas.DrawPicture(drawing);
                canvas.Restore();
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(png, data.ToArray());
    }

    private static float Fit(SKPicture drawing, int cell) => cell / Math.Max(drawing.CullRect.Width, drawing.CullRect.Height);

    private static IEnumerable<string> SvgFiles(string source) => !Directory.Exists(source) ? [source] :
        Files.Under(source)
            .Where(file => file.EndsWith(".svg") && Source.IsAsset(file))
            .Select(file => Path.Combine(source, file));

    private static List<(string Name, SKPicture Drawing)> Draw(string path) =>
        Source.Blame(path, () => SvgSource.Read(path).ConvertAll(source => (source.Name, SvgBaker.Record(source))));
}
