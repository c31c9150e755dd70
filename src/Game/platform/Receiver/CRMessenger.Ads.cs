/*
 * Receives the device's advert callbacks and passes them on to game code by two routes. Most
 * methods add the kind of ad and hand the text to VQAd; some then raise a static event with the
 * same text. Three methods, onNativeXDismissed, adDidLoad and videoDismiss, skip VQAd and raise an
 * event alone. The events are static, so a handler stays registered when the receiver node goes
 * and must be removed by its owner. The device picks a method by its name, so renaming one cuts
 * off its callback.
 */
namespace Game.Sdk;

// Ads. The ad facade always hears of a callback before the event of the same name is raised.
public partial class CRMessenger
{
    /// <summary>
    /// Raised by videoDismiss alone; onRewardedVideoCompleted and onRewardedVideoDismissed report
    /// to VQAd and do not touch it.
    /// </summary>
    public static event OnHostMessengerBool? eventRewardedVideoResult;
    public static event OnHostMessenger? eventRewardedVideoShown;
    public static event OnHostMessenger? eventInterstitialShown;
    public static event OnHostMessenger? eventInterstitialClicked;
    public static event OnHostMessenger? eventInterstitialDismissed;
    public static event OnHostMessenger? eventBbannerShown;
    public static event OnHostMessenger? eventNativeAdShown;
    public static event OnHostMessenger? eventNativeXDismissed;
    public static event OnHostMessenger? eventBannerDidLoad;

    public void onNativeXDismissed(string text) => eventNativeXDismissed?.Invoke(text);

    public void adDidLoad(string text) => eventBannerDidLoad?.Invoke(text);

    /// <summary>The verdict on a rewarded video: "1" pays, "2" is no verdict, and anything else does not pay.</summary>
    public void videoDismiss(string text)
    {
        // For "2" the handlers hear nothing, so code that waits for a result must not count on one
        // call per video. "1" raises true; "0" or an empty text raises false.
        if (text != "2")
        {
            eventRewardedVideoResult?.Invoke(text == "1");
        }
    }

    public void onBannerLoaded(string text) => VQAd.OnAdLoadMessage(VQAd.AdType.Banner, text);

    public void onBannerShown(string text) => VQAd.OnAdPresentMessage(VQAd.AdType.Banner, text);

    public void onBannerClicked(string text) => VQAd.OnAdClickMessage(VQAd.AdType.Banner, text);

    /// <summary>
    /// Bbanner is a kind of its own, apart from Banner, so swapping the two spellings would report
    /// the callback under the wrong kind.
    /// </summary>
    public void onBbannerLoaded(string text) => VQAd.OnAdLoadMessage(VQAd.AdType.Bbanner, text);

    public void onBbannerShown(string text)
    {
        VQAd.OnAdPresentMessage(VQAd.AdType.Bbanner, text);
        eventBbannerShown?.Invoke(text);
    }

    public void onBbannerClicked(string text) => VQAd.OnAdClickMessage(VQAd.AdType.Bbanner, text);

    public void onNativeAdLoaded(string text) => VQAd.OnAdLoadMessage(VQAd.AdType.Native, text);

    public void onNativeAdShown(string text)
    {
        VQAd.OnAdPresentMessage(VQAd.AdType.Native, text);
        eventNativeAdShown?.Invoke(text);
    }

    public void onNativeAdClicked(string text) => VQAd.OnAdClickMessage(VQAd.AdType.Native, text);

    public void onInterstitialLoaded(string text) => VQAd.OnAdLoadMessage(VQAd.AdType.Interstitial, text);

    public void onInterstitialShown(string text)
    {
        VQAd.OnAdPresentMessage(VQAd.AdType.Interstitial, text);
        eventInterstitialShown?.Invoke(text);
    }

    public void onInterstitialClicked(string text)
    {
        VQAd.OnAdClickMessage(VQAd.AdType.Interstitial, text);
        eventInterstitialClicked?.Invoke(text);
    }

    public void onInterstitialDismissed(string text)
    {
        VQAd.OnAdDismissMessage(VQAd.AdType.Interstitial, text);
        eventInterstitialDismissed?.Invoke(text);
    }

    public void onRewardedVideoLoaded(string text) => VQAd.OnAdLoadMessage(VQAd.AdType.RewardedVideo, text);

    public void onRewardedVideoShown(string text)
    {
        VQAd.OnAdPresentMessage(VQAd.AdType.RewardedVideo, text);
        eventRewardedVideoShown?.Invoke(text);
    }

    public void onRewardedVideoClicked(string text) => VQAd.OnAdClickMessage(VQAd.AdType.RewardedVideo, text);

    public void onRewardedVideoCompleted(string text) => VQAd.OnAdRewardMessage(VQAd.AdType.RewardedVideo, text);

    public void onRewardedVideoDismissed(string text) => VQAd.OnAdDismissMessage(VQAd.AdType.RewardedVideo, text);

    public void onSplashAdDidLoad(string text) => VQAd.OnAdLoadMessage(VQAd.AdType.Splash, text);

    public void onSplashAdDidShown(string text) => VQAd.OnAdPresentMessage(VQAd.AdType.Splash, text);

    public void onSplashAdDidClicked(string text) => VQAd.OnAdClickMessage(VQAd.AdType.Splash, text);

    public void onSplashAdDidDismissed(string text) => VQAd.OnAdDismissMessage(VQAd.AdType.Splash, text);

    /// <summary>
    /// The text goes no further, because OnAdFinishedMessage is given the kind of ad and nothing
    /// else. Dismissal is reported separately, by onSplashAdDidDismissed.
    /// </summary>
    public void onSplashAdFinished(string text) => VQAd.OnAdFinishedMessage(VQAd.AdType.Splash);
}
