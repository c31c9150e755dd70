using Game.CardGame.Spider;

namespace DealGrader;

/// <summary>A deal that made it into a list.</summary>
internal sealed record ProvenDeal(int Seed, Solution Solution, Grade Grade);

/// <summary>The candidate deals of one suit mode, ranked by the plain player. Each is given to one list at most.</summary>
internal sealed class DealPool
{
    private const int Size = 5000;
    private const int GamesPerDeal = 100;
    private const int BatchSize = 60;

    private readonly GameMode _mode;
    private readonly int _threads;
    private readonly int[] _gentlestFirst;
    private readonly HashSet<int> _taken = [];

    public DealPool(GameMode mode, int threads)
    {
        _mode = mode;
        _threads = threads;
        var random = new Random((int)mode + 1);
        int[] seeds = [.. Enumerable.Range(0, Size).Select(_ => random.Next(1, int.MaxValue)).Distinct()];
        var grades = InParallel(seeds).Select(seed => (Seed: seed, Grade: Play(seed, new Random(seed)))).ToList();
        _gentlestFirst = [.. grades.OrderByDescending(deal => deal.Grade.Forgiveness).Select(deal => deal.Seed)];
    }

    /// <summary>Fills a list with deals of its band that the solver wins.</summary>
    public List<ProvenDeal> Take(SeedList list)
    {
        int[] band = _gentlestFirst[(list.Band.Start.Value * Size / 100)..(list.Band.End.Value * Size / 100)];
        using var solvers = new System.Threading.ThreadLocal<Solver>(() => new Solver());
        List<ProvenDeal> deals =
        [
            // Seeds are random, so their order spreads the list over the whole band.
            .. band.Except(_taken).Order().Chunk(BatchSize)
                .SelectMany(batch => InParallel(batch).Select(seed => Prove(solvers.Value!, seed, list.MaxBeam)).ToList())
                .OfType<ProvenDeal>()
                .Take(list.Size),
        ];
        if (deals.Count < list.Size)
        {
            throw new InvalidOperationException($"{list.Bundle}/{list.Name} has only {deals.Count} deals: widen its band.");
        }

        _taken.UnionWith(deals.Select(deal => deal.Seed));
        return deals;
    }

    private ParallelQuery<int> InParallel(int[] seeds) => seeds.AsParallel().AsOrdered().WithDegreeOfParallelism(_threads);

    private Grade Play(int seed, Random random) => PlainPlayer.Grade(_mode, seed, GamesPerDeal, random);

    private ProvenDeal? Prove(Solver solver, int seed, int maxBeam)
    {
        if (solver.Solve(_mode, seed, maxBeam) is not { } solution)
        {
            return null;
        }

        // The reported grade comes from new games: those that picked the deal would flatter it.
        return WinningLines.Wins(_mode, seed, solution.Line)
            ? new ProvenDeal(seed, solution, Play(seed, new Random(seed / 2)))
            : throw new InvalidOperationException($"The solver and the rules disagree about {_mode} deal {seed}.");
    }
}
