using System.Xml.Linq;

namespace Packer;

internal static class SvgAttributes
{
    public static string Required(this XElement element, string name) => (string?)element.Attribute(name)
        ?? throw new InvalidDataException($"<{element.Name.LocalName}> needs the attribute {name}.");

    /// <summary>The numbers that an attribute lists; none if it is absent.</summary>
    public static float[] Numbers(this XElement element, string name) =>
        element.Attribute(name)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray()
        ?? [];
}
