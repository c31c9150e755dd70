using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>The store's record of one purchase.</summary>
public sealed class VQPurchase
{
    public string productId = "";
    public int quantity = 1;
    public long purchaseTimeMs;

    /// <summary>A text that is not JSON gives a purchase of no product.</summary>
    public static VQPurchase Parse(string json)
    {
        var purchase = new VQPurchase();
        purchase.ParseJson(JsonHelper.ToObject(json));
        return purchase;
    }

    public void ParseJson(JsonNode? data)
    {
        productId = JsonHelper.GetString(data, "productId", "");
        purchaseTimeMs = JsonHelper.GetLong(data, "purchaseTime", 0);
        quantity = JsonHelper.GetInt(data, "quantity", 1);
    }
}
