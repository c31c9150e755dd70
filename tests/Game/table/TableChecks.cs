/*
 * Gives the pilot the steps and checks that the Spider table tests share. A test on a bare table
 * calls StartBareTable first, then ShowDeal, and WaitForRest before it compares anything, since
 * cards in flight do not match the model. AssertTableMatchesModel walks through the piles,
 * compares their widgets with the round's cards and passes each card to AssertCard. The steps
 * reach the table through GameMgr.S.playingTableUI, so they work on whichever table is current.
 */
using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

/// <summary>Steps and checks for tests of the Spider table.</summary>
internal static class TableChecks
{
    extension(Pilot pilot)
    {
        // Throws when no table is up, so a test that skipped the start fails with a clear message.
        public SpiderTableCanvas Table => GameMgr.S.playingTableUI ?? throw new InvalidOperationException("There is no table.");

        /// <summary>A table on its own, without the game page and its popups.</summary>
        public void StartBareTable()
        {
            pilot.StartServices();
            GameDefines.Create();
            Data.DataMgr.S.player.userSkillTag = 1;
            GameMgr.S.playingTableUI = Stage.Find("Canvas")?.AddChild(new SpiderTableCanvas());
            pilot.Step(3);
        }

        // Puts the round on the table before showing it, then waits a quarter of a second. An
        // animated deal may still be running on return, so follow it with WaitForRest.
        public Round ShowDeal(GameMode mode, int seed, bool animated = false)
        {
            var round = Round.WithoutClock();
            round.InitByDatas(new BuiltinRound(seed).datas, mode);
            pilot.Table.gameRound = round;
            pilot.Table.ShowGame(animated);
            pilot.Wait(0.25);
            return round;
        }

        /// <summary>Waits until no animation has run for as long as the flips of a cancelled deal may last.</summary>
        public void WaitForRest()
        {
            // Counts idle frames in a row. A single busy frame sets the count back to zero, so
            // short gaps between two animations do not pass for rest; it takes 21 quiet frames.
            var quietFrames = 0;
            pilot.WaitUntil(
                () => (quietFrames = pilot.Table.animationDirector.controller.IsIdle ? quietFrames + 1 : 0) > 20, seconds: 90);
        }

        /// <summary>Drags a move's cards at once, wherever they are.</summary>
        public void DragMove(DealGrader.Move move, Round round)
        {
            if (move.IsDeal)
            {
                pilot.Tap("Stock0");
                return;
            }

            pilot.Drag(pilot.Table.realCardUIs[move.CardOn(round.table).cardID], pilot.Table.ctrl.tableauPiles[move.To]);
        }

        /// <summary>Checks that every widget lies, looks and reacts as the model says.</summary>
        public void AssertTableMatchesModel(string when = "")
        {
            var (ctrl, seen) = (pilot.Table.ctrl, 0);
            PileUI[] views = [.. ctrl.tableauPiles, .. ctrl.handPiles, .. ctrl.collectionPiles, ctrl.dealCardsPile];
            foreach (var view in views)
            {
                var widgets = view.Container.Children.Select(child => child.Require<CardUI>()).ToList();
                // The order counts as well as the set of cards, and a view without a pile fails
                // too, because a null condition does not pass Assert.True.
                Assert.True(
                    view.pileInfo?.cards.SequenceEqual(widgets.Select(card => card.cardInfo)), $"{when}: cards of {view.Node.Name}");
                // The places are noted before Relayout moves the cards to where they belong.
                // Comparing the two shows whether the column was already laid out correctly.
                var places = widgets.ConvertAll(card => card.Node.AnchoredPosition);
                (view as SpiderTableauPile)?.Relayout();
                foreach (var (card, place) in widgets.Zip(places))
                {
                    AssertCard(card, place, inColumn: view is SpiderTableauPile, $"{when}: {card.Node.Name} in {view.Node.Name}");
                }

                seen += widgets.Count;
            }

            // The piles could each agree with the model while a card is missing or held twice, so
            // the total is checked as well.
            Assert.True(seen == CardGame.Spider.Table.CardCount, $"{when}: {seen} cards");
            Assert.True(Stage.Find<LightMaskController>()?.IsLightOn, $"{when}: the table is dark");
            // No substitute card may remain in use once the animations are over.
            Assert.Empty(pilot.Table.cardMgr.UsedFakeCardUIs);
        }
    }

    private static void AssertCard(CardUI card, Vector2 place, bool inColumn, string what)
    {
        var (look, model) = (card.GetCurrentUIStatus(), card.cardInfo ?? throw new InvalidOperationException(what));
        // In a column the card now stands where Relayout put it, which is the target. In the other
        // piles the target is the container's origin.
        Assert.True(
            Vector2.Distance(place, inColumn ? card.Node.AnchoredPosition : Vector2.Zero) < 0.1f, $"{what} lies at {place}");
        // A quaternion and its negative are the same rotation, so W near 1 and W near -1 both mean
        // unturned.
        Assert.True(
            look.worldRotation.W is > 0.9999f or < -0.9999f && MathF.Abs(look.localScale.X - 1) < 1e-3f, $"{what} is turned or scaled");
        Assert.True(card.Node.Active && look.alpha == 1 && look.faceUp == model.faceUp, $"{what} shows the wrong side, or none");
        Assert.True(!inColumn || card.movable == model.beCanTouch, $"{what} has the wrong grip");
        // The comparison with 0.01 binds first: a face-up card in a column must be undimmed
        // exactly when it can be touched. Face-down cards are exempt.
        Assert.True(!inColumn || !model.faceUp || look.alphaDisable < 0.01f == model.beCanTouch, $"{what} is wrongly dimmed");
    }
}
