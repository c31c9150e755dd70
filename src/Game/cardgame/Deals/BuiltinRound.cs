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
        // Loops rather than queries: a deal is made as the game starts, where each query over these entries would be compiled.
        var random = new Random(randomSeed);
        var entries = new List<TempCardData>(Table.CardCount);
        for (int id = 0; id < Table.CardCount; id++)
        {
            entries.Add(new TempCardData(id, random.NextDouble()));
        }

        CandidateSort.Sort(entries, static (x, y) => x.randomSeed.CompareTo(y.randomSeed));
        var order = new byte[entries.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = (byte)entries[i].cardIndex;
        }

        return order;
    }

    private readonly record struct TempCardData(int cardIndex, double randomSeed);
}
