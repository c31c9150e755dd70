/*
 * Holds the numbers behind the statistics and turns them to and from text. TotalRecord gathers
 * many games, while RoundRecord is filled anew for each one. In the text a number's position alone
 * gives its meaning, so Parse and Format of a class must change together. None, the largest int,
 * lets a first real value win any comparison for the minimum.
 */
namespace Game.Data;

// The two kinds of statistic and their stored form, a list of numbers joined by commas.
public sealed partial class Record
{
    /// <summary>Best values and counts over many games. The "new" flags tell of the last game, and are not stored.</summary>
    public sealed class TotalRecord
    {
        public int score;
        public bool scoreNew;
        public int moves = None;
        public bool movesNew;
        public int time = None;
        public bool timeNew;
        public int winCount;
        public int playCount;
        public int totalTime;
        public int WinStreak;

        /// <summary>
        /// Six numbers are accepted as well as seven; the streak is then 0. "500,x,300,2,5,700"
        /// gives score 500, no best moves, time 300, 2 wins in 5 games and 700 seconds. Null or any
        /// other count gives an empty record.
        /// </summary>
        internal static TotalRecord Parse(string? text) => ParseNumbers(text) is { Length: 6 or 7 } numbers
            ? new TotalRecord
            {
                score = numbers[0] ?? 0,
                moves = numbers[1] ?? None,
                time = numbers[2] ?? None,
                winCount = numbers[3] ?? 0,
                playCount = numbers[4] ?? 0,
                totalTime = numbers[5] ?? 0,
                WinStreak = numbers.ElementAtOrDefault(6) ?? 0,
            }
            : new TotalRecord();

        internal string Format() => FormatNumbers(score, moves, time, winCount, playCount, totalTime, WinStreak);

        /// <summary>
        /// The values of a lost game reach KeepBest too, so a loss must be passed with score 0 and
        /// None for moves and time, or it could set a best.
        /// </summary>
        internal void Add(bool isWin, int gameScore, int gameMoves, int gameTime)
        {
            playCount++;
            winCount += isWin ? 1 : 0;
            WinStreak = isWin ? WinStreak + 1 : 0;
            KeepBest(gameScore, gameMoves, gameTime);
            AddTime(isWin ? gameTime : 0);
        }

        internal void KeepBest(int gameScore, int gameMoves, int gameTime)
        {
            // Compared before the maximum is taken, as afterwards it could never be true; an equal
            // score is not new. The caller must likewise set movesNew and timeNew before this
            // lowers the minimums.
            scoreNew = score < gameScore;
            score = Math.Max(score, gameScore);
            moves = Math.Min(moves, gameMoves);
            time = Math.Min(time, gameTime);
        }

        /// <summary>
        /// Adding None itself would overflow the total, so an unknown time counts as 0.
        /// </summary>
        internal void AddTime(int seconds) => totalTime += seconds == None ? 0 : seconds;

        /// <summary>
        /// Empties the object in place, so whoever already holds this record sees the cleared
        /// values.
        /// </summary>
        internal void Clear()
        {
            score = winCount = playCount = totalTime = WinStreak = 0;
            moves = time = None;
        }
    }

    /// <summary>The last round of a suit mode; a lost one holds no values.</summary>
    public sealed class RoundRecord
    {
        public int score;
        public bool scoreNew;
        public int moves = None;
        public bool movesNew;
        public int time = None;
        public bool timeNew;

        /// <summary>
        /// Exactly six numbers are needed, and a flag is true only for 1, so a damaged flag reads
        /// as false.
        /// </summary>
        internal static RoundRecord Parse(string? text) => ParseNumbers(text) is { Length: 6 } numbers
            ? new RoundRecord
            {
                score = numbers[0] ?? 0,
                scoreNew = numbers[1] == 1,
                moves = numbers[2] ?? None,
                movesNew = numbers[3] == 1,
                time = numbers[4] ?? None,
                timeNew = numbers[5] == 1,
            }
            : new RoundRecord();

        internal string Format() => FormatNumbers(score, scoreNew ? 1 : 0, moves, movesNew ? 1 : 0, time, timeNew ? 1 : 0);

        /// <summary>
        /// Run before each round is recorded; a loss fills in nothing afterwards, which leaves the
        /// record empty.
        /// </summary>
        internal void Clear()
        {
            score = 0;
            moves = time = None;
            scoreNew = movesNew = timeNew = false;
        }
    }

    /// <summary>A damaged item is null, so that it costs that one value.</summary>
    private static int?[]? ParseNumbers(string? text) => text?.Split(',').Select(StoredNumber.Parse).ToArray();

    private static string FormatNumbers(params int[] numbers) => string.Join(',', numbers.Select(StoredNumber.Format));
}
