namespace Game.Sdk;

/// <summary>The shop: two bundles, three packs of coins, and what is to be had for nothing.</summary>
public sealed partial class CoinShopDialog : PurchaseListener
{
    /// <summary>Opens the shop, or only its free offers where nothing can be bought.</summary>
    public static void Show()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(IAPMgr.S.isIapSupported ? UIDialogName.CoinShopDialog : UIDialogName.CoinShopDialogNoIAP);
    }

    protected override void OnStarted()
    {
        ListenForPurchases();
        m_buttonClose.Clicked += onClickClose;
        m_buttonWatchVideo.Clicked += onClickWatchVideo;
        m_buttonLuckySpin.Clicked += onClickLuckySpin;

        // Like the lucky spin beside it, the video is offered only while one is ready.
        m_goVideoLine.Active = FreeCoinCells.Video.IsReady;
        LayoutButtons();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        FreeCoinCells.Video.StopListening();
    }

    protected override void OnIapPurchaseSuccessed(IAPData iapData)
    {
        StopListeningForPurchases();
        if (iapData is IAPNoADBundle)
            LayoutButtons();
    }

    private static void onClickLuckySpin() => FreeCoinCells.GoToSpin(UIDialogName.CoinShopDialog);

    private static void onClickClose()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.CoinShopDialog);
        if (FreeCoinCells.Video.IsReady)
            UIMgr.S.OpenUIDialog(UIDialogName.CoinShopDialogNoIAP);
    }

    private static void onClickWatchVideo()
    {
        SFXMgr.Basic(BasicSound.Tap);
        FreeCoinCells.Video.Play(videoDismiss);
    }

    private static void videoDismiss(bool result, ADMgr.AdType adType)
    {
        if (result)
            FreeCoinCells.PayForVideo(UIDialogName.CoinShopDialog);
    }

    private void LayoutButtons()
    {
        foreach (var cell in (ProductCell[])[m_cellBuyCoin099, m_cellBuyCoin199, m_cellBuyCoin999, m_cellNoAd, m_cellSaleBundle])
            cell.Refresh();
    }
}
