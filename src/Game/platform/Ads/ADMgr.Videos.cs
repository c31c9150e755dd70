namespace Game.Sdk;

// Showing a rewarded video, or an interstitial in its place, and handing the result to the screen that offered it.
public sealed partial class ADMgr
{
    private const float VideoLoadingDuration = 0.6f;
    private const float VideoBreakLock = 0.8f;

    private readonly List<RewardVideoListenerGroup> m_allRewardVideoListeners = [];

    /// <summary>A true <paramref name="result"/> means that the player is to be paid.</summary>
    public delegate void OnRewardVideoCallback(bool result, AdType adType);

    /// <returns>Whether an ad is on its way; only then is a listener for its result to be added.</returns>
    public bool ShowVideoAD(int nADID, bool showNoAdAlert = true)
    {
        string token = TokenOf(nADID);
        var type = GetVideoADType(nADID);
        if (!IsFilled(type))
        {
            if (showNoAdAlert)
            {
                UIMgr.S.ShowAlert(Loc.Get("Warning"), Loc.Get("video is not available"));
            }

            if (type == AdType.None)
            {
                ReportNoFill(token, VQSta.AdType.Rewardedvideo, AdType.RewardedVideo);
            }

            return false;
        }

        if (type == AdType.RewardedVideo)
        {
            StartVideo(token);
        }
        else if (!StartVideoFallback())
        {
            return false;
        }

        // A player whose ad never comes can tap the break away, and is paid.
        UIMgr.S.ShowADBreak(true, VideoBreakLock, () => OnVideoDismiss(true));
        StartCoolDown(nADID);
        _videoStreaks.Clear();
        return true;
    }

    /// <summary>The next result goes to the listener that was added last, whatever its position, which is then dropped.</summary>
    public void AddRewardVideoListener(int nADID, OnRewardVideoCallback listener)
    {
        RemoveRewardVideoListener(nADID);
        m_allRewardVideoListeners.Add(new RewardVideoListenerGroup(nADID, listener));
    }

    public void RemoveRewardVideoListener(int nADID) => m_allRewardVideoListeners.RemoveAll(group => group.adId == nADID);

    private void StartVideo(string token)
    {
        StopAwaitingResult();
        CRMessenger.eventRewardedVideoResult += OnVideoDismiss;
        Brask.Timer.S.Post2Really(_ => VQAd.ShowVideoOnly(token), VideoLoadingDuration);
    }

    private bool StartVideoFallback()
    {
        var lead = new Lead(adConfig.GetAdDelay(VideoFallbackPosition), VideoLoadingDuration, OpensBreak: false);
        if (!StartInterstitial(VideoFallbackPosition, lead))
        {
            return false;
        }

        // The interstitial may itself be replaced by a cross promotion, which closes through the other event.
        StopAwaitingResult();
        CRMessenger.eventInterstitialDismissed += OnInterstitialAltVideoDismiss;
        CRMessenger.eventInterstitialDidClose += OnInterstitialAltVideoDismiss;
        return true;
    }

    private void StopAwaitingResult()
    {
        CRMessenger.eventRewardedVideoResult -= OnVideoDismiss;
        CRMessenger.eventInterstitialDismissed -= OnInterstitialAltVideoDismiss;
        CRMessenger.eventInterstitialDidClose -= OnInterstitialAltVideoDismiss;
    }

    private void OnVideoDismiss(bool result)
    {
        StopAwaitingResult();
        if (result)
        {
            TasksMgr.S.OnWatchVideo();
            PostponeInterstitials();
            if (m_allRewardVideoListeners.Count > 0)
            {
                CommonDataMgr.S.todayWatchVideoCount++;
            }
        }

        Deliver(result, AdType.RewardedVideo);
    }

    private void OnInterstitialAltVideoDismiss(string token)
    {
        StopAwaitingResult();
        TasksMgr.S.OnWatchVideo();
        CommonDataMgr.S.todayWatchVideoCount++;
        Deliver(true, AdType.Interstitial);
    }

    private void Deliver(bool result, AdType adType)
    {
        // The entry goes first, because its listener may add or remove entries.
        if (m_allRewardVideoListeners is [.., var last])
        {
            m_allRewardVideoListeners.Remove(last);
            last.listener(result, adType);
        }

        NotifyFillChanged(adType);
    }

    private sealed record RewardVideoListenerGroup(int adId, OnRewardVideoCallback listener);
}
