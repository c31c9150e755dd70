/*
 * Moves a run of cards between two piles by position, and undoes it with the same move, piles and
 * positions swapped. Both directions go through MoveCard to Pile.MoveCards, which also sets each
 * card's pile. A save holds seven numbers, which Deserialize resolves to piles of the given table;
 * until then, an instance made without arguments throws when its piles are read.
 */
using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>
/// Moves cards from one pile to another. Positions count from the bottom; with both at <see cref="Unplaced"/> the top cards go
/// on top, and one such position alone means the bottom.
/// </summary>
public class OperationPileTrans : SpiderOperation
{
    public const int Unplaced = -1;

    private Pile? m_pileFrom;
    private Pile? m_pileTo;
    private int m_moveLength;
    private int m_fromPosition;
    private int m_toPosition;

    public OperationPileTrans()
    {
    }

    public OperationPileTrans(Pile from, Pile to, int length, int fromPosition, int toPosition)
    {
        m_pileFrom = from;
        m_pileTo = to;
        m_moveLength = length;
        m_fromPosition = fromPosition;
        m_toPosition = toPosition;
    }

    public Pile from => m_pileFrom ?? throw new InvalidOperationException("The operation has not been read yet.");

    public Pile to => m_pileTo ?? throw new InvalidOperationException("The operation has not been read yet.");

    public int moveLength => m_moveLength;

    public override OperationType type => OperationType.PileTrans;

    /// <summary>Whether the piles hold what reverting needs; they always do unless a save was damaged.</summary>
    internal bool CanRevert =>
        from != to && m_moveLength > 0 && Math.Min(m_fromPosition, m_toPosition) >= Unplaced
        && m_fromPosition <= from.cards.Count && m_moveLength <= to.cards.Count - Math.Max(m_toPosition, 0);

    public override void Apply() => MoveCard(from, to, m_moveLength, m_fromPosition, m_toPosition);

    /// <summary>
    /// Three cards moved from position 5 to position 2 lie at 2 to 4 in the target, so reverting
    /// takes three from 2 and puts them back at 5. Two Unplaced positions stay a top-to-top move
    /// when swapped.
    /// </summary>
    public override void Revert() => MoveCard(to, from, m_moveLength, m_toPosition, m_fromPosition);

    /// <summary>
    /// Piles are written as region type and index, so the order of SpiderRegion.Type is part of the
    /// save format.
    /// </summary>
    public override JsonNode Serialize() => new JsonArray(
        (int)SpiderRegion.TypeOf(from), from.index, (int)SpiderRegion.TypeOf(to), to.index,
        m_moveLength, m_fromPosition, m_toPosition);

    public override void Deserialize(Table table, JsonNode? jsonData)
    {
        int[] numbers = [.. SavedJson.Array(jsonData).Select(SavedJson.Value<int>)];
        if (numbers.Length != 7)
        {
            throw new FormatException("A transfer has seven numbers.");
        }

        m_pileFrom = ReadPile(table, (SpiderRegion.Type)numbers[0], numbers[1]);
        m_pileTo = ReadPile(table, (SpiderRegion.Type)numbers[2], numbers[3]);
        (m_moveLength, m_fromPosition, m_toPosition) = (numbers[4], numbers[5], numbers[6]);
    }

    /// <summary>
    /// GetPile gives null for a region it does not serve, including an undefined number, and the
    /// pile lists throw on a bad index. Both become the FormatException that ISerializable
    /// promises.
    /// </summary>
    private static Pile ReadPile(Table table, SpiderRegion.Type region, int number)
    {
        try
        {
            return table.GetPile(region, number) ?? throw new FormatException($"The table has no {region} region.");
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new FormatException($"The table has no {region} pile {number}.");
        }
    }

    private static void MoveCard(Pile source, Pile target, int length, int fromPosition, int toPosition)
    {
        // False means that the source has no card at the starting position; nothing has moved, and
        // play goes on after the log entry.
        if (!source.MoveCards(target, length, fromPosition, toPosition))
        {
            EngineLog.Error(
                $"OperationPileTrans MoveCard length = {length} fromPosition = {fromPosition} toPosition = {toPosition}");
        }
    }
}
