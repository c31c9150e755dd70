namespace Game.Framework;

/// <summary>Text for a developer's eyes, above everything else on the screen.</summary>
internal static class DebugText
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Green = new(0, 1, 0);

    /// <summary>A new label that survives scene loads, pinned to a point of the screen's left edge.</summary>
    public static Label Create(Vector2 anchor, float fontSize)
    {
        var label = new Label("", fontSize) { Alignment = Anchor.TopLeft, Markup = false, Color = Red }.At(anchor);
        Stage.Add(new Canvas { Layer = Layer.Device }.Named("DebugText").With(label), persistent: true);
        return label;
    }
}
