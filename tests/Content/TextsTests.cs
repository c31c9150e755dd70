/*
 * Compares the shipped translations with English and with the fonts. TermsOf merges a language
 * folder's JSON files into one dictionary, which both tests read; Placeholders then reduces a text
 * to the marks that a translation must keep. Languages are found by their folders, so a new folder
 * is checked without a change here, apart from the fixed count of languages.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>Checks of the translations that ship. tools/missing-terms.py lists what a language lacks.</summary>
public partial class TextsTests
{
    private static string TextsFolder => Path.Combine(App.ContentFolder, "texts");

    [Fact]
    public void Every_language_is_offered_and_has_every_term_with_the_placeholders_of_English() => Sandbox.Run(_ =>
    {
        Assert.Equal(17, Terms.Languages.Count);
        var english = TermsOf("en");
        Assert.All(Directory.GetDirectories(TextsFolder).Select(Path.GetFileName).OfType<string>(), code =>
        {
            var terms = TermsOf(code);
            Assert.True(!english.Keys.Except(terms.Keys).Any(), $"{code} lacks {string.Join(", ", english.Keys.Except(terms.Keys))}");
            // This must come before the placeholders are compared, because english[term.Key]
            // throws for a term that English lacks.
            Assert.True(!terms.Keys.Except(english.Keys).Any(), $"{code} has terms that English has not: "
                + string.Join(", ", terms.Keys.Except(english.Keys)));
            Assert.All(terms, term =>
            {
                Assert.False(string.IsNullOrWhiteSpace(term.Value), $"{code}: {term.Key} is empty");
                Assert.True(
                    Placeholders(term.Value).SequenceEqual(Placeholders(english[term.Key])),
                    $"{code}: the placeholders of {term.Key} differ from English");
            });
        });
    });

    [Fact]
    public void Every_character_of_every_text_has_a_glyph_in_both_weights() => Sandbox.Run(_ =>
    {
        Assert.All(Directory.GetDirectories(TextsFolder), folder =>
        {
            // Runes keep a surrogate pair together as one character. Control characters such as
            // line breaks need no glyph.
            var missing = TermsOf(Path.GetFileName(folder)).Values
                .SelectMany(text => text.EnumerateRunes())
                .Where(rune => !Rune.IsControl(rune) && !(Font.Regular.Covers(rune.Value) && Font.Bold.Covers(rune.Value)))
                .Distinct();
            Assert.True(!missing.Any(), $"{Path.GetFileName(folder)} has no glyph for {string.Join(" ", missing)}");
        });
    });

    /// <summary>
    /// Grouping lets a key stand in several files, where ToDictionary alone would throw; the last
    /// one read wins.
    /// </summary>
    private static Dictionary<string, string> TermsOf(string code) =>
        Directory.GetFiles(Path.Combine(TextsFolder, code), "*.json")
            .SelectMany(file => JsonSerializer.Deserialize(File.ReadAllText(file), TermsForm.Default.DictionaryStringString) ?? [])
            .GroupBy(term => term.Key)
            .ToDictionary(group => group.Key, group => group.Last().Value);

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{1} / {0}" equals "{0} / {1}", but a
    /// lost or doubled one differs.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Matches {0} and {0:N0}, #name#, and tags such as &lt;b&gt;, &lt;/b&gt; or &lt;color=red&gt;.
    /// The format is part of the match, so {0:N0} and {0} differ.
    /// </summary>
    [GeneratedRegex(@"\{\d+(?::[^}]*)?\}|#\w+#|</?\w+(?:=[^>]*)?>")]
    private static partial Regex Placeholder();
}
