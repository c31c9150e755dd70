using System.Text.Json.Nodes;

namespace Device;

/// <summary>
/// A store that charges nothing. Like a real one it writes a purchase down before telling the game, and tells it again at the
/// next price query when the game was stopped in between.
/// </summary>
internal sealed class PracticeStore(DeviceContext device)
{
    private readonly StoredFile<Ledger> _ledger = new(device.PathOf("store.json"));

    public bool IsIAPSupported() => device.Settings.PracticeStore;

    public void Validate(string pids)
    {
        var prices = new JsonObject();
        foreach (var id in pids.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            prices[id] = Terms.Format("Device.Store.Price");
        }

        DeviceContext.Answer("productValidateSucceeded", prices.ToJsonString());
        DeviceContext.Later(Deliver);
    }

    public void Purchase(string pid)
    {
        if (!IsIAPSupported())
        {
            DeviceContext.Later(() => Finish(pid, paid: false));
            return;
        }

        device.Show(new Question("Device.Store.Title", "Device.Store.Text")
        {
            Yes = "Device.Store.Buy",
            No = "Device.Cancel",
            Answered = paid => Finish(pid, paid),
        });
    }

    private void Finish(string productId, bool paid)
    {
        DeviceContext.ComeBack();
        if (!paid)
        {
            DeviceContext.Send("productPurchaseFailed", productId);
            return;
        }

        // No two purchases share a time, because that is how the game tells a repeated delivery from a new one.
        var ledger = _ledger.Value;
        ledger.LastTime = Math.Max(ledger.LastTime + 1, new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds());
        ledger.Undelivered[ledger.LastTime] = productId;
        _ledger.Save(durable: true);
        DeviceContext.Later(Deliver);
    }

    private void Deliver()
    {
        foreach (var (time, productId) in _ledger.Value.Undelivered.ToList())
        {
            var receipt = new JsonObject { ["productId"] = productId, ["purchaseTime"] = time, ["quantity"] = 1 };
            if (DeviceContext.Send("productPurchaseSucceeded", receipt.ToJsonString()))
            {
                _ledger.Value.Undelivered.Remove(time);
                _ledger.Save(durable: true);
            }
        }
    }

    internal sealed class Ledger
    {
        public long LastTime { get; set; }

        /// <summary>Product ids by the time of purchase.</summary>
        public SortedDictionary<long, string> Undelivered { get; set; } = [];
    }
}
