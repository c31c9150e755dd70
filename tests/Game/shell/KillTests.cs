using System.Text.Json;
using System.Text.Json.Nodes;
using DealGrader;

namespace Game.Tests;

/// <summary>
/// Kills on the road of a purchase and of a restore, taken as a player takes them, at a random frame between the first tap
/// and a moment after the last write. The first run goes the whole way and measures the road. The runs are few, so that every
/// change can afford them; <c>SPIDER_RANDOM_KILLS=200 dotnet test --filter KillTests</c> makes them many.
/// </summary>
public sealed class KillTests
{
    private static readonly (string Cell, int Coins)[] Products =
        [("SmallPack", 1000), ("MediumPack", 3500), ("LargePack", 9000), ("StarterBundle", 3000), ("SaleBundle", 8000)];

    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("SPIDER_RANDOM_KILLS"), out int kills) && kills > 0
        ? kills
        : 3;

    private static int Coins => DataMgr.S.player.coins;

    [Fact]
    public void A_purchase_killed_on_its_way_is_paid_once_either_at_once_or_at_the_next_start()
    {
        using var profile = new Profile();
        File.WriteAllText(Path.Combine(profile.DataFolder, "device.json"), """{ "practiceStore": true }""");
        var random = new Random(3);
        int length = int.MaxValue, owed = -1;
        for (int run = 0; run <= Kills; run++)
        {
            profile.Play(pilot =>
            {
                // The store tells the game again of what it was paid for and has not delivered.
                pilot.Start();
                pilot.WaitUntil(() => Scenes.Current == GameScene.Name && Ledger().Undelivered.Count == 0);
                pilot.Wait(1);
                if (owed >= 0)
                {
                    Assert.Equal(owed, Coins);
                }

                pilot.DismissPopups();

                // Long enough for what came before to have been written.
                pilot.Wait(2);
                owed = Coins;
                long lastPaid = Ledger().LastTime;
                var (cell, coins) = Products[random.Next(Products.Length)];
                var road = new Road(pilot, run == 0 ? int.MaxValue : random.Next(length + 1));
                road.Tap("ButtonTheme");
                road.Tap("BagDialog/Button/Coins");
                road.Tap($"{cell}/Buy");
                road.Tap("Question/Confirm");
                road.Tap("Done");
                road.Wait(2);
                if (run == 0)
                {
                    length = road.Frames;
                }

                if (Ledger().LastTime != lastPaid)
                {
                    owed += coins;
                }

                if (!pilot.HasEnded)
                {
                    Assert.Equal(owed, Coins);
                    pilot.Kill();
                }
            });
        }
    }

    [Fact]
    public void A_restore_killed_on_its_way_leaves_the_progress_as_it_was_or_the_copy_whole()
    {
        using var cloud = new TempFolder();
        using var profile = new Profile();
        File.WriteAllText(
            Path.Combine(profile.DataFolder, "device.json"), $$"""{ "cloudFolder": {{JsonValue.Create(cloud.Path).ToJsonString()}} }""");
        Facts copy = default, local = default;
        profile.Play(pilot =>
        {
            pilot.UploadAPlayedCopy();
            copy = local = Facts.Now();
        });

        var random = new Random(5);
        int length = int.MaxValue;
        for (int run = 0; run <= Kills; run++)
        {
            profile.Play(pilot =>
            {
                pilot.Start();
                pilot.WaitUntil(() => Scenes.Current == GameScene.Name && GameMgr.S.playingRound != null);
                var found = Facts.Now();
                Assert.True(found == local || found == copy, $"Found {found}; before the restore {local}, and the copy {copy}.");
                pilot.DismissPopups();

                // The player's own progress, which the copy replaces.
                DataMgr.S.player.coins = 100 + run;
                DataMgr.S.theme.SetSelectedBackground(DataMgr.S.theme.GetAllBackgrounds()[0]);
                if (GameMgr.S.playingRound?.table.hand.piles.Exists(pile => !pile.IsEmpty) == true)
                {
                    pilot.Play(Move.Deal);
                }

                pilot.Wait(2);
                local = Facts.Now();
                var road = new Road(pilot, run == 0 ? int.MaxValue : random.Next(length + 1));
                road.Tap("Settings");
                road.Tap("Backup.Title");
                road.Tap("Download");
                road.Tap("Confirm");
                road.WaitUntil(() => Scenes.Current == LoadingScene.Name);
                road.WaitUntil(() => Scenes.Current == GameScene.Name && GameMgr.S.playingRound != null);
                road.Wait(2);
                if (run == 0)
                {
                    length = road.Frames;
                }

                if (!pilot.HasEnded)
                {
                    Assert.Equal(copy, Facts.Now());
                    pilot.Kill();
                }
            });
        }
    }

    private static (long LastTime, JsonObject Undelivered) Ledger()
    {
        string path = Path.Combine(App.DataFolder, "device", "store.json");
        var ledger = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) : null;
        return ((long?)ledger?["lastTime"] ?? 0, ledger?["undelivered"] as JsonObject ?? []);
    }

    /// <summary>What a restore replaces: the coins, the wins, the chosen table and the round in play.</summary>
    private readonly record struct Facts(int Coins, int Wins, int Background, string? Table)
    {
        public static Facts Now() => new(
            DataMgr.S.player.coins, DataMgr.S.player.totalWinCount, DataMgr.S.theme.GetSelectedBackground().index,
            GameMgr.S.playingRound?.tableSnapshot);
    }

    /// <summary>A player's way through the game, a frame at a time, which is killed once it has run so many frames.</summary>
    private sealed class Road(Pilot pilot, int killAt)
    {
        public int Frames { get; private set; }

        /// <summary>Waits until the node can be reached, and clicks it.</summary>
        public void Tap(string name)
        {
            WaitUntil(() => pilot.CanTap(name));
            if (pilot.HasEnded)
            {
                return;
            }

            var point = Sight.Named(name).Select(Sight.TapPoint).Last(point => point != null)!.Value;
            Pointer.MoveTo(point.X, point.Y);
            Pointer.Press();
            Step(2);
            if (!pilot.HasEnded)
            {
                Pointer.Release();
                Pointer.Leave();
                Step(2);
            }
        }

        public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * Pilot.FramesPerSecond));

        public void WaitUntil(
            Func<bool> condition,
            [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string described = "")
        {
            for (int frames = 0; !pilot.HasEnded && !condition(); frames++)
            {
                if (frames > 30 * Pilot.FramesPerSecond)
                {
                    throw new TimeoutException($"Not within 30 s: {described}. Open: {string.Join(", ", pilot.Screens)}.");
                }

                Step(1);
            }
        }

        private void Step(int frames)
        {
            for (int frame = 0; frame < frames && !pilot.HasEnded; frame++)
            {
                if (Frames == killAt)
                {
                    pilot.Kill();
                    return;
                }

                pilot.Step();
                Frames++;
            }
        }
    }
}
