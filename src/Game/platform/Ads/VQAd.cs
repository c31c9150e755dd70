/*
 * Shows, hides and counts ads by forwarding to VQAd_Android, which calls methods of Java classes
 * by name through Bridge. The three calls that show an ad by platforms, as a video or as an
 * interstitial first set a shared flag in ZRJni, then ask the host. They return nothing: what
 * becomes of the ad arrives later through the message events of this class. The queries return the
 * host's answer directly, and no result is cached here.
 */
namespace Game.Sdk;

/// <summary>What the ad service has ready, and the calls that show it.</summary>
public static partial class VQAd
{
    /// <summary>
    /// Each value is a single bit, so types can be combined in one number: Interstitial with
    /// RewardedVideo is 8 + 16 = 24. VQSta.AdType numbers the same names differently (Interstitial
    /// is 2 there), so never cast one to the other.
    /// </summary>
    [Flags]
    public enum AdType
    {
        Unknown = 0,
        Banner = 1,
        Hbanner = 2,
        Bbanner = 4,
        Interstitial = 8,
        RewardedVideo = 16,
        Native = 32,
        Splash = 64,
    }

    public static void ShowAdWithPlatforms(string token, string placement, long platforms)
    {
        // Set before the host is asked, so that code which reads the flag while the ad comes up
        // already finds it true. Nothing in this class sets it back to false.
        ZRJni.IsPausedByApp = true;
        VQAd_Android.ShowAdWithPlatforms(token, placement, platforms);
    }

    public static void ShowVideoOnly(string token)
    {
        ZRJni.IsPausedByApp = true;
        VQAd_Android.ShowVideoOnly(token);
    }

    public static void ShowADMobInterstitialOnly(string token, string placement)
    {
        ZRJni.IsPausedByApp = true;
        VQAd_Android.ShowADMobInterstitialOnly(token, placement);
    }

    public static void EnablePlacement(string placement, bool enable) => VQAd_Android.EnablePlacement(placement, enable);

    public static void EnablePlacementSubs(string placement) => VQAd_Android.EnablePlacementSubs(placement);

    public static bool HasAdWithGrades(uint grades, string placement) => VQAd_Android.HasAdWithGrades(grades, placement);

    public static int AdCacheCount(AdType adType) => VQAd_Android.AdCacheCount(adType);

    public static int AdCacheCountWithGrades(VQAd.AdType adType, uint grades) =>
        VQAd_Android.AdCacheCountWithGrades(adType, grades);

    public static bool HasAdWithPlatforms(string placement, long platforms) =>
        VQAd_Android.HasAdWithPlatforms(placement, platforms);

    public static void HideBbanner(string placement, bool clean) => VQAd_Android.HideBbanner(placement, clean);

    public static void ResumeBbanner(string placement, string token) => VQAd_Android.ResumeBbanner(placement, token);

    public static void ShowNativeAd(string theme, string token) => VQAd_Android.ShowNativeAd(theme, token);

    public static void HideNativeAd(bool cleanup) => VQAd_Android.HideNativeAd(cleanup);

    /// <summary>Whether a full-screen ad is on screen.</summary>
    public static bool IsAdPresent() => VQAd_Android.IsAdPresent();

    public static bool DeviceIsTablet() => VQAd_Android.DeviceIsTablet();
}

internal static class VQAd_Android
{
    /// <summary>
    /// Class and method names are strings looked up at run time, so a rename on the Java side
    /// breaks these calls without a compile error.
    /// </summary>
    private const string Class = "com.app.korva.template.ZRJni";
    private const string HostAdClass = "com.host.korva.HostAd";

    /// <summary>
    /// The Java name has an extra "Ecpm", so a search for the C# name does not find it.
    /// </summary>
    public static void EnablePlacement(string placement, bool enable) =>
        Bridge.Call(Class, "enableEcpmPlacement", placement, enable);

    public static void EnablePlacementSubs(string placement) => Bridge.Call(Class, "enablePlacementSubs", placement);

    /// <summary>
    /// Java has no unsigned int, so the mask is widened to long. With its top bit alone set it
    /// arrives as 2147483648 instead of turning negative.
    /// </summary>
    public static bool HasAdWithGrades(uint grades, string placement) =>
        Bridge.Call<bool>(Class, "hasAdWithGrades", (long)grades, placement);

    /// <summary>
    /// The enum crosses as its number, so RewardedVideo is sent as 16 and a combination as the sum
    /// of its bits.
    /// </summary>
    public static int AdCacheCount(VQAd.AdType adType) => Bridge.Call<int>(Class, "cacheCount", (long)adType);

    public static int AdCacheCountWithGrades(VQAd.AdType adType, uint grades) =>
        Bridge.Call<int>(Class, "cacheCountWithGrades", (long)adType, (long)grades);

    public static bool HasAdWithPlatforms(string placement, long platforms) =>
        Bridge.Call<bool>(Class, "hasAdWithPlatforms", placement, platforms);

    public static void ShowAdWithPlatforms(string token, string placement, long platforms) =>
        Bridge.Call(Class, "showAdWithPlatforms", token, placement, platforms);

    public static void ShowVideoOnly(string token) => Bridge.Call(Class, "showVideoOnly", token);

    public static void ShowADMobInterstitialOnly(string token, string placement) =>
        Bridge.Call(Class, "showADMobInterstitialOnly", token, placement);

    public static void HideBbanner(string placement, bool clean) => Bridge.Call(Class, "hideBbanner", placement, clean);

    public static void ResumeBbanner(string placement, string token) => Bridge.Call(Class, "resumeBbanner", placement, token);

    public static void ShowNativeAd(string theme, string token) => Bridge.Call(Class, "showNativeAd", theme, token);

    public static void HideNativeAd(bool cleanup) => Bridge.Call(Class, "hideNativeAd", cleanup);

    public static bool IsAdPresent() => Bridge.Call<bool>(Class, "isAdPresent");

    /// <summary>
    /// VQAd.NeedConsent asks this only while no answer is stored, because its &amp;&amp; stops at
    /// the stored one.
    /// </summary>
    public static bool NeedConsent() => Bridge.Call<bool>(Class, "needConsent");

    public static void ShowConsent() => Bridge.Call(Class, "showConsent");

    /// <summary>
    /// The one call here that goes to HostAdClass and not to Class.
    /// </summary>
    public static bool DeviceIsTablet() => Bridge.Call<bool>(HostAdClass, "deviceIsTablet");
}
