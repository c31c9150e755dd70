using System.Text.Json.Serialization;

namespace Game.Sdk;

/// <summary>A product of the catalogue. The setters are plain, so that the journal's serializer keeps the defaults below.</summary>
[JsonDerivedType(typeof(IAPDataNormal), nameof(IAPDataNormal))]
[JsonDerivedType(typeof(IAPNoADBundle), nameof(IAPNoADBundle))]
public class IAPData
{
    public int no { get; set; }

    /// <summary>In US dollars: what analytics report, and what is shown until the store has named its own price.</summary>
    public float price { get; set; }

    public string apppStoreIapId { get; set; } = "";

    public string googlePlayIapId { get; set; } = "";

    /// <summary>Whether the product can be bought again.</summary>
    public bool isConsumedIAP { get; set; } = true;

    public int pageId { get; set; }

    /// <summary>The id by which products are matched.</summary>
    [JsonIgnore]
    public string iapId => googlePlayIapId;
}

/// <summary>A pack of coins.</summary>
public sealed class IAPDataNormal : IAPData
{
    /// <summary>Coins for each unit bought.</summary>
    public int coinNum { get; set; }
}

/// <summary>A bundle, which is bought once.</summary>
public sealed class IAPNoADBundle : IAPData
{
    public IAPNoADBundle() => isConsumedIAP = false;

    public int coinNum { get; set; }
}

/// <summary>The journal of purchases that were started and have not been completed, newest first.</summary>
public sealed class AllIAPDatas
{
    public List<IAPData> datas { get; set; } = [];
}
