namespace Game.Sdk;

// Showing an interstitial, or our own cross promotion in its place.
public sealed partial class ADMgr
{
    private const float DefaultLoadingDuration = 0.3f;

    /// <summary>How long after it was asked for an interstitial appears.</summary>
    public float GetInterstitialAdDelay(int nADID) => adConfig.GetAdDelay(nADID) + DefaultLoadingDuration;

    /// <summary>After the position's delay, shows the ad break for <paramref name="loadingDuration"/>, and then the ad.</summary>
    /// <returns>Whether an ad is on its way.</returns>
    public bool ShowInterstitialAD(int nADID, float loadingDuration = DefaultLoadingDuration) =>
        StartInterstitial(nADID, new Lead(adConfig.GetAdDelay(nADID), loadingDuration));

    /// <inheritdoc cref="ShowInterstitialAD"/>
    public bool ShowCrossPromotion(int nADID, float delay, float loadingDuration) =>
        StartCrossPromotion(nADID, new Lead(delay, loadingDuration));

    private static void ReportNoFill(string token, VQSta.AdType kind, AdType type)
    {
        VQSta.OnAdPresent(token, kind, shown: false);
        VQAd.EnablePlacementSubs(m_placementsDic[type]);
    }

    private bool StartInterstitial(int nADID, Lead lead)
    {
        string token = TokenOf(nADID);
        switch (GetInterstitialADType(nADID))
        {
            case AdType.None:
                ReportNoFill(token, VQSta.AdType.Interstitial, AdType.Interstitial);
                return false;
            case AdType.CrossPromotion when StartCrossPromotion(CrossPromotionPosition, lead):
                CRMessenger.eventInterstitialDismissed -= OnInterstitialDismiss;
                _interstitialStreaks.Clear();
                return true;
            case AdType.Interstitial:
                long filter = adConfig.GetAdPlatformFilter(nADID);
                lead.Then(() => PresentInterstitial(token, filter));
                _interstitialStreaks.Clear();
                StartCoolDown(nADID);
                return true;
            default:
                return false;
        }
    }

    private void PresentInterstitial(string token, long filter)
    {
        CRMessenger.eventInterstitialDismissed -= OnInterstitialDismiss;
        CRMessenger.eventInterstitialDismissed += OnInterstitialDismiss;
        string placement = m_placementsDic[AdType.Interstitial];
        if (filter == AdConfig.NoFilter)
        {
            VQAd.ShowADMobInterstitialOnly(token, placement);
        }
        else
        {
            VQAd.ShowAdWithPlatforms(token, placement, filter);
        }
    }

    private bool StartCrossPromotion(int nADID, Lead lead)
    {
        if (GetCrossPromotionADType(nADID) != AdType.CrossPromotion)
        {
            return false;
        }

        lead.Then(() =>
        {
            CRMessenger.eventInterstitialDidClose -= OnCrossPromotionDismiss;
            CRMessenger.eventInterstitialDidClose += OnCrossPromotionDismiss;
            VQCB.ShowInterstitial("");
        });
        StartCoolDown(nADID);
        return true;
    }

    private void OnInterstitialDismiss(string token)
    {
        CRMessenger.eventInterstitialDismissed -= OnInterstitialDismiss;
        NotifyFillChanged(AdType.Interstitial);
    }

    private void OnCrossPromotionDismiss(string token)
    {
        CRMessenger.eventInterstitialDidClose -= OnCrossPromotionDismiss;
        UIMgr.S.ShowADBreak(false);
    }

    /// <summary>
    /// What comes before an ad: a delay, then the ad break for a while, both in real time. The break counts its openings and
    /// one dismissal closes one, so a caller that has opened it already must say so.
    /// </summary>
    private sealed record Lead(float Delay, float LoadingDuration, bool OpensBreak = true)
    {
        public void Then(Action present) => Brask.Timer.S.Post2Really(_ =>
        {
            if (OpensBreak)
            {
                UIMgr.S.ShowADBreak(true, LoadingDuration);
            }

            Brask.Timer.S.Post2Really(_ => present(), LoadingDuration);
        }, Delay);
    }
}
