namespace Game.Features;

// What a chest holds: always three rewards, of which the theme items grow rarer from tier to tier.
public sealed partial class TaskStarChest
{
    public const int RewardCount = 3;

    private const int LeastCoins = 10;
    private const int MostCoins = 19;
    private const int LeastInPile = 3;

    /// <summary>The last count of opened chests that belongs to each tier; the last tier has no end.</summary>
    private static readonly int[] kStarChestItemRandomIndexes = [1, 5, 10];

    /// <summary>The chance of an item in each tier, in percent.</summary>
    private static readonly int[] kStarChestItemRandomRates = [100, 50, 40, 30];

    /// <summary>In each tier, an item comes with this many openings at the latest.</summary>
    private static readonly int[] kStarChestItemMinGuarantees = [1, 2, 3, 4];

    private List<RewardInfo> m_rewardInfos = [];

    public enum RewardType
    {
        Coin,
        ThemeItem,
    }

    /// <summary>Openings in a row that brought no item.</summary>
    public int starChestNoItemsTimes
    {
        get => GetSettingInt(nameof(starChestNoItemsTimes));
        set => SetSettingInt(nameof(starChestNoItemsTimes), value);
    }

    /// <summary>The rewards of the latest opening in this run, coins first.</summary>
    public IReadOnlyList<RewardInfo> GetRewardInfos() => m_rewardInfos;

    /// <summary>Rolls for an item, and counts a miss.</summary>
    public bool GetStarChestWillGetItem()
    {
        int opened = openStarChestCount;
        int tier = kStarChestItemRandomIndexes.Count(bound => opened > bound);
        int misses = starChestNoItemsTimes + 1;
        bool wins = Chance.Range(0, 100) < kStarChestItemRandomRates[tier] || misses == kStarChestItemMinGuarantees[tier];
        starChestNoItemsTimes = wins ? 0 : misses;
        return wins;
    }

    /// <summary>Opens the chest if it is full. All is credited here, so that quitting before the claim loses nothing.</summary>
    public void OpenOnce()
    {
        if (!isStartChestCanOpen)
            return;

        int coins = Chance.Range(LeastCoins, MostCoins + 1);
        var items = DrawItems(rolls: openStarChestCount == 0 ? 2 : 1);
        m_rewardInfos =
        [
            .. SplitIntoPiles(coins, RewardCount - items.Count).Select(pile => new RewardInfo(RewardType.Coin, pile, null)),
            .. items.Select(item => new RewardInfo(RewardType.ThemeItem, 0, item)),
        ];
        Coins.Credit(coins, nameof(ECoinGainType.starchest));
        realStars = displayedStars = 0;
        openStarChestCount++;
    }

    private static int[] SplitIntoPiles(int coins, int count)
    {
        int[] piles = [.. Enumerable.Repeat(LeastInPile, count)];
        for (int left = coins - LeastInPile * count; left > 0; left--)
            piles[Chance.Range(0, count)]++;

        return piles;
    }

    private List<ThemeItem> DrawItems(int rolls)
    {
        List<ThemeItem> items = [];
        for (int i = 0; i < rolls; i++)
        {
            if (GetStarChestWillGetItem() && DataMgr.S.theme.GeneratorNewBagItem() is { } item)
                items.Add(item);
        }

        return items;
    }

    public sealed record RewardInfo(RewardType rewardType, int coins, ThemeItem? item);
}
