/*
 * Plays the offers that hand out coins (lucky cards, wheels, a video, the server's chests) and
 * compares the player's coins before and after, mostly to show that a prize is paid once however
 * often its button is pressed. Tests that need the paid breaks go through WithPaidBreaks, which
 * prepares a Profile before the game starts; the others run in a Sandbox. A last test checks which
 * icon files a MoreGameCell displays. Repeated clicks go to the Button component directly, because
 * a tap needs the button to be reachable on the screen.
 */
using SkiaSharp;
using SpinType = Game.Features.LuckySpinDialog.LuckySpinType;

namespace Game.Tests;

public class RewardOfferTests
{
    /// <summary>Switches on the breaks that pay for the lucky cards and the shop's free spin, which are off as shipped.</summary>
    private const string PaidBreaks =
        """{ "remote": { "is_full_luckySpin": true, "is_full_flipCardHome": true, "is_full_flipCardGame": true } }""";

    private static Player Player => DataMgr.S.player;

    /// <summary>
    /// The settings must be in the profile's folder before Play starts the game. The script runs in
    /// a single start, and the profile is disposed after it.
    /// </summary>
    internal static void WithPaidBreaks(Action<Pilot> script)
    {
        using var profile = new Profile();
        File.WriteAllText(Path.Combine(profile.DataFolder, "device.json"), PaidBreaks);
        profile.Play(script);
    }

    [Fact]
    public void The_lucky_cards_survive_turns_of_the_screen_and_pay_the_picked_card_once() => WithPaidBreaks(pilot =>
    {
        pilot.StartPlaying();
        pilot.WaitUntil(() => pilot.CanTap(nameof(ButtonFlipCard)));
        int coins = Player.coins;
        pilot.Tap(nameof(ButtonFlipCard));

        // Turned while the cards come in, and again while they lie gathered face down.
        foreach (double moment in new[] { 0.4, 3 })
        {
            pilot.Wait(moment);
            pilot.Resize((int)Screen.Height, (int)Screen.Width);
            pilot.Step();
            // A turn cuts the cards' animation short, so one frame later they must stand at full
            // size and unrotated, not frozen halfway.
            Assert.All(pilot.Find(nameof(UIFlipCardDialog))!.GetAllInChildren<UIAdRewardCard>(), card =>
                Assert.Equal((Vector3.One, Quaternion.Identity), (card.Node.LocalScale, card.Node.LocalRotation)));
        }

        // The first cards of a day are worth 125, 25, 75, 50 and 100, wherever they are dealt.
        pilot.WaitUntil(() => pilot.Texts.Contains(Loc.Get("Flip.Hint")));
        pilot.Wait(0.5);
        // The cards count from 0, so LuckyCard2 holds the third value, 75.
        pilot.Tap("LuckyCard2");
        pilot.WaitUntil(() => pilot.CanTap("Claim"), seconds: 10);
        var claim = pilot.Find("Claim")!.Require<Button>();
        claim.Click();
        claim.Click();
        pilot.Wait(1);
        // A second payment would give 150 more coins instead of 75.
        Assert.Equal((coins + 75, 1), (Player.coins, DataMgr.S.adInfo.todayFlipCardCount));
        Assert.DoesNotContain(nameof(UIFlipCardDialog), pilot.Screens);
    });

    [Fact]
    public void The_break_after_a_lucky_card_lets_the_other_cards_turn_up_behind_it() => WithPaidBreaks(pilot =>
    {
        pilot.StartPlaying();
        pilot.WaitUntil(() => pilot.CanTap(nameof(ButtonFlipCard)));
        pilot.Tap(nameof(ButtonFlipCard));
        pilot.WaitUntil(() => pilot.Texts.Contains(Loc.Get("Flip.Hint")));
        pilot.Wait(0.5);
        pilot.Tap("LuckyCard2");
        pilot.WaitUntil(() => pilot.Screens.Contains("ADBreak"));
        pilot.Wait(1.5);
        // Looked at again after the wait, so that the cards below are checked while the break is
        // still up.
        Assert.Contains("ADBreak", pilot.Screens);
        var cards = pilot.Find(nameof(UIFlipCardDialog))!.GetAllInChildren<UIAdRewardCard>();
        // A height scale of 1 means that a card has finished turning. With the five values all
        // among the texts, the cards that were not picked are face up too.
        Assert.All(cards, card => Assert.Equal(1, card.Node.Find("Content")!.LocalScale.Y));
        Assert.All(new[] { "25", "50", "75", "100", "125" }, value => Assert.Contains(value, pilot.Texts));
    });

    [Fact]
    public void The_free_wheel_is_offered_while_spins_are_left_and_pays_once_only_after_it_stops() => WithPaidBreaks(pilot =>
    {
        pilot.StartPlaying();
        // Three spins are allowed a day: after 2 the shop still offers one, after 3 it does not.
        foreach (var (spins, offered) in new[] { (2, true), (3, false) })
        {
            DataMgr.S.adInfo.todayLuckySpinCount = spins;
            CoinShopDialog.Show();
            pilot.Wait(0.5);
            Assert.Equal(offered, pilot.CanTap("Spin"));
            pilot.Tap("Close");
            pilot.Wait(0.5);
        }

        // The wheel itself does not refuse a spin beyond the day's, but it counts none below zero.
        DataMgr.S.adInfo.todayLuckySpinCount = 5;
        int coins = Player.coins;
        UIMgr.S.OpenUIDialog(UIDialogName.FullScreenLuckySpinDialog);
        pilot.Wait(0.5);
        Assert.Contains("(0/3)", pilot.Texts);

        // Presses while the wheel speeds up and while it brakes, as a restless player would make them, do nothing.
        var main = pilot.Find("Main")!.Require<Button>();
        pilot.Tap("Main");
        PressOften();
        // Main serves twice: the first tap starts the wheel, and once it can be tapped again, the
        // second brakes it.
        pilot.WaitUntil(() => pilot.CanTap("Main"));
        pilot.Tap("Main");
        PressOften();
        pilot.WaitUntil(() => pilot.CanTap("Claim"), seconds: 10);
        // The prize is already known when Claim appears, but nothing may be paid before the click.
        Assert.Equal(coins, Player.coins);
        pilot.Find("Claim")!.Require<Button>().Click();
        pilot.Find("Claim")!.Require<Button>().Click();
        pilot.Wait(1);
        Assert.Contains(Player.coins - coins, new[] { 50, 75, 100, 150, 200 });
        // The count goes from 5 to 6, so the ten extra presses started no further spin.
        Assert.Equal(6, DataMgr.S.adInfo.todayLuckySpinCount);
        Assert.DoesNotContain(nameof(UIDialogName.FullScreenLuckySpinDialog), pilot.Screens);

        // Five presses, 0.2 seconds apart, cover one second of the wheel's movement.
        void PressOften()
        {
            for (int press = 0; press < 5; press++)
            {
                main.Click();
                pilot.Wait(0.2);
            }
        }
    });

    [Fact]
    public void The_days_first_wheel_on_the_table_stops_by_itself_and_a_video_doubles_its_prize() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        int coins = Player.coins;
        UIMgr.S.OpenUIDialog<LuckySpinDialog>(UIDialogName.InGameSpinDialog, dialog => dialog.videoADID = 40);
        // Main is not tapped in this test: the offer to double appears only if the wheel starts
        // and stops without the player.
        pilot.WaitUntil(() => pilot.CanTap("Double"), seconds: 10);
        pilot.Tap("Double");
        pilot.WaitUntil(() => pilot.CanTap("Claim"), seconds: 10);
        // Single also fails if two such texts are visible, so the amount parsed below is
        // unambiguous.
        string doubled = Assert.Single(pilot.Texts, text => text.Contains(" x2 = "));
        pilot.Tap("Claim");
        pilot.Wait(1);
        // The amount is what follows the equals sign; a text ending in "x2 = 220" gives 220, as
        // int.Parse accepts the leading space.
        Assert.Equal(coins + int.Parse(doubled[(doubled.IndexOf('=') + 1)..]), Player.coins);
        // These are the doubled prizes: 220, for example, stands for a field of 110.
        Assert.Contains(Player.coins - coins, new[] { 400, 350, 300, 250, 220 });
        Assert.False(DataMgr.S.adInfo.todayFirstInGameSpin);
        Assert.DoesNotContain(nameof(UIDialogName.InGameSpinDialog), pilot.Screens);
    });

    [Fact]
    public void A_wheel_of_the_server_without_its_reward_closes_at_once() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        bool closed = false;
        // No reward is set on SaRewardMgr here, in contrast to the chest test, so the dialog has
        // nothing to give and must close and report it through closeCallback.
        UIMgr.S.OpenUIDialog<LuckySpinDialog>(UIDialogName.RetainLuckySpinDialog, dialog => dialog.closeCallback = () => closed = true);
        pilot.Wait(0.5);
        Assert.True(closed);
        Assert.DoesNotContain(nameof(UIDialogName.RetainLuckySpinDialog), pilot.Screens);
    });

    [Fact]
    public void A_video_that_the_spin_button_interrupts_still_pays() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        UIMgr.S.uiCanvas.AddChild(new ButtonWatchVideo(OfferButton.Position.Home));
        pilot.Step(2);
        int coins = Player.coins;
        pilot.Tap(nameof(ButtonWatchVideo));
        pilot.Wait(1);
        // Makes sure that the video is really running when the two messages arrive; otherwise
        // nothing would be interrupted.
        Assert.True(VQAd.IsAdPresent());
        EventSystem.S.Send(UICommonMessage.HomeSpinButtonWillAppear);
        EventSystem.S.Send(UICommonMessage.GameSpinButtonWillAppear);

        pilot.WaitUntil(() => !VQAd.IsAdPresent());
        pilot.Wait(1);
        Assert.Equal(coins + GameDefines.S.kWatchAdReward, Player.coins);
        // The button has given way to the spin button, yet the reward for the video it started was
        // paid.
        Assert.False(pilot.CanTap(nameof(ButtonWatchVideo)));
    });

    [Fact]
    public void The_server_s_chests_are_credited_once_even_when_opened_again_before_it_answers() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        int coins = Player.coins;
        // Types and amounts belong together by position: two piles of coins, 120 + 80 = 200.
        SaRewardMgr.Instance!.m_reward = new SaReward
        {
            rewardId = (int)SaReward.RewardType.DoubleChest,
            rewardDetailTypes = [SaReward.RewardDetailType.Coin, SaReward.RewardDetailType.Coin],
            rewardDetailNums = [120, 80],
        };

        // The coins come with the Claim button. The dialog is then left, and opened again before anything has reached the server.
        UIMgr.S.OpenUIDialog(UIDialogName.RetainChestDialog);
        pilot.WaitUntil(() => pilot.CanTap("RetainBonusChestDialog/Claim"));
        // Claim can be tapped but has not been, so the 200 coins were credited on opening.
        Assert.Equal(coins + 200, Player.coins);
        UIMgr.S.CloseUIDialog(UIDialogName.RetainChestDialog);
        pilot.Step();
        UIMgr.S.OpenUIDialog(UIDialogName.RetainChestDialog);
        pilot.Wait(3);
        Assert.DoesNotContain(nameof(UIDialogName.RetainChestDialog), pilot.Screens);
        // The reward is still set on the second opening, so only a record of the earlier payment
        // keeps the total from rising to 400.
        Assert.Equal(coins + 200, Player.coins);
    });

    [Fact]
    public void Only_an_icon_inside_the_devices_folder_is_shown() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        string inside = Path.Combine(App.DataFolder, "device", "chess.png");
        string outside = Path.Combine(App.DataFolder, "chess.png");
        string link = Path.Combine(App.DataFolder, "device", "link.png");
        using (var picture = new SKBitmap(8, 8))
        {
            // A real PNG is written and then copied, so the refused paths differ from the accepted
            // one in their place and not in their content.
            File.WriteAllBytes(inside, picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }

        File.Copy(inside, outside);
        File.CreateSymbolicLink(link, outside);
        // The link lies in the folder but leads out of it, and the last path begins with the
        // folder's name but leaves it through "..", so comparing the beginning of the path is not
        // enough.
        foreach (var (path, shown) in new[] { (inside, true), (outside, false), (link, false), (Path.Combine(App.DataFolder, "device", "..", "chess.png"), false) })
        {
            var cell = UIMgr.S.uiCanvas.AddChild(new MoreGameCell());
            cell.InitData(new VQCBItemMoreGame(null, null, null, "Chess", default, null, null, 0, path), bShowButtonFree: true);
            pilot.Step(2);
            // The sprite carries the path as its name, which tells the icon from the cell's other
            // pictures.
            Assert.Equal(shown, cell.Node.GetAllInChildren<Image>().Any(image => image.Sprite?.Name == path && image.Node.IsLive));
            cell.Node.DestroyNow();
        }
    });
}
