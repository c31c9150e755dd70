/*
 * Checks that a purchase gives its coins exactly once, whatever the store, the journal iap.dat or
 * a killed game does. Buy goes through the practice store's question as a player would, while
 * Deliver hands a receipt straight to the messenger, as a store does that reports late or twice. A
 * delivery is paid only if it matches a start noted in the journal, so the order of starts and
 * deliveries decides the sums expected.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Tests;

public class PurchaseTests
{
    private const string StoreOn = """{ "practiceStore": true }""";

    /// <summary>
    /// Looked up on each use, so it can be read only after the services have started.
    /// </summary>
    private static IAPDataNormal Pack => IAPMgr.S.GetAllNormalIapDatas()[0];

    private static int Coins => DataMgr.S.player.coins;

    [Fact]
    public void A_purchase_grants_once_and_a_cancelled_or_unknown_one_never() => Sandbox.Run(pilot =>
    {
        // A journal that names a type foreign to it must be refused with a logged error, and the
        // shop must work all the same.
        File.WriteAllText(Path.Combine(App.DataFolder, "iap.dat"), """{"datas":[{"$type":"System.Diagnostics.Process"}]}""");
        pilot.StartServices(StoreOn);
        int before = Coins;
        List<int> bought = [];
        IAPMgr.S.eventPurchaseSuccessed += product => bought.Add(product.no);
        Assert.Equal("Free", IAPMgr.S.GetIAPPriceOfProductId(Pack.iapId, "$0.99"));
        Assert.Contains(pilot.Errors, entry => entry.Message.Contains("iap.dat cannot be read", StringComparison.Ordinal));

        Buy(pilot, Pack, "Close");
        Deliver("""{"productId":"coins_large"}""");
        // A cancelled purchase pays nothing, nor does a receipt for a product that was never
        // started.
        Assert.Equal(before, Coins);

        var bundle = IAPMgr.S.GetAllNoADBundleDatas()[0];
        Buy(pilot, bundle, "Close");
        Buy(pilot, bundle, "Confirm");
        Deliver($$"""{"productId":"{{bundle.iapId}}"}""");
        // Of two starts one was confirmed, and the extra receipt afterwards must not pay a second
        // time.
        Assert.Equal(before + bundle.coinNum, Coins);

        // The cancelled start is still in the journal, for a store that completes it late.
        Deliver($$"""{"productId":"{{Pack.iapId}}","quantity":3}""");
        // The receipt before this one paid three times the pack's coins and used up the start, so
        // this one finds nothing to match.
        Deliver($$"""{"productId":"{{Pack.iapId}}"}""");
        Assert.Equal(before + bundle.coinNum + 3 * Pack.coinNum, Coins);
        Assert.Equal([bundle.no, Pack.no], bought);
        // One event for the bundle and one for the pack: a quantity of three is still one payment.
        Assert.Equal(2, Services.Analytics("pay").Count);
        Assert.False(ZRJni.IsPausedByApp);
    });

    [Fact]
    public void The_journal_of_an_earlier_version_is_read_and_written_in_the_same_form() => Sandbox.Run(pilot =>
    {
        // The form as the serializer wrote it that worked the types out when the game ran, before they were made at build time.
        var earlier = new JsonSerializerOptions { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        string journal = Path.Combine(App.DataFolder, "iap.dat");
        string kept = """
            {"datas":[{"$type":"IAPNoADBundle","coinNum":2500,"no":9,"price":4.99,"apppStoreIapId":"ios.bundle",
            "googlePlayIapId":"bundle \u00E9\u0026","isConsumedIAP":false,"pageId":3},{"$type":"IAPDataNormal","coinNum":600,
            "no":2,"price":0.99,"apppStoreIapId":"","googlePlayIapId":"coins_small","isConsumedIAP":true,"pageId":1}]}
            """.ReplaceLineEndings("");
        Assert.Equal(kept, JsonSerializer.Serialize(JsonSerializer.Deserialize<AllIAPDatas>(kept, earlier), earlier));
        File.WriteAllText(journal, kept);
        pilot.StartServices(StoreOn);

        Buy(pilot, Pack, "Close");
        var expected = JsonSerializer.Deserialize<AllIAPDatas>(kept, earlier)!;
        // A new start goes to the front of the journal and the older entries follow unchanged.
        expected.datas.Insert(0, Pack);
        Assert.Equal(JsonSerializer.Serialize(expected, earlier), File.ReadAllText(journal));
        Assert.Empty(pilot.Errors);
    });

    /// <summary>
    /// The first value tells whether the coins were given before the kill, the second whether the
    /// preferences could be stored. In the third case the coins were given but their saving failed,
    /// so the restart has to give them again.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_purchase_grants_once_when_the_game_is_killed_before_the_store_has_finished(bool granted, bool stored)
    {
        // The profile keeps the data folder from one Play to the next, which is what makes each
        // Play a restart of the same game.
        using var profile = new Profile();
        int expected = 0;
        profile.Play(pilot =>
        {
            pilot.StartServices(StoreOn);
            expected = Coins + Pack.coinNum;
            using var disk = new TempFolder();
            // Declared after the folder, so it is disposed before the folder is deleted.
            using var refusing = stored ? null : RefuseSaves(disk);

            // A cancelled start would also match the second delivery; without one, only a journal that kept the purchase does.
            if (stored)
            {
                Buy(pilot, Pack, "Close");
            }

            IAPMgr.S.StartPurchase(Pack);
            pilot.Step(2);
            pilot.Find("Question/Confirm")!.Require<Button>().Click();
            pilot.Step();
            Assert.NotEqual(expected, Coins);

            // With the ledger put back, the store has not noted its delivery.
            string ledger = Path.Combine(App.DataFolder, "device", "store.json");
            // Has to be read after the payment but before the step in which the game takes the
            // delivery.
            string paid = File.ReadAllText(ledger);
            pilot.Step(granted ? 1 : 0);
            Assert.Equal(granted, Coins == expected);
            pilot.Kill();
            // Written only after the kill, so that the running game cannot replace it.
            File.WriteAllText(ledger, paid);
        });

        // The first restart settles the open purchase, and the second shows that it is not paid
        // again.
        for (int restart = 0; restart < 2; restart++)
        {
            profile.Play(pilot =>
            {
                pilot.StartServices();
                pilot.Step(2);
                Assert.Equal(expected, Coins);
                pilot.Kill();
            });
        }
    }

    /// <summary>
    /// Steps until the store's question is up, answers it with the named button, and steps on until
    /// the answer has taken effect.
    /// </summary>
    private static void Buy(Pilot pilot, IAPData product, string button)
    {
        IAPMgr.S.StartPurchase(product);
        pilot.Step(2);
        pilot.Tap($"Question/{button}");
        pilot.Step(3);
    }

    /// <summary>From now on the preferences are not stored, as on a full or failing disk; the other files still are.</summary>
    private static PrefStore RefuseSaves(TempFolder disk)
    {
        // Writes what is still pending, so that the copy made below starts with everything up to
        // now.
        Prefs.Save();
        string folder = disk["prefs"];
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(App.DataFolder, "prefs.db"), Path.Combine(folder, "prefs.db"));
        var store = new PrefStore(folder, EngineLog.Warning);
        Prefs.Use(store);
        Directory.Move(folder, disk["gone"]);
        // A plain file now stands where the store expects its folder, so its later saves fail.
        File.WriteAllText(folder, "");
        return store;
    }

    private static void Deliver(string receipt) => Platform.HostMessenger!.productPurchaseSucceeded(receipt);
}
