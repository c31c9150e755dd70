using Game.CardGame;
using Game.CardGame.Spider;
using static Game.CardGame.DifficultyFileNames;

namespace DealGrader;

/// <summary>What one seed list is made of.</summary>
/// <param name="Mode">The suit mode that its deals are played in.</param>
/// <param name="Bundle">The bundle that ships it.</param>
/// <param name="Name">Its asset name in that bundle.</param>
/// <param name="Size">How many deals it holds.</param>
/// <param name="Band">Where they rank among all deals of the mode, in percent; 0 is the most forgiving.</param>
/// <param name="MaxBeam">How wide a search may be needed to win them.</param>
internal sealed record SeedList(GameMode Mode, string Bundle, string Name, int Size, Range Band, int MaxBeam)
{
    private const int FullSize = 200;
    private const int DaysInMonth = 31;

    public static IEnumerable<SeedList> All =>
    [
        new(GameMode.OneSuit, GetNewPlayerResourcePath(), GetNewPlayerFileName(), FullSize, 0..5, 4),
        DifficultyTest(Difficulty.Easy, 10..30, 16),
        DifficultyTest(Difficulty.Standard, 40..65, 64),
        DifficultyTest(Difficulty.Hard, 80..97, 256),
        MainList(GameMode.OneSuit, Difficulty.Easy, 10..30, 16),
        MainList(GameMode.OneSuit, Difficulty.Standard, 40..65, 64),
        MainList(GameMode.TwoSuit, Difficulty.Easy, 0..8, 16),
        MainList(GameMode.TwoSuit, Difficulty.Standard, 25..55, 256),
        MainList(GameMode.ThreeSuit, Difficulty.Easy, 0..8, 64),
        MainList(GameMode.ThreeSuit, Difficulty.Standard, 25..55, 256),
        MainList(GameMode.FourSuit, Difficulty.Easy, 0..10, 64),
        MainList(GameMode.FourSuit, Difficulty.Standard, 25..55, 256),
        .. Challenges(GameMode.OneSuit, 30..70),
        .. Challenges(GameMode.TwoSuit, 8..25),
    ];

    private static SeedList MainList(GameMode mode, Difficulty difficulty, Range band, int maxBeam) =>
        new(mode, GetMainPath(mode), difficulty.ToFileName(), FullSize, band, maxBeam);

    private static SeedList DifficultyTest(Difficulty difficulty, Range band, int maxBeam) =>
        new(GameMode.OneSuit, GetDifficultyTestPath(), difficulty.ToFileName(), FullSize, band, maxBeam);

    private static IEnumerable<SeedList> Challenges(GameMode mode, Range band) => GetAllChallengeFileNames()[(int)mode]
        .Select(name => new SeedList(mode, GetChallengeFilePaths((int)mode), name, DaysInMonth, band, 64));
}
