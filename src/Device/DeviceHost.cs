namespace Device;

/// <summary>Puts the device's services behind the class paths that the game calls.</summary>
public static class DeviceHost
{
    private const string General = "com.app.korva.template.ZRJni";

    /// <summary>Services made ahead by <see cref="Prepare"/>, which the next <see cref="Install"/> takes.</summary>
    private static Services? _prepared;

    /// <summary>
    /// Makes the services ahead, reading their files; this touches no node, so it may run on another thread while the window
    /// opens. Call it after <see cref="App.DataFolder"/> and the clock have been set, and finish it before <see cref="Install"/>.
    /// </summary>
    public static void Prepare() => _prepared = Make();

    /// <summary>
    /// Call once, before the game starts and after <see cref="App.DataFolder"/> has been set. Takes the services that
    /// <see cref="Prepare"/> made, or makes them now.
    /// </summary>
    public static void Install()
    {
        var services = _prepared ?? Make();
        _prepared = null;
        Stage.Add(services.Device, persistent: true);
        foreach (var (classPath, service) in services.Offered)
        {
            Bridge.Register(classPath, service);
        }
    }

    private static Services Make()
    {
        var device = new DeviceContext(App.DataFolder);
        var offered = new List<(string, object)>();
        var identity = new Identity(device);
        var days = new OpenDays(device);
        var log = new AnalyticsLog(device.PathOf("analytics.jsonl"));
        var login = new ProfileLogin(device, log);
        var pages = new Pages(device);
        var ads = new FullScreenAds(device);
        var settings = new RemoteSettings(device.Settings);

        Offer(General, identity, pages, ads, settings, new Banner(device), new Consent(device), new Reminders(device));
        Offer("com.korva.privacy.VQSpreadPrivacyPolicy", pages);
        Offer("com.korva.googlereview.IKorvaReviewManager", pages);
        Offer("com.app.korva.template.HostShare", pages);
        Offer("com.korva.techhub.customerservice.CustomerServiceManager", new Support(device));
        Offer("com.tarsk.korvagameshow.KorvaGameShow", new MoreGames(device));
        Offer("com.korva.billing.HostIap", new PracticeStore(device));
        Offer("com.app.korva.template.HostFB", login);
        Offer("com.tarsk.korvagameshow.KorvaCloud", new Cloud(device, login));

        Offer("com.host.korva.HostAd", identity);
        Offer("com.host.korva.HostSystem", identity);
        Offer("com.host.korva.HostAdjust", identity);
        Offer("com.tarsk.korvagameshow.FGHelper", identity);
        Offer("com.host.korva.HostSta", days);
        Offer("com.tarsk.korvagameshow.AppConfig", settings);
        Offer("com.host.korva.ABTest", settings);
        Offer("device.InstallSettings", settings);

        Offer("com.korva.sdk.TA", new EventAnalytics(log), identity);
        Offer("com.tarsk.korvagameshow.KorvaSta", new Statistics(log), days, identity);
        Offer("com.korva.hostappsflyer.HostAppsFlyer", new Attribution(log));
        Offer("com.app.korva.template.HostFirebase", new GameEvents(log));
        Offer("com.host.korva.HostGame", new GameEvents(log));
        Offer("com.korva.hosteventtracking.HostEventTracking", new GameEvents(log));
        return new Services(device, offered);

        // In this order: of two methods with one name under a path, the one offered later answers.
        void Offer(string classPath, params object[] services)
        {
            foreach (var service in services)
            {
                offered.Add((classPath, service));
            }
        }
    }

    private sealed record Services(DeviceContext Device, List<(string ClassPath, object Service)> Offered);
}
