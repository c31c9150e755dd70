/*
 * Plays rounds at random and checks after each action that the table is still whole and that an
 * undo gives back exactly what was there. The test keeps its own stack of table texts and scores
 * beside the round's history; Act picks the next action, and AssertWhole holds the rules a table
 * must meet at any time. A round that is not won is undone all the way to its deal.
 */
using Game.CardGame;
using Game.CardGame.Solitaire;

namespace Game.Tests;

public class KlondikeRandomPlayTests
{
    [Theory]
    [InlineData(GameMode.Draw1Card)]
    [InlineData(GameMode.Draw3Cards)]
    public void Any_play_keeps_52_cards_in_place_and_each_undo_restores_the_table_and_score_exactly(GameMode mode)
    {
        var aids = new HashSet<Type>();
        for (int seed = 1; seed <= 16; seed++)
        {
            // The seed fixes both the deal and the actions, so a failing run can be played again.
            var random = new Random(seed);
            byte[] deal = [.. Enumerable.Range(0, Card.DeckSize).Select(index => (byte)index).OrderBy(_ => random.Next())];
            using var round = new Round(mode, deal);
            round.Start();
            string dealt = round.table.Serialize();
            var before = new Stack<(string Table, int Score)>();

            for (int action = 0; action < 400 && round.status != Round.Status.Win; action++)
            {
                var state = (round.table.Serialize(), round.scores);
                int moves = round.moves;
                if (random.Next(100) < 12 && before.Count > 0)
                {
                    // One undo must take back exactly one pushed step, with its score.
                    Assert.True(round.Undo());
                    Assert.Equal(before.Pop(), (round.table.Serialize(), round.scores));
                }
                else
                {
                    Act(round, random);
                    // Act may change nothing, for example when it taps a hidden card. Pushing then
                    // would put this stack ahead of the round's own history, and the next undo
                    // would be compared with the wrong state.
                    if (round.moves > moves)
                    {
                        before.Push(state);
                        aids.Add(round.lastStep.GetType());
                    }
                }

                AssertWhole(round.table);
            }

            if (round.status == Round.Status.Win)
            {
                // A won round refuses Undo, so it cannot be taken back to its deal.
                continue;
            }

            while (round.Undo())
            {
                AssertWhole(round.table);
            }

            Assert.Equal((dealt, 0), (round.table.Serialize(), round.scores));
        }

        // Makes sure that the random play reached these four kinds of step; further kinds are
        // allowed.
        Assert.Superset(new HashSet<Type> { typeof(MagicStep), typeof(ShuffleStep), typeof(UserStep), typeof(ComStep) }, aids);
    }

    private static void Act(Round round, Random random)
    {
        var table = round.table;
        var card = table.GetCard(random.Next(Card.DeckSize));
        switch (random.Next(100))
        {
            case < 3:
                round.Magic();
                break;
            case < 6:
                round.Shuffle();
                break;
            case < 12:
                round.PileClicked(table.hand.pile);
                break;
            case < 45:
                round.CardClicked(card);
                break;
            case < 75:
                var drops = round.GetCardCanBeOperatedManually(card) ? round.GetCardManualSolutions(card) : null;
                // A null or empty list does not match the pattern, so ApplyStep is also tried with
                // null.
                round.ApplyStep(drops is [_, ..] ? drops[random.Next(drops.Count)] : null);
                break;
            default:
                round.ApplyStep(round.nextHintSteps?.FirstOrDefault());
                break;
        }
    }

    private static void AssertWhole(Table table)
    {
        var lying = table.AllPiles.SelectMany(pile => pile.cards).ToList();
        Assert.Equal(Enumerable.Range(0, Card.DeckSize), lying.Select(card => card.index).Order());
        Assert.All(table.AllPiles, pile => Assert.All(pile.cards, card => Assert.Same(pile, card.pile)));
        foreach (var column in table.tableau.piles)
        {
            // An empty column has no Top, and null is not equal to false, so only a hidden top
            // card fails.
            Assert.NotEqual(false, column.Top?.faceUp);
            // Hidden cards may lie only at the bottom: above the first open card there must be no
            // hidden one.
            Assert.True(column.cards.SkipWhile(card => !card.faceUp).All(card => card.faceUp), Sketch.Show(column));
        }

        Assert.All(table.hand.pile.cards, card => Assert.False(card.faceUp));
        Assert.All(table.waste.pile.cards, card => Assert.True(card.faceUp));
        foreach (var pile in table.foundation.piles)
        {
            // Values count from the ace as 0, so a pile of three must read 0, 1, 2.
            Assert.Equal(Enumerable.Range(0, pile.cards.Count), pile.cards.Select(card => (int)card.value));
            // DefaultIfEmpty gives an empty pile one entry, without which Assert.Single would fail
            // on it.
            Assert.Single(pile.cards.Select(card => card.suit).Distinct().DefaultIfEmpty());
            Assert.All(pile.cards, card => Assert.True(card.faceUp));
        }
    }
}
