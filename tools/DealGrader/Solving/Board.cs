using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Game.CardGame;
using Game.CardGame.Spider;

namespace DealGrader;

/// <summary>
/// A Spider position in a few hundred bytes, made for copying. A card is suit * 16 + rank, so that a card continues the one
/// under it exactly when that one's byte is one higher.
/// </summary>
internal struct Board
{
    public const int Columns = Tableau.PileCount;

    /// <summary>No position has more moves than one from each column to each other.</summary>
    public const int MaxMoves = Columns * Columns;

    private const int Depth = 32;
    private const int RankMask = 15;

    // What it costs that a card lies where it does. None of this depends on a card that is face down.
    private const int OnFloor = 9;
    private const int OnHidden = 12;
    private const int OnOtherSuit = 7;
    private const int OnWrongRank = 9;

    private Cells _cards;
    private PerColumn _length;
    private PerColumn _hidden;

    /// <summary>How far the position is from a win, as a player would judge it by eye; 0 for an empty tableau.</summary>
    public int Disorder { get; private set; }

    public int DealsLeft { get; private set; }

    public readonly bool IsWon => Disorder == 0 && DealsLeft == 0;

    /// <summary>The position that a deal starts in, and its stock in the order of dealing.</summary>
    public static (Board Start, byte[] Stock) Lay(GameMode mode, int seed)
    {
        static byte Code(Card card) => (byte)((int)card.suit * 16 + (int)card.value);

        var table = new Table(new BuiltinRound(seed).datas, mode);
        var board = new Board { DealsLeft = Hand.PileCount };
        foreach (var column in table.tableau.piles)
        {
            board._hidden[column.index] = (byte)(column.cards.Count - 1);
            foreach (var card in column.cards)
            {
                board.Push(column.index, Code(card));
            }
        }

        return (board, [.. table.hand.piles.SelectMany(pile => pile.cards).Select(Code)]);
    }

    /// <summary>Lists the legal moves, less those that only mirror another, and answers how many there are.</summary>
    public readonly int ListMoves(Span<Move> moves)
    {
        int count = 0;
        int empty = ((ReadOnlySpan<byte>)_length).IndexOf((byte)0);
        for (int from = 0; from < Columns; from++)
        {
            int run = RunLength(from);
            if (run == 0)
            {
                continue;
            }

            int rank = Top(from) & RankMask;
            for (int to = 0; to < Columns; to++)
            {
                int size = _length[to] > 0 ? (Top(to) & RankMask) - rank : run;
                bool mirrored = _length[to] == 0 && DealsLeft == 0 && (to != empty || run == _length[from]);
                if (size > 0 && size <= run && !mirrored && _length[to] + size + DealsLeft <= Depth)
                {
                    moves[count++] = new Move((byte)from, (byte)size, (byte)to);
                }
            }
        }

        return count;
    }

    /// <summary>By how much the move would change <see cref="Disorder"/>, leaving aside a run that it completes.</summary>
    public readonly int CostOf(Move move)
    {
        int position = _length[move.From] - move.Count;
        byte card = At(move.From, position);
        return Cost(move.To, _length[move.To], card) - Cost(move.From, position, card);
    }

    public readonly bool TurnsCard(Move move) => _hidden[move.From] > 0 && _length[move.From] - move.Count == _hidden[move.From];

    public void Play(Move move, byte[] stock)
    {
        if (move.IsDeal)
        {
            int first = stock.Length - DealsLeft-- * Columns;
            for (int column = 0; column < Columns; column++)
            {
                Push(column, stock[first + column]);
                Collect(column);
            }

            return;
        }

        for (int i = _length[move.From] - move.Count; i < _length[move.From]; i++)
        {
            Push(move.To, At(move.From, i));
        }

        Pop(move.From, move.Count);
        Collect(move.To);
    }

    /// <summary>The share of the 96 same-suit links of a won game that have been made.</summary>
    public readonly double Progress()
    {
        int cards = DealsLeft * Columns;
        int links = 0;
        for (int column = 0; column < Columns; column++)
        {
            cards += _length[column];
            for (int i = _hidden[column] + 1; i < _length[column]; i++)
            {
                links += At(column, i - 1) == At(column, i) + 1 ? 1 : 0;
            }
        }

        const int LinksInRun = Card.SuitSize - 1;
        return (double)(links + (Table.CardCount - cards) / Card.SuitSize * LinksInRun) / (Collection.PileCount * LinksInRun);
    }

    /// <summary>Tells positions apart. Once the stock is spent, the order of the columns no longer matters.</summary>
    public readonly ulong Hash()
    {
        var words = MemoryMarshal.Cast<byte, ulong>(_cards);
        ulong sum = 0;
        for (int column = 0; column < Columns; column++)
        {
            ulong hash = (ulong)(_length[column] + (_hidden[column] << 8) + (DealsLeft > 0 ? column << 16 : 0));
            foreach (ulong word in words.Slice(column * Depth / sizeof(ulong), (_length[column] + 7) / sizeof(ulong)))
            {
                hash = (hash * 0x9E3779B97F4A7C15 ^ word) * 0xBF58476D1CE4E5B9;
                hash ^= hash >> 32;
            }

            sum += hash;
        }

        return sum;
    }

    private readonly byte At(int column, int position) => _cards[column * Depth + position];

    private readonly byte Top(int column) => At(column, _length[column] - 1);

    private readonly int RunLength(int column)
    {
        int position = _length[column] - 1;
        while (position > _hidden[column] && At(column, position - 1) == At(column, position) + 1)
        {
            position--;
        }

        return _length[column] - Math.Max(position, 0);
    }

    private readonly int Cost(int column, int position, byte card)
    {
        if (position <= _hidden[column])
        {
            return position == 0 ? OnFloor : OnHidden;
        }

        byte under = At(column, position - 1);
        if ((under & RankMask) != (card & RankMask) + 1)
        {
            return OnWrongRank;
        }

        return under == card + 1 ? 0 : OnOtherSuit;
    }

    private void Push(int column, byte card)
    {
        Disorder += Cost(column, _length[column], card);
        _cards[column * Depth + _length[column]++] = card;
    }

    /// <summary>Takes a run off the column and turns the card under it.</summary>
    private void Pop(int column, int count)
    {
        int position = _length[column] - count;
        Disorder -= Cost(column, position, At(column, position));
        ((Span<byte>)_cards).Slice(column * Depth + position, count).Clear();
        _length[column] = (byte)position;
        if (position > 0 && position == _hidden[column])
        {
            _hidden[column]--;
        }
    }

    private void Collect(int column)
    {
        if (RunLength(column) == Card.SuitSize)
        {
            Pop(column, Card.SuitSize);
        }
    }

    [InlineArray(Columns * Depth)]
    private struct Cells
    {
        private byte _first;
    }

    [InlineArray(Columns)]
    private struct PerColumn
    {
        private byte _first;
    }
}
