using System.Text.Json.Nodes;
using Game.GameService;

namespace Game.Shell;

/// <summary>The first scene. It starts the services and resets the game; it may run again, when an account was deleted.</summary>
public sealed partial class LoadingScene : Component
{
    public const string Name = "loading";

    private const string PackageName = "spider.solitaire";
    private const float TurnSeconds = 0.6f;
    private const float FirstLaunchSeconds = 2;
    private const float LaunchSeconds = 0.3f;

    private bool bIniting;

    /// <summary>Asks for the felt ahead, so that it is decoded while the rest of the game starts.</summary>
    public static void Preload() => Art.Get(FeltFor(Screen.IsPortrait));

    protected override void OnStarted()
    {
        AppMonitor.S.TrackSdk();
        ADMgr.S.PauseBanner();
        StartRoutine(DelayStart());
    }

    protected override void OnDestroyed() => VQAd.eventConsentDimiss -= OnAdConsentDismiss;

    private static void StartSdk()
    {
        Platform.Init(PackageName);
        ZRJni.DoInitSdk();
        ZRJni.CacheStartInterstitial();
        if (ZRJni.IsLowEndDevice())
            VQAd.EnablePlacement("banner_0", false);

        if (!VQSta.IsStarted())
        {
            string extra = DataMgr.S.player.totalWinCount > 1
                ? ""
                : new JsonObject { ["os_info"] = Machine.OperatingSystem, ["os_type"] = Machine.Model }.ToJsonString();
            VQSta.Start(InstallSettings.AppKey, ZRJni.GetDeviceId(), DataMgr.S.gameInfo.abVersion, "", extra);
            VQCloud_V2.Start(InstallSettings.AppKey);
            TaskBackup.VQCloudDebug(true);
        }

        if (ZRJni.IsTestOn("DebuggerLog"))
            DebugLogger.S.InitDebuggerLog("", dump2File: true, dump2Screen: false);
    }

    private IEnumerable<Wait> DelayStart()
    {
        if (!AdaptMgr.S.SetOrientation(DataMgr.S.settings.adaptMode))
            yield return Wait.Seconds(TurnSeconds);

        bIniting = false;
        if (ZRJni.IsTestOn("testloading") && ABTestMgr.S.IsABTestOn())
            ABTestMgr.S.GetAllABVersion().ForEach(CreateButton);
        else
            StartRoutine(PreloadInit());
    }

    private IEnumerable<Wait> PreloadInit()
    {
        yield return Wait.Frame;
        StartRoutine(DoGameInit());
    }

    private IEnumerable<Wait> DoGameInit()
    {
        HostEventTracking.TrackGameEvent("loading");
        bIniting = true;
        if (string.IsNullOrEmpty(PlayerPrefsMgr.GetString(GameInfo.ABVersionKey, "")))
            ABTestMgr.S.GenerateABVersionByFirebase();

        // A new install gives the remote configuration a moment to name its test group.
        float seconds = ABTestMgr.S.isFirstLaunch ? FirstLaunchSeconds : LaunchSeconds;
        ShowProgress(seconds);
        // The first play of a sound would otherwise decode it in the middle of a frame.
        Content.Sounds.DecodeSoundsAhead();
        yield return Wait.Seconds(seconds);

        GameServiceLocator.Initialize();
        CardGame.ServiceLocator.Initialize();
        if (ABTestMgr.S.isFirstLaunch)
            ABTestMgr.S.CancelGetGroup();

        if (!Platform.isInited)
            StartSdk();

        if (DataMgr.S.gameInfo.abVersion is { Length: > 0 } version)
            VQSta.SetABVersionByCloud(version);

        GameDefines.Create();
        GameMgr.S.ResetGame();
        ShowPPAlert();
        DataMgr.S.taData.Login();
        new TAData.Event.app_launch(true).Send();
    }
}
