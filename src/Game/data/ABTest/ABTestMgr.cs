namespace Game.Data;

/// <summary>Gives the install its A/B version, once: the remote group while a test runs, else the app's version.</summary>
public sealed partial class ABTestMgr : TSingleton<ABTestMgr>
{
    private const string VersionAfterUpgrade = "1.5.0";

    /// <summary>The tests that apply now.</summary>
    public List<ABConfig> configs = [];

    /// <summary>An assignment was started in this run.</summary>
    public bool isFirstLaunch;

    /// <summary>The version picked on the test start screen.</summary>
    public string? selectedABVersion;

    /// <summary>Gives the text of the table of tests.</summary>
    public Func<string?> TableSource { get; set; } = () => GameTables.Text("ABTestConfig");

    public void InitData()
    {
        int build = ZRJni.GetAppVersionCode();
        string country = VQSta.GetCountryCode().ToUpperInvariant();
        var tests = GameTables.Rows(TableSource()).Select(row => new ABConfig(row));
        configs = [.. tests.Where(test => test.Applies(build, country, Clock.UtcNow))];
    }

    public bool IsABTestOn()
    {
        InitData();
        return configs.Count > 0;
    }

    public List<string> GetAllABVersion()
    {
        InitData();
        return ["Random", .. configs.SelectMany(test => test.value.Select(group => $"{test.key}_{group.version}"))];
    }

    /// <summary>Starts the assignment, which may wait for the remote settings until <see cref="CancelGetGroup"/>.</summary>
    public void GenerateABVersionByFirebase()
    {
        isFirstLaunch = true;
        if (!IsABTestOn())
        {
            DebugUtil.Log("configs == null || configs.Count == 0");
            SetABVersion(ZRJni.GetAppVersion());
        }
        else if (VQABTest.getGroup() is { Length: > 0 } group)
        {
            DebugUtil.Log($"GenerateABVersionByFirebase group = {group}");
            Join(group);
        }
        else
        {
            DebugUtil.Log("GenerateABVersionByFirebase add RemoteConfigCallback");
            CRMessenger.eventFirebaseRemoteConfig -= RemoteConfigCallback;
            CRMessenger.eventFirebaseRemoteConfig += RemoteConfigCallback;
        }
    }

    public void RemoteConfigCallback(bool isSuccess)
    {
        CRMessenger.eventFirebaseRemoteConfig -= RemoteConfigCallback;
        if (isSuccess && VQABTest.getGroup() is { Length: > 0 } group)
        {
            Join(group);
        }
    }

    public void CancelGetGroup()
    {
        CRMessenger.eventFirebaseRemoteConfig -= RemoteConfigCallback;
        SetABVersion($"{ZRJni.GetAppVersion()}_failedGroup");
    }

    /// <summary>Stores the version unless one is stored already.</summary>
    public void SetABVersion(string version)
    {
        if (!PlayerPrefsMgr.HasKey(GameInfo.ABVersionKey))
        {
            DataMgr.S.gameInfo.abVersion = version;
            DebugUtil.Log($"===== SetABVersion ===== version = {version}");
        }
    }

    public void OnAppUpgrade()
    {
        EngineLog.Info("===== OnAppUpgrade ===== 0");
        if (IsABTestOn())
        {
            EngineLog.Info("===== OnAppUpgrade ===== 1");
            GenerateABVersionByFirebase_Old();
            DataMgr.S.theme.OnAppUpgrade();
        }
        else
        {
            DataMgr.S.gameInfo.abVersion = VersionAfterUpgrade;
            DebugUtil.Log($"===== OnAppUpgrade ===== version = {VersionAfterUpgrade}");
        }
    }

    /// <summary>Win animations are unlocked by wins, and several are in use at once. This variant is now everybody's.</summary>
    public bool IsTest1452B() => true;

    public bool IsVersionOn_Old() => !string.IsNullOrEmpty(DataMgr.S.gameInfo.abVersion_old);

    /// <summary>A previous version assigns nothing; the upgrade only leaves a trace.</summary>
    public void GenerateABVersionByFirebase_Old() => DebugUtil.Log("===== GenerateABVersionByFirebase_Old ===== ");

    private void Join(string group)
    {
        SetABVersion(group);
        VQABTest.ackGroup();
    }
}
