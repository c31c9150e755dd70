/*
 * Exercises the settings dialog and the screens reached around it: suits, switches, statistics,
 * the name row and the testers' coins. The tests tap controls by node name, then compare the
 * values in DataMgr with what the controls show. Where a value must survive a restart, one Profile
 * is played twice. OpenSettings and SuitsShown hold the steps that several checks share.
 */
namespace Game.Tests;

public class SettingsTests
{
    private static Settings Settings => DataMgr.S.settings;

    [Fact]
    public void A_change_of_suits_asks_only_during_a_game_and_a_cancelled_one_is_shown_as_it_was() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.OpenSettings();
        pilot.Tap("Settings.Suits/Toggle3");
        pilot.Wait(0.5);
        // Closing the question refuses the change. The tapped toggle must jump back, or the dialog
        // would show three while the setting still says one.
        pilot.Tap("InGameModeDialog/Close");
        pilot.Wait(0.5);
        Assert.Equal(0, Settings.suit);
        Assert.Equal([true, false, false], SuitsShown(pilot));

        pilot.Tap("Settings.Suits/Toggle2");
        pilot.Wait(0.5);
        pilot.Tap("InGameModeDialog/OK");
        pilot.Wait(0.5);
        // Toggles are numbered from 1 and the setting from 0, so Toggle2 stores 1.
        Assert.Equal(1, Settings.suit);
        Assert.Equal([false, true, false], SuitsShown(pilot));
        pilot.Tap("SettingDialog/Close");

        // Between two deals there is no round to ask about.
        pilot.WinQuickly();
        Assert.Null(GameMgr.S.playingRound);
        SettingDialog.Show(SettingDialog.SettingType.HOME);
        pilot.Step(2);
        pilot.Tap("Settings.Suits/Toggle3");
        pilot.Wait(0.5);
        Assert.DoesNotContain(nameof(InGameModeDialog), pilot.Screens);
        Assert.Equal(2, Settings.suit);
    });

    [Fact]
    public void Every_setting_takes_effect_at_once_and_survives_a_restart()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            // Taken before any change, so the later false proves that the switch moved the stock.
            Assert.True(StockIsOnTheRight(pilot));
            pilot.OpenSettings();
            pilot.Tap("Settings.RightHand");
            pilot.Tap("SettingDialog/Close");
            pilot.Wait(0.5);
            Assert.False(StockIsOnTheRight(pilot));

            pilot.OpenSettings();
            foreach (string row in new[] { "Settings.Sound", "Settings.AutoHint", "Settings.ChallengeBar" })
                pilot.Tap(row);

            pilot.Tap("Settings.CardSize/Toggle2");
            pilot.Tap("Settings.Speed/Toggle3");
            pilot.Tap("Settings.Orientation/Toggle1");
            // The turn to portrait takes a moment to reach Screen, so it is checked only after a
            // wait.
            pilot.Wait(1);
            Assert.True(Screen.IsPortrait);
            AssertChanged();
        });

        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.True(Screen.IsPortrait);
            Assert.False(StockIsOnTheRight(pilot));
            AssertChanged();
            // Opened again to see that the controls, too, start from the stored values and not
            // from their defaults.
            pilot.OpenSettings();
            Assert.All(
                new[] { "Settings.Sound", "Settings.AutoHint", "Settings.RightHand" },
                row => Assert.False(pilot.Find(row)!.Require<SwitchButton>().IsOn));
            Assert.True(pilot.Find("Settings.Speed/Toggle3")!.Require<Toggle>().IsOn);
        });

        // Called before and after the restart. The challenge bar starts off, so its tap turns it
        // on while the other switches go off. Toggle3 of the speed stores 2.
        static void AssertChanged() => Assert.Equal(
            (false, false, false, true, true, 2, AdaptMgr.Type.Portrait),
            (Settings.sound, Settings.autoHint, Settings.handMode, Settings.challengeStatus, Settings.fontSize, Settings.animationSpeed,
                Settings.adaptMode));

        static bool StockIsOnTheRight(Pilot pilot) => pilot.Find("Stock0")!.ScreenRect().Center.X > Screen.Width / 2;
    }

    [Fact]
    public void Win_rates_are_whole_percentages_cut_toward_zero() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        // Each suit from 0 to 3 gets 100 games with 53 wins, and all 400 together have 212, so
        // every view must show 53%. An inexact product just below 53 would be cut to 52.
        for (int game = 0; game < 400; game++)
            DataMgr.S.record.AddNewRecord(aIsWin: game % 100 < 53, suit: game / 100);

        StatisticsDialog.Show();
        pilot.Wait(0.5);
        Assert.Contains("53%", pilot.Texts);
        pilot.Tap("StatisticsDialog/Toggle2");
        pilot.Wait(0.5);
        Assert.Contains("53%", pilot.Texts);
    });

    [Theory]
    [InlineData("Anna-Lena Müller")]
    [InlineData("WWWWWWWWWWWWWWWW")]
    [InlineData("山田太郎山田太郎")]
    public void A_long_name_is_cut_short_in_its_row_instead_of_running_into_the_arrow(string name) => Sandbox.Run(pilot =>
    {
        // Written straight to Prefs before the start, since the naming dialog would cut the longer
        // names itself.
        Prefs.SetString("Player_playerName", name);
        pilot.StartPlaying();
        pilot.OpenSettings();
        var row = pilot.Find("Name.Title")!;
        var value = row.GetAllInChildren<Label>()[1];
        var arrow = row.Children.Last(child => child.Name == "Icon");
        // PreferredWidth is measured at the nominal font size, so it is scaled by the size
        // actually fitted. A text 100 wide at size 40, fitted to 30, is drawn 75 wide.
        float drawn = value.PreferredWidth * value.FittedFontSize / value.FontSize;
        Assert.True(drawn <= value.Node.Width + 0.5f && Sight.RectOf(value.Node).Max.X <= Sight.RectOf(arrow).Min.X,
            $"'{value.Text}' runs into the arrow.");
        // A name may be shown whole or shortened. When shortened, it must end with an ellipsis and
        // the rest must be the true beginning of the name.
        if (value.Text != name)
            Assert.True(value.Text.EndsWith('…') && name.StartsWith(value.Text[..^1], StringComparison.Ordinal), value.Text);
    });

    /// <summary>
    /// Five wide characters take 10 of 11, and a sixth would need 12. Accents and skin tones belong
    /// to the character before them, so "e" with two accents is dropped whole and not left bare.
    /// </summary>
    [Theory]
    [InlineData("Anna-Lena Müller", 16, "Anna-Lena Müller")]
    [InlineData("Anna-Lena Müllers", 16, "Anna-Lena Müller")]
    [InlineData("山田太郎さんです", 11, "山田太郎さ")]
    [InlineData("Ann👍🏽👍🏽", 13, "Ann👍🏽")]
    [InlineData("Zoe\u0301\u0301", 4, "Zo")]
    public void A_name_is_cut_between_whole_characters(string typed, int width, string kept) =>
        Assert.Equal(kept, ChangeNameDialog.splitNameByUnicode(typed, width));

    [Fact]
    public void The_testers_coins_stop_at_the_largest_amount()
    {
        using var profile = new Profile();
        File.WriteAllText(Path.Combine(profile.DataFolder, "device.json"), """{ "testSwitches": ["Test", "TestCoins"] }""");
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            // Only 5 below the limit, so adding two billion in plain 32-bit arithmetic would wrap
            // to a negative amount.
            DataMgr.S.player.coins = int.MaxValue - 5;
            UIMgr.S.OpenUIDialog(UIDialogName.TestDialog);
            pilot.Wait(0.5);
            pilot.Find(nameof(TestDialog))!.GetInChildren<TextField>()!.Text = "2000000000";
            pilot.Tap("Add coins");
            Assert.Equal(int.MaxValue, DataMgr.S.player.coins);
        });
    }

    /// <summary>
    /// Returns the three toggles in order, so exactly one true is expected, at the index stored in
    /// the setting.
    /// </summary>
    private static bool[] SuitsShown(Pilot pilot) =>
        [.. Enumerable.Range(1, 3).Select(i => pilot.Find($"Settings.Suits/Toggle{i}")!.Require<Toggle>().IsOn)];
}

file static class SettingsSteps
{
    public static void OpenSettings(this Pilot pilot)
    {
        // Waits first, because the button cannot be tapped while a popup or an animation covers
        // it.
        pilot.WaitUntil(() => pilot.CanTap("Settings"));
        pilot.Tap("Settings");
        pilot.Wait(0.5);
    }
}
