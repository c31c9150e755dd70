using System.Globalization;
using System.Text.Json;

namespace Engine.UI;

/// <summary>
/// The translated texts. Each language is a folder of JSON files, term to text, named after its code; languages are known by
/// their English names. What a language lacks is taken from English.
/// </summary>
public static class Terms
{
    public const string English = "English";

    /// <summary>The preference that holds the chosen language.</summary>
    public const string LanguageKey = "Terms_Language";

    private static readonly OrderedDictionary<string, string> Codes = new()
    {
        [English] = "en",
        ["Spanish"] = "es",
        ["French"] = "fr",
        ["Portuguese"] = "pt",
        ["German"] = "de",
        ["Russian"] = "ru",
        ["Swedish"] = "sv",
        ["Italian"] = "it",
        ["Norwegian"] = "no",
        ["Finnish"] = "fi",
        ["Dutch"] = "nl",
        ["Vietnamese"] = "vi",
        ["Korean"] = "ko",
        ["Japanese"] = "ja",
        ["Chinese"] = "zh-CN",
        ["Chinese (Traditional)"] = "zh-TW",
        ["Turkish"] = "tr",
    };

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    private static string? _language;

    /// <summary>Raised after <see cref="Language"/> has changed.</summary>
    public static event Action? Changed;

    /// <summary>The languages that have texts, English first.</summary>
    public static IReadOnlyList<string> Languages => [.. Codes.Keys.Where(IsOffered)];

    /// <summary>The offered language that suits the user's locale, else English.</summary>
    public static string SystemLanguage
    {
        get
        {
            string code = App.SystemLanguage.ToLowerInvariant().Split('-', '_') switch
            {
                ["zh", "hant" or "tw" or "hk" or "mo", ..] => "zh-TW",
                ["zh", ..] => "zh-CN",
                ["nb" or "nn", ..] => "no",
                var pieces => pieces[0],
            };
            return Languages.FirstOrDefault(language => Codes[language] == code, English);
        }
    }

    /// <summary>The current language: the last one chosen, else the system's. One that is not offered is ignored.</summary>
    public static string Language
    {
        get => _language ??= Prefs.GetString(LanguageKey) is var chosen && IsOffered(chosen) ? chosen : SystemLanguage;
        set
        {
            if (value == Language || !IsOffered(value))
            {
                return;
            }

            _language = value;
            Prefs.SetString(LanguageKey, value);
            EngineLog.Guard(Changed);
        }
    }

    public static string LanguageCode => Codes[Language];

    /// <summary>The text of a term in the current language; null for an unknown term.</summary>
    public static string? Find(string term) => Find(term, Language);

    public static string? Find(string term, string language) =>
        TableOf(language).GetValueOrDefault(term) is { Length: > 0 } text ? text : TableOf(English).GetValueOrDefault(term);

    /// <summary>The text of a term, or else the term itself, with its {0} placeholders filled.</summary>
    public static string Format(string term, params ReadOnlySpan<object?> arguments)
    {
        string text = Find(term) is { Length: > 0 } found ? found : term;
        try
        {
            return arguments.IsEmpty ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            EngineLog.Error($"The placeholders of the term '{term}' in {Language} do not suit {arguments.Length} arguments.");
            return text;
        }
    }

    private static bool IsOffered(string language) => language == English || FolderOf(language) != null;

    private static string? FolderOf(string language) =>
        Codes.TryGetValue(language, out string? code) && Path.Combine(App.ContentFolder, "texts", code) is var folder
        && Directory.Exists(folder)
            ? folder
            : null;

    private static Dictionary<string, string> TableOf(string language)
    {
        if (!Tables.TryGetValue(language, out var table))
        {
            Tables[language] = table = [];
            if (language == English && FolderOf(English) is null)
            {
                EngineLog.Error($"The texts are missing: there is no folder {Path.Combine(App.ContentFolder, "texts", Codes[English])}, so every text shows its term.");
            }

            string[] files = FolderOf(language) is { } folder ? Directory.GetFiles(folder, "*.json") : [];
            foreach (string file in files.Order(StringComparer.Ordinal))
            {
                Read(file, table);
            }
        }

        return table;
    }

    private static void Read(string file, Dictionary<string, string> table)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                table[entry.Name] = entry.Value.GetString() ?? "";
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The texts in {file} cannot be read: {e.Message}");
        }
    }
}
