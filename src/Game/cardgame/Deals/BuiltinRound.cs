namespace Game.CardGame.Spider;

/// <summary>A deal chosen from the seed lists.</summary>
public class BuiltinRound(int seed)
{
    public readonly int randomSeed = seed;

    /// <summary>Set for challenge deals only.</summary>
    public GameMode gameMode;

    /// <summary>The name of the deal's difficulty; null for a challenge deal.</summary>
    public string? gameFile;

    /// <summary>The deal's index in its list; 0 for a challenge deal.</summary>
    public int gameId;

    private byte[]? m_datas;

    /// <summary>The card ids in the order in which they are dealt.</summary>
    public byte[] datas => m_datas ??= GenerateCardData();

    /// <summary>Every shipped seed was proven winnable with exactly this generator and this order of draws.</summary>
    private byte[] GenerateCardData()
    {
        var random = new Random(randomSeed);
        List<TempCardData> entries =
            [.. Enumerable.Range(0, Table.CardCount).Select(id => new TempCardData(id, random.NextDouble()))];
        CandidateSort.Sort(entries, (x, y) => x.randomSeed.CompareTo(y.randomSeed));
        return [.. entries.Select(entry => (byte)entry.cardIndex)];
    }

    private readonly record struct TempCardData(int cardIndex, double randomSeed);
}
