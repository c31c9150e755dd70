/*
 * Checks which text Terms gives for a term, a language and a system locale, against small JSON
 * files in a temporary content folder. The constructor writes them before each test, one subfolder
 * of "texts" per language code, as xUnit builds a new instance for every test. Each test points
 * App.ContentFolder at its folder inside a Play or Sandbox.Run script before it asks for a text.
 */
namespace Game.Tests;

public sealed class TermsTests : IDisposable
{
    private readonly TempFolder _content = new();

    public TermsTests()
    {
        Write("en/a.json", """{ "Coins": "{0} coins", "Play": "Play", "Undo": "Undo" }""");
        // The empty Play and the absent Undo both fall back to English. Left holds only {1}, so
        // formatting it with a single argument leaves the text as it is.
        Write("de/a.json", """{ "Coins": "{0} Münzen", "Play": "", "Left": "{1} übrig" }""");
        Write("de/broken.json", """{ "Undo": """);
        // An empty object is enough to put a language on offer, which the system language test
        // needs for Norwegian and traditional Chinese.
        Write("no/a.json", "{}");
        Write("zh-TW/a.json", "{}");
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Bound_labels_follow_the_language_and_the_choice_survives_a_restart()
    {
        using var profile = new Profile();
        var content = _content.Path;
        profile.Play(pilot =>
        {
            var (shown, hidden, later) = (new Label(), new Label().Hidden(), new Label());
            var replaced = new Label();
            var canvas = Stage.Add(new Canvas().With(shown, hidden, replaced));
            pilot.Step();
            var fonts = App.ContentFolder;
            App.ContentFolder = content;
            Array.ForEach([shown, hidden, later, replaced], label => label.Bind("Coins", 5));
            // Setting the text by hand ends the binding, so this label stays out of the language
            // change.
            replaced.Text = "Mine";
            Assert.Equal("5 coins", shown.Text);

            Terms.Language = "German";
            // This label joins the canvas only after the change and must still show German.
            canvas.With(later);
            Assert.Equal(["5 Münzen", "5 Münzen", "5 Münzen", "Mine"], [shown.Text, hidden.Text, later.Text, replaced.Text]);
            Assert.Equal(("Play", "Undo", null), (Terms.Find("Play"), Terms.Find("Undo"), Terms.Find("Unknown")));
            Assert.Contains("broken.json", Assert.Single(pilot.Errors).Message);
            Assert.Equal("{1} übrig", Terms.Format("Left", 3));
            App.ContentFolder = fonts;
        });
        profile.Play(_ =>
        {
            App.ContentFolder = content;
            // There is no French folder, so the language kept in the profile by the first run
            // stays.
            Terms.Language = "French";
            Assert.Equal(("German", "de"), (Terms.Language, Terms.LanguageCode));
        });
    }

    [Fact]
    public void Without_the_English_texts_each_term_shows_itself_and_the_log_says_why_once()
    {
        var content = Path.Combine(_content.Path, "elsewhere");
        Sandbox.Run(pilot =>
        {
            App.ContentFolder = content;
            Assert.Equal(("Status.Score", "Coins"), (Terms.Format("Status.Score"), Terms.Format("Coins", 5)));
            Terms.Language = "German";
            Assert.Equal("Bar.Settings", Terms.Format("Bar.Settings"));
            Assert.Contains(Path.Combine(content, "texts", "en"), Assert.Single(pilot.Errors).Message);
        });
    }

    [Fact]
    public void The_system_language_is_the_nearest_one_on_offer()
    {
        var content = _content.Path;
        Sandbox.Run(_ =>
        {
            App.ContentFolder = content;
            // nb-NO finds the "no" folder and zh-Hant-HK the zh-TW one, while zh-CN gets English
            // because only traditional Chinese is there.
            string[] locales = ["de-AT", "nb-NO", "zh-Hant-HK", "zh-CN", "th", ""];

            Assert.Equal(
                ["German", "Norwegian", "Chinese (Traditional)", "English", "English", "English"],
                locales.Select(locale =>
                {
                    App.SystemLanguage = locale;
                    return Terms.SystemLanguage;
                }));
        });
    }

    private void Write(string name, string json)
    {
        var file = new FileInfo(Path.Combine(_content.Path, "texts", name));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, json);
    }
}
