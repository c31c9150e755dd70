/*
 * Offers coins for nothing to a player who cannot buy, or who has just closed the full shop while
 * a video was ready. Build makes the buttons and OnStarted wires them, then reports and queries
 * the video offer. A watched video comes back through videoDismiss, which pays. The offer is the
 * static one in FreeCoinCells that the full shop uses too, so it outlives this dialog.
 */
namespace Game.Sdk;

/// <summary>The shop without anything to buy: coins for a video, and the lucky spin.</summary>
public sealed class CoinShopNoIAPDialog : Component
{
    private const UIDialogName Name = UIDialogName.CoinShopDialogNoIAP;

    private Button m_buttonClose = null!;
    private Button m_buttonWatchVideo = null!;
    private Button _buttonLuckySpin = null!;

    private static VideoOffer Video => FreeCoinCells.Video;

    protected override Node Build() => DialogFrame("Shop.FreeTitle", close: out m_buttonClose,
        Showcase("props/coins_large", 280).Aligned(Align.Center),
        FreeCoinCells.VideoLine(out m_buttonWatchVideo),
        FreeCoinCells.SpinLine(out _buttonLuckySpin),
        FreeCoinCells.TestButton(10_000));

    protected override void OnStarted()
    {
        m_buttonClose.Clicked += onClickClose;
        m_buttonWatchVideo.Clicked += onClickWatchVideo;
        _buttonLuckySpin.Clicked += onClickLuckySpin;
        TAData.Event.Send(new TAData.Event.function("StoreCoins", "in"));
        Video.ReportWanted();
        Video.ReportShown();
        Video.Query();
    }

    /// <summary>
    /// The offer outlives the dialog, so it has to let go of the callback here.
    /// </summary>
    protected override void OnDestroyed()
    {
        Video.StopListening();
        TAData.Event.Send(new TAData.Event.function("StoreCoins", "out"));
    }

    private static void onClickLuckySpin() => FreeCoinCells.GoToSpin(Name);

    private static void onClickClose()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(Name);
    }

    private static void onClickWatchVideo()
    {
        SFXMgr.Basic(BasicSound.Tap);
        Video.ReportClicked();
        Video.Play(videoDismiss);
    }

    /// <summary>
    /// Without a result nothing is paid and the dialog stays open for another try.
    /// </summary>
    private static void videoDismiss(bool result, ADMgr.AdType adType)
    {
        if (result)
            FreeCoinCells.PayForVideo(Name);
    }
}
