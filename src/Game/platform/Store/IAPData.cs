using System.Text.Json.Serialization;

namespace Game.Sdk;

/// <summary>A product of the catalogue.</summary>
[JsonDerivedType(typeof(IAPDataNormal), nameof(IAPDataNormal))]
[JsonDerivedType(typeof(IAPNoADBundle), nameof(IAPNoADBundle))]
public class IAPData
{
    public int no { get; init; }

    /// <summary>In US dollars: what analytics report, and what is shown until the store has named its own price.</summary>
    public float price { get; init; }

    public string apppStoreIapId { get; init; } = "";

    public string googlePlayIapId { get; init; } = "";

    /// <summary>Whether the product can be bought again.</summary>
    public bool isConsumedIAP { get; init; } = true;

    public int pageId { get; init; }

    /// <summary>The id by which products are matched.</summary>
    [JsonIgnore]
    public string iapId => googlePlayIapId;
}

/// <summary>A pack of coins.</summary>
public sealed class IAPDataNormal : IAPData
{
    /// <summary>Coins for each unit bought.</summary>
    public int coinNum { get; init; }
}

/// <summary>A bundle, which is bought once.</summary>
public sealed class IAPNoADBundle : IAPData
{
    public IAPNoADBundle() => isConsumedIAP = false;

    public int coinNum { get; init; }
}

/// <summary>The journal of purchases that were started and have not been completed, newest first.</summary>
public sealed class AllIAPDatas
{
    public List<IAPData> datas { get; init; } = [];
}
