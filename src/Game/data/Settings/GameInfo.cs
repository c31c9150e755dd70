using System.Text.Json.Nodes;

namespace Game.Data;

/// <summary>Facts about the install that are not the player's progress: A/B version, one-time tours, frame rates.</summary>
public sealed class GameInfo : DataMgr.GameData
{
    internal const string ABVersionKey = "ab_version";

    private static readonly StoredFields Stored = new("GameInfo_");

    /// <summary>The game page has not yet queued its launch popups.</summary>
    public bool firstAppLaunch = true;

    private string? m_abVersion_old;
    private string? m_abVersion;

    /// <summary>How many more low frame rates may be reported.</summary>
    private int m_nMaxPostFPSTime = 3;

    public bool isSharedToday { get => Stored.GetFlag(); set => Stored.Set(value); }
    public int showRatePanelCount { get => Stored.GetInt(); set => Stored.Set(value); }

    /// <summary>The statistics dialog has yet to show, once, that its list scrolls.</summary>
    public bool bStaticsRoll { get => Stored.GetFlag(true); set => Stored.Set(value); }

    /// <summary>The settings dialog has yet to show, once, that its list scrolls.</summary>
    public bool bSettingRoll { get => Stored.GetFlag(true); set => Stored.Set(value); }

    /// <summary>Reading an unassigned version starts the assignment; it is empty while that waits for its group.</summary>
    public string abVersion
    {
        get
        {
            if (m_abVersion == null && string.IsNullOrEmpty(PlayerPrefsMgr.GetString(ABVersionKey)))
            {
                ABTestMgr.S.GenerateABVersionByFirebase();
            }
            return m_abVersion ??= PlayerPrefsMgr.GetString(ABVersionKey) ?? "";
        }
        set
        {
            m_abVersion = value;
            PlayerPrefsMgr.SetString(ABVersionKey, value);
            PlayerPrefsMgr.Save();
        }
    }

    public string? abVersion_old =>
        m_abVersion_old ??= PlayerPrefsMgr.GetString("ab_version_old") is { Length: > 0 } version ? version : null;

    /// <summary>Offers a measured average. The lowest is kept, and a few new lows under 30 are reported.</summary>
    public float averageFps
    {
        set
        {
            if (value >= Stored.GetFloat(100))
            {
                return;
            }
            Stored.Set(value, backup: false);
            if (value < postedLowerAverageFps && m_nMaxPostFPSTime > 0)
            {
                m_nMaxPostFPSTime--;
                postedLowerAverageFps = value;
                VQSta.OnUserData(new JsonObject { ["fps"] = value }.ToJsonString());
            }
        }
    }

    public int avg_fps => Rate(Clock.FrameCount, Clock.Time);
    public int ins_fps => Rate(1, Clock.Delta);

    private static float postedLowerAverageFps { get => Stored.GetFloat(30); set => Stored.Set(value, backup: false); }

    public override void OnNewDay() => isSharedToday = false;

    private static int Rate(double frames, double seconds) => seconds > 0 ? (int)Math.Round(frames / seconds) : 0;
}
