/*
 * Lists what the shop sells, as two fixed arrays that IAPMgr joins, packs first, into the full
 * catalogue. A purchase passes googlePlayIapId to the store, so that text has to be the product's
 * id there.
 */
namespace Game.Shell;

// The catalogue. The shop finds products by their place: three coin packs, then two bundles.
public sealed partial class GameDefines
{
    private const int BundlePage = (int)SaStaIapPageId.PromoteDialog;

    /// <summary>
    /// For a pack, coinNum is multiplied by the quantity bought: two of the first grant 2000.
    /// </summary>
    private readonly IAPDataNormal[] m_iapNormalDatas =
    [
        new() { no = 1, price = 0.99f, googlePlayIapId = "coins_small", coinNum = 1000 },
        new() { no = 2, price = 2.99f, googlePlayIapId = "coins_medium", coinNum = 3500 },
        new() { no = 3, price = 6.99f, googlePlayIapId = "coins_large", coinNum = 9000 },
    ];

    /// <summary>
    /// For a bundle, coinNum is granted once, whatever the quantity.
    /// </summary>
    private readonly IAPNoADBundle[] m_iapNoADBundleDatas =
    [
        new() { no = 4, price = 1.99f, googlePlayIapId = "bundle_starter", coinNum = 3000, pageId = BundlePage },
        new() { no = 5, price = 4.99f, googlePlayIapId = "bundle_treasure", coinNum = 8000, pageId = BundlePage },
    ];

    public IReadOnlyList<IAPDataNormal> iapNormalDatas => m_iapNormalDatas;

    public IReadOnlyList<IAPNoADBundle> iapNoADBundleDatas => m_iapNoADBundleDatas;
}
