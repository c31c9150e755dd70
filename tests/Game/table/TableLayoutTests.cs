/*
 * Checks how the table lays out columns, hands and the folded stack, and how its pictures are
 * found and packed into the atlas. The column theory is pure arithmetic on ColumnSpacing.Fit,
 * while the others run in a sandbox, with a bare table, the full game or just the stage. They
 * change a setting, a window size or a density and then read positions or texture coordinates. The
 * atlas is shared through DynamicAtlasMgr, so a table has to give its pictures back when it goes.
 */
using Game.CardGame;
using Game.CardGame.Spider;
using Game.Plinth;

namespace Game.Tests;

public class TableLayoutTests
{
    /// <summary>
    /// The expected gaps use up the room exactly once it is short, with one gap fewer than movable
    /// cards. For 278 that is 5 × 15 + 2 × 43.5 + 2 × 58, where 15 and 43.5 are both three quarters
    /// of the full 20 and 58. At full size the gaps need 332, which fits into 500.
    /// </summary>
    [Theory]
    [InlineData(500, 5, 2, 3, 20, 58, 58)] // It fits.
    [InlineData(278, 5, 2, 3, 15, 43.5, 58)] // Backs and locked cards shrink alike.
    [InlineData(214, 5, 2, 3, 10, 24, 58)] // Locked cards shrink further.
    [InlineData(170, 5, 2, 3, 10, 20, 40)] // The movable run gives way last.
    [InlineData(65, 5, 2, 3, 5, 10, 10)]
    [InlineData(-40, 5, 2, 3, 0, 0, 0)] // A column lower than a card.
    [InlineData(-40, 0, 0, 1, 0, 0, 0)]
    public void A_column_closes_its_gaps_in_stages(
        float room, int backs, int locked, int movable, float back, float lockedGap, float touch)
    {
        var spacing = ColumnSpacing.Fit(room, 58, backs, locked, movable);
        // Rounding to two decimals keeps float noise out of the exact comparison.
        Assert.Equal(
            [back, lockedGap, touch], new[] { spacing.Back, spacing.Locked, spacing.Touch }.Select(gap => MathF.Round(gap, 2)));
    }

    [Fact]
    public void A_long_column_packs_on_a_tap_the_stock_follows_the_hand_and_the_end_frees_the_atlas() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var round = pilot.ShowDeal(GameMode.FourSuit, 1);
        var column = pilot.Table.ctrl.tableauPiles[0];
        foreach (var card in round.table.tableau.piles[0].cards)
        {
            card.faceUp = true;
        }

        // The new row lands on the column, whose cards are now all face up.
        pilot.Tap("Stock0");
        pilot.WaitForRest();
        // The same tap toggles: the first packs the column to gaps of 20, the second opens it to
        // 58 again.
        foreach (var gap in new[] { 20, 58 })
        {
            pilot.Tap(column.cardUIs[0]);
            pilot.WaitForRest();
            // Y grows upwards, so the upper card minus the one below it gives a positive gap.
            Assert.Equal(gap, column.cardUIs[0].Node.AnchoredPosition.Y - column.cardUIs[1].Node.AnchoredPosition.Y, 0.01);
        }

        Assert.True(pilot.Table.ctrl.handPiles[0].Node.Position.X > 0);
        CardGame.DataMgr.S.settings.hand = Setting.Hand.Left;
        // Changing the setting alone does not tell the table, so the message goes out before the
        // position is read. The hand pile then has to be on the other side of the centre.
        EventSystem.S.Send(DatasChangedMessage.RefreshSettings, Setting.Type.Hand);
        Assert.True(pilot.Table.ctrl.handPiles[0].Node.Position.X < 0);
        pilot.AssertTableMatchesModel();

        pilot.Table.Node.DestroyNow();
        // No frame passes after DestroyNow, so the pictures must be released during the
        // destruction itself.
        Assert.Empty(DynamicAtlasMgr.S.GetDynamicAtlas(DynamicAtlasGroup.Size_1024).Entries);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // A turn of the window cuts the win short, and the gathering starts from wherever the cards were.
    public void The_folded_stack_is_unseen_while_it_waits_and_a_deal_takes_its_cards_from_it(bool turnDuringWin) =>
        Sandbox.Run(pilot =>
        {
            pilot.Start();
            pilot.WaitUntil(() => pilot.Screens.Contains(nameof(UserSkillQuestionDialog)));
            pilot.Wait(1);
            // The table exists behind the question, but its waiting cards must not be visible yet.
            Assert.Empty(SeenCards());

            pilot.Tap("UserSkillQuestionDialog/Standard");
            var pile = pilot.Table.ctrl.dealCardsPile;
            // Read right after the tap, while the cards still lie folded, as the point from which
            // the deal must take them.
            var stack = pile.cardUIs[0].Node.Position;
            pilot.WaitUntil(() => SeenCards().Any());
            Assert.Contains(SeenCards(), card => Vector3.Distance(card.Node.Position, stack) < 0.01f);

            pilot.DismissPopups();
            GameMgr.S.playingTableUI?.TestWinDirectly();
            if (turnDuringWin)
            {
                pilot.Wait(1.5);
                pilot.Resize(600, 1000);
                // Resizing moves the pile, so the old point is of no use. The container is read
                // because the cards themselves are away from the stack at this time.
                stack = pile.Container.Position;
            }

            // Frame by frame from the win to the result: the gathered cards have faded before they reach the stack.
            pilot.DismissUntil(() =>
            {
                Assert.DoesNotContain(SeenCards(), card => Vector3.Distance(card.Node.Position, stack) < 0.01f);
                return pilot.Screens.Contains(nameof(ResultDialog));
            });
            pilot.Wait(3);
            Assert.Empty(SeenCards());
            // Unseen is not enough: the first card must also be back at the stack, ready for the
            // next deal.
            Assert.Equal(stack, pile.cardUIs[0].Node.Position);

            List<Seen> SeenCards() => [.. pilot.Look().Where(thing => thing.Card is not null)];
        });

    [Fact]
    public void Every_theme_has_its_pictures_and_an_empty_set_of_win_animations_is_no_set() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var (themes, defines) = (ServiceLocator.ThemeService, CardGame.DataMgr.S.cardGameDefines);
        Assert.All(defines.cardBacks, back => Assert.NotNull(back.resource));
        Assert.All(defines.tableThemes, table => Assert.NotNull(table.tableBg.bgResource));
        foreach (var size in Enum.GetValues<Setting.CardSize>())
        {
            // Set before the cards are built, so that each face is presented at each card size.
            CardGame.DataMgr.S.settings.cardSize = size;
            foreach (var (face, index) in defines.cardFaces.SelectMany(
                face => Enumerable.Range(0, Card.DeckSize).Select(i => (face, i))))
            {
                var card = new CardUI(isUseUI: true);
                card.PresentSpecifiedThemeAndInfo(face, new Card(index));
                Assert.All(card.allImages, image => Assert.NotNull(image.Sprite));
            }
        }

        // With index -1 and an empty set there is nothing to choose from, and the first win
        // animation has to serve.
        themes.SetSpecifiedAnimationIndex(-1);
        themes.SetUsingAnimationThemeIndexes([]);
        Assert.Same(defines.winAnimationThemes[0], themes.GetUsingAnimationTheme());
    });

    [Fact]
    public void The_atlas_shares_pictures_and_never_lets_two_overlap() => Sandbox.Run(_ =>
    {
        // The fixed seed gives the same sizes and removals on each run, so a failure can be
        // repeated.
        var (atlas, random) = (DynamicAtlasMgr.S.GetDynamicAtlas(DynamicAtlasGroup.Size_1024), new Random(3));
        var images = Enumerable.Range(0, 2).Select(_ => Stage.Add(new DynamicRawImage())).ToList();
        var shared = Picture("shared", 100, 100);
        images.ForEach(image => image.SetImage(shared, "bundle"));
        images[0].Node.DestroyNow();
        // Both images asked for the same bundle and name and share one entry. Destroying one image
        // takes away its reference and leaves the other's.
        Assert.Equal(1, atlas.Entries["bundle/shared"].referenceCount);
        // The first picture starts two pixels in from the corner of a page 1024 pixels wide, which
        // leaves room for padding.
        Assert.Equal(new Vector2(2f / 1024), images[1].Uv.Min);

        // Sizes a little apart, so that freed cells are often just too small for the padding.
        for (var i = 0; i < 600; i++)
        {
            atlas.SetTexture(Picture($"{i}", random.Next(60, 68), random.Next(60, 68)), $"{i}", (_, _) => { });
            // The number drawn may be the picture just added or one removed earlier, so removing
            // an unknown name has to be harmless.
            atlas.RemoveTexture($"{random.Next(i + 1)}", clearRange: true);
        }

        var entries = atlas.Entries.Values.ToList();
        // Pictures on different pages may have equal coordinates, so only pairs with the same
        // texIndex are compared.
        Assert.DoesNotContain(
            entries, a => entries.Exists(b => a != b && a.texIndex == b.texIndex && a.clear_vector.Overlaps(b.clear_vector)));

        DynamicAtlasMgr.S.Density = 2;
        // The image was not set again: changing the density alone must redraw its 100 units as 200
        // pixels.
        Assert.Equal(new Vector2(200f / 1024), images[1].Uv.Size);
        // At density 2 a width of 513 needs 1026 pixels, more than the page's 1024, so the image
        // must end up without a sprite.
        images[1].SetImage(Picture("huge", 513, 10), "");
        Assert.Null(images[1].Sprite);

        static Sprite Picture(string name, int width, int height) =>
            new(name, new Vector2(width, height), SpriteFormat.Vector, () => null);
    });
}
