/*
 * Plays at random from fixed seeds and checks what must hold whatever the input. Act looks at the
 * screen and picks one weighted action; AssertSound then checks coins and cards. The first test
 * spreads its inputs over several runs of one profile, so that each run starts from what the last
 * one saved, and moves the profile's clock between them. The second kills each run and compares
 * what the next one finds with two snapshots taken before the kill.
 */
using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

/// <summary>
/// Random input through the whole game, with resizes, absences, midnights, restarts and kills. The counts are small so
/// that every change can afford them; for a long run set them, for instance
/// <c>SPIDER_RANDOM_INPUTS=100000 SPIDER_RANDOM_KILLS=200 dotnet test --filter RandomInputTests</c>.
/// </summary>
public sealed class RandomInputTests
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 800), (600, 1000), (800, 600), (1920, 1080), (1000, 1400)];

    private static int Inputs => Setting("SPIDER_RANDOM_INPUTS", 1200);

    private static int Kills => Setting("SPIDER_RANDOM_KILLS", 8);

    /// <summary>
    /// The seeds are fixed, so a failing case draws the same random numbers again. The seasoned
    /// case wins three games first and so meets what newcomers are spared.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Random_input_loses_no_card_spends_no_coin_twice_and_always_finds_its_way_back_to_the_table(
        int seed, bool seasoned)
    {
        using var profile = new Profile();
        var random = new Random(seed);
        if (seasoned)
        {
            profile.Play(pilot =>
            {
                pilot.StartPlaying();
                for (int win = 0; win < 3; win++)
                {
                    pilot.WinQuickly();
                    pilot.GoOnToNextDeal();
                }
            });
        }

        for (int left = Inputs; left > 0;)
        {
            // A run takes 150 to 449 inputs, and the last one only what is left: 1200 might go as
            // 400, 400, 350 and 50.
            int run = Math.Min(left, random.Next(150, 450));
            left -= run;
            profile.Play(pilot =>
            {
                pilot.StartPlaying();
                // An input can itself end the game; the rest of this run's share is then dropped,
                // having already been taken off the total.
                for (int input = 0; input < run && !pilot.HasEnded; input++)
                {
                    Act(pilot, random);
                    AssertSound();
                }

                if (!pilot.HasEnded)
                {
                    pilot.DismissPopups();
                    AssertSound();
                    Assert.True(GameMgr.S.playingRound?.table.animationArea.pile.IsEmpty ?? true, "A pull of the wand never ended.");
                }
            });

            // Now and then the next start is on another day, or just before midnight.
            profile.Now += random.Next(4) switch
            {
                0 => TimeSpan.FromDays(1),
                1 => profile.Now.Date.AddDays(1).AddSeconds(-20) - profile.Now,
                _ => TimeSpan.FromMinutes(random.Next(1, 90)),
            };
        }
    }

    [Fact]
    public void A_kill_at_any_moment_loses_at_most_the_last_seconds_and_pays_nothing_twice()
    {
        using var profile = new Profile();
        var random = new Random(7);
        (int Moves, int Coins, int Wins) before = default, atKill = default;
        // Both snapshots start as zeros, so the first run also checks that a fresh profile has no
        // coins, wins or moves.
        for (int kill = 0; kill < Kills; kill++)
        {
            profile.Play(pilot =>
            {
                // What the last run had written before it was killed, before anything of this run can pay or move.
                pilot.Start();
                pilot.WaitUntil(() => Scenes.Current == GameScene.Name && GameMgr.S.playingRound != null);
                var now = Facts();
                // Coins can fall as well as rise between the snapshots, so the bounds are sorted;
                // wins only rise.
                Assert.InRange(now.Coins, Math.Min(before.Coins, atKill.Coins), Math.Max(before.Coins, atKill.Coins));
                Assert.InRange(now.Wins, before.Wins, atKill.Wins);
                // Moves compare only within one round. If a win was added, no round was in play
                // (-1), or the count fell, say from 12 to 5 after a new deal, the check is left
                // out.
                if (now.Wins == atKill.Wins && before.Moves >= 0 && atKill.Moves >= before.Moves)
                {
                    Assert.InRange(now.Moves, before.Moves, atKill.Moves);
                }

                pilot.DismissPopups();

                // Some runs end in the middle of a win, some in the middle of a move or of nothing at all.
                int inputs = random.Next(1, 30);
                for (int input = 0; input < inputs && !pilot.HasEnded; input++)
                {
                    Act(pilot, random);
                }

                if (random.Next(4) == 0 && pilot.IsPlayable())
                {
                    GameMgr.S.playingTableUI?.TestWinDirectly();
                }

                pilot.Wait(random.NextDouble() * 3);
                // What stood here has 2.5 seconds to be written before the kill, so the next start
                // may not find less progress. What came later may be lost or kept.
                before = Facts();
                pilot.Wait(2.5);
                atKill = Facts();
                pilot.Step(random.Next(1, 40));
                pilot.Kill();
            });
        }
    }

    private static (int Moves, int Coins, int Wins) Facts() =>
        (GameMgr.S.playingRound?.moves ?? -1, Data.DataMgr.S.player.coins, Data.DataMgr.S.player.totalWinCount);

    /// <summary>
    /// Looks afresh each time, because the previous action may have moved, opened or closed
    /// anything.
    /// </summary>
    private static void Act(Pilot pilot, Random random)
    {
        var seen = pilot.Look();
        var taps = seen.Where(thing => thing.Tap is not null).ToList();
        var cards = taps.Where(thing => thing.Card is not null).ToList();
        var columns = taps.Where(thing => thing.Node.Name.StartsWith("Column", StringComparison.Ordinal)).ToList();
        var (width, height) = (Screen.Width, Screen.Height);
        // Out of 100 rolls 35 tap something, 20 drag, 10 tap blindly, 3 press a key, 3 resize, 2
        // go away, 2 turn the wheel and 25 wait. A failed guard falls through to the blind tap, so
        // with nothing to tap that gets all of the first 65.
        switch (random.Next(100))
        {
            case < 35 when taps.Count > 0:
                var target = taps[random.Next(taps.Count)].Tap!.Value;
                pilot.Tap(target.X, target.Y);
                break;
            case < 55 when cards.Count > 0 && columns.Count > 0:
                // Card and column are drawn independently, so many drags are moves the rules
                // forbid, which must do no harm.
                var (from, to) = (cards[random.Next(cards.Count)].Tap!.Value, columns[random.Next(columns.Count)].Tap!.Value);
                pilot.Drag(from.X, from.Y, to.X, to.Y);
                break;
            case < 65:
                pilot.Tap(random.Next(width), random.Next(height));
                break;
            case < 68:
                pilot.Key(random.Next(2) == 0 ? Key.Escape : Key.Enter);
                break;
            case < 71:
                var (w, h) = Sizes[random.Next(Sizes.Length)];
                pilot.Resize(w, h);
                break;
            case < 73:
                // The absences lie on both sides of the five seconds that bring the pause panel.
                pilot.Away(random.Next(3) switch { 0 => 2, 1 => 8, _ => 200 });
                break;
            case < 75:
                pilot.Wheel(random.Next(width), random.Next(height), random.Next(-5, 6));
                break;
            default:
                pilot.Wait(random.NextDouble() * 1.5);
                break;
        }
    }

    /// <summary>Every card is on the table once, in its own pile (the wand's pull among them), and the player owes nothing.</summary>
    private static void AssertSound()
    {
        Assert.InRange(Data.DataMgr.S.player.coins, 0, int.MaxValue);
        // Without a round there are no cards to check, only the coins above.
        if (GameMgr.S.playingRound?.table is not { } table)
        {
            return;
        }

        List<Pile> piles = [.. table.tableau.piles, .. table.hand.piles, .. table.collection.piles, table.animationArea.pile];
        var placed = piles.SelectMany(pile => pile.cards).Select(card => card.cardID).Order().ToList();
        // Compares sorted IDs with the table's own list, which therefore has to be in ascending
        // order. A lost card makes the left side shorter, one lying in two piles makes it longer.
        Assert.True(placed.SequenceEqual(table.cards.Select(card => card.cardID)),
            $"{placed.Count} cards are in piles, {placed.Count - placed.Distinct().Count()} of them twice; the round is " +
            $"{GameMgr.S.playingRound?.status} after {GameMgr.S.playingRound?.moves} moves, and the table reads {table.Serialize()}");
        // The comparison above would pass if both sides lacked the same card, so the list itself
        // must hold CardCount different IDs.
        Assert.Equal(Table.CardCount, table.cards.Select(card => card.cardID).Distinct().Count());
    }

    /// <summary>
    /// Falls back when the variable is unset, not a number, zero or negative, so a run cannot be
    /// set to do nothing.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) && value > 0 ? value : fallback;
}
