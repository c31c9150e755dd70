using System.Text.Json.Nodes;

namespace Game.Sdk;

// The store's own price texts, asked for once in a run and kept for the next.
public sealed partial class IAPMgr
{
    private const string PricesKey = "IAPPrices";

    private Dictionary<string, string?>? allIapPrices;
    private bool iapIsValidating;

    public void ValidateIAPIds()
    {
        if (isIapSupported && !iapIsValidating)
        {
            ZRJni.ValidateIAPIds(GetAllProductIDs());
            iapIsValidating = true;
        }
    }

    /// <summary>Price texts by product id; null until the store has ever named any.</summary>
    public IReadOnlyDictionary<string, string?>? GetAllIapPrices()
    {
        if (allIapPrices == null && CRMessenger.ReadJson(PlayerPrefsMgr.GetString(PricesKey)) is JsonObject prices)
        {
            allIapPrices = prices.ToDictionary(price => price.Key, price => JsonHelper.GetString(prices, price.Key));
        }

        return allIapPrices;
    }

    /// <summary>Empty for a product whose price the store gave as something other than a text.</summary>
    public string GetIAPPriceOfProductId(string pid, string defaultPrice) =>
        GetAllIapPrices() is { } prices && prices.TryGetValue(pid, out string? price) ? price ?? "" : defaultPrice;

    private void OnIabValidateFinished(string iapPrices)
    {
        iapIsValidating = false;
        if (iapPrices.Length > 2)
        {
            allIapPrices = null;
            PlayerPrefsMgr.SetString(PricesKey, iapPrices, backup: false);
            PlayerPrefsMgr.Save();
        }
    }
}
