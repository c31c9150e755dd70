/*
 * Checks how labels break lines, read tags, shrink to fit and draw. Widths are mostly compared
 * with those of other labels rather than with fixed numbers, so the tests do not depend on the
 * exact shapes of the font. The default size is 36 and a line is 1.25 times as high as its font
 * size, which explains several expected values. The last two tests draw whole frames and compare
 * their pixels.
 */
using System.Text;
using System.Text.Json;

namespace Game.Tests;

public class LabelTests
{
    [Fact]
    public void Lines_break_where_the_script_allows() => Sandbox.Run(_ =>
    {
        (string Text, string Room, int Lines)[] cases =
        [
            ("", "x", 1),
            ("one two", "one two", 1),
            ("one two   ", "one two", 1),
            ("one two three", "one two", 2),
            ("a\n\nb\n", "one", 4),
            ("mmmmmmm", "mmm", 3),
            ("一二三四五六", "一二三", 2),
            ("一二三。四五", "一二三", 3),
            ("<color=#00000000>one</color> two", "one two", 1),
        ];

        // The room is measured as a text itself. Spaces at the end take no room, and a line break
        // at the end opens one more line. "一二三。四五" needs three lines, because the full stop may
        // not start one and takes the character before it along.
        Assert.All(cases, test => Assert.Equal(test.Lines, new Label(test.Text).Wide(WidthOf(test.Room)).LineCount));
    });

    [Fact]
    public void Sound_tags_are_read_and_all_else_is_text() => Sandbox.Run(_ =>
    {
        Label.Icons["coin"] = () => new Sprite("coin", new Vector2(20, 10), SpriteFormat.Bitmap, () => null);

        Assert.Equal(WidthOf("x5") * 2, WidthOf("<color=#FAFA7B><size=72>x5</size></color>"), 0.01f);
        // A tag that is never closed holds to the end of the text.
        Assert.Equal(new Label("Win", font: Font.Bold).PreferredWidth, WidthOf("<b>Win"));
        // The icon is twice as wide as high and stands 1.15 font sizes tall.
        Assert.Equal(2 * 1.15f * 36, WidthOf("#coin#"), 0.01f);
        // The largest size in the line counts: 72 * 1.25 = 90.
        Assert.Equal(90, new Label("a<size=72>b</size>").LineHeight(0));
        string[] notTags = ["1 < 2", "#other#", "<size=big>", "<color=#12>", "<i>"];
        // What is no valid tag must be as wide as the same text with markup switched off.
        Assert.All(notTags, text => Assert.Equal(PlainWidthOf(text), WidthOf(text)));
        Assert.True(PlainWidthOf("<b>") > 0);
    });

    [Fact]
    public void Best_fit_shrinks_only_as_far_as_it_must_and_may() => Sandbox.Run(_ =>
    {
        const string Word = "Einstellungen";
        // Gives the word a share of the width it needs at full size, so the share is also the
        // factor by which it must shrink.
        Label Fitted(float share, bool wrap) => new Label(Word) { MinFontSize = 18, Wrap = wrap }.Wide(WidthOf(Word) * share);

        Assert.Equal(36, Fitted(1, wrap: false).FittedFontSize);
        // 36 * 0.76 is 27.36, and the size comes down to 27. In the next case 3.6 would fit, but
        // the minimum of 18 holds.
        Assert.Equal(27, Fitted(0.76f, wrap: false).FittedFontSize, 0.01f);
        Assert.Equal(18, Fitted(0.1f, wrap: false).FittedFontSize);
        // With wrapping allowed, the word still shrinks rather than being broken in two.
        Assert.Equal(1, Fitted(0.76f, wrap: true).LineCount);
        // Here the height decides: 60 for two lines is 30 each, and 30 / 1.25 = 24.
        Assert.Equal(24, new Label("a\nb") { MinFontSize = 10 }.Sized(500, 60).FittedFontSize, 0.01f);
    });

    [Fact]
    public void The_fonts_hold_every_character_of_every_text() => Sandbox.Run(_ =>
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.ContentFolder, "texts"));
        var texts = folder.EnumerateFiles("*.json", SearchOption.AllDirectories)
            .SelectMany(file => JsonSerializer.Deserialize(File.ReadAllText(file.FullName), TermsForm.Default.DictionaryStringString) ?? [])
            .Select(entry => entry.Value)
            .Append("Español Français Pусский Tiếng việt 한국어 日本語 简体中文 繁體中文 Türkçe");

        // Goes by runes, so a character made of a surrogate pair counts as one. Both weights must
        // have it; control characters such as line breaks need no glyph.
        var missing = texts.SelectMany(text => text.EnumerateRunes()).Distinct()
            .Where(rune => !Rune.IsControl(rune) && !(Font.Regular.Covers(rune.Value) && Font.Bold.Covers(rune.Value)));
        Assert.True(!missing.Any(), $"No font has \"{string.Concat(missing)}\"; run content/fonts/subset-cjk.py.");
    });

    [Fact]
    public void A_damaged_font_is_logged_once_and_its_text_drawn_in_the_other_weight() => Sandbox.Run(pilot =>
    {
        using var install = new TempFolder();
        string fonts = Directory.CreateDirectory(install["fonts"]).FullName;
        foreach (string file in Directory.EnumerateFiles(Path.Combine(App.ContentFolder, "fonts")))
        {
            File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)));
        }

        string damaged = Path.Combine(fonts, "Nunito-SemiBold.ttf");
        byte[] whole = File.ReadAllBytes(damaged);
        File.WriteAllBytes(damaged, whole[..(whole.Length / 2)]);
        // Points the app at the copied fonts before anything is drawn, so the real content folder
        // stays whole.
        App.ContentFolder = install.Path;

        using var drawn = DrawnIn(Font.Regular);
        using var bold = DrawnIn(Font.Bold);
        // Guards the comparison below, which two empty black frames would pass as well.
        Assert.Contains(drawn.Pixels, pixel => pixel.Red > 128);
        Assert.Equal(bold.Pixels, drawn.Pixels);
        Assert.Single(pilot.Errors, entry => entry.Message.Contains("Nunito-SemiBold.ttf is damaged", StringComparison.Ordinal));

        SkiaSharp.SKBitmap DrawnIn(Font font)
        {
            var label = new Label("Score", font: font).Sized(400, 100);
            var canvas = Stage.Add(new Canvas().With(new Box(Color.Black).Sized(400), label));
            var frame = pilot.Draw();
            // Removes this canvas so that the next picture shows only its own label.
            canvas.Node.DestroyNow();
            return frame;
        }
    });

    [Fact]
    public void A_text_that_changes_every_frame_makes_nothing_and_is_drawn_as_a_new_label_would_be() => Sandbox.Run(pilot =>
    {
        // As a score counts up, outlined and shadowed.
        string[] texts = [.. Enumerable.Range(0, 100).Select(i => $"+{i * 7} x{i % 9}")];
        Label Shown(string text) => new Label(text)
        {
            Outline = new TextOutline(Color.Black, 2),
            Shadow = new TextShadow(Color.Black.WithAlpha(0.5f), -3),
        }.Sized(400, 100);
        var label = Shown(texts[0]);
        var canvas = Stage.Add(new Canvas().With(new Box(Color.White).Sized(400), label));
        using var kept = new SkiaSharp.SKBitmap(Screen.Width, Screen.Height, SkiaSharp.SKColorType.Bgra8888, SkiaSharp.SKAlphaType.Premul);
        using var target = new SkiaSharp.SKCanvas(kept);

        long Drawing(string text)
        {
            label.Text = text;
            pilot.Step();
            // Counting starts after the text is set and the frame stepped, so only the drawing
            // itself must allocate nothing.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Draw(target, kept: true);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frames let the lists of glyphs and runs grow to the size of these texts.
        foreach (var text in texts[..20])
        {
            Drawing(text);
        }

        Assert.All(texts[20..], text => Assert.Equal(0, Drawing(text)));
        using var counted = pilot.Draw();
        label.Node.DestroyNow();
        // A new label with the last text takes the place of the reused one; equal pixels show that
        // no earlier text left a trace.
        canvas.With(Shown(texts[^1]));
        using var fresh = pilot.Draw();
        Assert.Equal(fresh.Pixels, counted.Pixels);
    });

    private static float WidthOf(string text) => new Label(text).PreferredWidth;

    private static float PlainWidthOf(string text) => new Label(text) { Markup = false }.PreferredWidth;
}
