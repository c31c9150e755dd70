namespace Game.Sdk;

/// <summary>
/// The general services of the device. Like every facade here it holds the small logic, and leaves the call across the
/// <see cref="Bridge"/> to its twin.
/// </summary>
public static class ZRJni
{
    public static bool sIsPausedByApp;

    /// <summary>The last banner request.</summary>
    public static ZRBannerData banner;

    /// <summary>Set before the game itself sends the player away, so that the next resume is not taken for a return.</summary>
    public static bool IsPausedByApp
    {
        get => sIsPausedByApp;
        set => sIsPausedByApp = value;
    }

    public static void ShowAD(bool show, bool top, string? token, SaStaBannerTracker tracker)
    {
        banner = new ZRBannerData(tracker, top, show, token);
        ZRJni_Android.ShowAD(show, top, token, tracker);
    }

    /// <summary>The banner's height in canvas units.</summary>
    public static float GetAdHeight() => ZRJni_Android.GetAdHeight() / Utils.GetCanvasScaleY();

    /// <summary>The safe area in canvas units; its y is the top inset.</summary>
    public static Rect GetSafetyArea(bool scaled = true)
    {
        // A window has no cut-outs: only the device can claim an inset, at the bottom.
        float scale = Utils.GetCanvasScaleY();
        return new Rect(0, 0, Screen.Width / scale, (Screen.Height - GetSafeAreaBottom()) / scale);
    }

    public static void Toast(string? message)
    {
        if (!string.IsNullOrEmpty(message))
        {
            ZRJni_Android.Toast(message);
        }
    }

    public static bool IsIAPSupported() => VQIAP.IsIAPSupported();

    public static void Startpurchase(string pid) => VQIAP.StartPurchase(pid);

    public static void ValidateIAPIds(IEnumerable<string> ids) => VQIAP.ValidateIAPIds(ids);

    public static void GotoRateApp() => ZRJni_Android.GotoRateApp();

    public static void DoNotificationAuthorization() => ZRJni_Android.DoNotificationAuthorization();

    /// <summary>Schedules a reminder, in place of any earlier one with the same id.</summary>
    public static void SetNotification(string body, string title, int seconds, int nid) =>
        ZRJni_Android.SetNotification(body, title, seconds, nid);

    public static void CancelNotification(int nid) => ZRJni_Android.CancelNotification(nid);

    public static void CacheStartInterstitial() => ZRJni_Android.CacheStartInterstitial();

    public static string GetAppVersion() => ZRJni_Android.GetAppVersion();

    public static int GetAppVersionCode() => ZRJni_Android.GetAppVersionCode();

    public static string GetDeviceId() => ZRJni_Android.GetDeviceId();

    public static string GetCountryCode() => ZRJni_Android.GetCountryCode();

    public static string GetBundleDisplayName() => ZRJni_Android.GetBundleDisplayName();

    /// <summary>The bottom inset in pixels.</summary>
    public static int GetSafeAreaBottom() => ZRJni_Android.GetSafeAreaBottom();

    /// <summary>Opens the privacy policy.</summary>
    public static void ShowPP() => ZRJni_Android.ShowPP();

    public static void ShowTerms() => ZRJni_Android.ShowTerms();

    public static void DoInitSdk() => ZRJni_Android.DoInitSdk();

    /// <summary>Whether a test switch is on. The empty key is the general test mode.</summary>
    public static bool IsTestOn(string key) => ZRJni_Android.IsTestOn(key);

    public static bool IsLowEndDevice() => false;

    public static bool IsHapticFeedBackSupported() => false;

    /// <summary>No supported device can vibrate.</summary>
    public static void HapticFeedBackOccurre(int type)
    {
    }
}

internal static class ZRJni_Android
{
    public const string Class = "com.app.korva.template.ZRJni";
    private const string PrivacyClass = "com.korva.privacy.VQSpreadPrivacyPolicy";

    public static void ShowAD(bool show, bool top, string? token, SaStaBannerTracker tracker) =>
        Bridge.Call(Class, "showAD", show, top, (int)tracker, token);

    public static float GetAdHeight() => Bridge.Call<float>(Class, "getAdHeight");

    public static void GotoRateApp() => Bridge.Call(Class, "gotoRateApp");

    public static void DoNotificationAuthorization() => Bridge.Call(Class, "doNotificationAuthorization");

    public static void SetNotification(string body, string title, int seconds, int nid) =>
        Bridge.Call(Class, "setNotificationNew", body, title, seconds, nid);

    public static void CancelNotification(int nid) => Bridge.Call(Class, "cancelNotificationNew", nid);

    public static void CacheStartInterstitial() => Bridge.Call(Class, "cacheStartInterstitial");

    public static void Toast(string message) => Bridge.Call(Class, "toast", message);

    public static string GetAppVersion() => Bridge.Call<string>(Class, "getAppVersion");

    public static int GetAppVersionCode() => Bridge.Call<int>(Class, "getAppVersionCode");

    public static string GetDeviceId() => Bridge.Call<string>(Class, "getDeviceId");

    public static string GetCountryCode() => Bridge.Call<string>(Class, "getCountryCode");

    public static string GetBundleDisplayName() => Bridge.Call<string>(Class, "getBundleDisplayName");

    public static int GetSafeAreaBottom() => Bridge.Call<int>(Class, "getSafeAreaBottom");

    public static void ShowPP() => Bridge.Call(PrivacyClass, "showPP");

    public static void ShowTerms() => Bridge.Call(PrivacyClass, "showTerms");

    public static void DoInitSdk() => Bridge.Call(Class, "doInitSdk");

    public static bool IsTestOn(string key) => Bridge.Call<bool>(Class, "isTestOn", key);
}
