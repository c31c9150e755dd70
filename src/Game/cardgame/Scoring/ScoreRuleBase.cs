namespace Game.CardGame;

/// <summary>
/// The points of each kind of event, one flag of <typeparamref name="TOperation"/> each, what a round starts with, what an
/// undo adds, and the bonus for a quick win.
/// </summary>
public abstract class ScoreRuleBase<TOperation>(
    IReadOnlyDictionary<TOperation, int> operationScores,
    int startedScore,
    int undoScore,
    Func<int, int> timeBonus)
    where TOperation : struct, Enum
{
    private protected readonly IReadOnlyDictionary<TOperation, int> m_operationScores = operationScores;
    private readonly (int Flag, int Points)[] _flags = [.. operationScores.Select(entry => (Convert.ToInt32(entry.Key), entry.Value))];
    private readonly int m_startedScore = startedScore;
    private readonly int m_undoScore = undoScore;
    private readonly Func<int, int> m_timeBonus = timeBonus;

    public int startedScore => m_startedScore;

    /// <summary>The points that an undo adds, on top of taking back those of its step.</summary>
    public int undoScore => m_undoScore;

    /// <summary>The points of every flag that is set, each once, however often its event happened in the step.</summary>
    public int GetMultipleOperationsScore(int operations)
    {
        int points = 0;
        foreach (var flag in _flags)
        {
            points += (flag.Flag & operations) > 0 ? flag.Points : 0;
        }

        return points;
    }

    public int GetTimeBonus(int usedTime) => m_timeBonus(usedTime);
}
