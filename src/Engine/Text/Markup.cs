using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.UI;

/// <summary>How a stretch of text is drawn. Without a colour of its own it takes the label's.</summary>
internal readonly record struct TextStyle(Font Font, float Size, Color? Color = null);

/// <summary>A stretch of the source text in one style; with an icon, the tag that stands for it.</summary>
internal readonly record struct TextSpan(int Start, int End, TextStyle Style, Sprite? Icon = null);

/// <summary>Reads the colour, size, bold and icon tags of a text. Whatever is not a sound tag stays text.</summary>
internal static partial class Markup
{
    public static List<TextSpan> Parse(string text, TextStyle plain)
    {
        List<TextSpan> spans = [];
        List<(string Name, string Value)> open = [];
        int start = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            var before = new TextSpan(start, tag.Index, StyleOf(open, plain));
            string name = tag.Groups["name"].Value;
            Sprite? icon = null;
            if (tag.Value[0] == '#')
            {
                icon = Label.Icons.GetValueOrDefault(name)?.Invoke();
                if (icon == null)
                {
                    continue;
                }
            }
            else if (tag.Value[1] != '/')
            {
                open.Add((name, tag.Groups["value"].Value));
            }
            else if (open.FindLastIndex(opened => opened.Name == name) is >= 0 and var last)
            {
                open.RemoveAt(last);
            }

            start = tag.Index + tag.Length;
            spans.Add(before);
            if (icon != null)
            {
                spans.Add(new TextSpan(tag.Index, start, before.Style, icon));
            }
        }

        spans.Add(new TextSpan(start, text.Length, StyleOf(open, plain)));
        return spans;
    }

    private static TextStyle StyleOf(List<(string Name, string Value)> open, TextStyle style)
    {
        foreach (var (name, value) in open)
        {
            style = name switch
            {
                "color" => style with { Color = ColorOf(value) },
                "size" => style with { Size = int.Parse(value, CultureInfo.InvariantCulture) },
                _ => style with { Font = style.Font.Bolder },
            };
        }

        return style;
    }

    private static Color ColorOf(string code)
    {
        var rgba = uint.Parse(code[1..].PadRight(8, 'F'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Color.Hex(rgba >> 8, (rgba & 0xFF) / 255f);
    }

    [GeneratedRegex("""
        <(?<name>color)=(?<value>\#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)>
        | <(?<name>size)=(?<value>[0-9]{1,3})>
        | <(?<name>b)>
        | </(?<name>color|size|b)>
        | \#(?<name>[a-z]+)\#
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Tags();
}
