/*
 * InitDatas builds two flat lists of rows, one for the daily page and one for the overview. Each
 * suit mode adds a group, made by Today or History, which share Head, Counts and Foot. Texts are
 * translated and formatted here, so the lists are a snapshot: later changes in the records do not
 * show until InitDatas runs again.
 */
namespace Game.Features;

// The rows of both pages, taken from the records when the dialog opens.
public sealed partial class StatisticsDialog
{
    private const string Nothing = "-";

    private List<CellInfo> m_dailyCellInfos = [];
    private List<CellInfo> m_overviewCellInfos = [];

    /// <summary>
    /// StatisticCell chooses height and parts by these values, so a new one must be handled there
    /// as well.
    /// </summary>
    public enum CellType
    {
        GroupTitle,
        GroupInterval,
        DivLine,
        CompareTitle,
        CompareDetail,
        NormalDetail,
    }

    private static Record Record => DataMgr.S.record;

    /// <summary>
    /// Sets the last round beside the best one, then adds the counts from the same non-history
    /// totals.
    /// </summary>
    private static CellInfo[] Today(int suit)
    {
        var (last, best) = (Record.GetRoundRecord(suit), Record.GetTotalRecord(isHistory: false, suit));
        return
        [
            .. Head(suit),
            new(CellType.CompareTitle, Loc.Get("Last"), Loc.Get("Best")),
            new(CellType.CompareDetail, Loc.Get("Score"), FormatScore(last.score), FormatScore(best.score)),
            new(CellType.CompareDetail, Loc.Get("Moves"), FormatMoves(last.moves), FormatMoves(best.moves)),
            new(CellType.CompareDetail, Loc.Get("Time"), FormatTime(last.time), FormatTime(best.time)),
            new(CellType.DivLine),
            .. Counts(best),
            .. Foot(best),
        ];
    }

    private static CellInfo[] History(int suit)
    {
        var totals = Record.GetTotalRecord(isHistory: true, suit);
        return
        [
            .. Head(suit),
            .. Counts(totals),
            Detail("Best Score", FormatScore(totals.score)),
            Detail("Fewest Moves", FormatMoves(totals.moves)),
            Detail("Shortest Time", FormatTime(totals.time)),
            .. Foot(totals),
        ];
    }

    /// <summary>
    /// The suit index counts from zero and the signs from one: index 0 shows one sign.
    /// </summary>
    private static CellInfo[] Head(int suit) =>
        [new(CellType.GroupTitle, Loc.Get(SuitModes.Names[suit])) { Suits = suit + 1 }, new(CellType.DivLine)];

    /// <summary>
    /// The rate is rounded down, so 2 wins in 3 games give 66%. The long factor keeps the product
    /// from overflowing, and no games gives a dash instead of a division by zero.
    /// </summary>
    private static CellInfo[] Counts(Record.TotalRecord totals) =>
    [
        Detail("Games Won", $"{totals.winCount}"),
        Detail("Games Completed", $"{totals.playCount}"),
        Detail("Win Rate", totals.playCount == 0 ? Nothing : $"{100L * totals.winCount / totals.playCount}%"),
    ];

    private static CellInfo[] Foot(Record.TotalRecord totals) =>
        [Detail("Total Time", FormatTime(totals.totalTime)), new(CellType.GroupInterval)];

    /// <summary>
    /// Only the term is translated; the value must arrive ready to show.
    /// </summary>
    private static CellInfo Detail(string term, string value) => new(CellType.NormalDetail, Loc.Get(term), value);

    /// <summary>
    /// A score of zero counts as no score, whereas moves and times use Record.None for that.
    /// </summary>
    private static string FormatScore(int score) => score == 0 ? Nothing : $"{score}";

    private static string FormatMoves(int moves) => moves == Record.None ? Nothing : $"{moves}";

    /// <summary>
    /// Minutes are not carried into hours: 3725 seconds reads 62:05.
    /// </summary>
    private static string FormatTime(int seconds) => seconds == Record.None ? Nothing : $"{seconds / 60:D2}:{seconds % 60:D2}";

    private void InitDatas()
    {
        var modes = Enumerable.Range(0, SuitModes.Names.Length);
        m_dailyCellInfos = [.. modes.SelectMany(Today)];
        // The total of wins over all modes comes from the player's data, not from adding up the
        // groups below it.
        m_overviewCellInfos = [Detail("total_wins", $"{DataMgr.S.player.totalWinCount}"), .. modes.SelectMany(History)];
    }

    private sealed record CellInfo(CellType cellType, string? info1 = null, string? info2 = null, string? info3 = null)
    {
        /// <summary>How many suit signs go with a group's title.</summary>
        public int Suits { get; init; }
    }
}
