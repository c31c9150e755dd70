/*
 * Runs card animations on a bare Spider table and interrupts them with other actions, a pause or a
 * cancel. A test usually gets its round and director from Deal, hooks the director's callbacks to
 * a list, starts something, and compares the list and the table once WaitForRest has returned. The
 * callbacks must be hooked after Deal, so that the opening deal does not show up in the list.
 * TapBestMove leaves a slide running on purpose, which gives the next call something to interrupt.
 */
using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

public class AnimationDirectorTests
{
    [Fact]
    public void The_wand_blocks_input_until_its_effect_ends_even_when_a_move_was_still_sliding() => Sandbox.Run(pilot =>
    {
        var (round, director) = Deal(pilot);
        Action? endEffect = null;
        // Keeps the effect's callback and answers true, meaning that the effect is being played.
        // The wand therefore lasts until the test calls endEffect.
        director.playExternalAnimationDelegate = (_, finished, _) => (endEffect = finished) is not null;
        TapBestMove(pilot, round);
        // The slide from the tap is still running at this point, as TapBestMove has just asserted.
        pilot.Table.Magic();
        pilot.Wait(1);
        // A second is ample for the slide, so it is the unfinished effect that keeps the stock
        // locked.
        Assert.False(pilot.CanTap("Stock0"));

        endEffect?.Invoke();
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel();
        Assert.Equal((1, true), (round.collectCount, pilot.CanTap("Stock0")));
    });

    [Fact]
    public void An_undo_or_a_column_toggle_stops_the_running_slide() => Sandbox.Run(pilot =>
    {
        var (round, director) = Deal(pilot);
        List<string> finished = [];
        director.animationFinishedCallback += finished.Add;
        TapBestMove(pilot, round);
        pilot.Table.Undo();
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel();
        // The slide that was cut short must not report an end, which leaves the undo as the sole
        // entry.
        Assert.Equal([AnimationTag.Undo], finished);

        // A tap on a locked card packs its column without cancelling what runs.
        var piles = round.table.tableau.piles;
        // Turns up the cards of the first four columns in the model, so that a column's first card
        // can be tapped to pack it.
        foreach (var card in piles.Take(4).SelectMany(pile => pile.cards))
        {
            card.faceUp = true;
        }

        pilot.Tap("Stock0");
        pilot.WaitForRest();
        finished.Clear();
        // Read after the new row has come to rest, because hints depend on the table. TapBestMove
        // takes the same first hint.
        var moved = round.HintMoves()[0].GetPileTransOperations()[0];
        // The column to pack must be neither source nor target of the move. A move rules out at
        // most two of the four, so there is one to find.
        var column = Enumerable.Range(0, 4).First(i => i != moved.from.index && i != moved.to?.index);
        TapBestMove(pilot, round);
        pilot.Tap(pilot.Table.realCardUIs[piles[column].cards.First!.Value.cardID]);
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel();
        Assert.True(pilot.Table.ctrl.tableauPiles[column].forceRelayout);
        // The toggle reports first and the slide afterwards, which shows that the slide ran to its
        // own end.
        Assert.Equal([AnimationTag.UserOperationSucceed, AnimationTag.Move], finished);
    });

    [Fact]
    public void Hints_follow_each_other_and_stop_once_also_when_the_stock_has_nothing_to_show() => Sandbox.Run(pilot =>
    {
        var (round, director) = Deal(pilot);
        var (shown, stops) = (new List<int>(), 0);
        director.hintStepCallback += (index, _, _) => shown.Add(index);
        director.hintStopCallback += () => stops++;
        pilot.Table.Hint();
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel();
        Assert.Equal(Enumerable.Range(0, round.HintMoves().Count), shown);
        Assert.Equal(1, stops);

        // Deals out the stock in the model until a click on it yields nothing more.
        while (round.OnPileClick() is not null)
        {
        }

        // The table is darkened first, because AssertTableMatchesModel demands light: a hint with
        // nothing to show has to light the table again and report its stop at once, without a
        // frame in between.
        HintAnimation.LightTable(on: false, 0);
        director.PlayHintAnimation([new UserStep(UserSolutionType.Draw)], round, 0);
        pilot.AssertTableMatchesModel();
        Assert.Equal(2, stops);
    });

    [Theory]
    [InlineData(2)] // While the cards fly.
    [InlineData(55)] // While the last ones flip.
    public void A_stock_deal_paused_midway_ends_once_when_the_game_goes_on(int framesBeforePause) => Sandbox.Run(pilot =>
    {
        var (_, director) = Deal(pilot);
        List<string> finished = [];
        director.animationFinishedCallback += finished.Add;
        pilot.Tap("Stock0");
        pilot.Step(framesBeforePause);
        Clock.Scale = 0;
        // Frames go on while the clock stands still, so an animation that ignored the clock would
        // report its end here.
        pilot.Wait(3);
        Assert.Empty(finished);

        Clock.Scale = 1;
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel();
        Assert.Equal([AnimationTag.Hand], finished);
    });

    [Fact]
    public void Two_runs_land_on_their_own_piles_and_a_cancelled_collection_is_reported_once() => Sandbox.Run(pilot =>
    {
        var (round, director) = Deal(pilot);
        var piles = pilot.Table.ctrl.collectionPiles[..2];
        round.Victory();
        EventBus.S.Publish(new ReloadCardEvent());
        // The cards are copied into lists of their own, so that the runs stay known whatever the
        // animation does to the piles.
        var runs = Array.ConvertAll(piles, pile => pile.cardUIs.ToList());
        // Builds a fresh context per call, since the test plays the collection twice, first
        // without a completion callback and then with it.
        CollectionContext Collection() => director.contextFactory.CreateCollection(
            [.. runs[0], .. runs[1]], [.. piles], 0.6f, false);

        var silent = Collection();
        silent.OnComplete = null;
        director.controller.PlayCollectionAnimation(silent);
        pilot.WaitForRest();
        // Both runs travel in one list of cards, so this checks that each was split off to its own
        // pile.
        Assert.All([0, 1], i => Assert.All(runs[i], card => Assert.True(card.Node.IsWithin(piles[i].Node))));

        List<string> reports = [];
        // Both callbacks feed one list, so a cancel that was also reported as finished would
        // appear twice.
        director.animationFinishedCallback += reports.Add;
        director.animationCancelCallback += reports.Add;
        director.controller.PlayCollectionAnimation(Collection());
        pilot.Step(5);
        director.CancelCurrentAnimation();
        Assert.Equal([AnimationTag.Collection], reports);
    });

    [Fact]
    public void A_round_dealt_during_the_gathering_after_a_win_is_not_ended_by_it() => Sandbox.Run(pilot =>
    {
        var (_, director) = Deal(pilot);
        pilot.Table.TestWinDirectly();
        // The new deal has to arrive while the gathering is running, as its late end is what could
        // close the wrong round.
        pilot.WaitUntil(() => director.controller.CheckAnimationPlaying(AnimationTag.EndWin), seconds: 20);
        var next = pilot.ShowDeal(GameMode.TwoSuit, 2, animated: true);
        pilot.WaitForRest();
        pilot.AssertTableMatchesModel();
        Assert.Equal(Round.Status.Playing, next.status);
    });

    /// <summary>
    /// Returns once the table is at rest, with the one-suit deal of seed 1, so that the tests start
    /// from the same cards.
    /// </summary>
    private static (Round, AnimationDirector) Deal(Pilot pilot)
    {
        pilot.StartBareTable();
        var round = pilot.ShowDeal(GameMode.OneSuit, 1);
        pilot.WaitForRest();
        return (round, pilot.Table.animationDirector);
    }

    /// <summary>
    /// Taps the last card of the pile from which the first hint moves. The round must have at least
    /// one hint, and the closing check guarantees that a slide is running on return.
    /// </summary>
    private static void TapBestMove(Pilot pilot, Round round)
    {
        var from = round.HintMoves()[0].GetPileTransOperations()[0].from;
        pilot.Tap(pilot.Table.realCardUIs[from.cards.Last().cardID]);
        Assert.False(pilot.Table.animationDirector.controller.IsIdle);
    }
}
