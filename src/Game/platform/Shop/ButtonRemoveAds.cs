namespace Game.Sdk;

/// <summary>The way to the sale bundle from a screen of rewards. It is made for a dark ground.</summary>
public sealed class ButtonRemoveAds : PurchaseListener
{
    private Button _button = null!;

    /// <summary>Whether the result screens show the button; a newcomer is left in peace.</summary>
    public static bool IsOffered => IsAllowed && DataMgr.S.player.totalWinCount > 2;

    public static bool IsAllowed => IAPMgr.S.isIapSupported && DataMgr.S.s3Config.GetRemoveAdsButtonIsActive();

    protected override Node Build() =>
        (_button = StyledButton(ButtonStyle.Felt, "Shop.Sale", "gift").Compact()).Named("Sale").Node;

    protected override void OnStarted()
    {
        _button.Clicked += OnClick;
        ListenForPurchases();
    }

    protected override void OnIapPurchaseSuccessed(IAPData iapData)
    {
        if (iapData is not IAPNoADBundle)
            return;

        StopListeningForPurchases();
        Node.Active = false;
    }

    private static void OnClick()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        IAPBundleDialog.Show();
    }
}
