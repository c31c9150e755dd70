/*
 * Turns a language's English name into the record that the language list works with. Describe
 * looks up the native name, picks a pair of fonts by script, and returns null for a name missing
 * from the table, which keeps that language out of the groups.
 */
namespace Game.Features;

// What each language calls itself, and the fonts that it is set in.
public sealed partial class TaskLanguageSetting
{
    /// <summary>
    /// The keys must match the names used by Terms exactly, case included. A new language needs an
    /// entry here before it can be offered.
    /// </summary>
    private static readonly Dictionary<string, string> kLangNamesDic = new()
    {
        ["English"] = "English",
        ["Spanish"] = "Español",
        ["French"] = "Français",
        ["Portuguese"] = "Português",
        ["German"] = "Deutsch",
        ["Russian"] = "Русский",
        ["Swedish"] = "Svenska",
        ["Italian"] = "Italiano",
        ["Norwegian"] = "Norsk",
        ["Finnish"] = "Suomi",
        ["Dutch"] = "Nederlands",
        ["Vietnamese"] = "Tiếng việt",
        ["Korean"] = "한국어",
        ["Japanese"] = "日本語",
        ["Chinese"] = "简体中文",
        ["Chinese (Traditional)"] = "繁體中文",
        ["Turkish"] = "Türkçe",
    };

    private static LanguageInfo? Describe(string language)
    {
        if (!kLangNamesDic.TryGetValue(language, out string? nativeName))
        {
            Log.e("Can't Find the name or font config of language: " + language);
            return null;
        }

        // Only these four need fonts of their own; the rest, Russian and Vietnamese included, fall
        // to the default pair.
        var (regular, bold) = language switch
        {
            "Korean" => ("SourceHanSansKR-Regular", "SourceHanSansKR-Bold"),
            "Japanese" or "Chinese" or "Chinese (Traditional)" => ("SourceHanSansCN-Regular", "SourceHanSansCN-Bold"),
            _ => ("Helvetica", "Helvetica-Bold"),
        };
        return new LanguageInfo(language, nativeName, regular, bold);
    }

    /// <summary>
    /// As a record it compares by value, so two descriptions of one language are equal even when
    /// built separately. The English name is what SetLanguage stores.
    /// </summary>
    public sealed record LanguageInfo(
        string languageEnName, string languageRealName, string languageDefaultFontName, string languageBoldFontName);
}
