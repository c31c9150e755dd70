using System.Diagnostics;
using DealGrader;
using Game.CardGame.Spider;

namespace Bench;

/// <summary>What the rules cost in a frame: a move with its status refresh, and the save that follows every move.</summary>
internal static class RulesBench
{
    private const double FrameMicroseconds = 1e6 / 60;
    private const GameMode Mode = GameMode.FourSuit;

    public static void Run(Report report)
    {
        int seed = WinningLines.Seeds(Mode).First();
        var line = WinningLines.For(Mode, seed);
        report.Heading("Spider rules");
        double move = Median(() => WinningLines.Wins(Mode, seed, line)) / line.Count;
        report.Figure("move, status refresh and collection check", move, "µs");

        double early = SaveAfter(10, seed);
        double late = SaveAfter(1000, seed);
        report.Figure("save after 10 steps", early, "µs");
        report.Figure("save after 1,000 steps", late, "µs");
        report.Figure("  against the save after 10", late / early, "times", atMost: 100);
        report.Figure("  against a 60 Hz frame", late / FrameMicroseconds, "frames", atMost: 0.125);

        string text = Played(1000, seed).jsonString;
        report.Figure("check and restore of 1,000 steps", Median(() => Restore(text), runs: 10) / 1000, "ms");
    }

    private static double SaveAfter(int steps, int seed)
    {
        var round = Played(steps, seed);
        return Median(() => _ = round.jsonString);
    }

    private static void Restore(string text) => Round.WithoutClock().InitDataBySavedObj(Round.FromJson(text));

    /// <summary>A round with so many steps: its winning line until a column is empty, then a card shifted to and fro.</summary>
    private static Round Played(int steps, int seed)
    {
        var round = Round.WithoutClock();
        round.InitByDatas(new BuiltinRound(seed).datas, Mode);
        foreach (var move in WinningLines.For(Mode, seed).Take(steps).TakeWhile(_ => round.table.GetEmptyPile() == null))
        {
            move.PlayOn(round);
        }

        // A card that lies on the next rank can always go to an empty column and come back.
        var card = round.table.tableau.piles.Select(column => column.cards.Last)
            .FirstOrDefault(top => top != null && Table.IsConnectCard(top))?.Value;
        while (card != null && round.moves < steps)
        {
            round.OnDragEnd(round.OnDrag(card)?[0]);
        }

        return round.moves == steps ? round : throw new InvalidOperationException($"Deal {seed} did not last {steps} steps.");
    }

    /// <summary>The middle time of many runs, in microseconds, once the code has been compiled in full.</summary>
    private static double Median(Action action, int runs = 300)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.ElapsedMilliseconds < 500;)
        {
            action();
        }

        double Time()
        {
            long start = Stopwatch.GetTimestamp();
            action();
            return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        return Enumerable.Range(0, runs).Select(_ => Time()).Order().ElementAt(runs / 2);
    }
}
