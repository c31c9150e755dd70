/*
 * Replaces each text element of a picture, in place, with a path of its glyph outlines. It reads
 * font, size, position and content as they stand, so placeholders and includes must be worked out
 * first.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Packer;

/// <summary>Turns text elements into paths with the game's own fonts, so that no picture depends on those of a machine.</summary>
internal static class Lettering
{
    public static void Outline(XElement root, string sourcePath)
    {
        // The list is taken first because ReplaceWith changes the tree being walked.
        foreach (var text in root.Descendants(root.Name.Namespace + "text").ToList())
        {
            using var typeface = SKTypeface.FromFile(FindFont(text.Required("font-family"), sourcePath));
            using var font = new SKFont(typeface, float.Parse(text.Required("font-size")));
            // Without hinting and with linear metrics, shapes and widths follow the font size and
            // are not fitted to pixels.
            font.Hinting = SKFontHinting.None;
            font.LinearMetrics = true;
            float anchor = (string?)text.Attribute("text-anchor") switch { "middle" => 0.5f, "end" => 1, _ => 0 };
            // A text 80 wide at x 100 starts at 60 when anchored in the middle, and at 20 when
            // anchored at its end.
            float x = text.Numbers("x").FirstOrDefault() - anchor * font.MeasureText(text.Value);
            using var outline = font.GetTextPath(text.Value, new SKPoint(x, text.Numbers("y").FirstOrDefault()));

            var kept = text.Attributes().Where(a => a.Name.LocalName is not ("x" or "y" or "font-family" or "font-size"));
            text.ReplaceWith(new XElement(root.Name.Namespace + "path", kept, new XAttribute("d", outline.ToSvgPathData())));
        }
    }

    private static string FindFont(string family, string sourcePath)
    {
        // Climbs from the source's own folder, so the nearest fonts folder that has the family
        // wins.
        for (var folder = new FileInfo(sourcePath).Directory; folder is not null; folder = folder.Parent)
        {
            string path = Path.Combine(folder.FullName, "fonts", family + ".ttf");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new InvalidDataException($"There is no font fonts/{family}.ttf.");
    }
}
