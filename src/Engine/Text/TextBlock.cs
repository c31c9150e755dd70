namespace Engine.UI;

/// <summary>The glyphs from First up to End, on one line. Size is the largest's; Top counts from the block's top.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Size, float Top)
{
    public float Height => Size * TextBlock.LineHeight;
}

/// <summary>A shaped text broken into lines. Shaping is the costly step, so it is kept while widths are tried.</summary>
internal sealed class TextBlock
{
    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>Absorbs rounding, so that a text given exactly its own width stays on one line.</summary>
    private const float Slack = 0.05f;

    private const string NeverFirst = "、。，．・：；？！ー々〜…）」』】〉》ぁぃぅぇぉっゃゅょァィゥェォッャュョ.,:;?!)%”’";
    private const string NeverLast = "（「『【〈《(“‘";

    private float _plainSize;
    private float _lineSpacing;

    public List<Glyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height => Lines[^1].Top + Lines[^1].Height;

    /// <summary>Whether the last <see cref="Break"/> had to cut through a word.</summary>
    public bool SplitsWord { get; private set; }

    public void Shape(string text, TextStyle style, bool markup, float lineSpacing)
    {
        _plainSize = style.Size;
        _lineSpacing = lineSpacing;
        TextShaper.Shape(text, style, markup, Glyphs);
    }

    /// <summary>Breaks the text into lines of at most a width. Even an empty text has one line.</summary>
    public void Break(float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        SplitsWord = false;
        int first = 0;
        while (true)
        {
            int end = EndOfLine(first, maxWidth + Slack);
            AddLine(first, end);
            if (end == Glyphs.Count)
            {
                return;
            }

            first = Glyphs[end].IsNewline ? end + 1 : end;
        }
    }

    /// <summary>Breaks again into as many lines, but of even length, so that no word is left alone on the last.</summary>
    public void EvenOut()
    {
        int count = Lines.Count;
        if (count == 1 || SplitsWord)
        {
            return;
        }

        float enough = Width;
        for (float step = enough / 4; step > _plainSize / 2; step /= 2)
        {
            Break(enough - step);
            if (Lines.Count == count && !SplitsWord)
            {
                enough -= step;
            }
        }

        Break(enough);
    }

    /// <summary>The least width at which no word has to be cut.</summary>
    public float WidestWord()
    {
        float widest = 0, word = 0;
        for (int i = 0; i < Glyphs.Count; i++)
        {
            word = (Glyphs[i].IsNewline || (i > 0 && MayBreakBefore(i)) ? 0 : word) + Glyphs[i].Advance;
            widest = Glyphs[i].IsSpace ? widest : Math.Max(widest, word);
        }

        return widest;
    }

    public bool Fits(Vector2 room) => !SplitsWord && Width <= room.X + Slack && Height <= room.Y + Slack;

    private int EndOfLine(int first, float maxWidth)
    {
        float pen = 0;
        int lastBreak = first;
        for (int i = first; i < Glyphs.Count; i++)
        {
            var glyph = Glyphs[i];
            if (glyph.IsNewline)
            {
                return i;
            }

            if (i > first && MayBreakBefore(i))
            {
                lastBreak = i;
            }

            pen += glyph.Advance;
            if (pen > maxWidth && i > first && !glyph.IsSpace && glyph.Advance > 0)
            {
                SplitsWord |= lastBreak == first;
                return lastBreak == first ? i : lastBreak;
            }
        }

        return Glyphs.Count;
    }

    private bool MayBreakBefore(int index)
    {
        var (before, after) = (Glyphs[index - 1], Glyphs[index]);
        if (after.IsSpace || NeverFirst.Contains(after.Character) || NeverLast.Contains(before.Character))
        {
            return false;
        }

        return before.IsSpace || (before.Character is '-' or '/' && char.IsLetter(after.Character))
            || IsWrittenWithoutSpaces(before.Character) || IsWrittenWithoutSpaces(after.Character);
    }

    private static bool IsWrittenWithoutSpaces(char character) =>
        character is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private void AddLine(int first, int end)
    {
        float pen = 0, width = 0, size = first == end ? _plainSize : 0;
        for (int i = first; i < end; i++)
        {
            pen += Glyphs[i].Advance;
            width = Glyphs[i].IsSpace ? width : pen;
            size = Math.Max(size, Glyphs[i].Style.Size);
        }

        float top = Lines.Count == 0 ? 0 : Lines[^1].Top + Lines[^1].Height * _lineSpacing;
        Lines.Add(new TextLine(first, end, width, size, top));
        Width = Math.Max(Width, width);
    }
}
