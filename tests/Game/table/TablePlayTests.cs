/*
 * Drives the card table through a pilot by taps, drags, direct calls and settings changes, then
 * compares what the screen shows with the round's model. The usual path is to show a deal with a
 * known seed, act, wait until nothing moves and only then compare, because cards in flight match
 * no model. Disturb is the shared source of disorder: one test draws only its window and settings
 * actions from it, another draws its whole range. The Random objects have fixed seeds, so the same
 * run of choices comes back each time.
 */
using DealGrader;
using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

public class TablePlayTests
{
    [Fact]
    public void Deals_of_every_suit_count_are_won_by_dragging_with_hints_undo_and_auto_complete() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var (random, autoCompleted) = (new Random(5), 0);
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            var seed = WinningLines.Seeds(mode).First();
            ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(random.Next(12));
            var round = pilot.ShowDeal(mode, seed, animated: true);
            Settle("the deal");
            // TakeWhile is evaluated lazily, before each move, so the winning line is cut short as
            // soon as the table is open. The moves that remain are left to AutoComplete below.
            foreach (var (i, move) in WinningLines.For(mode, seed).Index().TakeWhile(_ => !round.table.IsOpen))
            {
                pilot.DragMove(move, round);
                Settle($"move {i}");
                // Picks moves 7, 47, 87 and so on. The undo takes back the move itself, not the
                // hint, and the move is made again because the rest of the line counts on it.
                if (i % 40 == 7)
                {
                    pilot.Table.Hint();
                    Settle("a hint");
                    pilot.Table.Undo();
                    Settle("an undo");
                    pilot.DragMove(move, round);
                    Settle("the move again");
                }
            }

            // Read before AutoComplete runs, while the status still describes the round as the
            // dragged moves left it.
            autoCompleted += round.status == Round.Status.Autocompletable ? 1 : 0;
            pilot.Table.AutoComplete();
            Settle("the end");
            // A win is judged by the cards, not the status: the pile of dealt cards must hold the
            // full Table.CardCount.
            Assert.True(round.table.dealCardsArea.pile.cards.Count == Table.CardCount, $"{mode} {seed} is {round.status}");
            Assert.Empty(pilot.Screens);
        }

        // Guards the test itself: at least one mode must have reached the auto-completable state,
        // or AutoComplete was not really tried.
        Assert.True(autoCompleted > 0);

        // The window and the settings keep changing for as long as anything moves.
        void Settle(string after)
        {
            while (!pilot.Table.animationDirector.controller.IsIdle)
            {
                // Advances by 0 to 39, then draws an action from 12 to 19. Disturb acts on 12 to
                // 15 and ignores the rest, so about half of the rounds change nothing.
                pilot.Step(random.Next(40));
                Disturb(pilot, random, random.Next(12, 20));
            }

            // The last disturbance may itself have set something moving after the controller was
            // seen idle, so the comparison waits once more.
            pilot.WaitForRest();
            pilot.AssertTableMatchesModel(after);
        }
    });

    [Fact]
    public void The_wand_blocks_input_can_be_undone_and_wins_a_game() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var round = pilot.ShowDeal(GameMode.TwoSuit, 1);
        for (var deal = 0; deal < Hand.PileCount; deal++)
        {
            pilot.Tap("Stock0");
            pilot.WaitForRest();
        }

        Action? endWave = null;
        // Stands in for the external animation: it plays nothing and keeps the finished callback,
        // so that Wave decides when the animation ends. It reports true when a callback was given.
        pilot.Table.animationDirector.playExternalAnimationDelegate = (_, finished, _) => (endWave = finished) is not null;
        Wave();
        // A float holds 0.125 exactly, so plain equality will do. The undo below has to bring the
        // value back to 0.
        Assert.Equal(0.125f, pilot.Table.collectionPlan);
        pilot.Table.Undo();
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel("undone");
        Assert.Equal(0, pilot.Table.collectionPlan);

        // The loop has no count: the wand alone must carry the round to Standby.
        while (round.status != Round.Status.Standby)
        {
            Wave();
        }

        void Wave()
        {
            pilot.Table.Magic();
            pilot.Wait(0.5);
            // Half a second in, endWave has not been called yet, so the stock must still refuse
            // taps. It may accept them only after the callback and the rest that follows.
            Assert.False(pilot.CanTap("Stock0"));
            endWave?.Invoke();
            pilot.WaitForRest();
            pilot.AssertTableMatchesModel("the wand");
            Assert.True(pilot.CanTap("Stock0"));
        }
    });

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(600, 1000)]
    public void The_wand_lays_its_set_out_on_the_table_below_the_top_row(int width, int height)
    {
        using var profile = new Profile();
        // The size goes into the options before play starts, so the table is laid out for it from
        // the beginning and no resize is involved.
        profile.Options = profile.Options with { Size = (width, height) };
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            pilot.Table.Magic();

            // The thirteenth card lands 1.6 s after the wand starts, and the collection waits for the last of them.
            pilot.Wait(1.7);
            // Takes the rectangles at one moment, as the cards move on once the collection begins.
            var set = pilot.Table.ctrl.animationPile.cardUIs.ConvertAll(card => Sight.RectOf(card.Node));
            Assert.Equal(Card.SuitSize, set.Count);
            var topRow = pilot.Table.ctrl.collectionPiles.Select(pile => pile.Node)
                .Concat(pilot.Table.ctrl.handPiles.Select(pile => pile.Node)).Select(Sight.RectOf).ToList();
            Assert.All(set, card =>
            {
                Assert.DoesNotContain(topRow, card.Overlaps);
                // The upper bound is the one that matters: in the 600 by 1000 window the lower
                // edge of a card may reach 1000 at most.
                Assert.InRange(card.Max.Y, card.Y, height);
            });
        });
    }

    [Fact]
    public void A_dragged_run_follows_the_pointer_at_every_size_and_returns_when_dropped_nowhere() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var round = pilot.ShowDeal(GameMode.OneSuit, 1);
        foreach (var (width, height) in new[] { (800, 600), (600, 1000), (3840, 2160), (2400, 700) })
        {
            pilot.Resize(width, height);
            pilot.WaitForRest();
            var card = pilot.Table.ctrl.tableauPiles[4].cardUIs[^1].Node;
            // The card is gripped at its centre, so while it is dragged its centre must coincide
            // with the pointer, whatever scale the window size brings.
            var grip = Sight.RectOf(card).Center;
            pilot.Press(grip.X, grip.Y);
            Pointer.MoveTo(grip.X + 30, 0);
            Assert.True(Vector2.Distance(new Vector2(grip.X + 30, 0), Sight.RectOf(card).Center) < 0.1f);
            // A point above the window, such as y = -600 for 800 by 600, lies over no pile, so the
            // release is a drop on nothing.
            Pointer.MoveTo(grip.X, -height);
            pilot.Release();
            pilot.WaitForRest();
            pilot.AssertTableMatchesModel();
            // The round is not dealt again between sizes, so a single drop counted as a move would
            // show here.
            Assert.Equal(0, round.moves);
        }
    });

    [Fact]
    public void The_end_of_an_old_win_does_not_stop_a_new_round() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        // Three tags, each with an animated and an unanimated new deal, make six cases.
        foreach (var (tag, animated) in new[] { AnimationTag.Win, AnimationTag.EndWin, AnimationTag.EndGameFold }
            .SelectMany(tag => new[] { (tag, true), (tag, false) }))
        {
            pilot.ShowDeal(GameMode.OneSuit, 1);
            pilot.Table.TestWinDirectly();
            pilot.WaitUntil(() => pilot.Table.animationDirector.controller.CheckAnimationPlaying(tag));

            // So that the old animation ends in the pause before the new round starts to move.
            pilot.Wait(0.2);
            var next = pilot.ShowDeal(GameMode.FourSuit, 2, animated);
            pilot.WaitForRest();
            pilot.Tap("Stock0");
            pilot.WaitForRest();
            // The one move is the tap on the stock. An old ending that reached the new round would
            // show in its status or its move count.
            Assert.Equal((Round.Status.Playing, 1), (next.status, next.moves));
            pilot.AssertTableMatchesModel($"{tag}, {(animated ? "dealt" : "laid out")}");
        }
    });

    [Fact]
    public void Fast_random_input_and_changes_in_mid_animation_lose_no_card_and_leave_no_blocker() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var random = new Random(7);
        for (var burst = 0; burst < 120; burst++)
        {
            var actions = new List<int>();
            while (actions.Count < 8)
            {
                // Draws 0 to 15, which covers every case of Disturb. The short steps of 0 to 13
                // that follow let the next action land while the last one is still moving.
                actions.Add(random.Next(16));
                Disturb(pilot, random, actions[^1]);
                pilot.Step(random.Next(14));
            }

            pilot.WaitForRest();
            pilot.DismissPopups();
            // Popups and a running hint are cleared before the second wait, so that neither is
            // left over the table when it is compared. The message lists the burst's actions, to
            // show what led to a failure.
            pilot.Table.CancelSpecifiedAnimation(AnimationTag.Hint);
            pilot.WaitForRest();
            pilot.AssertTableMatchesModel($"burst {burst} ({string.Join(' ', actions)})");
        }
    });

    [Fact]
    public void A_round_on_the_preview_table_leaves_the_game_alone() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var round = pilot.ShowDeal(GameMode.TwoSuit, 1);
        var stage = pilot.Table.ctrl.ani3DTestMono ?? throw new InvalidOperationException("There is no stage.");
        Stage.Find("Canvas")?.AddChild(stage.canvasGroup);
        stage.ReloadDisplayTableCanvas();
        var other = Round.WithoutClock();
        other.InitByRandom(GameMode.OneSuit);
        stage.tableCanvas.gameRound = other;

        pilot.Tap("Stock0");
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel();
        // The table on screen must still hold the very pile object of the round being played, not
        // one from the round given to the preview.
        Assert.Same(round.table.tableau.piles[0], pilot.Table.ctrl.tableauPiles[0].pileInfo);
        Assert.Equal((1, 0), (round.moves, other.moves));
        Assert.All(stage.tableCanvas.realCardUIs, card => Assert.False(card.Node.Active));
    });

    /// <summary>
    /// Does one action by number: 0 to 3 tap, 4 to 6 drag, 7 changes something during a drag, 8 to
    /// 10 use a control, 11 may use the wand or start a new game, 12 to 15 change the window or
    /// settings, and higher numbers do nothing.
    /// </summary>
    private static void Disturb(Pilot pilot, Random random, int action)
    {
        var (table, settings) = (pilot.Table, Data.DataMgr.S.settings);
        // Both points are drawn for every action, even one that uses neither. That takes four
        // random numbers per call, so adding or removing a draw changes everything that follows
        // from the same seed.
        var (from, to) = (PointOnColumn(), PointOnColumn());
        switch (action)
        {
            case < 4:
                pilot.Tap(from.X, from.Y);
                break;
            case < 7:
                pilot.Drag(from.X, from.Y, to.X, to.Y);
                break;
            case 7:
                pilot.Press(from.X, from.Y);
                Pointer.MoveTo(to.X, to.Y);
                // Draws only 12 to 15, so the nested call never comes back here and the recursion
                // is one level deep. The change happens while the pointer is still down.
                Disturb(pilot, random, random.Next(12, 16));
                pilot.Release();
                break;
            case < 11:
                string[] controls = ["Stock0", "Undo", "Hint"];
                // Action 8 gives Stock0, 9 gives Undo and 10 gives Hint. A control that cannot be
                // reached at the moment is passed over.
                if (pilot.CanTap(controls[action - 8]))
                {
                    pilot.Tap(controls[action - 8]);
                }

                break;
            // The guards are tried in order, each with its own draw. On a playable table the wand
            // comes up in 1 of 3 cases, a new game in 2/3 × 1/3 = 2 of 9, and nothing happens in
            // the other 4 of 9.
            case 11 when pilot.IsPlayable() && random.Next(3) == 0:
                table.Magic();
                break;
            case 11 when pilot.IsPlayable() && random.Next(3) == 0:
                EventSystem.S.Send(GameMessage.StartNewGame, -1);
                break;
            case 12:
                pilot.Resize(random.Next(600, 1400), random.Next(600, 1400));
                break;
            case 13:
                // The value changes before the message goes out, so whoever handles the message
                // reads the new one.
                settings.handMode = !settings.handMode;
                EventSystem.S.Send(DatasChangedMessage.RefreshSettings, Setting.Type.Hand);
                break;
            case 14:
                settings.fontSize = !settings.fontSize;
                EventSystem.S.Send(DatasChangedMessage.RefreshSettings, Setting.Type.CardSize);
                break;
            case 15:
                ServiceLocator.ThemeService.SetUsingCardBackThemeIndex(random.Next(8));
                ServiceLocator.ThemeService.SetUsingEffectThemeIndex(random.Next(5));
                EventSystem.S.Send(DatasChangedMessage.RefreshTheme, ThemeItem.ItemType.AllThemes);
                break;
        }

        // Mostly the strip of one of the last cards, where the movable ones are.
        Vector2 PointOnColumn()
        {
            var column = table.ctrl.tableauPiles[random.Next(Tableau.PileCount)];
            // Chooses the last, second last or third last card. A column of two cards gives its
            // first card when three are asked for, and an empty column gives its own node.
            var rect = Sight.RectOf(column.cardUIs.TakeLast(1 + random.Next(3)).FirstOrDefault()?.Node ?? column.Node);
            return new Vector2(rect.Center.X, rect.Y + 4);
        }
    }
}
