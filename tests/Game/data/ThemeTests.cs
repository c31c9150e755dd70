/*
 * Covers how themes, card faces and win animations are drawn, bought, chosen and stored. A list is
 * stored as pairs of position and status joined by semicolons, with status 2 for the item in use.
 * Resetting DataMgr makes the theme data read these texts again, which is how the tests show that
 * a change was kept. Card faces cost coins from the player data, while bag items and animations
 * are simply handed out.
 */
using static Game.Data.ThemeItem;
using static Game.Tests.DataRun;

namespace Game.Tests;

public class ThemeTests
{
    [Fact]
    public void The_bag_gives_kinds_in_turn_until_it_is_empty_and_a_choice_is_kept() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        var announced = new List<object?>();
        EventSystem.S.Register(DatasChangedMessage.RefreshTheme, (_, param) => announced.Add(param[0]));
        var walnut = Themes.GetAllBackgrounds()[1];
        Themes.SetSelectedBackground(walnut);
        Assert.Same(walnut, Themes.GeneratorNewBagItem());
        AssertStored(("Theme_Background", "0-2;1-3"));
        Themes.SetSelectedBackground(walnut);
        Themes.SetSelectedBackground(walnut);
        // The draw announces -1. Of the three selections only the second announces its kind: in
        // the first walnut was not owned yet, and in the third it was already in use.
        Assert.Equal([-1, ItemType.Background], announced);

        DataMgr.S.Reset();
        Assert.Equal("walnut", Themes.GetUIThemeInfo()?.id);
        Assert.NotEqual(Color.White, Themes.GetUIThemeInfo()?.GetColorByType(UITheme.ThemeType.Main));
        // Thirty draws are more than the bag holds, and the empty results are filtered out. The 17
        // items left and the walnut drawn earlier make the index 18.
        var drawn = Enumerable.Range(0, 30).Select(_ => Themes.GeneratorNewBagItem()).OfType<ThemeItem>().ToList();
        Assert.Equal([ItemType.Effect, ItemType.CardBack, ItemType.Background], drawn.Take(3).Select(item => item.itemType));
        Assert.Equal((17, 18), (drawn.Count, Themes.randomBagItemIndex));

        // Every effect is owned, yet the sequence names that kind next.
        Prefs.SetInt("Theme_randomBagItemIndex", 1);
        // Forgetting the card backs gives the bag something to hand out again, so the draw has to
        // pass over the exhausted kind and reach them.
        Prefs.DeleteKey("Theme_CardBack");
        DataMgr.S.Reset();
        Assert.IsType<ThemeItemCardBack>(Themes.GeneratorNewBagItem());
    });

    [Fact]
    public void Stored_lists_are_matched_by_position_and_survive_bad_entries() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        (string Stored, string Statuses)[] cases =
        [
            ("", "20000"), ("3-1;0-2", "12000"), ("0-2;1-x;2-3", "21300"), ("x-1;1;2-9", "11100"),
            ("0-1;1-1;2-1;3-1;4-2;4-1", "11112"), ("0-2;5-1", "20000"),
        ];
        // The place in the text decides, not the number written: "3-1;0-2" gives the first effect
        // 1 and the second 2. An unreadable or unknown status becomes 1, missing entries stay 0,
        // and a sixth entry is ignored.
        foreach (var (stored, statuses) in cases)
        {
            Prefs.SetString("Theme_Effect", stored);
            DataMgr.S.Reset();
            Assert.Equal(statuses, string.Concat(Themes.GetAllEffects().Select(item => (int)item.status)));
        }
        // Position 5 lies beyond the five effects, so the last text was moved to the event effects
        // and the effects went back to their default.
        AssertStored(("Theme_EventEffect", "0-2;5-1"));
    });

    [Fact]
    public void Card_faces_are_bought_card_by_card_at_rising_prices() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        Me.coins = 24;
        Assert.False(Themes.UnlockCardFace(Themes.GetAllCardFaces()[1], out _));
        // Exactly the price of three full faces, with face n costing n x 2300. A single wrong
        // charge would make a later purchase fail or leave coins over.
        Me.coins = 2300 + 4600 + 6900;
        Assert.True(Themes.UnlockCardFace(Themes.GetAllCardFaces()[2], out int none));
        // The call succeeds but hands out no card, and the final balance of 0 shows that it was
        // free of charge.
        Assert.Equal(-1, none);

        for (int face = 1; face <= 3; face++)
        {
            var bought = new HashSet<int>();
            while (bought.Count < 52)
            {
                Assert.True(Themes.UnlockCardFace(Themes.GetAllCardFaces()[face], out int card));
                // Adding to the set fails on a repeat, so a card can be bought just once per face.
                Assert.True(card >= 0 && bought.Add(card));
                DataMgr.S.Reset();
                var inUse = Themes.GetSelectedCardFace();
                Assert.Equal((face, bought.Count), (inUse.index, inUse.unlockedNums));
                Assert.All(bought, owned => Assert.True(inUse.unlockedDetails[owned]));
            }
        }
        Assert.Equal(0, Me.coins);
        Assert.All(Themes.GetAllCardFaces(), face => Assert.Equal(0, face.price));

        Prefs.SetString("Theme_CardFace", "");
        DataMgr.S.Reset();
        Assert.DoesNotContain(Themes.GetAllCardFaces(), face => face.status == ItemStatus.Locked);
    });

    [Fact]
    public void During_a_round_the_cards_in_sight_are_bought_first() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        Me.coins = 5000;
        var round = PutInPlay(Deal(withMove: false));
        // The last card of each pile is the one on top. Removing a bought card fails if it was not
        // among these, so the loop proves that they all come before any other.
        var inSight = round.table.tableau.piles.Select(pile => pile.cards.Last().index).ToHashSet();
        while (inSight.Count > 0)
        {
            Themes.UnlockCardFace(Themes.GetAllCardFaces()[1], out int card);
            Assert.True(inSight.Remove(card));
        }

        Themes.UnlockAllThemes();
        Assert.Equal((1, 52), (Themes.GetSelectedCardFace().index, Themes.GetSelectedCardFace().unlockedNums));
        Assert.False(Themes.GetCardFaceHasNew());
    });

    [Fact]
    public void Win_animations_are_collected_in_order_into_packs_and_kept_at_an_upgrade() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        Assert.Equal((1, 2), (Themes.CollectNewWinAnimation(), Themes.CollectNewWinAnimation()));
        Themes.OnAppUpgrade();
        // The animation owned from the start and the two collected ones are all selected, and the
        // one collected last is the specified one.
        Assert.Equal((3, 2), (Themes.GetSelectedWinAnimations()?.Count, Themes.GetSpecifiedWinAnimation()?.index));
        Assert.Equal(
            [(3, 6, false), (0, 3, true)],
            Themes.GetWinAnimPackDatas().Select(pack => (pack.unlockCount, pack.lockCount, pack.bShowUnlockLevel)));

        // Ends only because each call unlocks one more animation. After that, collecting returns
        // -1 instead of an index.
        while (Themes.HasLockWinAnimationItemLeft())
        {
            Assert.False(Themes.GetThemeCollectStatu(ItemType.WinAnimation));
            Themes.CollectNewWinAnimation();
        }
        Assert.True(Themes.GetThemeCollectStatu(ItemType.WinAnimation));
        Assert.Equal((-1, 1), (Themes.CollectNewWinAnimation(), Themes.GetUnlockWinAnimPackData().index));
    });
}
