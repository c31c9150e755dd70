namespace Game.CardGame;

/// <summary>Where a card is at a time of a 2D win clip. Higher indexes are drawn over lower ones.</summary>
public delegate CardPose Formation(Dancer dancer, float time);

/// <summary>One card of 52 or 104.</summary>
/// <param name="Reach">From the table's centre to its top right corner; the shorter way is a little over 1.</param>
public readonly record struct Dancer(int Index, int Count, Vector2 Reach)
{
    /// <summary>How many cards it takes to draw a jet, a ribbon or a ring without gaps.</summary>
    public const int StringLength = 26;

    public int Strings => Math.Max(Count / StringLength, 1);

    /// <summary>From 0 for the lowest card to 1 for the top one.</summary>
    public float Share => Index / MathF.Max(Count - 1, 1);

    /// <summary>
    /// Splits the cards into equal teams: this card's team, and its place there from 0 up to, but not including, 1.
    /// </summary>
    public (int Team, float Place) InTeams(int teams)
    {
        var (team, place) = Math.DivRem(Index * teams, Count);
        return (team, (float)place / Count);
    }
}

/// <param name="Place">From the table's centre, in the units of <see cref="Dancer.Reach"/>.</param>
/// <param name="Turn">Degrees counter-clockwise.</param>
/// <param name="Flip">Half turns about the card's long axis: 0 shows the face, 1 the back.</param>
public readonly record struct CardPose(Vector2 Place, float Turn = 0, float Scale = 1, float Flip = 0)
{
    public static CardPose Lerp(CardPose from, CardPose to, float t) => new(
        Vector2.Lerp(from.Place, to.Place, t),
        float.Lerp(from.Turn, to.Turn, t),
        float.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Flip, to.Flip, t));
}

/// <summary>The arithmetic that the choreographies are written in.</summary>
public static class Dance
{
    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="end"/>, and smooth between.</summary>
    public static float During(this float time, float start, float end, Ease ease = Ease.InOutSine) =>
        ease.At((time - start) / (end - start));

    /// <summary>Rises from 0 to 1 and falls again between two times.</summary>
    public static float Swell(this float time, float start, float end) =>
        (1 - Cos(360 * time.During(start, end, Ease.Linear))) / 2;

    public static float Sin(float degrees) => float.SinPi(degrees / 180);

    public static float Cos(float degrees) => float.CosPi(degrees / 180);

    /// <summary>The direction in which the top of a card points when it is turned by that much.</summary>
    public static Vector2 Up(float degrees) => new(-Sin(degrees), Cos(degrees));

    public static float Fraction(float value) => value - MathF.Floor(value);
}
