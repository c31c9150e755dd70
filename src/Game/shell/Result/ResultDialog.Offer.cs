/*
 * Lets the player multiply the coins of a win. ChooseOffer picks the best offer and sets up the
 * button, and a click plays the video or, for the guide, goes straight to videoDismiss, which pays
 * and counts the figure up. Multiple and Video both follow from m_videoButtonType, so it has to be
 * set before they are read. IsRewardBoxDue relies on the flag that videoDismiss sets.
 */
namespace Game.Shell;

// The offer to multiply the win's coins. The win itself has paid them once already.
public sealed partial class ResultDialog
{
    private static readonly VideoOffer NormalVideo = new(41);
    private static readonly VideoOffer HighVideo = new(42);

    private VideoButtonType m_videoButtonType;
    private bool m_multipleVideoIsWatched;

    /// <summary>The guide's offer needs no video.</summary>
    public enum VideoButtonType { None, GuideVideo, Normal, High }

    private static int WinCoins => GameDefines.S.kWinCoins;

    private int Multiple => m_videoButtonType switch { VideoButtonType.None => 0, VideoButtonType.High => 7, _ => 5 };

    private VideoOffer? Video =>
        m_videoButtonType switch { VideoButtonType.High => HighVideo, VideoButtonType.Normal => NormalVideo, _ => null };

    /// <summary>
    /// The order is the rule: the guide comes first, then the video worth 7 times, then the one
    /// worth 5. The lesser video is queried only when the better one is not ready.
    /// </summary>
    private static VideoButtonType BestOffer()
    {
        if (TaskGuide.S.IsSingleTimeGuideWorking("x5Video", 3))
            return VideoButtonType.GuideVideo;

        HighVideo.ReportWanted();
        HighVideo.Query();
        if (HighVideo.IsReady)
            return VideoButtonType.High;

        NormalVideo.Query();
        NormalVideo.ReportWanted();
        return NormalVideo.IsReady ? VideoButtonType.Normal : VideoButtonType.None;
    }

    private void ChooseOffer()
    {
        m_videoButtonType = BestOffer();
        Video?.ReportShown();
        m_buttonFree.Icon?.Node.Active = m_videoButtonType != VideoButtonType.GuideVideo;
        m_buttonFree.Caption.Bind("Result.Multiply", Multiple);
        if (m_videoButtonType == VideoButtonType.None)
            ShowDoneAlone();
    }

    private void ShowDoneAlone() => (m_buttonFree.Node.Active, m_goSingleDoneMask.Active) = (false, true);

    private void OnClickFreeCoin()
    {
        if (m_bShowInterAd)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        if (Video is { } video)
        {
            video.ReportClicked();
            video.Play(videoDismiss);
        }
        else if (m_videoButtonType == VideoButtonType.GuideVideo)
        {
            // Video is null for the guide, so success is reported directly and the same payment
            // code runs.
            videoDismiss(true, ADMgr.AdType.None);
        }
    }

    private void videoDismiss(bool result, ADMgr.AdType adType)
    {
        // The button stays live after a broken-off video, so the player can try again.
        if (!result)
            return;

        bool isGuide = m_videoButtonType == VideoButtonType.GuideVideo;
        int total = WinCoins * Multiple;
        // Only the difference is credited: with 20 coins and a multiple of 7, the total is 140 and
        // 120 are added.
        Coins.Credit(total - WinCoins, $"{(isGuide ? ECoinGainType.levelwin : ECoinGainType.levelwinvideo)}");
        Player.undisplayedCoins = Utils.SaturatingAdd(Player.undisplayedCoins, total - WinCoins);
        m_multipleVideoIsWatched = true;
        m_buttonFree.Interactable = _pulse.Enabled = false;
        if (isGuide)
            m_buttonFree.Node.TweenScale(0, PopSeconds).Eased(Ease.OutBack).OnComplete(SlideDoneToMiddle);
        else
            ShowDoneAlone();

        Tween.Value(Node, WinCoins, total, 0.5f, coins => m_textReward.Text = $"+{(int)coins}")
            .Delayed(0.2f).OnStart(HeapUpCoins);
    }

    /// <summary>
    /// Runs once the free button has shrunk to nothing. Done is anchored to the middle of the top
    /// edge, so x = 0 is the center.
    /// </summary>
    private void SlideDoneToMiddle()
    {
        var done = m_buttonDone.Node;
        done.At(Anchor.Top, x: done.LocalPosition.X - done.Size.X).TweenAnchoredMoveX(0, PopSeconds);
    }

    /// <summary>Every few results, a player who has passed over the best offer is made it once more.</summary>
    private bool IsRewardBoxDue()
    {
        // A player who has taken the offer for this win is not asked again.
        if (m_multipleVideoIsWatched)
            return false;

        ResultRewardDialog.Video.Query();
        return HighVideo.IsReady && DataMgr.S.adInfo.countTimesOfResultBox >= DataMgr.S.s3Config.GetResultBoxAppearInterval();
    }
}
