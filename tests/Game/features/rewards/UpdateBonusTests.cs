/*
 * Starts one Profile three times to show that a player with wins but no stored version code gets
 * 150 coins, and gets them once.
 */
namespace Game.Tests;

public class UpdateBonusTests
{
    [Fact]
    public void Data_with_wins_from_before_the_version_code_was_kept_are_paid_the_bonus_once()
    {
        const string Key = "Task_2_LastVersionCode";
        using var profile = new Profile();
        int coins = 0;
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.True(Prefs.HasKey(Key));
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
            // Removing the key after a win imitates such old data; the check above proves that
            // there was a key to remove.
            PlayerPrefsMgr.DeleteKey(Key);
            coins = DataMgr.S.player.coins;
        });

        profile.Play(pilot =>
        {
            // The deal after the win had no move, so the start deals anew, and its popups come.
            pilot.Start();
            pilot.GoOnTo(nameof(UIDialogName.UpdateBonusDialog));
            pilot.DismissPopups();
            Assert.Equal(coins + 150, DataMgr.S.player.coins);
        });

        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            // The total stays at one bonus, so the second start has recorded the payment.
            Assert.Equal(coins + 150, DataMgr.S.player.coins);
        });
    }
}
