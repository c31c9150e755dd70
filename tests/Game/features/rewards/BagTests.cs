/*
 * Plays the bag as a user would, through a Pilot that taps and waits, and checks the outcome in
 * the theme data, the visible texts and the list of screens. Most tests run in a Sandbox; the one
 * about a restart starts a single Profile twice, so that the second start reads what the first
 * stored. A test first reaches the table with StartPlaying, wins or unlocks items directly in the
 * theme data, and then goes through OpenBag and TurnTo, which include the waits for the pages.
 */
using static Game.Data.ThemeItem;

namespace Game.Tests;

public class BagTests
{
    /// <summary>
    /// Looked up at each use, so that after a second start the items come from the DataMgr.S of
    /// that start.
    /// </summary>
    private static Theme Themes => DataMgr.S.theme;

    [Fact]
    public void Won_items_are_chosen_by_clicking_lose_their_marks_and_survive_a_restart()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Null(pilot.Find("ImageNewTag"));
            // The six items must include Background2, Effect1 and CardBack1, which are tapped
            // below.
            Repeat(6, () => Themes.GeneratorNewBagItem());
            pilot.Step();
            Assert.NotNull(pilot.Find("ImageNewTag"));

            pilot.OpenBag();
            Assert.Contains("3/8", pilot.Texts);
            pilot.Tap("Background2");
            pilot.TurnTo(2);
            pilot.Tap("Effect1");
            // The size changes between two choices: the bag must go on turning pages, and the
            // effect chosen before must still be stored at the end.
            pilot.Resize(600, 1000);
            pilot.Wait(0.5);
            pilot.TurnTo(4);
            pilot.Tap("CardBack1");
            pilot.TurnTo(1);
            Assert.Null(pilot.Find("ImageNewTag"));

            pilot.Tap("BagDialog/Close");
            pilot.WaitUntil(pilot.IsPlayable);
            Assert.True(TopBar.bShow);
        });
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            // Background2 shows up here as the table theme's id, while the effect and the card
            // back are compared by index.
            Assert.Equal("midnight", CardGame.ServiceLocator.ThemeService.GetUsingTableTheme().id);
            Assert.Equal((1, 1), (Themes.GetSelectedEffect().index, Themes.GetSelectedCardBack().index));
        });
    }

    [Fact]
    public void The_tip_on_a_locked_item_lets_clicks_and_drags_through() => Sandbox.Run(pilot =>
    {
        pilot.Resize(600, 1000);
        pilot.StartPlaying();
        Themes.GeneratorNewBagItem();
        pilot.OpenBag();

        // One tip moves along with the taps: tapping Background4 a second time hides it, and so
        // does tapping Background1, which is unlocked.
        foreach (var (item, shows) in new[] { (2, true), (4, true), (4, false), (3, true), (1, false) })
        {
            var (x, y) = Middle($"Background{item}");
            pilot.Tap(x, y);
            pilot.Wait(0.6);
            Assert.Equal(shows, pilot.Texts.Contains("Win more deals to get new Backgrounds!"));
        }

        // The tap on Background1 that closed the tip has also chosen the item, so the tip did not
        // swallow it.
        Assert.Equal(1, Themes.GetSelectedBackground().index);

        // The drag outlasts the bubble's fade, and must still reach its end.
        pilot.Tap("Background4");
        var list = pilot.Find("Background4")!.GetInParents<ScrollView>()!;
        var from = Middle("Background4");
        // Pressed without a wait after the tap, so the drag begins while the tip is still coming
        // up.
        pilot.Press(from.X, from.Y);
        Pointer.MoveTo(from.X, from.Y - 40);
        pilot.Wait(1);
        pilot.Release();
        Assert.True(list is { Offset: > 50, IsDragging: false });
        Assert.Null(pilot.Find("Bubble"));

        // Under a tip, the close button still takes the click that the tip lets through.
        var locked = Middle("Background4");
        // The middle is measured again because the drag has scrolled the list.
        pilot.Tap(locked.X, locked.Y);
        pilot.Wait(0.6);
        Assert.False(pilot.CanTap("BagDialog/Close"));
        pilot.DismissPopups();
        Assert.Equal([nameof(GamePage)], pilot.Screens);

        (float X, float Y) Middle(string name)
        {
            var middle = pilot.Find(name)!.ScreenRect().Center;
            return (middle.X, Screen.Height - middle.Y);
        }
    });

    [Fact]
    public void New_animations_stay_in_use_however_their_page_is_left() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        Themes.CollectNewWinAnimation();
        pilot.OpenBag(tab: 5);
        pilot.TurnTo(1);
        // No tap chose the animation. It must be Selected once its page has been shown and left,
        // here by another tab and below by closing the bag.
        Assert.Equal(ItemStatus.Selected, Themes.GetAllWinAnimations()[1].status);

        Themes.CollectNewWinAnimation();
        pilot.TurnTo(5);
        pilot.Tap("BagDialog/Close");
        pilot.WaitUntil(pilot.IsPlayable);
        Assert.Equal(ItemStatus.Selected, Themes.GetAllWinAnimations()[2].status);
    });

    [Fact]
    public void A_card_costs_what_its_button_shows_once_and_too_few_coins_lead_to_the_shop() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        // At 25 a card, 60 coins pay for two: 60 - 25 = 35, then 35 - 25 = 10, and the third
        // attempt finds too little and leads to the shop.
        DataMgr.S.player.coins = 60;
        var face = Themes.GetAllCardFaces()[1];
        pilot.OpenBag(tab: 3);
        Assert.Contains(pilot.Texts, text => text.EndsWith(" 25"));

        // A second click before the reveal covers the list buys nothing.
        var buy = pilot.Find("Buy")!.Require<Button>();
        Repeat(2, buy.Click);
        pilot.WaitUntil(() => pilot.CanTap("Buy"), seconds: 6);
        // Had both clicks bought, 10 coins and two cards would stand here.
        Assert.Equal((35, 1, ItemStatus.Selected), (DataMgr.S.player.coins, face.unlockedNums, face.status));
        Assert.Contains(nameof(EffectSound.KnockSeal), pilot.Sounds);

        pilot.Tap("Buy");
        // The first Skip must leave the panel open, even 6 seconds later; the second one ends it
        // and brings back the page with its count.
        pilot.Tap("Skip");
        pilot.Wait(6);
        Assert.NotNull(pilot.Find("CardFaceNewCommingPanel/Face"));
        pilot.Tap("Skip");
        pilot.Step(2);
        Assert.Contains("2/52", pilot.Texts);

        pilot.Tap("CardFace1/Details");
        pilot.Wait(0.5);
        // The details show one CardUI for each card bought so far.
        Assert.Equal(2, pilot.Find(nameof(BagCardFaceDialog))!.GetAllInChildren<CardGame.CardUI>().Count);
        pilot.Tap("BagCardFaceDialog/Close");
        pilot.Wait(0.5);

        pilot.Tap("Buy");
        Assert.StartsWith(nameof(CoinShopDialog), pilot.Screens[^1]);
        Assert.Equal((10, 2), (DataMgr.S.player.coins, face.unlockedNums));
    });

    [Fact]
    public void A_row_reused_for_a_locked_face_shows_no_cards_and_no_count() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var row = UIMgr.S.uiCanvas.AddChild(new BagCardFaceCell());
        // The order matters: the owned face comes first and fills the row with 4 cards and a
        // count, which the locked face must then clear away.
        foreach (var (face, cards) in new[] { (0, 4), (2, 0) })
        {
            row.RefreshData(Themes.GetAllCardFaces()[face], face, (_, _) => { });
            pilot.Step();
            Assert.Equal(cards, row.Node.GetAllInChildren<CardGame.CardUI>().Count);
            Assert.Equal(cards > 0, pilot.Texts.Contains("52/52"));
        }
    });

    [Fact]
    public void Every_animation_previews_and_leaves_the_game_as_it_was() => Sandbox.Run(pilot =>
    {
        const string Preview = nameof(UIDialogName.WinAnimDisplayDialog);
        pilot.StartPlaying();
        Themes.UnlockAllThemes();
        pilot.OpenBag(tab: 5);
        // The round is kept as text and compared after the last preview, so a change that any of
        // them made to the deal would show.
        string round = GameMgr.S.playingRound!.jsonString;
        foreach (var animation in Themes.GetAllWinAnimations())
        {
            UI_B.WinAniDisplayDialog.Show(animation);
            pilot.Wait(3);
            Assert.Contains(Preview, pilot.Screens);
            // Left alone, a preview must still be up after 3 seconds and then close by itself.
            pilot.WaitUntil(() => !pilot.Screens.Contains(Preview), seconds: 20);
        }

        // Cut short, in each of the three kinds, by the button and by a turn of the screen.
        foreach (var (index, turn) in new[] { (0, false), (1, true), (2, false), (2, true) })
        {
            pilot.Tap($"WinAnimation{index}");
            pilot.Wait(1);
            if (turn)
                pilot.Resize((int)Screen.Height, (int)Screen.Width);
            else
                pilot.Tap("WinAniDisplayDialog/Close");

            pilot.Wait(0.6);
            Assert.DoesNotContain(Preview, pilot.Screens);
        }

        Assert.Equal(round, GameMgr.S.playingRound.jsonString);
        pilot.DismissPopups();
        pilot.WinByPlaying();
        // Exactly one win is counted, so the previews neither counted as wins nor kept the real
        // deal from being won.
        Assert.Equal(1, DataMgr.S.player.totalWinCount);
        Assert.Empty(pilot.Errors);
    });

    [Fact]
    public void The_plain_bag_remembers_its_page_and_selects_without_previews() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        Themes.CollectNewWinAnimation();
        var bag = UIMgr.S.uiCanvas.AddChild(new InGameBagDialog());
        pilot.Wait(0.5);
        pilot.TurnTo(5);
        bag.Node.DestroyNow();

        UIMgr.S.uiCanvas.AddChild(new InGameBagDialog());
        pilot.Wait(0.5);
        // The second bag is not turned to a page: the tap finds WinAnimation1 only if page 5 was
        // remembered from the bag just destroyed.
        pilot.Tap("WinAnimation1");
        Assert.Equal(ItemStatus.Selected, Themes.GetAllWinAnimations()[1].status);
        // A preview opened by the tap would be listed here as a further screen.
        Assert.Equal([nameof(GamePage)], pilot.Screens);
    });

    [Fact]
    public void The_theme_button_that_is_left_takes_over_from_one_that_goes() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var onPage = ButtonTheme.S;
        var other = UIMgr.S.uiCanvas.AddChild(new ButtonTheme());
        Assert.Same(other, ButtonTheme.S);
        other.Node.DestroyNow();
        // Assert.Same accepts two nulls, so the page's own button must be shown to exist.
        Assert.NotNull(onPage);
        Assert.Same(onPage, ButtonTheme.S);
    });

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
            action();
    }
}

file static class BagSteps
{
    public static void OpenBag(this Pilot pilot, int tab = 1)
    {
        pilot.Tap(nameof(ButtonTheme));
        pilot.Wait(0.5);
        // The tab is tapped even when it is the first, so a test does not rely on the page on
        // which the bag opens.
        pilot.TurnTo(tab);
    }

    /// <summary>Tabs count from 1.</summary>
    public static void TurnTo(this Pilot pilot, int tab)
    {
        pilot.Tap($"Toggle{tab}");
        pilot.Wait(0.5);
    }
}
