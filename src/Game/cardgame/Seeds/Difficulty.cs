namespace Game.CardGame;

/// <summary>How forgiving a deal is. No seed list is <see cref="Expert"/>.</summary>
public enum Difficulty { Easy, Standard, Hard, Expert }

/// <summary>The names of the seed bundles and of the lists in them.</summary>
public static class DifficultyFileNames
{
    private const string Root = "datas/spider/";

    private static readonly string[] FileNames = ["Easy", "Standard", "Hard", "Expert"];
    private static readonly string[] ChallengePaths = ["challenge/1suit", "challenge/2suit"];

    public static string GetFileName(Difficulty difficulty)
    {
        if (!Enum.IsDefined(difficulty))
        {
            DebugUtil.Error($"Unknown difficulty: {difficulty}, using Standard as fallback");
            difficulty = Difficulty.Standard;
        }

        return FileNames[(int)difficulty];
    }

    public static string ToFileName(this Difficulty difficulty) => GetFileName(difficulty);

    public static string[] GetMainDifficultyFileNames() => FileNames[..(int)Difficulty.Hard];

    public static string[] GetAllDifficultyFileNames() => FileNames[..(int)Difficulty.Expert];

    /// <summary>The lists of the one-suit challenge, then those of the two-suit challenge.</summary>
    public static string[][] GetAllChallengeFileNames() => [["1", "2", "3"], ["1", "2"]];

    public static string GetNewPlayerFileName() => GetFileName(Difficulty.Easy);

    public static string GetMainPath(Spider.GameMode mode) => Root + Spider.GameModeExtensions.ToGameType(mode);

    public static string GetChallengeFilePaths(int index) => Root + ChallengePaths[index];

    public static string GetDifficultyTestPath() => Root + "difficultytest";

    public static string GetNewPlayerResourcePath() => Root + "newplayer";
}
