using System.Runtime.CompilerServices;

namespace Game.Data;

// Games played and won, the place on the difficulty curve, and the age of the profile.
public sealed partial class Player
{
    private const int Undecided = -1;

    /// <summary>Finished games, won or given up.</summary>
    public int totalPlayCount { get => Stored.GetInRange(0); set => Stored.Set(value); }

    public int totalWinCount
    {
        get => Stored.GetInRange(0);
        set
        {
            DataMgr.S.taData.Commons.stage.Value = value;
            Stored.Set(value);
        }
    }

    /// <summary>Wins counted toward the next win animation.</summary>
    public int rewardWinCount { get => Stored.GetInt(); set => Stored.Set(value); }

    public int totalRandomPlayCount { get => Stored.GetInt(); set => Stored.Set(value); }
    public int totalRandomWinCount { get => Stored.GetInt(); set => Stored.Set(value); }
    public bool lastRandomDealIsWin { set => Stored.Set(value); }
    public bool lastDealIsWin { set => Stored.Set(value); }
    public int dailyPlayCount { get => Stored.GetInt(); set => Stored.Set(value); }
    public int dailyWinCount { get => Stored.GetInt(); set => Stored.Set(value); }

    /// <summary>Games started on this install.</summary>
    public int totalAllPlayCount { get => Stored.GetInt(); set => SetUnbacked(value); }

    public int easyRoundIndex { get => Stored.GetInRange(0); set => SetUnbacked(value); }
    public int normalRoundIndex { get => Stored.GetInRange(0); set => SetUnbacked(value); }
    public int hardRoundIndex { get => Stored.GetInRange(0); set => SetUnbacked(value); }

    /// <summary>The difficulty of the next graded one-suit deal.</summary>
    public CardGame.Difficulty currentDifficulty
    {
        get => (CardGame.Difficulty)Stored.GetInRange(0, (int)CardGame.Difficulty.Expert);
        set => SetUnbacked((int)value);
    }

    /// <summary>Today's reset of the difficulty curve is done.</summary>
    public bool currentDifficultyRest { get => Stored.GetFlag(); set => SetUnbacked(value ? 1 : 0); }

    /// <summary>Interstitials shown after given-up games since the last difficulty step.</summary>
    public int replayInterAdCount { get => Stored.GetInt(); set => SetUnbacked(value); }

    /// <summary>-1 undecided, 0 new, 1 the profile is older than this install.</summary>
    public int oldPlayerState { get => Stored.GetInt(Undecided); set => SetUnbacked(value); }

    public bool isOldPlayer => oldPlayerState == 1;

    /// <summary>A new player's first start, in local seconds; -1 when not recorded.</summary>
    public int firstPlayTime { get => Stored.GetInt(-1); set => SetUnbacked(value); }

    /// <summary>Whole days since the day on which this was first read.</summary>
    public int days
    {
        get
        {
            var today = Clock.Now.Date;
            if (FirstDay == 0)
            {
                FirstDay = LocalSeconds(today);
            }
            return unchecked(LocalSeconds(today) - FirstDay) / (int)TimeSpan.SecondsPerDay;
        }
    }

    /// <summary>Midnight of the first day, in local seconds; 0 when not recorded.</summary>
    private static int FirstDay { get => Stored.GetInt(); set => Stored.Set(value, save: false); }

    private static int LocalSeconds(DateTime wallClock) => Utils.ToStoredSeconds(Utils.ConvertToLocalTimestamp(wallClock));

    /// <summary>Writes a value of this install alone: a restore starts it afresh.</summary>
    private static void SetUnbacked(int value, [CallerMemberName] string name = "") =>
        Stored.Set(value, backup: false, save: false, name);

    private void DecideOldPlayer()
    {
        if (oldPlayerState != Undecided)
        {
            return;
        }
        oldPlayerState = FirstDay != 0 ? 1 : 0;
        if (!isOldPlayer)
        {
            firstPlayTime = LocalSeconds(Clock.Now);
        }
    }
}
