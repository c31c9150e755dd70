/*
 * Sells the sale bundle from the pause panel, filling in its coins and price once the line has
 * started. A tap subscribes to purchases and then starts one, and success closes the panel.
 */
namespace Game.Sdk;

/// <summary>The sale bundle as a line of the pause panel. Buying it resumes the game.</summary>
public sealed class IAPBundleBBanner : PurchaseListener
{
    private Label m_coinNumText = null!;
    private LabelButton m_priceButton = null!;

    protected override Node Build() => Row(Space.M,
        Picture("props/chest_open", 112),
        Column(0,
            Caption("Shop.SaleBundle").Bold().FlushLeft().Colored(Palette.GoldInk),
            CoinAmount(out m_coinNumText, TypeScale.Body).Aligned(Align.Start)).Growing(),
        m_priceButton = GoldButton(null).Compact().Named("Buy").Wide(280))
        .Padded(new Insets(Space.M, Space.S)).On(Palette.GoldTint).Node;

    protected override void OnStarted()
    {
        (m_coinNumText.Text, m_priceButton.Caption.Text) = (Product.SaleBundle.RewardText(), Product.SaleBundle.PriceText());
        m_priceButton.Clicked += OnClickBuy;
    }

    protected override void OnIapPurchaseSuccessed(IAPData iapData)
    {
        // The event tells of other products too; a coin pack is passed over and listening goes on.
        if (iapData is not IAPNoADBundle)
            return;

        StopListeningForPurchases();
        PausePanel.ForceClose();
    }

    private void OnClickBuy()
    {
        // Subscribing comes before buying, so that an early answer is not missed; repeated taps
        // still leave one handler.
        ListenForPurchases();
        Product.SaleBundle.Buy();
    }
}
