namespace Game;

/// <summary>One thing that a player sees. Rectangle and point are pixels from the top left.</summary>
/// <param name="Card">A card's id.</param>
/// <param name="Tap">A point where a click really reaches it.</param>
public sealed record Seen(Node Node, Rect Rect, string? Text, int? Card, Vector2? Tap)
{
    public string Name => Node.Name;
}

/// <summary>What is visible on the screen, and where a click reaches it.</summary>
public static class Sight
{
    // The middle first; then the top strip, which is all that shows of a card in a column; then the rest.
    private static readonly float[] Down = [0.5f, 0.12f, 0.06f, 0.02f, 0.3f, 0.7f, 0.88f, 0.98f];
    private static readonly float[] Across = [0.5f, 0.1f, 0.9f, 0.02f, 0.98f];

    public static IEnumerable<Node> VisibleNodes() => Stage.Root.Subtree().Where(IsVisible);

    /// <summary>The visible nodes named as the last step of the path, below nodes named as the steps before it.</summary>
    public static IEnumerable<Node> Named(string path)
    {
        var steps = path.Split('/');
        return Stage.Root.Subtree().Where(node => node.Name == steps[^1] && LiesBelow(node, steps[..^1]) && IsVisible(node));
    }

    public static bool IsVisible(Node node) =>
        node.IsLive && Group.AlphaOf(node) > 0 && VisiblePart(node) is { Width: > 0, Height: > 0 };

    public static bool IsControl(Node node) =>
        node.Components.Any(component => component is { IsRunning: true } and (IClickHandler or IPressHandler or IDragHandler));

    /// <summary>A Spider card's id; a Klondike card, which has none, gives its index in the deck.</summary>
    public static int? CardOf(Node node) =>
        node.Get<CardGame.CardUI>()?.cardInfo is { } card ? (card.cardID >= 0 ? card.cardID : card.index) : null;

    public static Rect RectOf(Node node)
    {
        var rect = node.ScreenRect();
        return rect with { Y = Screen.Height - rect.Max.Y };
    }

    public static Node? HitAt(Vector2 point) => HitTest.Topmost(new Vector2(point.X, Screen.Height - point.Y));

    public static Vector2? TapPoint(Node node)
    {
        if (!IsVisible(node))
        {
            return null;
        }

        var part = VisiblePart(node);
        return Across.SelectMany(x => Down.Select(y => Vector2.Round(part.Min + part.Size * new Vector2(x, y))))
            .Cast<Vector2?>()
            .FirstOrDefault(point => point is { } at && Reaches(HitAt(at), node));
    }

    // A control is reached unless another control inside it takes the click; a caption is reached with its control.
    private static bool Reaches(Node? hit, Node node)
    {
        var control = ControlAt(hit);
        return IsControl(node) ? control == node
            : hit?.IsWithin(node) == true || (control is not null && control == ControlAt(node));
    }

    private static Node? ControlAt(Node? node) => node is null || IsControl(node) ? node : ControlAt(node.Parent);

    private static bool LiesBelow(Node node, string[] names) =>
        names.Length == 0 || (node.Parent is { } parent && LiesBelow(parent, parent.Name == names[^1] ? names[..^1] : names));

    private static Rect VisiblePart(Node node)
    {
        var part = Intersect(RectOf(node), new Rect(Vector2.Zero, Screen.Size));
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Mask>() is { IsRunning: true })
            {
                part = Intersect(part, RectOf(above));
            }
        }
        return part;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(a.Max, b.Max) - min, Vector2.Zero));
    }
}
