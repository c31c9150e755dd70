using System.Text.Json.Nodes;

namespace Game;

// What the pilot knows of the game itself.
public sealed partial class Pilot
{
    /// <summary>The names of the open page, dialogs, notifications and global controls, bottom first.</summary>
    public List<string> Screens => [.. UIMgr.S.OpenScreenNames()];

    /// <summary>Every screen that has a template.</summary>
    public List<string> ScreenNames => [.. GameDefines.S.Samples.Keys];

    /// <summary>The visible texts, in the order of the tree.</summary>
    public List<string> Texts => [.. Sight.VisibleNodes().Select(TextOf).OfType<string>()];

    /// <summary>The Spider round in play in its saved form, or null.</summary>
    public JsonNode? Round => HasStarted && GameMgr.S.playingRound is { } round ? JsonNode.Parse(round.jsonString) : null;

    /// <summary>Each visible text, card, column and control.</summary>
    public List<Seen> Look()
    {
        List<Seen> seen = [];
        foreach (var node in Sight.VisibleNodes())
        {
            var (text, card) = (TextOf(node), Sight.CardOf(node));
            var tappable = card is not null || IsPile(node) || Sight.IsControl(node);
            if (tappable || text is not null)
            {
                seen.Add(new Seen(node, Sight.RectOf(node), text, card, tappable ? Sight.TapPoint(node) : null));
            }
        }
        return seen;
    }

    /// <summary>Opens a screen with sample arguments.</summary>
    public void Open(string name)
    {
        if (!HasStarted)
        {
            throw new InvalidOperationException("The game has not started.");
        }

        var open = GameDefines.S.Samples.GetValueOrDefault(name)
            ?? throw new ArgumentException($"There is no screen named '{name}'.");
        open();
        Step(2);
    }

    private static string? TextOf(Node node) =>
        node.Get<Label>() is { IsRunning: true, Alpha: > 0, Text.Length: > 0 } label ? label.Text : null;

    private static bool IsPile(Node node) =>
        node.Name.Length > 0 && char.IsDigit(node.Name[^1]) && node.Name[..^1] is "Column" or "Stock";
}
