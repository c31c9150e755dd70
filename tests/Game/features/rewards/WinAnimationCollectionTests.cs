/*
 * Checks how wins unlock the twelve win animations and how the player is told of them. The first
 * test calls the hook of TaskCollectWinAni by hand for 45 wins and records what it reports after
 * each. The others play real deals or open the dialog directly, and follow the screens through to
 * the finish callback.
 */
namespace Game.Tests;

public class WinAnimationCollectionTests
{
    private const string Collection = nameof(UIDialogName.AniCollectDialog);

    private static Theme Themes => DataMgr.S.theme;

    [Fact]
    public void Animations_unlock_at_their_wins_and_the_first_win_does_not_count() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var (task, player) = (TaskCollectWinAni.S, DataMgr.S.player);
        List<int> unlockedAt = [], announcedAt = [];
        for (int win = 1; win <= 45; win++)
        {
            // The hook runs before the count goes up, so on win 1 it still sees a total of 0.
            task.OnGameWin_BeforeWinAnimation(debugTest: false);
            player.totalWinCount++;
            if (task.unlockWinAnimationIndex != -1)
                unlockedAt.Add(win);

            if (task.hasGameWinNotificationUI)
                announcedAt.Add(win);

            // After 8 wins, indices 5 and 6 open at wins 12 and 19, so 4 and 11 are left. Index 4
            // opened at win 7, and what is already open answers 1.
            if (win == 8)
                Assert.Equal([1, 4, 11], new[] { 4, 5, 6 }.Select(task.GetAniUnlockLevel));
        }

        Assert.Equal([2, 3, 4, 7, 12, 19, 20, 23, 28, 35, 36], unlockedAt);
        // The unlocks at wins 2 and 3 raise no notification, so the announced list starts at win
        // 4.
        Assert.Equal(unlockedAt[2..], announcedAt);
        // The last unlock is at win 36, and wins 37 to 45 make the 9.
        Assert.Equal(9, player.rewardWinCount);
        Assert.Equal("rings", (string?)Services.Analytics("animation_gain")[^1]["properties"]?["animation_name"]);
    });

    [Fact]
    public void The_fourth_win_shows_the_pack_and_then_leads_to_the_bag_once() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        for (int win = 1; win <= 3; win++)
        {
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
        }

        pilot.WinQuickly();
        pilot.GoOnTo(Collection);
        pilot.WaitUntil(() => !pilot.Screens.Contains(Collection), seconds: 5);

        pilot.GoOnTo(nameof(FirstGainAniDialog));
        pilot.Wait(0.5);
        pilot.Tap("Bag.FirstGain.Show");
        pilot.Wait(0.5);
        Assert.Contains("4/12", pilot.Texts);
        pilot.DismissPopups();
        Assert.All(Themes.GetAllWinAnimations()[..4], item => Assert.Equal(ThemeItem.ItemStatus.Selected, item.status));
        Assert.True(TaskCollectWinAni.S is { hasFirstShowAniCollectionDailog: true, hasAppLaunchNotificationUI: false });
    });

    [Fact]
    public void The_dialog_finishes_once_when_the_screen_turns_and_announces_the_last_animation() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        DataMgr.S.player.totalWinCount = 36;
        TaskCollectWinAni.S.DebugTestAddWinCount();
        Assert.False(Themes.HasLockWinAnimationItemLeft());
        // Index 11 is the last of the twelve, which makes the dialog show the completion text.
        TaskCollectWinAni.S.unlockWinAnimationIndex = 11;

        int finished = 0;
        AniCollectionDialog.Show(11, () => finished++);
        pilot.Wait(1);
        // Both turns happen while the dialog is still running, and a layout rebuilt by them must
        // not call the callback again.
        pilot.Resize(600, 1000);
        pilot.Resize(1280, 800);
        pilot.Wait(8);
        Assert.Equal(1, finished);

        AniCollectionDialog.Show(11, () => finished++);
        pilot.Wait(3);
        Assert.Contains("Collection complete!", pilot.Texts);
        pilot.Wait(4);
        Assert.Equal(2, finished);
        Assert.False(Themes.GetThemeCollectStatu(ThemeItem.ItemType.WinAnimation));
    });
}
