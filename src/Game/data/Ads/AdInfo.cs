namespace Game.Data;

/// <summary>The counts that pace the rewarded offers, and which free first uses are still open.</summary>
public sealed class AdInfo : DataMgr.GameData
{
    private const int Unread = -1;

    private static readonly StoredFields Stored = new("AdInfo_");

    public bool isMoreGameCached;
    public bool isMoreBannerCached;

    private int m_countTimesOfHomeSpinButton = Unread;
    private int m_countTimesOfGameSpinButton = Unread;
    private int m_countTimesOfResultBox = Unread;
    private double _lastShowPauseFullSecs;

    public int todayWatchVideoCount { get => Stored.GetInt(); set => Stored.Set(value, backup: false); }
    public int todayLuckySpinCount { get => Stored.GetInt(); set => Stored.Set(value, backup: false); }
    public bool todayFirstInGameSpin { get => Stored.GetFlag(true); set => Stored.Set(value, backup: false); }
    public int todayFlipCardCount { get => Stored.GetInt(); set => Stored.Set(value, backup: false); }
    public bool todayOpenedMoreGame { get => Stored.GetFlag(); set => Stored.Set(value, backup: false); }

    public bool firstOfMagicNormal { get => Stored.GetFlag(true); set => Stored.Set(value); }
    public bool firstOfMagicDead { get => Stored.GetFlag(true); set => Stored.Set(value); }
    public bool firstOfShuffle { get => Stored.GetFlag(true); set => Stored.Set(value); }

    // Each of these counts the chances passed since its offer was made. It starts at the offer's interval, so that the first
    // chance is taken.
    public int countTimesOfHomeSpinButton
    {
        get => Seeded(ref m_countTimesOfHomeSpinButton, remote => remote.GetHomeSpinButtonAppearInterval());
        set => m_countTimesOfHomeSpinButton = value;
    }

    public int countTimesOfGameSpinButton
    {
        get => Seeded(ref m_countTimesOfGameSpinButton, remote => remote.GetGameSpinButtonAppearInterval());
        set => m_countTimesOfGameSpinButton = value;
    }

    public int countTimesOfResultBox
    {
        get => Seeded(ref m_countTimesOfResultBox, remote => remote.GetResultBoxAppearInterval());
        set => m_countTimesOfResultBox = value;
    }

    /// <summary>When the pause panel last showed an interstitial, in unix seconds.</summary>
    public double lastShowPauseFullSecs { get => _lastShowPauseFullSecs; set => _lastShowPauseFullSecs = value; }

    public override void OnNewDay()
    {
        todayWatchVideoCount = 0;
        todayLuckySpinCount = 0;
        todayFirstInGameSpin = true;
        todayFlipCardCount = 0;
        todayOpenedMoreGame = false;
    }

    private static int Seeded(ref int counter, Func<S3Config, int> interval) =>
        counter == Unread ? counter = interval(DataMgr.S.s3Config) : counter;
}
