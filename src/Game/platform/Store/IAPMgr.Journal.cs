/*
 * Keeps the list of open purchases in memory and in iap.dat, so that it survives a restart.
 * Loading replaces the list, while adding and removing change it and write the whole file again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Sdk;

// The journal, by which a purchase that the store completes later is still matched to its product.
public sealed partial class IAPMgr
{
    private const int MaxOpenPurchasesOfAPack = 3;

    private AllIAPDatas purchasingIAPs = new();

    private static string JournalPath => Path.Combine(App.DataFolder, "iap.dat");

    private void LoadCachedPurchasingDatas()
    {
        try
        {
            // A missing file, or one without a list, leaves the present journal as it is.
            if (File.Exists(JournalPath)
                && JsonSerializer.Deserialize(File.ReadAllText(JournalPath), JournalForm.Default.AllIAPDatas) is { datas: { } entries })
            {
                // Drops null entries and those of the bare base type, which carry no coins to pay
                // out.
                purchasingIAPs = new AllIAPDatas { datas = [.. entries.Where(entry => entry is IAPDataNormal or IAPNoADBundle)] };
            }
        }
        catch (Exception error)
            when (error is JsonException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(
                $"The purchase journal iap.dat cannot be read; a purchase completed late is not paid out. {error.Message}");
        }
    }

    private void AddPurchasingIAP(IAPData data)
    {
        int open = purchasingIAPs.datas.Count(entry => entry.iapId == data.iapId);
        // With three open purchases of a pack a fourth adds no entry; a bundle has one at most.
        if (open < (data.isConsumedIAP ? MaxOpenPurchasesOfAPack : 1))
        {
            purchasingIAPs.datas.Insert(0, data);
            SavePurchasingIAPs();
        }
    }

    private void RemovingPurchasingIAP(IAPData data)
    {
        if (data.isConsumedIAP)
        {
            // IAPData defines no equality, so this removes that very object, once, and leaves
            // other open purchases of the pack.
            purchasingIAPs.datas.Remove(data);
        }
        else
        {
            // A bundle is bought once, so every entry with its id is settled together.
            purchasingIAPs.datas.RemoveAll(entry => entry.iapId == data.iapId);
        }

        SavePurchasingIAPs();
    }

    private void SavePurchasingIAPs()
    {
        try
        {
            AtomicFile.Write(JournalPath, JsonSerializer.Serialize(purchasingIAPs, JournalForm.Default.AllIAPDatas));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // After a failed write the list in memory still holds the change, and the next save
            // tries again with all of it.
            EngineLog.Error($"The purchase journal could not be written: {error.Message}");
        }
    }

    [JsonSerializable(typeof(AllIAPDatas))]
    private sealed partial class JournalForm : JsonSerializerContext;
}
