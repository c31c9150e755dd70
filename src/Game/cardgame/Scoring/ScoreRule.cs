/*
 * Prices what a step earns and how quickly a win came: a round picks its rule by game mode through
 * For, and the base class adds up the flags of a step.
 */
namespace Game.CardGame.Spider;

/// <summary>The points for each kind of event, and the bonus for a quick win. Moves cost nothing.</summary>
public class ScoreRule(
    IReadOnlyDictionary<ScoreRule.OperationType, int> operationScores,
    int startedScore,
    int undoScore,
    bool allowNegative,
    Func<int, int> timeBonus) : ScoreRuleBase<ScoreRule.OperationType>(operationScores, startedScore, undoScore, timeBonus)
{
    /// <summary>
    /// Steps keep these flags combined in scoreHints, and saves store that number, so the values
    /// must stay distinct powers of two: 1 | 2 = 3 earns 10 + 120 = 130.
    /// </summary>
    [Flags]
    public enum OperationType
    {
        TableauUncover = 1,
        TableauToFoundation = 2,
        Hint = 4,
        UseMagic = 8,

        /// <summary>A second card was turned up in the same step, by a collection.</summary>
        TableauUncover_OnCollect = 16,
    }

    public static readonly ScoreRule StandardSingleSuit = CreateStandard();
    public static readonly ScoreRule StandardComplexSuit = CreateStandard();

    private readonly bool m_allowNegative = allowNegative;

    public bool allowNegative => m_allowNegative;

    public static ScoreRule For(GameMode mode) => mode == GameMode.OneSuit ? StandardSingleSuit : StandardComplexSuit;

    /// <summary>
    /// Takes a single flag; a combination is no key of the table and throws.
    /// </summary>
    public int GetOperationScore(OperationType operationType) => m_operationScores[operationType];

    /// <summary>
    /// The time bonus counts fewer than 25 seconds as 25, which caps it at 80,000; 100 seconds give
    /// 20,000.
    /// </summary>
    private static ScoreRule CreateStandard() => new(
        new Dictionary<OperationType, int>
        {
            [OperationType.TableauToFoundation] = 120,
            [OperationType.TableauUncover] = 10,
            [OperationType.Hint] = 0,
            [OperationType.UseMagic] = 0,
            [OperationType.TableauUncover_OnCollect] = 10,
        },
        startedScore: 0,
        undoScore: 0,
        allowNegative: false,
        timeBonus: seconds => 2_000_000 / Math.Max(seconds, 25));
}
