namespace Game.Data;

/// <summary>Statistics: per suit mode (0 to 3) the last round, today and all time; and the daily challenges.</summary>
public sealed partial class Record : DataMgr.GameData
{
    /// <summary>The moves or the time of a record that holds none yet.</summary>
    public const int None = int.MaxValue;

    private const int SuitModes = 4;
    private const string ChallengeName = "challenge";
    private const string PendingClearName = "switchToNewDay";

    private static readonly StoredFields Stored = new("Record_");

    /// <summary>A game is running.</summary>
    public bool waitToComplete;

    private bool switchToNewDay;
    private readonly TotalRecord?[] m_dailyRecord = new TotalRecord?[SuitModes];
    private readonly TotalRecord?[] m_historyRecord = new TotalRecord?[SuitModes];
    private readonly RoundRecord?[] m_roundRecord = new RoundRecord?[SuitModes];
    private TotalRecord? m_challengeRecord;

    public Record()
    {
        // Midnight passed during a game, and the app was closed before that game ended.
        if (Stored.GetFlag(name: PendingClearName))
        {
            ClearToday();
        }
    }

    /// <summary>The suit mode of the last recorded round.</summary>
    public int lastRound { get => Stored.GetInRange(0, SuitModes - 1); set => Stored.Set(value, save: false); }

    public TotalRecord GetTotalRecord(bool isHistory, int suit) => isHistory
        ? m_historyRecord[suit] ??= TotalRecord.Parse(Stored.GetText(HistoryName(suit)))
        : m_dailyRecord[suit] ??= TotalRecord.Parse(Stored.GetText(DailyName(suit)));

    public RoundRecord GetRoundRecord(int suit) => m_roundRecord[suit] ??= RoundRecord.Parse(Stored.GetText(RoundName(suit)));

    public TotalRecord GetChallengeRecord()
    {
        if (m_challengeRecord == null)
        {
            string? text = Stored.GetText(ChallengeName);
            DebugUtil.Warning($"===== GetChallengeRecord ===== strRecords = {text}");
            m_challengeRecord = TotalRecord.Parse(text);
        }
        return m_challengeRecord;
    }

    public int GetChallengeTotalWinCount() => GetChallengeRecord().winCount;

    public void AddNewRecord(bool aIsWin, int suit, int score = 0, int moves = None, int time = None)
    {
        var today = GetTotalRecord(isHistory: false, suit);
        today.movesNew = moves < today.moves;
        today.timeNew = time < today.time;
        today.Add(aIsWin, score, moves, time);

        var history = GetTotalRecord(isHistory: true, suit);
        history.Add(aIsWin, score, moves, time);

        // A round's "new best" marks are against today's games.
        var round = GetRoundRecord(suit);
        round.Clear();
        if (aIsWin)
        {
            (round.score, round.moves, round.time) = (score, moves, time);
            (round.scoreNew, round.movesNew, round.timeNew) = (today.scoreNew, today.movesNew, today.timeNew);
        }

        Stored.Set(round.Format(), RoundName(suit));
        Stored.Set(today.Format(), DailyName(suit));
        Stored.Set(history.Format(), HistoryName(suit));
        lastRound = suit;
    }

    /// <param name="isDone">The challenge had been won before, so winning it again adds neither a win nor to the streak.</param>
    public void AddChallengeRecord(bool aIsWin, bool isDone, int score = 0, int moves = None, int time = None)
    {
        DebugUtil.Log($"===== AddChallengeRecord ===== aIsWin = {aIsWin} isDone = {isDone}");
        var totals = GetChallengeRecord();
        if (aIsWin)
        {
            totals.winCount += isDone ? 0 : 1;
            totals.WinStreak += isDone ? 0 : 1;
            totals.KeepBest(score, moves, time);
        }
        else
        {
            totals.WinStreak = 0;
        }
        totals.playCount++;
        totals.AddTime(time);
        Stored.Set(totals.Format(), ChallengeName);
    }

    public void StartAGameProcedure() => waitToComplete = true;

    /// <summary>Call before recording a game: one that ran across midnight counts for the new day.</summary>
    public void CompleteAGameProcedure()
    {
        waitToComplete = false;
        if (switchToNewDay)
        {
            ClearToday();
            switchToNewDay = false;
        }
    }

    public override void OnNewDay()
    {
        switchToNewDay = true;
        if (waitToComplete)
        {
            Stored.Set(true, name: PendingClearName);
        }
        else
        {
            ClearToday();
        }
    }

    /// <summary>Clears the suit modes' statistics; the challenge totals and the recent deals stay.</summary>
    public void Reset()
    {
        ClearToday();
        for (int suit = 0; suit < SuitModes; suit++)
        {
            m_roundRecord[suit]?.Clear();
            m_historyRecord[suit]?.Clear();
            Stored.Delete(RoundName(suit));
            Stored.Delete(HistoryName(suit));
        }
        Stored.Delete(nameof(lastRound));
    }

    private void ClearToday()
    {
        for (int suit = 0; suit < SuitModes; suit++)
        {
            m_dailyRecord[suit]?.Clear();
            Stored.Delete(DailyName(suit));
        }
        Stored.Delete(PendingClearName);
    }

    private static string DailyName(int suit) => $"daily_{suit}";

    private static string HistoryName(int suit) => $"history_{suit}";

    private static string RoundName(int suit) => $"round_{suit}";
}
