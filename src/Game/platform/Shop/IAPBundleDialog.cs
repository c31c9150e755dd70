/*
 * Presents the sale bundle in a dialog of its own, which Show opens with a sound. Build makes the
 * labels and buttons, and OnStarted fills them from the product and listens for purchases from
 * then on, not only after a tap. The dialog closes by its close button or when a bundle has been
 * bought.
 */
namespace Game.Sdk;

/// <summary>The offer of the sale bundle.</summary>
public sealed class IAPBundleDialog : PurchaseListener
{
    private Label m_coinNumText = null!;
    private LabelButton m_priceButton = null!;
    private Button m_closeButton = null!;

    public static void Show()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(UIDialogName.IAPBundleDialog);
    }

    protected override Node Build() => DialogFrame("Shop.SaleBundle", close: out m_closeButton,
        CenteredColumn(Space.S, Showcase("props/chest_open", 340), CoinAmount(out m_coinNumText, TypeScale.Title))
            .Padded(Space.L).On(Palette.GoldTint).Having(new Mask()),
        Body("Shop.SaleNote"),
        m_priceButton = GoldButton(null).Named("Buy"));

    protected override void OnStarted()
    {
        (m_coinNumText.Text, m_priceButton.Caption.Text) = (Product.SaleBundle.RewardText(), Product.SaleBundle.PriceText());
        m_closeButton.Clicked += OnClickClose;
        m_priceButton.Clicked += OnClickBuy;
        ListenForPurchases();
    }

    protected override void OnIapPurchaseSuccessed(IAPData iapData)
    {
        StopListeningForPurchases();
        // The test is on the type and not on the product id, so a coin pack does not close the
        // dialog.
        if (iapData is IAPNoADBundle)
            UIMgr.S.CloseUIDialog(UIDialogName.IAPBundleDialog);
    }

    private static void OnClickBuy() => Product.SaleBundle.Buy();

    private static void OnClickClose()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.IAPBundleDialog);
    }
}
