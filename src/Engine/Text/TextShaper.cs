using System.Text;
using HarfBuzzSharp;

namespace Engine.UI;

/// <summary>One drawn unit of a text: a glyph of a face, an icon, or (with neither) the end of a line.</summary>
/// <param name="Index">Where its character stands in the source text.</param>
/// <param name="Offset">From the pen to its origin, y down.</param>
internal readonly record struct Glyph(
    int Index, char Character, TextStyle Style, float Advance, FontFace? Face = null, ushort Id = 0, Vector2 Offset = default,
    Sprite? Icon = null)
{
    public bool IsNewline => Character == '\n';

    public bool IsSpace => Character is ' ' or '\u3000';
}

/// <summary>Turns text into glyphs, cutting it into runs wherever the style or the face that covers it changes.</summary>
internal static class TextShaper
{
    /// <summary>The height of an icon, in ems.</summary>
    public const float IconHeight = 1.15f;

    private static readonly HarfBuzzSharp.Buffer Buffer = new();

    // The language picks the national forms of Han characters. It is made once for each language chosen, not for each run.
    private static (string Code, Language Language)? _language;

    // The caret must be able to stand between any two letters.
    private static readonly Feature[] NoLigatures = [Feature.Parse("-liga")];

    public static void Shape(string text, TextStyle style, bool markup, List<Glyph> glyphs)
    {
        glyphs.Clear();
        if (!markup || !text.AsSpan().ContainsAny('<', '#'))
        {
            ShapeSpan(text, new TextSpan(0, text.Length, style), glyphs);
            return;
        }

        foreach (var span in Markup.Parse(text, style))
        {
            if (span.Icon is { } icon)
            {
                float width = span.Style.Size * IconHeight * icon.Size.X / icon.Size.Y;
                glyphs.Add(new Glyph(span.Start, '#', span.Style, width, Icon: icon));
            }
            else
            {
                ShapeSpan(text, span, glyphs);
            }
        }
    }

    private static void ShapeSpan(string text, TextSpan span, List<Glyph> glyphs)
    {
        for (int start = span.Start, end; start < span.End; start = end)
        {
            var face = FaceAt(text, start, span.Style.Font, out int length);
            end = start + length;
            if (face != null)
            {
                while (end < span.End && FaceAt(text, end, span.Style.Font, out length) == face)
                {
                    end += length;
                }

                ShapeRun(text, span with { Start = start, End = end }, face, glyphs);
            }
            else if (text[start] == '\n')
            {
                glyphs.Add(new Glyph(start, '\n', span.Style, 0));
            }
        }
    }

    /// <summary>The face for the character at an index; none for a control character.</summary>
    private static FontFace? FaceAt(string text, int index, Font font, out int length)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length);
        return Rune.IsControl(rune) ? null : font.FaceFor(rune.Value);
    }

    private static Language Language()
    {
        var code = Terms.LanguageCode;
        if (_language is not { } made || made.Code != code)
        {
            _language?.Language.Dispose();
            _language = made = (code, new Language(code));
        }

        return made.Language;
    }

    private static void ShapeRun(string text, TextSpan run, FontFace face, List<Glyph> glyphs)
    {
        Buffer.ClearContents();
        Buffer.AddUtf16(text, run.Start, run.End - run.Start);

        Buffer.Language = Language();
        Buffer.Direction = Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        face.Shaper.Shape(Buffer, NoLigatures);

        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        float scale = run.Style.Size / face.UnitsPerEm;
        for (int i = 0; i < infos.Length; i++)
        {
            int index = (int)infos[i].Cluster;
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) * scale;
            float advance = positions[i].XAdvance * scale;
            glyphs.Add(new Glyph(index, text[index], run.Style, advance, face, (ushort)infos[i].Codepoint, offset));
        }
    }
}
