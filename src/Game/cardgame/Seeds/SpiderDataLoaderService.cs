using System.Globalization;
using Game.CardGame.Spider;
using static Game.CardGame.DifficultyFileNames;

namespace Game.CardGame;

/// <summary>The seed lists. A list that could not be read is empty.</summary>
public class SpiderDataContainer
{
    /// <summary>By suit mode, then 0 for the easy list and 1 for the standard one.</summary>
    public List<int>[][] mainDifficultySeeds = [];

    public List<int> newPlayerSeeds = [];

    /// <summary>By difficulty, from easy to hard.</summary>
    public List<int>[] difficultyTestSeeds = [];

    /// <summary>The one-suit challenge's lists, then the two-suit challenge's.</summary>
    public List<int>[][] challengeSeeds = [];

    public int MaxRoundsByDifficulty(Difficulty difficulty) =>
        difficultyTestSeeds.ElementAtOrDefault((int)difficulty)?.Count ?? 0;
}

/// <summary>Reads the seed lists and holds them.</summary>
public interface ISpiderDataLoaderService
{
    /// <summary>Null until the first load.</summary>
    SpiderDataContainer? dataContainer { get; }

    void LoadAllSpiderData();
}

/// <summary>Reads the seed lists from the shipped bundles.</summary>
public class SpiderDataLoaderService : ISpiderDataLoaderService
{
    public SpiderDataContainer? dataContainer { get; private set; }

    /// <summary>The numbers of a comma-separated text; whatever is not a number is skipped.</summary>
    public static List<int> ParseSeeds(string text)
    {
        List<int> seeds = [];
        foreach (string piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
            {
                seeds.Add(seed);
            }
        }

        return seeds;
    }

    public void LoadAllSpiderData() => dataContainer = new SpiderDataContainer
    {
        mainDifficultySeeds =
            Array.ConvertAll(Enum.GetValues<GameMode>(), mode => Load(GetMainPath(mode), GetMainDifficultyFileNames())),
        newPlayerSeeds = LoadSeedsFromFile(GetNewPlayerResourcePath(), GetNewPlayerFileName()),
        difficultyTestSeeds = Load(GetDifficultyTestPath(), GetAllDifficultyFileNames()),
        challengeSeeds = [.. GetAllChallengeFileNames().Select((names, index) => Load(GetChallengeFilePaths(index), names))],
    };

    public List<int> LoadSeedsFromFile(string assetBundleName, string fileName) =>
        ParseSeeds(ResMgr.S.LoadAsset<string>(assetBundleName, fileName) ?? "");

    private List<int>[] Load(string bundle, string[] fileNames) => [.. fileNames.Select(name => LoadSeedsFromFile(bundle, name))];
}
