namespace Game.CardGame;

/// <summary>The cycle that graded one-suit deals follow: easy, standard, hard, and easy again.</summary>
public static class DifficultyConfig
{
    /// <param name="difficulty">The difficulty that the entry is about.</param>
    /// <param name="nextDifficulty">What follows a win.</param>
    /// <param name="adExceedDifficulty">What follows when the player keeps giving up.</param>
    /// <param name="roundIndexFieldName">The player's field that holds the position in this difficulty's list.</param>
    public record DifficultyLevelConfig(
        Difficulty difficulty, Difficulty nextDifficulty, Difficulty adExceedDifficulty, string roundIndexFieldName);

    private static readonly DifficultyLevelConfig[] Levels =
    [
        new(Difficulty.Easy, Difficulty.Standard, Difficulty.Standard, nameof(Player.easyRoundIndex)),
        new(Difficulty.Standard, Difficulty.Hard, Difficulty.Hard, nameof(Player.normalRoundIndex)),
        new(Difficulty.Hard, Difficulty.Easy, Difficulty.Easy, nameof(Player.hardRoundIndex)),
    ];

    public static DifficultyLevelConfig? GetConfig(Difficulty difficulty) => Array.Find(Levels, l => l.difficulty == difficulty);

    public static Difficulty GetNextDifficulty(Difficulty current) => GetConfig(current)?.nextDifficulty ?? current;

    public static Difficulty GetAdExceedDifficulty(Difficulty current) => GetConfig(current)?.adExceedDifficulty ?? current;

    public static bool ShouldRoundIndexReset(Difficulty difficulty, int currentIndex) =>
        currentIndex >= (ServiceLocator.SpiderDataLoaderService.dataContainer?.MaxRoundsByDifficulty(difficulty) ?? 0);
}
