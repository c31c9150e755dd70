/*
 * Follows the language through two sessions of one profile. The first starts with a Russian system
 * and no choice, checks the list of languages, picks Finnish in the dialog and sees the game
 * restart in it. The second checks that the choice is stored and that the system language now has
 * a group of its own.
 */
using LanguagesGroup = Game.Features.TaskLanguageSetting.LanguagesGroup;

namespace Game.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// The order matters: the test sorts the names it finds by their index here. An unknown name
    /// gets -1 and comes first, so both extra and missing names fail the comparison.
    /// </summary>
    private static readonly string[] NativeNames =
    [
        "English", "Español", "Français", "Português", "Deutsch", "Русский", "Svenska", "Italiano", "Norsk", "Suomi",
        "Nederlands", "Tiếng việt", "한국어", "日本語", "简体中文", "繁體中文", "Türkçe",
    ];

    [Fact]
    public void The_first_start_follows_the_system_and_a_choice_restarts_the_game_in_the_chosen_language()
    {
        using var profile = new Profile();
        profile.Options = profile.Options with { SystemLanguage = "ru-RU" };
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Equal("Russian", Terms.Language);
            var groups = TaskLanguageSetting.S.GetLanguagesInfo();
            // While the current language is the system one, it is listed under Current only, and
            // there is no System group.
            Assert.False(groups.ContainsKey(LanguagesGroup.System));
            Assert.Equal(
                NativeNames,
                groups[LanguagesGroup.Current].Concat(groups[LanguagesGroup.Other]).Select(info => info.languageRealName)
                    .OrderBy(name => Array.IndexOf(NativeNames, name)));

            pilot.Tap("Settings");
            pilot.WaitUntil(() => pilot.CanTap("Language"));
            // The second label of the row holds the current language; the first is the title.
            Assert.Equal("Русский", pilot.Find("Language")?.GetAllInChildren<Label>()[1].Text);
            pilot.Tap("Language");
            pilot.WaitUntil(() => pilot.CanTap("OK"));
            Assert.Contains("Текущий язык", pilot.Texts);
            // The list is longer than its view, so it is scrolled from its middle, one notch at a
            // time, until the name can be tapped.
            while (!pilot.CanTap("Suomi"))
            {
                var list = pilot.Look().First(seen => seen.Name == "Languages").Rect;
                pilot.Wheel(list.X + list.Width / 2, list.Y + list.Height / 2, -1);
            }

            pilot.Tap("Suomi");
            pilot.Tap("OK");
            pilot.WaitUntil(() => Scenes.Current == GameScene.Name);

            // The deal had no move, so the restart deals anew, and the choice is shown again among its popups.
            pilot.GoOnTo(nameof(LanguagesDialog));
            pilot.WaitUntil(() => pilot.CanTap("OK"));
            Assert.Equal("Finnish", Terms.Language);
            Assert.Contains("Nykyinen kieli", pilot.Texts);
            pilot.Tap("Close");
            pilot.DismissPopups();
        });
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Equal("Finnish", Terms.Language);
            Assert.Equal(["Suomi"], TaskLanguageSetting.S.GetLanguagesInfo()[LanguagesGroup.Current].Select(info => info.languageRealName));
            Assert.Equal("Русский", TaskLanguageSetting.S.GetLanguagesInfo()[LanguagesGroup.System][0].languageRealName);
        });
    }
}
