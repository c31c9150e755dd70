/*
 * Reads an SVG file into self-contained pictures, one for each variant. Read copies the root for
 * each variant, and Expand fills placeholders and splices in included files, going down into each.
 * Only then can Lettering outline the final texts and CheckReferences see the ids that includes
 * bring. The order of these steps matters, and all must be done before the record is built,
 * because Text is taken at that moment.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Packer;

/// <summary>One picture as plain SVG, with the additions that content/README.md describes worked out.</summary>
internal sealed partial record SvgSource(string Name, XElement Root)
{
    private const int DeepestInclude = 16;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Serves as the cache recipe. Included shapes and glyph outlines are already in the tree, so
    /// editing an included file or a font changes it wherever the picture changes.
    /// </summary>
    public string Text { get; } = Root.ToString(SaveOptions.DisableFormatting);

    /// <summary>The file's picture, or one for each of its variants.</summary>
    public static List<SvgSource> Read(string path)
    {
        var root = Load(path);
        var variants = root.Elements(Svg + "variant").ToList();
        // Detached from the root, so that no picture carries the variants of the others.
        variants.Remove();
        if (variants.Count == 0)
        {
            // A file without variants gets an empty one, so that both cases take the same path.
            // Its name can be used as {name}.
            variants.Add(new XElement("variant", new XAttribute("name", Path.GetFileNameWithoutExtension(path))));
        }

        return variants.ConvertAll(variant =>
        {
            var picture = new XElement(root);
            picture.Add(variant.Elements());
            Expand(picture, path, Parameters([], variant), depth: 0);
            Lettering.Outline(picture, path);
            CheckReferences(picture);
            return new SvgSource(variant.Required("name"), picture);
        });
    }

    private static XElement Load(string path)
    {
        var root = XElement.Load(path);
        root.DescendantNodes().OfType<XComment>().Remove();
        return root.Name == Svg + "svg" ? root : throw new InvalidDataException($"The root must be <svg xmlns=\"{Svg}\">.");
    }

    private static Dictionary<string, string> Parameters(Dictionary<string, string> inherited, XElement element)
    {
        var parameters = new Dictionary<string, string>(inherited);
        foreach (var attribute in element.Attributes())
        {
            // An element's own attributes override inherited ones of the same name.
            parameters[attribute.Name.LocalName] = attribute.Value;
        }

        return parameters;
    }

    private static void Expand(XElement root, string path, Dictionary<string, string> parameters, int depth)
    {
        // With fill set to red, {fill=blue} becomes red; without it, blue. A bare {fill} without a
        // value is an error, but {fill=} gives an empty text.
        string Fill(string text) => Placeholder().Replace(text, match => parameters.GetValueOrDefault(match.Groups[1].Value)
            ?? (match.Groups[2].Success ? match.Groups[2].Value : throw new InvalidDataException($"{match} has no value.")));

        // Comes before the includes, as their href and the parameters they pass on may hold
        // placeholders too.
        foreach (var attribute in root.DescendantsAndSelf().Attributes().Where(attribute => attribute.Value.Contains('{')))
        {
            attribute.Value = Fill(attribute.Value);
        }

        foreach (var text in root.Descendants(Svg + "text"))
        {
            text.Value = Fill(text.Value);
        }

        foreach (var include in root.Descendants(Svg + "include").ToList())
        {
            // The ".." removes the file name, so href is relative to the including file.
            string other = Path.GetFullPath(Path.Combine(path, "..", include.Required("href")));
            // The file itself is at depth 0, so 16 nested includes work and a cycle ends at the
            // next.
            if (depth == DeepestInclude || !File.Exists(other))
            {
                throw new InvalidDataException($"The included file {other} is missing, or includes itself.");
            }

            var included = Source.Blame(other, () => Load(other));
            included.Elements(Svg + "variant").Remove();
            // Expanded before it is spliced in, while its own path and parameters apply. Only its
            // children move over; attributes of its root are lost.
            Expand(included, other, Parameters(parameters, include), depth + 1);
            include.ReplaceWith(included.Elements());
        }
    }

    /// <summary>The renderer would skip a mistyped reference without a word.</summary>
    private static void CheckReferences(XElement root)
    {
        var ids = root.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            // Wrapping an href lets one pattern serve both forms: "#a" becomes url(#a). An href
            // without "#" at its start does not match and passes.
            var match = Reference().Match(attribute.Name.LocalName == "href" ? $"url({attribute.Value})" : attribute.Value);
            if (match.Success && !ids.Contains(match.Groups[1].Value))
            {
                throw new InvalidDataException($"Nothing has the id \"{match.Groups[1]}\".");
            }
        }
    }

    [GeneratedRegex(@"\{([\w-]+)(?:=([^}]*))?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();
}
