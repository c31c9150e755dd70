/*
 * Runs the panel's offer of coins for a video. OnEnabled subscribes to changes in ad supply, and
 * each change swaps the lit bar and the grey one. A click on the lit bar plays a video;
 * videoDismiss then pays and opens the result box, which also serves as a warning when no video
 * starts.
 */
namespace Game.Shell;

// Coins for a video. A player who has watched one is spared the interstitial on resuming.
public sealed partial class PausePanel
{
    private static readonly VideoOffer Video = new(25);

    private bool m_isWatchVideo;
    private bool m_isWatchedVideo;
    private int m_adFillCallbackId;

    private static int Reward => GameDefines.S.kWatchAdReward;

    protected override void OnEnabled()
    {
        m_adFillCallbackId = ADMgr.S.AddAdFillChangedListener(OnAdFillChanged);
        Video.Query();
        Video.ReportShown(isLit: Video.IsReady);
    }

    private void OnAdFillChanged(ADMgr.AdType adType)
    {
        // Read before the refresh overwrites it: only a turn from grey to lit is reported as a new
        // showing.
        bool wasGrey = m_goBottomBarDisable.Active;
        RefreshVideoBars();
        if (wasGrey && m_goBottomBarEnable.Active)
            Video.ReportShown();
    }

    private void RefreshVideoBars()
    {
        Video.ReportWanted();
        bool isReady = Video.IsReady;
        (m_goBottomBarEnable.Active, m_goBottomBarDisable.Active) = (isReady, !isReady);
    }

    private void onClickWatchVideo()
    {
        PlayTap();
        Video.ReportClicked();
        // While this is true, a second request to quit leaves the panel open under the video.
        m_isWatchVideo = Video.Play(videoDismiss, showNoAdAlert: false);
        if (!m_isWatchVideo)
            OpenWatchResult(success: false);
    }

    private void OnClickGreyVideo()
    {
        PlayTap();
        Video.ReportClicked(isLit: false);
    }

    private void videoDismiss(bool result, ADMgr.AdType adType)
    {
        m_isWatchVideo = false;
        // A video that was broken off pays nothing and opens no box.
        if (!result)
            return;

        Coins.Grant(Reward, ECoinGainType.pausevideo);
        OpenWatchResult(success: true);
        m_isWatchedVideo = true;
    }

    private void OpenWatchResult(bool success)
    {
        m_textTitle.Bind(success ? "Congratulations" : "Warning");
        m_imageRewardIcon.Active = m_textRewardCount.Node.Active = success;
        m_textContent.Node.Active = !success;
        m_goWatchResultDialog.Active = true;
    }

    private void CloseWatchResult()
    {
        PlayTap();
        m_goWatchResultDialog.Active = false;
    }
}
