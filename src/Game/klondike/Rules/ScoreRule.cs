/*
 * Prices each kind of Klondike move and turns seconds into a bonus, both handed to the base class.
 * Any mode but Draw1Card gets the three-card rule; both instances come from one factory with equal
 * values.
 */
namespace Game.CardGame.Solitaire;

/// <summary>The points of each kind of move, and the bonus for a quick win.</summary>
public sealed class ScoreRule(
    IReadOnlyDictionary<ScoreRule.OperationType, int> operationScores,
    int startedScore,
    int undoScore,
    Func<int, int> timeBonus) : ScoreRuleBase<ScoreRule.OperationType>(operationScores, startedScore, undoScore, timeBonus)
{
    /// <summary>
    /// Each kind has its own bit, so one step can carry several: TableauToFoundation with
    /// TableauUncover is 8 | 16 = 24.
    /// </summary>
    [Flags]
    public enum OperationType
    {
        WasteToFoundation = 1,
        WasteToTableau = 2,
        WasteToHand = 4,
        TableauToFoundation = 8,
        TableauUncover = 16,
        FoundationToTableau = 32,
        UseMagic = 64,
        UseShuffle = 128,
    }

    public static readonly ScoreRule Standard1Card = CreateStandard();
    public static readonly ScoreRule Standard3Cards = CreateStandard();

    public static ScoreRule For(GameMode mode) => mode == GameMode.Draw1Card ? Standard1Card : Standard3Cards;

    /// <summary>
    /// The bonus is a whole-number division with time floored at 25 seconds, so it peaks at 28,000;
    /// 100 seconds give 7,000.
    /// </summary>
    private static ScoreRule CreateStandard() => new(
        new Dictionary<OperationType, int>
        {
            [OperationType.WasteToFoundation] = 10,
            [OperationType.WasteToTableau] = 5,
            [OperationType.WasteToHand] = 0,
            [OperationType.TableauToFoundation] = 10,
            [OperationType.TableauUncover] = 5,
            [OperationType.FoundationToTableau] = -10,
            [OperationType.UseMagic] = 0,
            [OperationType.UseShuffle] = 0,
        },
        startedScore: 0,
        undoScore: 0,
        timeBonus: seconds => 700_000 / Math.Max(seconds, 25));
}
