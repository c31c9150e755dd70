namespace Game.Data;

/// <summary>
/// Owns the player's records and tells them of a new day and of a new data version. A record is made on first use and dropped
/// at a game reset, so never keep one: ask for it each time.
/// </summary>
public sealed class DataMgr : TSingleton<DataMgr>, CommonDataMgrDelegate
{
    private const string DataVersion = "1.0.0";
    private const string LastVersionKey = "DataMgr_LastVersion";
    private const string PreDayKey = "DataMgr_PreDay";

    private float m_timer = 1;
    private Player? m_player;
    private Settings? m_settings;
    private GameInfo? m_gameInfo;
    private Theme? m_theme;
    private AdInfo? m_adInfo;
    private S3Config? m_s3Config;
    private Record? m_record;
    private Difficulty? m_difficulty;
    private TAData? m_taData;

    public Player player => m_player ??= new Player();
    public Settings settings => m_settings ??= new Settings();
    public GameInfo gameInfo => m_gameInfo ??= new GameInfo();
    public Theme theme => m_theme ??= new Theme();
    public AdInfo adInfo => m_adInfo ??= new AdInfo();
    public S3Config s3Config => m_s3Config ??= new S3Config();
    public Record record => m_record ??= new Record();
    public Difficulty difficulty => m_difficulty ??= new Difficulty();
    public TAData taData => m_taData ??= new TAData();

    /// <summary>Every record but the analytics one, in the order in which their hooks run.</summary>
    private GameData[] StoredRecords => [player, settings, gameInfo, theme, adInfo, s3Config, record, difficulty];

    public override void OnSingletonInit() => CommonDataMgr.S.theDelegate = this;

    /// <summary>Drops every record and catches up with the version and the date. Bind the game services first.</summary>
    public void Reset()
    {
        DropRecords();
        CheckUpgrade();
        CheckNewDay();
    }

    public void DropRecords()
    {
        m_player = null;
        m_settings = null;
        m_gameInfo = null;
        m_theme = null;
        m_adInfo = null;
        m_s3Config = null;
        m_record = null;
        m_difficulty = null;
        m_taData = null;
    }

    /// <summary>The stored data version when it is older than this build's, else null.</summary>
    public string? GetIsUpgradeFromVersion()
    {
        string? stored = PlayerPrefsMgr.GetString(LastVersionKey);
        if (string.IsNullOrEmpty(stored))
        {
            PlayerPrefsMgr.SetString(LastVersionKey, DataVersion);
            return null;
        }
        return Utils.ConvertVersionStringToNumber(stored) < Utils.ConvertVersionStringToNumber(DataVersion) ? stored : null;
    }

    public void CheckUpgrade()
    {
        if (GetIsUpgradeFromVersion() is { } oldVersion)
        {
            foreach (var data in StoredRecords)
            {
                data.OnVersionUpgrade(oldVersion);
            }
            VQAd.OnAppUpdate();
        }
        PlayerPrefsMgr.SetString(LastVersionKey, DataVersion);
    }

    /// <summary>Any change of the local date, also backwards, is a new day; the first day of an install is not.</summary>
    public void CheckNewDay()
    {
        // Instants are compared, not wall-clock times: on the day that summer time starts, some zones have no midnight.
        int today = Utils.ToStoredSeconds(Utils.ConvertToUnixTimestamp(Clock.Now.Date));
        int lastSeen = PlayerPrefsMgr.GetInt(PreDayKey);
        if (lastSeen == today)
        {
            return;
        }
        if (lastSeen != 0)
        {
            foreach (var data in StoredRecords)
            {
                data.OnNewDay();
            }
            taData.OnNewDay();
        }
        PlayerPrefsMgr.SetInt(PreDayKey, today);
        PlayerPrefsMgr.Save();
    }

    /// <summary>Real seconds until <see cref="Tick"/> next acts.</summary>
    public double DueIn => Clock.RealSecondsOf(1 - m_timer, inRealTime: false);

    /// <summary>Called every frame; acts once a second of scaled time.</summary>
    public void Tick()
    {
        m_timer += Clock.Delta;
        if (m_timer >= 1)
        {
            m_timer = 0;
            OnUpdateTime();
        }
    }

    public void OnUpdateTime()
    {
        CheckNewDay();
        player.OnUpdateTime();
        taData.OnUpdateTime();
    }

    public void OnAppPause(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            CheckNewDay();
        }
    }

    public bool GetIsOpenSound() => settings.sound;

    public void SetAverageFps(float fps) => gameInfo.averageFps = fps;

    public int GetTotalPlayCount() => player.totalPlayCount;

    public int GetTotalWinCount() => player.totalWinCount;

    public int GetTodayWatchVideoCount() => adInfo.todayWatchVideoCount;

    public void SetTodayWatchVideoCount(int count) => adInfo.todayWatchVideoCount = count;

    /// <summary>The base of the records. A constructor must not ask <see cref="DataMgr"/> for its own record.</summary>
    public abstract class GameData
    {
        public virtual void OnNewDay()
        {
        }

        public virtual void OnUpdateTime()
        {
        }

        public virtual void OnVersionUpgrade(string oldVersion)
        {
        }
    }
}
