/*
 * Plays rounds through the running scene with simulated taps and drags, and compares what the
 * views show with the Round behind them. Started opens the scene and records the animations that
 * end; a test then hands Play a round and calls Settle after an action, because the round changes
 * at once while the cards are still moving. Some tests act on purpose before the table has
 * settled, during a win, a hint or a shuffle.
 */
using Game.CardGame;
using Game.CardGame.Solitaire;

namespace Game.Tests;

public class KlondikePlayTests
{
    // Four cards from the end, and every card face up: a tap, a drag and the auto-complete finish it.
    private static Round NearlyWon(GameMode mode = GameMode.Draw1Card) =>
        Sketch.Round(mode, ["KH QS", "KS"], waste: "QH", foundations: ["JS", "JH", "KC", "KD"]);

    [Theory]
    [InlineData(0, typeof(TableAnimationWinFall))]
    [InlineData(1, typeof(TableAnimationWin))]
    public void A_round_is_won_by_a_tap_a_drag_and_the_auto_complete_and_ends_in_the_win_animation(int theme, Type win) =>
        Sandbox.Run(pilot =>
        {
            var (scene, finished) = Started(pilot, "klondike");
            ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(theme);
            var round = NearlyWon();
            scene.Play(round);
            Settle(pilot, scene);
            // No card is face down, so the auto-complete is on offer before the first move.
            Assert.True(pilot.CanTap("AutoWin"));

            // QH would also fit on KS in column 1; the tap prefers the foundation.
            pilot.Tap(scene.tableUI.GetCardUI(Sketch.Find(round.table, "QH").index));
            Settle(pilot, scene);
            pilot.Drag(scene.tableUI.GetCardUI(Sketch.Find(round.table, "QS").index), scene.tableUI.foundationPiles[0]);
            Settle(pilot, scene);
            Assert.Equal(("JS QS", "JH QH", 2, 20), (Tops(round.table.foundation.piles[0]), Tops(round.table.foundation.piles[1]),
                round.moves, round.scores));

            pilot.Tap("AutoWin");
            pilot.WaitUntil(() => scene.tableUI.gameRound is null && scene.tableUI.currentAnimation is null, 20);

            Assert.Equal(Round.Status.Standby, round.status);
            Assert.Contains(finished, animation => animation.GetType() == win);
            // Four steps succeed: the two made by hand and the two automatic ones for the kings.
            // The list is read from after the first Licensing animation, which leaves out what
            // ended before it.
            string[] succeed = [.. Enumerable.Repeat("UserOperationSucceed", 4)];
            Assert.Equal([.. succeed, "Win", "EndWin", "UserOperationSucceed"],
                finished.Select(animation => animation.tag).SkipWhile(tag => tag != "Licensing").Skip(1));
            Assert.Equal(Card.DeckSize, scene.tableUI.handPile.cardUIs.Count);
            Assert.Contains(pilot.Texts, text => text.StartsWith("Solved!"));
            // Ten points for each of the four cards sent home, plus the time bonus.
            Assert.Equal(20 + 20 + 28000, round.scores);
        });

    [Fact]
    public void A_new_round_shown_during_the_falling_win_is_dealt_all_the_same() => Sandbox.Run(pilot =>
    {
        var (scene, _) = Started(pilot, "klondike");
        ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(0);
        scene.tableUI.TestWinDirectly();
        pilot.WaitUntil(() => scene.tableUI.currentAnimation is TableAnimationWinFall);
        pilot.Wait(1);

        // Played without a Settle before it, so that the new round arrives while the win is still
        // on show. Its deal is 28 cards in the columns and 24 in the stock.
        scene.Play(new Round(GameMode.Draw3Cards, Sketch.OrderedDeal));
        Settle(pilot, scene);

        Assert.Equal(Enumerable.Range(1, 7), scene.tableUI.tableauPiles.Select(column => column.cardUIs.Count));
        Assert.Equal(24, scene.tableUI.handPile.cardUIs.Count);
    });

    [Fact]
    public void The_magic_during_a_hint_lets_the_hint_play_on_and_the_table_comes_back_to_light() => Sandbox.Run(pilot =>
    {
        var (scene, finished) = Started(pilot, "klondike");
        var round = Sketch.Round(GameMode.Draw1Card, ["(8C) 5H", "6S", "6C", "(9D) 2S"], stock: "AS QD", foundations: ["", "AH"],
            rest: "H");
        scene.Play(round);
        Settle(pilot, scene);
        // 5H can go on 6S or on 6C, which makes two hints.
        Assert.Equal(2, round.nextHintSteps?.Count);

        pilot.Tap("Hint");
        // A short wait, so that the hint is under way but not yet over when Magic is tapped.
        pilot.Wait(0.4);
        var hint = scene.tableUI.currentAnimation;
        Assert.IsType<TableAnimationHintCard>(hint);
        pilot.Tap("Magic");
        pilot.WaitUntil(() => finished.Contains(hint!));
        // The hint ends last, so the magic step ran beside it and did not cut it off.
        Assert.Equal(["Magic", "UserOperationSucceed", "Hint"], finished.Select(animation => animation.tag).TakeLast(3));

        var mask = scene.tableUI.Node.Subtree().First(node => node.Name == "Mask").Get<Box>()!;
        pilot.WaitUntil(() => scene.tableUI.currentAnimation is null && mask.Alpha == 0, 10);
        Assert.Equal("AS", Tops(round.table.foundation.piles[0]));
        Assert.Equal([Sketch.Find(round.table, "AS").index], scene.tableUI.foundationPiles[0].cardUIs.Select(card => card.cardInfo?.index));
        Assert.All(scene.tableUI.hintPile.cardUIs, fake => Assert.False(fake.Node.Active));
    });

    [Fact]
    public void A_refused_tap_shakes_the_card_with_those_above_it_and_puts_them_back() => Sandbox.Run(pilot =>
    {
        var (scene, finished) = Started(pilot, "klondike3");
        var round = Sketch.Round(GameMode.Draw3Cards, ["(KD) 9S 8H 7C", "KC"], stock: "2D", rest: "H");
        scene.Play(round);
        Settle(pilot, scene);
        var nine = scene.tableUI.GetCardUI(Sketch.Find(round.table, "9S").index);
        // Taken before the tap, since the shake moves the cards. 9S has no red ten to go to.
        var places = Places(scene.tableUI.tableauPiles[0]);

        pilot.Tap(nine);
        Settle(pilot, scene);

        Assert.Equal("UserOperationWrong", finished[^1].tag);
        Assert.Equal(places, Places(scene.tableUI.tableauPiles[0]));
        // Equal positions are not enough: a card can look right and still hang on a node other
        // than its column's container.
        Assert.All(scene.tableUI.tableauPiles[0].cardUIs, card => Assert.Same(scene.tableUI.tableauPiles[0].Container, card.Node.Parent));
        Assert.Equal(0, round.moves);
    });

    [Fact]
    public void A_tap_on_the_empty_stock_turns_the_waste_back_and_a_dead_end_is_told() => Sandbox.Run(pilot =>
    {
        var (scene, _) = Started(pilot, "klondike");
        // The seven open cards are all red and no column is empty, so neither black king can be
        // placed and no column card can move.
        var round = Sketch.Round(GameMode.Draw1Card, ["9H", "9D", "8H", "8D", "7H", "7D", "6H"], waste: "KC KS", rest: "T0");
        scene.Play(round);
        Settle(pilot, scene);

        pilot.Tap("Stock0");
        Settle(pilot, scene);
        // The waste is turned over as a whole: KS was on top and now lies at the bottom, so KC is
        // drawn first again. It counts as one move.
        Assert.Equal(("(KS) (KC)", 1), (Sketch.Show(round.table.hand.pile), round.moves));

        pilot.Tap(scene.tableUI.GetCardUI(Sketch.Find(round.table, "KC").index));
        Settle(pilot, scene);
        pilot.Tap(scene.tableUI.GetCardUI(Sketch.Find(round.table, "KS").index));
        Settle(pilot, scene);
        Assert.Equal(Round.Status.Playing, round.status);
        // Both cards have been drawn again without finding a place, so turning the waste back this
        // time ends the round.
        pilot.Tap("Stock0");
        Settle(pilot, scene);
        Assert.Equal(Round.Status.Failed, round.status);
        Assert.Contains(pilot.Texts, text => text.StartsWith("No moves left"));
    });

    [Fact]
    public void Turning_the_window_moves_the_piles_to_the_other_layout_and_leaves_the_round_alone() => Sandbox.Run(pilot =>
    {
        var (scene, _) = Started(pilot, "klondike");
        var round = scene.round!;
        float landscapeScale = MovableButton.kPixelScale;

        pilot.Tap("Shuffle");
        // The round holds the shuffled order at once, before the cards have settled into it, so
        // this text must still match after the resize.
        string shuffled = round.table.Serialize();
        pilot.Step(3);
        pilot.Resize(600, 1000);
        Settle(pilot, scene);
        pilot.Step(2);

        Assert.NotEqual(landscapeScale, MovableButton.kPixelScale);
        Assert.True(scene.tableUI.tableauPiles[0].Node.IsWithin(scene.tableUI.Node.Subtree().First(node => node.Name == "PortraitTableau")));
        foreach (var (view, column) in scene.tableUI.tableauPiles.Zip(round.table.tableau.piles))
        {
            Assert.Equal(column.cards.Select(card => card.index), view.cardUIs.Select(card => card.cardInfo!.index));
            Assert.All(view.cardUIs, card => Assert.Equal(0, card.Node.AnchoredPosition.X, 0.01f));
        }

        Assert.All(scene.tableUI.handPile.cardUIs, card => Assert.Equal(Vector2.Zero, card.Node.AnchoredPosition));
        Assert.Equal((shuffled, 1), (round.table.Serialize(), round.moves));
    });

    [Fact]
    public void A_hinted_card_travels_at_the_size_of_the_cards_on_the_board() => Sandbox.Run(pilot =>
    {
        // In portrait the board is scaled down the most.
        pilot.Resize(600, 800);
        var (scene, _) = Started(pilot, "klondike");
        var round = Sketch.Round(GameMode.Draw1Card, ["(KD) 9S", "TH"], rest: "H");
        scene.Play(round);
        Settle(pilot, scene);

        pilot.Tap("Hint");
        // No Settle here: the copy has to be measured while the hint is playing.
        pilot.Step(3);
        var real = scene.tableUI.GetCardUI(Sketch.Find(round.table, "9S").index).Node.WorldScale;
        var fake = Assert.Single(scene.tableUI.hintPile.cardUIs).Node.WorldScale;
        Assert.Equal(real.X, fake.X, 0.001f);
    });

    [Fact]
    public void A_drop_on_bare_felt_carries_the_card_back_and_a_drop_on_a_column_is_applied() => Sandbox.Run(pilot =>
    {
        var (scene, _) = Started(pilot, "klondike");
        var round = Sketch.Round(GameMode.Draw1Card, ["(KD) 9S 8H", "KC", "9C"], rest: "H");
        scene.Play(round);
        Settle(pilot, scene);
        var eight = scene.tableUI.GetCardUI(Sketch.Find(round.table, "8H").index);

        // The card is dragged along its own X to 20 short of Screen.Height, where no pile takes
        // it.
        var grip = Sight.TapPoint(eight.Node)!.Value;
        pilot.Drag(grip.X, grip.Y, grip.X, Screen.Height - 20);
        Settle(pilot, scene);
        Assert.Equal((0, "(KD) 9S 8H"), (round.moves, Sketch.Show(round.table.tableau.piles[0])));

        // 8H lies on one black nine and is dropped on the other, so the drop alone decides the
        // move.
        pilot.Drag(eight, scene.tableUI.GetCardUI(Sketch.Find(round.table, "9C").index));
        Settle(pilot, scene);
        Assert.Equal((1, "9C 8H"), (round.moves, Sketch.Show(round.table.tableau.piles[2])));
    });

    [Fact]
    public void A_long_column_closes_its_gaps_to_end_at_the_foot_of_its_place_and_a_single_card_keeps_to_the_top() =>
        Sandbox.Run(pilot =>
        {
            pilot.Resize(1600, 700);
            var (scene, _) = Started(pilot, "klondike");
            var round = Sketch.Round(GameMode.Draw1Card,
                ["(2S) (3S) (4S) (5S) (6S) (7S) KH QC JH TC 9H 8C 7H 6C 5H 4C 3H 2C AH", "9D"], rest: "H");
            scene.Play(round);
            Settle(pilot, scene);

            var (column, single) = (scene.tableUI.tableauPiles[0], scene.tableUI.tableauPiles[1]);
            float room = column.Container.Size.Y, height = CardUI.Size.Y;
            var places = column.cardUIs.Select(card => card.Node.AnchoredPosition.Y).ToList();
            // With full gaps the column would need 196 + 180 + 840 = 1216, counting six gaps after
            // hidden cards and twelve between open ones. That is more than the container has, so
            // the gaps must shrink.
            Assert.True(196 + 6 * 30 + 12 * 70 > room);
            // Positions are card centres measured from the middle of the container, so half a
            // height below the last centre is the column's lower edge.
            Assert.Equal(-room / 2, places[^1] - height / 2, 0.01f);
            // Card 5 is the last hidden one. The gaps shrink in proportion: the one after it stays
            // 30/70 of a gap between open cards.
            Assert.Equal(30 / 70f, (places[5] - places[6]) / (places[6] - places[7]), 0.001f);
            Assert.Equal(room / 2 - height / 2, single.cardUIs[0].Node.AnchoredPosition.Y, 0.01f);
        });

    private static (KlondikeScene Scene, List<TableAnimation> Finished) Started(Pilot pilot, string name)
    {
        pilot.Start(name);
        // The pattern does not match while there is no scene, so this waits for the scene and then
        // for its opening animation to end.
        pilot.WaitUntil(() => Scene() is { tableUI.currentAnimation: null });
        var scene = Scene()!;
        List<TableAnimation> finished = [];
        // Set once the opening is over, so the list holds what ends from here on.
        scene.tableUI.animationFinishedCallback = finished.Add;
        return (scene, finished);

        static KlondikeScene? Scene() => Stage.Root.Subtree().Select(node => node.Get<KlondikeScene>()).OfType<KlondikeScene>()
            .FirstOrDefault();
    }

    /// <summary>
    /// Views are ready to compare with the round once no animation is current and transContainer
    /// holds no more cards.
    /// </summary>
    private static void Settle(Pilot pilot, KlondikeScene scene) =>
        pilot.WaitUntil(() => scene.tableUI.currentAnimation is null && scene.tableUI.transContainer.Children.Count() == 0);

    /// <summary>
    /// Rounded to whole thousandths, so that float noise does not make two equal layouts differ.
    /// </summary>
    private static List<Vector3> Places(PileUI pile) =>
        [.. pile.cardUIs.Select(card => Vector3.Round(card.Node.Position * 1000))];

    private static string Tops(Pile pile) => string.Join(' ', pile.cards.TakeLast(2).Select(Sketch.Name));
}
