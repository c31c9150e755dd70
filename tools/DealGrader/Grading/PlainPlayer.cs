using Game.CardGame.Spider;

namespace DealGrader;

/// <summary>How the plain player fared over several games of one deal; both are shares from 0 to 1.</summary>
internal readonly record struct Grade(double Wins, double Progress)
{
    /// <summary>Higher is gentler. Progress tells apart the deals that the plain player never wins.</summary>
    public double Forgiveness => Wins + Progress;
}

/// <summary>
/// Plays as a casual player does: it sees no hidden card, never undoes, looks two moves ahead at most, picks loosely among the
/// moves that tidy the table, and deals when there is none.
/// </summary>
internal static class PlainPlayer
{
    /// <summary>How many points of disorder the player may misjudge a move by.</summary>
    private const int Sloppiness = 8;

    public static Grade Grade(GameMode mode, int seed, int games, Random random)
    {
        var (start, stock) = Board.Lay(mode, seed);
        int wins = 0;
        double progress = 0;
        for (int game = 0; game < games; game++)
        {
            var board = start;
            while (TryMove(ref board, stock, random) || TryTwoMoves(ref board, stock, random) || TryDeal(ref board, stock))
            {
            }

            wins += board.IsWon ? 1 : 0;
            progress += board.Progress();
        }

        return new Grade((double)wins / games, progress / games);
    }

    /// <summary>Plays a move that gains more than <paramref name="debt"/>, if there is one.</summary>
    private static bool TryMove(ref Board board, byte[] stock, Random random, int debt = 0)
    {
        Span<Move> moves = stackalloc Move[Board.MaxMoves];
        Move? best = null;
        int bestCost = int.MaxValue;
        foreach (var move in moves[..board.ListMoves(moves)])
        {
            int cost = board.CostOf(move);
            if (cost + debt < 0 && cost + random.Next(Sloppiness) is var judged && judged < bestCost)
            {
                (best, bestCost) = (move, judged);
            }
        }

        if (best is not { } chosen)
        {
            return false;
        }

        board.Play(chosen, stock);
        return true;
    }

    /// <summary>Plays a move that gains nothing by itself when the next one more than pays for it.</summary>
    private static bool TryTwoMoves(ref Board board, byte[] stock, Random random)
    {
        Span<Move> buffer = stackalloc Move[Board.MaxMoves];
        var moves = buffer[..board.ListMoves(buffer)];
        random.Shuffle(moves);
        foreach (var move in moves)
        {
            var trial = board;
            trial.Play(move, stock);
            if (!board.TurnsCard(move) && TryMove(ref trial, stock, random, debt: trial.Disorder - board.Disorder))
            {
                board = trial;
                return true;
            }
        }

        return false;
    }

    private static bool TryDeal(ref Board board, byte[] stock)
    {
        if (board.DealsLeft == 0)
        {
            return false;
        }

        board.Play(Move.Deal, stock);
        return true;
    }
}
