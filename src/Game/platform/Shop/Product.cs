using System.Globalization;

namespace Game.Sdk;

/// <summary>What the shop sells, in the order of the catalogue.</summary>
public enum Product { SmallPack, MediumPack, LargePack, StarterBundle, SaleBundle }

/// <summary>What the screens that sell have in common.</summary>
internal static class Products
{
    public static string PriceText(this Product product) => IAPMgr.S.GetIAPPriceOfProductId(
        product.Data().iapId, "$" + product.Data().price.ToString(CultureInfo.InvariantCulture));

    public static string RewardText(this Product product) => product.Data() switch
    {
        IAPDataNormal pack => $"+{pack.coinNum}",
        IAPNoADBundle bundle => $"+{bundle.coinNum}",
        _ => "",
    };

    public static void Buy(this Product product)
    {
        SFXMgr.Basic(BasicSound.Tap);
        IAPMgr.S.StartPurchase(product.Data());
    }

    private static IAPData Data(this Product product) => IAPMgr.S.GetAllIapDatas()[(int)product];
}

/// <summary>A screen or button that hears of purchases from when it asks to, until it has had enough or is destroyed.</summary>
public abstract class PurchaseListener : Component
{
    protected abstract void OnIapPurchaseSuccessed(IAPData iapData);

    protected void ListenForPurchases()
    {
        StopListeningForPurchases();
        IAPMgr.S.eventPurchaseSuccessed += OnIapPurchaseSuccessed;
    }

    protected void StopListeningForPurchases() => IAPMgr.S.eventPurchaseSuccessed -= OnIapPurchaseSuccessed;

    protected override void OnDestroyed() => StopListeningForPurchases();
}
