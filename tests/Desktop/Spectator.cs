using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using DealGrader;
using Desktop;

namespace Game.Tests;

/// <summary>What the game in a real window shows at one moment. Points are pixels from the top left.</summary>
/// <param name="Controls">Where a click reaches each of the controls that a test may want.</param>
/// <param name="Status">Score, time and moves, as the status bar has them.</param>
/// <param name="NextMove">The gesture for the next move of the winning line, while the game has kept to it.</param>
internal sealed record Glimpse(
    string Scene, string[] Screens, Dictionary<string, Vector2> Controls, string[] Status,
    string Table, int Moves, Gesture? NextMove)
{
    public static JsonTypeInfo<Glimpse> Json => GlimpseForm.Default.Glimpse;

    public bool IsPlayable => Screens is [nameof(GamePage)] && Controls.ContainsKey("Hint");
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Glimpse))]
internal sealed partial class GlimpseForm : JsonSerializerContext;

/// <summary>Watches the real game and tells standard output what there is to see, so that a test knows where to click.</summary>
internal sealed class Spectator : Component
{
    private static readonly string[] Wanted = ["Hint", "Undo", "HintStep", .. WholeGame.WaysOut];
    private static readonly string[] StatusTexts = ["Score", "Time", "Moves"];

    private string _last = "";

    public static void StartGame(string? scene)
    {
        Launcher.StartDevice();
        Launcher.StartGame(scene);
        Stage.Add(new Spectator(), persistent: true);
    }

    protected override void OnStarted() => StartRoutine(Watch());

    private static Glimpse Look()
    {
        var round = Scenes.Current == GameScene.Name ? GameMgr.S.playingRound : null;
        Dictionary<string, Vector2> controls = [];
        foreach (string name in Wanted)
        {
            foreach (var node in Sight.Named(name))
            {
                if ((Sight.IsControl(node) ? Sight.TapPoint(node) : Sight.RectOf(node).Center) is { } point)
                    controls[name] = point;
            }
        }

        return new Glimpse(
            Scenes.Current,
            [.. UIMgr.S.OpenScreenNames()],
            controls,
            [.. StatusTexts.SelectMany(name => Sight.Named($"GameStatusBar/{name}")).Select(node => node.Require<Label>().Text)],
            round?.table.Serialize() ?? "",
            round?.moves ?? 0,
            round is { undoNum: 0 } && round.moves < 20 ? GestureAlongLine(WinningLines.For(round)[round.moves]) : null);
    }

    private static Gesture? GestureAlongLine(Move move) =>
        GameMgr.S.playingRound?.table.tableau.piles[move.From].cards.Count >= move.Count ? Gesture.For(move) : null;

    // Only what has stood still since the last look is told.
    private IEnumerable<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.RealSeconds(0.15f);
            string now = JsonSerializer.Serialize(Look(), Glimpse.Json);
            if (now == _last)
                Console.WriteLine(now);

            _last = now;
        }
    }
}
