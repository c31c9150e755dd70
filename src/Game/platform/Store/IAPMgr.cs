namespace Game.Sdk;

/// <summary>Sells the catalogue through the store, and grants what was paid for exactly once, also across a restart.</summary>
public sealed partial class IAPMgr : TSingleton<IAPMgr>
{
    private const string LastGrantKey = "IAPLastGranted";
    private const int PackPayId = 20;
    private const int BundlePayId = 21;

    public delegate void EventDelegate(IAPData iapData);

    /// <summary>Raised once for each completed purchase, after the coins have been granted.</summary>
    public event EventDelegate? eventPurchaseSuccessed;

    public bool isIapSupported => ZRJni.IsIAPSupported();

    /// <summary>Creates the manager, so that it hears of a purchase that the last run left unfinished.</summary>
    public static void StartListening() => _ = S;

    public override void OnSingletonInit()
    {
        CRMessenger.eventIabPurchaseFinished += OnIabPurchaseFinished;
        CRMessenger.eventIabValidateFinished += OnIabValidateFinished;
        LoadCachedPurchasingDatas();
        ValidateIAPIds();
    }

    /// <summary>The coin packs, then the bundles.</summary>
    public List<IAPData> GetAllIapDatas() => [.. GetAllNormalIapDatas(), .. GetAllNoADBundleDatas()];

    public IReadOnlyList<IAPDataNormal> GetAllNormalIapDatas() => GameDefines.S.iapNormalDatas;

    public IReadOnlyList<IAPNoADBundle> GetAllNoADBundleDatas() => GameDefines.S.iapNoADBundleDatas;

    public List<string> GetAllProductIDs() => [.. GetAllIapDatas().Select(product => product.iapId)];

    public void StartPurchase(IAPData data)
    {
        AddPurchasingIAP(data);
        ZRJni.Startpurchase(data.googlePlayIapId);
    }

    // A failed purchase stays in the journal, because the store may still complete it later.
    private void OnIabPurchaseFinished(VQPurchase purchase, string? error)
    {
        string receipt = $"{purchase.productId}@{purchase.purchaseTimeMs}";
        bool repeated = purchase.purchaseTimeMs != 0 && Prefs.GetString(LastGrantKey, "") == receipt;
        if (error != null || repeated || purchasingIAPs.datas.Find(entry => entry.iapId == purchase.productId) is not { } product)
        {
            return;
        }

        // The coins and the receipt reach the disk together, and only then does the journal forget the purchase. Wherever the
        // game is stopped, the store's next delivery finds either work to do or the receipt.
        int coins = CoinsOf(product, purchase.quantity);
        DataMgr.S.player.coins = Utils.SaturatingAdd(DataMgr.S.player.coins, coins);
        Prefs.SetString(LastGrantKey, receipt);
        if (Prefs.Save())
        {
            RemovingPurchasingIAP(product);
        }
        else
        {
            EngineLog.Warning($"The coins of the purchase {receipt} are not stored yet, so the purchase stays in the journal.");
        }

        Announce(product, coins);
        eventPurchaseSuccessed?.Invoke(product);
        TaskBackup.S.BackupWithDeviceID();
    }

    private static int CoinsOf(IAPData product, int quantity) => product switch
    {
        IAPDataNormal pack => (int)Math.Clamp((long)pack.coinNum * quantity, 0, int.MaxValue - (long)DataMgr.S.player.coins),
        IAPNoADBundle bundle => bundle.coinNum,
        _ => 0,
    };

    private static void Announce(IAPData product, int coins)
    {
        bool isBundle = product is IAPNoADBundle;
        if (coins != 0)
        {
            UIMgr.S.AddCoins(coins, Vector3.Zero);
            TAData.Event.Send(new TAData.Event.coin_earn { earn = coins, gain_type = "other" });
        }

        int level = CommonDataMgr.S.totalWinCount + 1;
        SaStaRecord.FirstPayMaxLevel = level;
        SaStaRecord.OnPay(product.price, isBundle ? BundlePayId : PackPayId, VQSta.IapType.Dollars, product.pageId, level);
        UIMgr.S.ShowAlert("", Loc.Get(isBundle ? "Store.BundleThanks" : "Thanks for your purchase"));
    }
}
