/*
 * Runs an offer whose subclass decides when the help is free, how coins are paid and what follows
 * use or refusal. A subclass builds its view with OfferFrame, which creates the buttons that
 * OnStarted wires up. At the start one way on is shown: use if free, else the video if there is
 * one, else coins. A watched video or a coin payment leads to ShowPaid, after which only use
 * remains. Use and refusal both end in Close.
 */
namespace Game.Shell;

/// <summary>Offers a help that is free at first, and later costs a video or coins. Once paid for, it can only be used.</summary>
public abstract class HelpOfferDialog(UIDialogName name, VideoOffer video) : Component
{
    public const int kPirce = 100;

    private Button m_buttonVideo = null!, m_buttonUse = null!, m_buttonClose = null!;
    private LabelButton m_buttonCoin = null!;

    protected VideoOffer Video => video;

    protected Button UseButton => m_buttonUse;

    public abstract bool IsFree();

    protected abstract void PayWithCoins();

    /// <summary>The dialog has closed, and the help is to be given.</summary>
    protected abstract void OnUsed();

    protected virtual void OnDeclined()
    {
    }

    protected virtual void OnVideoWatched()
    {
    }

    protected virtual void OnVideoMissing()
    {
    }

    protected Frame OfferFrame(string? title, string text, params IElement[] pictures)
    {
        var frame = DialogFrame(title, close: out m_buttonClose,
            CenteredColumn(0, pictures).Padded(Space.L)
                .Having(new Box(Palette.Felt, Sizes.Corner) { BottomColor = Palette.FeltEdge })
                .Having(new Mask()),
            Body(text),
            m_buttonUse = PrimaryButton("Offer.Use").Named("Use"),
            m_buttonVideo = VideoButton("Offer.Video").Named("Watch"),
            m_buttonCoin = GoldButton(null).Named("Pay"));
        m_buttonCoin.Caption.Bind("Offer.Price", kPirce);
        return frame;
    }

    protected override void OnStarted()
    {
        m_buttonVideo.Clicked += OnClickVideo;
        m_buttonCoin.Clicked += OnClickCoin;
        m_buttonUse.Clicked += () => Close(BasicSound.Tap, OnUsed);
        m_buttonClose.Clicked += () => Close(BasicSound.CloseDialog, OnDeclined);
        if (IsFree())
        {
            ShowOnly(m_buttonUse);
            return;
        }

        // A paid offer counts as wanted even when no video is there; it counts as shown only when
        // there is one.
        video.ReportWanted();
        bool hasVideo = HasVideo();
        if (hasVideo)
            video.ReportShown();

        ShowOnly(hasVideo ? m_buttonVideo : m_buttonCoin);
    }

    protected override void OnDestroyed() => video.StopListening();

    protected virtual bool HasVideo() => video.IsReady;

    protected void OfferCoins() => ShowOnly(m_buttonCoin);

    private void ShowOnly(Button shown)
    {
        foreach (var button in (Button[])[m_buttonUse, m_buttonVideo, m_buttonCoin])
            button.Node.Active = button == shown;
    }

    private void ShowPaid()
    {
        ShowOnly(m_buttonUse);
        // With no close button, OnDeclined cannot follow a payment and undo what the subclass
        // recorded for it.
        m_buttonClose.Hidden();
    }

    private void OnClickVideo()
    {
        SFXMgr.Basic(BasicSound.Tap);
        video.ReportClicked();
        // When the video does not play, the subclass may switch to another offer; by default the
        // video button stays.
        if (!video.Play(videoDismiss))
            OnVideoMissing();
    }

    private void videoDismiss(bool result, ADMgr.AdType adType)
    {
        // A video broken off earns nothing and leaves the offer as it was, so the player can try
        // again.
        if (!result)
            return;

        ShowPaid();
        OnVideoWatched();
    }

    private void OnClickCoin()
    {
        SFXMgr.Basic(BasicSound.Tap);
        // With 99 coins the shop opens and the offer stays unpaid; with 100 the payment goes
        // through.
        if (DataMgr.S.player.coins < kPirce)
        {
            CoinShopDialog.Show();
            return;
        }

        PayWithCoins();
        ShowPaid();
    }

    private void Close(BasicSound sound, Action then)
    {
        SFXMgr.Basic(sound);
        // Touch is turned off first, so that a second tap cannot run the hook again. The hook
        // comes last, when the dialog has been told to close.
        this.Untouchable();
        UIMgr.S.CloseUIDialog(name);
        then();
    }
}
