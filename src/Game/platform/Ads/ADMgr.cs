namespace Game.Sdk;

/// <summary>
/// Decides whether an ad may be shown at a position now, which kind fills it, and shows it. A position is a small number that is
/// fixed for each button and screen, and has its rows in the ad tables. Nothing here outlives the process.
/// </summary>
public sealed partial class ADMgr : TSingleton<ADMgr>
{
    private const int ResultPosition = 6;
    private const int VideoFallbackPosition = 32;
    private const int CrossPromotionPosition = 45;

    private static readonly Dictionary<AdType, string> m_placementsDic = new()
    {
        [AdType.Interstitial] = "fullscreen_0",
        [AdType.RewardedVideo] = "rewardedvideo_0",
        [AdType.BBanner] = "bbanner_0",
        [AdType.Native] = "native_0",
    };

    private static readonly Dictionary<AdType, VQAd.AdType> m_adTypeDic = new()
    {
        [AdType.Banner] = VQAd.AdType.Banner,
        [AdType.Interstitial] = VQAd.AdType.Interstitial,
        [AdType.RewardedVideo] = VQAd.AdType.RewardedVideo,
        [AdType.BBanner] = VQAd.AdType.Bbanner,
        [AdType.Native] = VQAd.AdType.Native,
    };

    private readonly SortedDictionary<int, OnAdFillChangedCallback> m_allAdFillListeners = [];
    private int m_currentAdFillListenerID;
    private bool m_adIsPresenting;

    /// <summary>Whether an ad of this kind is to be had may have changed.</summary>
    public delegate void OnAdFillChangedCallback(AdType adType);

    public enum AdType
    {
        /// <summary>The position may not show an ad now.</summary>
        CoolDownTime = -1,

        /// <summary>It may, but there is none to show.</summary>
        None,
        Banner,
        Interstitial,
        RewardedVideo,
        BBanner,
        Native,
        CrossPromotion,
    }

    [Flags]
    public enum AdGrade
    {
        Default = 0,
        Hight = 1,
        Middle = 2,
        Low = 4,
    }

    public AdConfig adConfig { get; } = new();

    private static int currentLevel => CommonDataMgr.S.totalWinCount + 1;

    private static int totalPlayCount => CommonDataMgr.S.totalPlayCount;

    public override void OnSingletonInit()
    {
        VQAd.eventPresent += AdPresentCallback;
        VQAd.eventDismiss += AdDismissCallback;
        VQAd.eventLoad += AdLoadCallback;
    }

    /// <summary>True while the ad break covers the screen, which sets this itself.</summary>
    public bool GetAdIsPresenting() => m_adIsPresenting;

    public void SetAdIsPresenting(bool b) => m_adIsPresenting = b;

    public bool AskForABanner(int nADID, bool recordNoFill = false) =>
        Ask(nADID, GetBannerType(nADID), VQSta.AdType.Banner, recordNoFill);

    public bool AskForAnInterstitial(int nADID, bool recordNoFill = false) =>
        Ask(nADID, GetInterstitialADType(nADID), VQSta.AdType.Interstitial, recordNoFill);

    public bool AskForAVideo(int nADID, bool recordNoFill = false) =>
        Ask(nADID, GetVideoADType(nADID), VQSta.AdType.Rewardedvideo, recordNoFill);

    /// <summary>Reports that a screen would offer a video, and whether there is one.</summary>
    public void QueryForAVideo(int nADID)
    {
        var type = GetVideoADType(nADID);
        if (type == AdType.CoolDownTime)
        {
            DebugTALog($"rv_need_show_CoolDownTime:{nADID};ad_type:{type}");
            return;
        }

        TAData.Event.Send(new TAData.Event.rv_need_show(nADID, 1));
        DebugTALog($"rv_need_show:{nADID};count:1");
        if (IsFilled(type))
        {
            TAData.Event.Send(new TAData.Event.rv_fill_success(nADID));
            DebugTALog($"rv_fill_success:{nADID}");
        }
    }

    /// <summary>Reports that a screen would show an interstitial.</summary>
    public void QueryForInterstitial(int nADID)
    {
        if (GetInterstitialADType(nADID) is AdType.None or AdType.Interstitial)
        {
            TAData.Event.Send(new TAData.Event.full_need_show(nADID));
            DebugTALog($"full_need_show:{nADID}");
        }
    }

    public void DebugTALog(string text) => AppMonitor.DebugLog(text);

    /// <returns>The id by which to remove the listener; the first is 1.</returns>
    public int AddAdFillChangedListener(OnAdFillChangedCallback listener)
    {
        m_allAdFillListeners[++m_currentAdFillListenerID] = listener;
        return m_currentAdFillListenerID;
    }

    public void RemoveAdFillChangedListener(int id) => m_allAdFillListeners.Remove(id);

    private static bool IsFilled(AdType type) => type is not (AdType.None or AdType.CoolDownTime);

    private static bool Ask(int nADID, AdType type, VQSta.AdType kind, bool recordNoFill)
    {
        if (type == AdType.None && recordNoFill)
        {
            VQSta.OnAdPresent(TokenOf(nADID), kind, shown: false);
        }

        return IsFilled(type);
    }

    private static string TokenOf(int nADID) => VQSta.GetToken(nADID, currentLevel);

    private void NotifyFillChanged(AdType adType)
    {
        // A listener may add or remove others.
        foreach (int id in m_allAdFillListeners.Keys.ToList())
        {
            m_allAdFillListeners.GetValueOrDefault(id)?.Invoke(adType);
        }
    }

    private void AdPresentCallback(VQAd.AdType adType, string? token, string? platform)
    {
        if (adType == VQAd.AdType.Banner && hideBanner)
        {
            PauseBanner();
        }
    }

    private void AdDismissCallback(VQAd.AdType adType, string? token, string? platform)
    {
        if (adType is VQAd.AdType.RewardedVideo or VQAd.AdType.Interstitial)
        {
            UIMgr.S.ShowADBreak(false);
        }
    }

    private void AdLoadCallback(VQAd.AdType adType, string? token, string? platform)
    {
        if (adType is VQAd.AdType.RewardedVideo or VQAd.AdType.Interstitial)
        {
            NotifyFillChanged(adType == VQAd.AdType.RewardedVideo ? AdType.RewardedVideo : AdType.Interstitial);
        }
    }
}
