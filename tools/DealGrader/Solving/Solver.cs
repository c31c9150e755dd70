using Game.CardGame.Spider;

namespace DealGrader;

/// <summary>
/// Looks for a win without the wand, by a beam search: after each move only the tidiest positions are followed. A row is dealt
/// onto every position met since the last deal. An instance keeps its buffers, so it serves one thread.
/// </summary>
internal sealed class Solver
{
    private const int NarrowestBeam = 4;
    private const int MovesBetweenDeals = 40;
    private const int MovesInEndgame = 150;

    private readonly PriorityQueue<(int Parent, Move Move), int> _open = new();
    private readonly HashSet<ulong> _seen = [];
    private Visit[] _visits = [];
    private int _count;

    /// <summary>Tries ever wider beams, up to the limit. Null when none of them finds a win.</summary>
    public Solution? Solve(GameMode mode, int seed, int maxWidth)
    {
        var (start, stock) = Board.Lay(mode, seed);
        int effort = 0;
        for (int width = NarrowestBeam; width <= maxWidth; width *= 4)
        {
            bool won = Search(start, stock, width);
            effort += _count;
            if (won)
            {
                return new Solution(LineTo(_count - 1), effort);
            }
        }

        return null;
    }

    private bool Search(in Board start, byte[] stock, int width)
    {
        int capacity = width * (start.DealsLeft * MovesBetweenDeals + MovesInEndgame) + 1;
        if (_visits.Length < capacity)
        {
            _visits = new Visit[capacity];
        }

        _open.Clear();
        _seen.Clear();
        _visits[0] = new Visit { Board = start };
        _count = 1;
        Expand(0);
        int first = 0;
        for (int deals = start.DealsLeft; deals > 0; deals--)
        {
            Explore(stock, width, MovesBetweenDeals);
            DealOntoAll(stock, first);
            first = _count;
        }

        return Explore(stock, width, MovesInEndgame);
    }

    /// <summary>Advances the beam move by move. True when the last position visited is a win.</summary>
    private bool Explore(byte[] stock, int width, int moves)
    {
        for (int move = 0; move < moves; move++)
        {
            int first = _count;
            while (_count < first + width && _open.TryDequeue(out var next, out _))
            {
                if (TryVisit(next.Parent, next.Move, stock) && _visits[_count - 1].Board.IsWon)
                {
                    return true;
                }
            }

            _open.Clear();
            for (int index = first; index < _count; index++)
            {
                Expand(index);
            }
        }

        return false;
    }

    private bool TryVisit(int parent, Move move, byte[] stock)
    {
        ref var visit = ref _visits[_count];
        visit = _visits[parent];
        visit.Board.Play(move, stock);
        if (!_seen.Add(visit.Board.Hash()))
        {
            return false;
        }

        (visit.Parent, visit.Move) = (parent, move);
        visit.Moves++;
        _count++;
        return true;
    }

    private void Expand(int index)
    {
        ref var visit = ref _visits[index];
        Span<Move> moves = stackalloc Move[Board.MaxMoves];
        foreach (var move in moves[..visit.Board.ListMoves(moves)])
        {
            _open.Enqueue((index, move), visit.Rank + visit.Board.CostOf(move));
        }
    }

    private void DealOntoAll(byte[] stock, int first)
    {
        _open.Clear();
        _seen.Clear();
        for (int index = first; index < _count; index++)
        {
            var dealt = _visits[index];
            dealt.Board.Play(Move.Deal, stock);
            _open.Enqueue((index, Move.Deal), dealt.Rank);
        }
    }

    private Move[] LineTo(int index)
    {
        var line = new Move[_visits[index].Moves];
        for (; index > 0; index = _visits[index].Parent)
        {
            line[_visits[index].Moves - 1] = _visits[index].Move;
        }

        return line;
    }

    private struct Visit
    {
        public Board Board;
        public int Parent;
        public Move Move;
        public int Moves;

        /// <summary>Lower is better. Counting the moves keeps a line from wandering.</summary>
        public readonly int Rank => Board.Disorder + Moves;
    }
}

/// <summary>A winning line, and how many positions were tried to find it.</summary>
internal sealed record Solution(Move[] Line, int Effort);
