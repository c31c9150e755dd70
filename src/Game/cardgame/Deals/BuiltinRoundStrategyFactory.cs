namespace Game.CardGame.Spider;

/// <summary>A way to pick a deal from the seed lists.</summary>
public interface IBuiltinRoundStrategy
{
    /// <summary>Null when the lists have no seed for the request.</summary>
    BuiltinRound? GetRound();
}

/// <summary>What a <see cref="IBuiltinRoundStrategy"/> is asked for.</summary>
public record RoundStrategyContext
{
    public GameMode GameMode { get; init; }

    public Difficulty Difficulty { get; init; }

    public int GameId { get; init; } = -1;

    public (int Year, int Month, int Day)? ChallengeDate { get; init; }
}

/// <summary>Creates the round strategies that the game strategies use.</summary>
public static class BuiltinRoundStrategyFactory
{
    public static IBuiltinRoundStrategy CreateRandomStrategy(Difficulty difficulty, GameMode gameMode, Random? random = null) =>
        new BuiltinRoundRandomStrategy(new RoundStrategyContext { GameMode = gameMode, Difficulty = difficulty }, random);

    public static IBuiltinRoundStrategy CreateNewPlayerRandomStrategy(Random? random = null) =>
        new NewPlayerRoundRandomStrategy(new RoundStrategyContext(), random);

    public static IBuiltinRoundStrategy CreateByDifficultyStrategy(Difficulty difficulty) =>
        new BuiltinRoundByDifficultyStrategy(new RoundStrategyContext { Difficulty = difficulty });

    public static IBuiltinRoundStrategy CreateChallengeStrategy(int year, int month, int day, GameMode gameMode) =>
        new ChallengeRoundStrategy(new RoundStrategyContext { GameMode = gameMode, ChallengeDate = (year, month, day) });
}
