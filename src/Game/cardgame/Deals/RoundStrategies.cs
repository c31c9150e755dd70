namespace Game.CardGame.Spider;

/// <summary>What the round strategies share: their request and the way into the seed lists.</summary>
public abstract class RoundStrategy(RoundStrategyContext context) : IBuiltinRoundStrategy
{
    protected readonly RoundStrategyContext m_context = context;

    protected static SpiderDataContainer Seeds => ServiceLocator.SpiderDataLoaderService.dataContainer ?? new();

    /// <summary>The mode's easy list, or its standard list for every other difficulty.</summary>
    protected List<int> MainSeeds => Seeds.mainDifficultySeeds.ElementAtOrDefault((int)m_context.GameMode) is [var easy, var rest]
        ? (m_context.Difficulty == Difficulty.Easy ? easy : rest)
        : [];

    public abstract BuiltinRound? GetRound();

    protected static BuiltinRound? Pick(List<int>? seeds, int index, Difficulty difficulty) =>
        index >= 0 && index < seeds?.Count
            ? new BuiltinRound(seeds[index]) { gameFile = difficulty.ToFileName(), gameId = index }
            : null;

    /// <summary>The time alone would not do as a seed: a deal that is drawn again at the same instant must differ.</summary>
    protected static Random CreateRandom() => new(unchecked((int)Clock.Now.Ticks) ^ Chance.Range(0, int.MaxValue));
}

/// <summary>A main-list deal by its index.</summary>
public class BuiltinRoundByIdStrategy(RoundStrategyContext context) : RoundStrategy(context)
{
    public override BuiltinRound? GetRound() => Pick(MainSeeds, m_context.GameId, m_context.Difficulty);
}

/// <summary>Any main-list deal.</summary>
public class BuiltinRoundRandomStrategy(RoundStrategyContext context, Random? random = null) : RoundStrategy(context)
{
    private readonly Random m_random = random ?? CreateRandom();

    public override BuiltinRound? GetRound() =>
        new BuiltinRoundByIdStrategy(m_context with { GameId = m_random.Next(0, MainSeeds.Count) }).GetRound();
}

/// <summary>A new-player deal by its index.</summary>
public class NewPlayerRoundByIdStrategy(RoundStrategyContext context) : RoundStrategy(context)
{
    public override BuiltinRound? GetRound() => Pick(Seeds.newPlayerSeeds, m_context.GameId, Difficulty.Easy);
}

/// <summary>Any new-player deal.</summary>
public class NewPlayerRoundRandomStrategy(RoundStrategyContext context, Random? random = null) : RoundStrategy(context)
{
    private readonly Random m_random = random ?? CreateRandom();

    public override BuiltinRound? GetRound() =>
        new NewPlayerRoundByIdStrategy(m_context with { GameId = m_random.Next(0, Seeds.newPlayerSeeds.Count) }).GetRound();
}

/// <summary>The deal that the player has reached in a difficulty-test list.</summary>
public class BuiltinRoundByDifficultyStrategy(RoundStrategyContext context) : RoundStrategy(context)
{
    public override BuiltinRound? GetRound()
    {
        var difficulty = m_context.Difficulty;
        int index = ServiceLocator.DifficultyService.GetRoundIndexForDifficulty(difficulty, Data.DataMgr.S.player);
        return Pick(Seeds.difficultyTestSeeds.ElementAtOrDefault((int)difficulty), index, difficulty);
    }
}

/// <summary>A date's challenge deal: the month picks the list and the day the seed, so deals come round again.</summary>
public class ChallengeRoundStrategy(RoundStrategyContext context) : RoundStrategy(context)
{
    public override BuiltinRound? GetRound()
    {
        var files = Seeds.challengeSeeds.ElementAtOrDefault(m_context.GameMode == GameMode.OneSuit ? 0 : 1);
        if (m_context.ChallengeDate is not { } date || files is not [_, ..])
        {
            return null;
        }

        var seeds = files[Math.Abs(date.Month - 1) % files.Length];
        return seeds.Count == 0
            ? null
            : new BuiltinRound(seeds[Math.Abs(date.Day - 1) % seeds.Count]) { gameMode = m_context.GameMode };
    }
}
