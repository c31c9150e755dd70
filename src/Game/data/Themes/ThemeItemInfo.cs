namespace Game.Data;

/// <summary>Lists the items of one kind.</summary>
public abstract class ThemeItemInfo
{
    /// <summary>Theme ids in the order of unlocking. Stored data is matched by position, so add only at the end.</summary>
    public required string[] orders;
}

public sealed class ThemeItemBackgroundInfo : ThemeItemInfo;

public sealed class ThemeItemEffectInfo : ThemeItemInfo;

public sealed class ThemeItemCardBackInfo : ThemeItemInfo;

public sealed class ThemeItemWinAnimationInfo : ThemeItemInfo
{
    /// <summary>By position; the last serves for all further animations.</summary>
    public required int[] prices;

    public int PriceOf(int position) => prices[Math.Min(position, prices.Length - 1)];
}

public sealed class ThemeItemCardFaceInfo : ThemeItemInfo
{
    /// <summary>A row for each face but the first, which is free; the last row serves for all further faces.</summary>
    public required Price[] prices;

    public int PriceOf(int face, int cardsOwned) => prices[Math.Min(face - 1, prices.Length - 1)].prices[cardsOwned];

    /// <summary>The prices of a face's 52 cards, in the order of buying.</summary>
    public sealed record Price(int[] prices);
}
