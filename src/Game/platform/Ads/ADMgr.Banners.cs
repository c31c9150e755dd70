/*
 * Shows, hides, pauses and resumes two separate banners. The bottom one goes through SaStaRecord,
 * with two flags remembering what was last asked; AdPresentCallback reads hideBanner and calls
 * PauseBanner when a banner appears while it is set. The large one goes through VQAd, and its
 * pauses are counted and act on whichever kind m_currentBBannerType holds.
 */
namespace Game.Sdk;

// The bottom banner, and the large one that some dialogs cover.
public sealed partial class ADMgr
{
    private const int MaxBbannerPauses = 4;

    private ZRBannerData m_bannerData;
    private bool hideBanner;
    private bool _pauseHidBanner;
    private int m_bbannerPausingCount;

    /// <summary>The kind of large banner on screen. Whatever shows one records it here, so that a pause can hide it.</summary>
    public AdType m_currentBBannerType { get; set; }

    public void ShowBanner(int nADID)
    {
        hideBanner = _pauseHidBanner = false;
        SaStaRecord.ShowAD(show: true, top: false, TokenOf(nADID), SaStaBannerTracker.Banner);
    }

    public void HideBanner()
    {
        hideBanner = true;
        // Forgets an earlier pause, so a ResumeBanner that follows leaves the banner off.
        _pauseHidBanner = false;
        SaStaRecord.ShowAD(show: false, top: false, token: null, SaStaBannerTracker.Banner);
    }

    public void PauseBanner()
    {
        hideBanner = true;
        DebugUtil.Log($"===== PauseBanner ===== m_bannerData.visible = {m_bannerData.visible}");
        m_bannerData = ZRJni.banner;
        if (m_bannerData.visible)
        {
            // Set only when a banner was visible and otherwise left alone, so a second pause in a
            // row does not lose the fact that the first one hid it.
            _pauseHidBanner = true;
            SaStaRecord.ShowAD(show: false, m_bannerData.top, m_bannerData.token, m_bannerData.tracker);
        }
    }

    /// <summary>Brings back the banner that a pause hid; one that was off before stays off.</summary>
    public void ResumeBanner()
    {
        hideBanner = false;
        m_bannerData = ZRJni.banner;
        DebugUtil.Log($"===== ResumeBanner ===== m_bannerData.visible = {m_bannerData.visible}");
        if (_pauseHidBanner && !m_bannerData.visible)
        {
            SaStaRecord.ShowAD(show: true, m_bannerData.top, m_bannerData.token, m_bannerData.tracker);
        }

        _pauseHidBanner = false;
    }

    public void HideBbanner()
    {
        VQAd.HideBbanner(m_placementsDic[AdType.BBanner], clean: true);
        VQAd.HideNativeAd(cleanup: true);
        m_currentBBannerType = AdType.None;
    }

    /// <summary>Pauses nest; only the outermost hides anything.</summary>
    public void PauseBbanner()
    {
        // The count stops at 4 because the increment is skipped there, so after five pauses four
        // resumes bring the banner back.
        if (m_bbannerPausingCount == MaxBbannerPauses || ++m_bbannerPausingCount > 1)
        {
            return;
        }

        if (m_currentBBannerType == AdType.Native)
        {
            VQAd.HideNativeAd(cleanup: false);
        }
        else if (m_currentBBannerType == AdType.BBanner)
        {
            VQAd.HideBbanner(m_placementsDic[AdType.BBanner], clean: false);
        }
    }

    public void ResumeBbanner()
    {
        // An unmatched resume ends at the zero test, so the count never goes negative. From 2, the
        // first resume only lowers it to 1 and the second shows the banner.
        if (m_bbannerPausingCount == 0 || --m_bbannerPausingCount > 0)
        {
            return;
        }

        if (m_currentBBannerType == AdType.Native)
        {
            VQAd.ShowNativeAd(theme: "", token: "");
        }
        else if (m_currentBBannerType == AdType.BBanner)
        {
            VQAd.ResumeBbanner(m_placementsDic[AdType.BBanner], token: "");
        }
    }
}
