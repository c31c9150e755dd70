using DealGrader;
using Game.CardGame.Spider;

namespace Game.Tests;

/// <summary>Rounds that stand one move before something happens, stored so that the next start resumes them.</summary>
internal static class Saves
{
    public const string Key = "GameMgr_Save";

    /// <summary>The last row of the stock leaves no move.</summary>
    public static void BeforeDeadEnd()
    {
        int seed = Enumerable.Range(1, 100_000)
            .First(seed => Played(GameMode.FourSuit, seed, Deals(5)).status == Round.Status.Failed);
        Store(Played(GameMode.FourSuit, seed, Deals(4)));

        static IEnumerable<Move> Deals(int rows) => Enumerable.Repeat(Move.Deal, rows);
    }

    /// <summary>Returns the move after which the round has come so far.</summary>
    public static Move Before(Func<Round, bool> goal)
    {
        int seed = WinningLines.Seeds(GameMode.OneSuit).First();
        var line = WinningLines.For(GameMode.OneSuit, seed);
        var scout = Played(GameMode.OneSuit, seed, []);
        int last = line.FindIndex(move =>
        {
            move.PlayOn(scout);
            return goal(scout);
        });
        Store(Played(GameMode.OneSuit, seed, line[..last]));
        return line[last];
    }

    private static void Store(Round round)
    {
        Prefs.SetString(Key, round.jsonString);
        Prefs.SetInt("Player_userSkillTag", UserSkillQuestionDialog.Standard);
    }

    private static Round Played(GameMode mode, int seed, IEnumerable<Move> moves)
    {
        var round = Round.WithoutClock();
        round.InitByDatas(new BuiltinRound(seed).datas, mode);
        foreach (var move in moves)
            move.PlayOn(round);

        return round;
    }
}
