/*
 * Plays random but repeatable games in every suit mode and checks after each action that no card
 * is lost and that the columns keep their movable runs. Act picks one weighted action, then saves
 * and collects as the game does; Restored swaps the round for a copy read from its own save, undo
 * steps included. At the end everything is undone, which must lead back to the very deal and a
 * score of 0.
 */
using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

public class RandomPlayTests
{
    [Theory]
    [InlineData(GameMode.OneSuit)]
    [InlineData(GameMode.TwoSuit)]
    [InlineData(GameMode.ThreeSuit)]
    [InlineData(GameMode.FourSuit)]
    public void Any_play_keeps_the_table_whole_and_can_be_undone_to_the_deal(GameMode mode)
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            // One seed drives both the deal and the actions, so a failing game can be played
            // again.
            var random = new Random(seed);
            var round = Round.WithoutClock();
            round.InitByDatas(new BuiltinRound(seed).datas, mode);
            string deal = round.table.Serialize();

            // A won round refuses undo, so play stops while one run is still out.
            for (int action = 0; action < 300 && round.collectCount < 6; action++)
            {
                round = Act(round, random);
                AssertWhole(round.table);
                // Act has collected what there was, and neither an undo nor a restore may bring
                // back a finished run that still waits.
                Assert.False(round.CanCollectCard());
            }

            while (round.Undo())
            {
                AssertWhole(round.table);
            }

            Assert.Equal((deal, 0), (round.table.Serialize(), round.score));
        }
    }

    private static Round Act(Round round, Random random)
    {
        // Gives null for an empty or missing list, so OnDragEnd is also tried without a step.
        T? Any<T>(IReadOnlyList<T>? items) => items is [_, ..] ? items[random.Next(items.Count)] : default;

        // With no movable card in the columns, the first card of the table stands in, so the
        // actions below always have one.
        var card = Any([.. round.table.cards.Where(card => card.beCanTouch && card.pile?.parent is Tableau)])
            ?? round.table.cards[0];
        // Out of 100: 2 wand, 3 deal, 3 save and restore, 10 undo, 4 a tap on any card, even a
        // covered one, 23 a tap and 25 a drag of a movable card, 30 a hinted move.
        switch (random.Next(100))
        {
            case < 2:
                round.CanMagic();
                round.UseMagicTest();
                round.ClearMaigcInfo();
                break;
            case < 5:
                round.OnPileClick();
                break;
            case < 8:
                return Restored(round);
            case < 18:
                round.Undo();
                return round;
            case < 22:
                round.OnCardClick(round.table.GetCard(random.Next(Table.CardCount)));
                break;
            case < 45:
                round.OnCardClick(card);
                break;
            case < 70:
                round.OnDragEnd(Any(round.OnDrag(card)));
                break;
            default:
                round.OnDragEnd(Any(new SpiderSolutions().GetHintMatchPiles(round.table, autoOperate: false)));
                break;
        }

        // The game saves between a move and its collection too.
        _ = round.jsonString;
        round.CheckCollect();
        return round;
    }

    private static Round Restored(Round round)
    {
        var restored = Round.WithoutClock();
        restored.InitDataBySavedObj(Round.FromJson(round.jsonString));
        // Makes the restored round write its snapshots anew, so the comparison covers reading and
        // writing, not just the text that was read.
        restored.BeforeSerialize();
        Assert.Equal(
            (round.tableSnapshot, round.userStepsSnapshot, round.score, round.moves),
            (restored.tableSnapshot, restored.userStepsSnapshot, restored.score, restored.moves));
        return restored;
    }

    private static void AssertWhole(Table table)
    {
        List<Pile> piles = [.. table.tableau.piles, .. table.hand.piles, .. table.collection.piles];
        // Sorted by id, the cards of the three areas must equal the full list: a lost, doubled or
        // stray card breaks the match.
        Assert.True(piles.SelectMany(pile => pile.cards).OrderBy(card => card.cardID).SequenceEqual(table.cards));
        Assert.True(piles.All(pile => pile.cards.All(card => card.pile == pile)));
        Position.AssertColumnInvariant(table);
    }
}
