/*
 * Walks from the first table through lists of clicks and checks which screen ends up on top. Ways
 * pairs a screen's name with the taps that lead to it, and the theory replays one such pair per
 * run, with the pilot it gets through RewardOfferTests.WithPaidBreaks. A run starts play, makes
 * the taps in order and compares the last entry of the pilot's screen list with the expected name.
 */
namespace Game.Tests;

/// <summary>Each screen that a player opens at will is a few clicks away from the table of a new profile.</summary>
public class ReachTests
{
    /// <summary>
    /// The order of the clicks matters, since a later target shows up on what an earlier one
    /// opened: Play, then Button, then Spin leads to FullScreenLuckySpinDialog.
    /// </summary>
    public static TheoryData<string, string[]> Ways => new()
    {
        { nameof(UIDialogName.SettingDialog), ["Settings"] },
        { nameof(UIDialogName.StatisticsDialog), ["Settings", "Statistics.Title"] },
        { nameof(UIDialogName.GameRuleDialog), ["Settings", "Rules.Title"] },
        { nameof(UIDialogName.ScoreRuleDialog), ["Settings", "Score.Title"] },
        { nameof(UIDialogName.NameDialog), ["Settings", "Name.Title"] },
        { nameof(UIDialogName.LanguagesDialog), ["Settings", "Language"] },
        { nameof(UIDialogName.FBRecoverSelectDialog), ["Settings", "Backup.Title"] },
        { nameof(UIDialogName.DeleteAccountDialog), ["Settings", "Account.Delete.Title"] },
        { nameof(UIDialogName.InGameModeDialog), ["Settings", "Settings.Suits/Toggle2"] },
        { nameof(UIDialogName.HomeDialog), ["Play"] },
        { nameof(UIDialogName.DailySignDialog), ["Play", "ButtonDailySign"] },
        { nameof(UIDialogName.StarChestWarningDialog), ["Play", "ButtonStarChest"] },
        { nameof(UIDialogName.TrophyDialog), ["Play", "ButtonTrophy"] },
        { nameof(UIDialogName.CoinShopDialogNoIAP), ["Play", "Button"] },
        { nameof(UIDialogName.FullScreenLuckySpinDialog), ["Play", "Button", "Spin"] },
        { nameof(UIDialogName.DailyGoalDialog), ["ButtonDaily"] },
        { nameof(UIDialogName.StarChestDirectionDialog), ["Mode"] },
        { nameof(UIDialogName.DailyChallenge), ["ButtonChallenge"] },
        { nameof(UIDialogName.MedalRoomDailog), ["ButtonChallenge", "MedalRoom"] },
        { nameof(UIDialogName.InGameBagDialog), ["ButtonTheme"] },
        { nameof(UIDialogName.BagCardFaceDialog), ["ButtonTheme", "Toggle3", "Details"] },
        { nameof(UIDialogName.FlipCardDialog), ["ButtonFlipCard"] },
        { nameof(UIDialogName.InGameSpinDialog), ["ButtonSpin"] },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    /// <remarks>With the breaks that pay for the lucky cards and the shop's free spin, which are off as shipped.</remarks>
    public void A_screen_opens_by_its_clicks_from_the_first_table(string screen, string[] clicks) =>
        RewardOfferTests.WithPaidBreaks(pilot =>
        {
            pilot.StartPlaying();
            foreach (var click in clicks)
            {
                // A target may still be on its way in when the loop reaches it, so the tap waits
                // until it can land.
                pilot.WaitUntil(() => pilot.CanTap(click));
                pilot.Tap(click);
                pilot.Wait(0.5);
            }

            pilot.WaitUntil(() => pilot.Screens.Contains(screen));
            // Being open is not enough: the last entry is the topmost screen, so a popup that
            // covers the expected one fails the test.
            Assert.Equal(screen, pilot.Screens[^1]);
        });
}
