namespace Game.Features;

/// <summary>How the four suit modes are named and pictured.</summary>
internal static class SuitModes
{
    /// <summary>Their terms, from one suit to four.</summary>
    public static readonly string[] Names = ["1 Suit", "2 Suit", "3 Suit", "4 Suit"];

    private static readonly string[] Suits = ["spade", "heart", "club", "diamond"];

    /// <summary>The signs of the first so many suits, in ink.</summary>
    public static Image[] Signs(int count, float size) => [.. Suits.Take(count).Select(suit => Icon(suit, size))];
}
