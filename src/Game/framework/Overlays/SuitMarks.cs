namespace Game.Framework;

/// <summary>The four suits, as the ornament of the waiting screens.</summary>
internal static class SuitMarks
{
    public static readonly string[] Names = ["spade", "heart", "club", "diamond"];

    public static Image OnPaper(string suit, float size) =>
        Icon(suit, size).Colored(suit is "heart" or "diamond" ? Palette.Danger : Palette.Ink);
}
