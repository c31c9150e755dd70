namespace Device;

/// <summary>Puts the device's services behind the class paths that the game calls.</summary>
public static class DeviceHost
{
    private const string General = "com.app.korva.template.ZRJni";

    /// <summary>Call once, before the game starts and after <see cref="App.DataFolder"/> has been set.</summary>
    public static void Install()
    {
        var device = Stage.Add(new DeviceContext(App.DataFolder), persistent: true);
        var identity = new Identity(device);
        var days = new OpenDays(device);
        var log = new AnalyticsLog(device.PathOf("analytics.jsonl"));
        var login = new ProfileLogin(device, log);
        var pages = new Pages(device);
        var ads = new FullScreenAds(device);
        var settings = new RemoteSettings(device.Settings);

        Register(General, identity, pages, ads, settings, new Banner(device), new Consent(device), new Reminders(device));
        Register("com.korva.privacy.VQSpreadPrivacyPolicy", pages);
        Register("com.korva.googlereview.IKorvaReviewManager", pages);
        Register("com.app.korva.template.HostShare", pages);
        Register("com.korva.techhub.customerservice.CustomerServiceManager", new Support(device));
        Register("com.tarsk.korvagameshow.KorvaGameShow", new MoreGames(device));
        Register("com.korva.billing.HostIap", new PracticeStore(device));
        Register("com.app.korva.template.HostFB", login);
        Register("com.tarsk.korvagameshow.KorvaCloud", new Cloud(device, login));

        Register("com.host.korva.HostAd", identity);
        Register("com.host.korva.HostSystem", identity);
        Register("com.host.korva.HostAdjust", identity);
        Register("com.tarsk.korvagameshow.FGHelper", identity);
        Register("com.host.korva.HostSta", days);
        Register("com.tarsk.korvagameshow.AppConfig", settings);
        Register("com.host.korva.ABTest", settings);
        Register("device.InstallSettings", settings);

        Register("com.korva.sdk.TA", new EventAnalytics(log), identity);
        Register("com.tarsk.korvagameshow.KorvaSta", new Statistics(log), days, identity);
        Register("com.korva.hostappsflyer.HostAppsFlyer", new Attribution(log));
        Register("com.app.korva.template.HostFirebase", new GameEvents(log));
        Register("com.host.korva.HostGame", new GameEvents(log));
        Register("com.korva.hosteventtracking.HostEventTracking", new GameEvents(log));
    }

    private static void Register(string classPath, params object[] services)
    {
        foreach (var service in services)
        {
            Bridge.Register(classPath, service);
        }
    }
}
