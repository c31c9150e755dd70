/*
 * Samples the reserved memory every ten seconds and reports the peak of each dozen samples, which
 * makes the two minutes. Update calls SampleMemory while the monitor is on; OnTrimMemory answers
 * the system's own warnings at any moment, whether the monitor is on or not. Both take the peak
 * from resultList, which is emptied after each report.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Sdk;

// The memory in use, sent every two minutes and whenever the system runs short.
public sealed partial class AppMonitor
{
    private const int MemorySamples = 12;
    private const float MemoryInterval = 10;

    private readonly List<long> resultList = new(MemorySamples);
    private float timeMem;
    private bool enableMemMonitor;

    /// <summary>
    /// Before the first sample of a round, the present value stands in for the peak.
    /// </summary>
    private long PeakMemory => resultList.Count > 0 ? resultList.Max() : Machine.ReservedMemory;

    /// <summary>
    /// A peak of 512 MB out of 2048 MB gives 0.25. An unknown total, 0 or less, gives 1 and avoids
    /// the division.
    /// </summary>
    private JsonNode MemoryUse => Machine.SystemMemory > 0 ? (float)PeakMemory / Machine.SystemMemory : JsonValue.Create(1);

    private void SampleMemory()
    {
        resultList.Add(Machine.ReservedMemory);
        if (resultList.Count < MemorySamples)
        {
            return;
        }

        // A desktop gives no warning of its own, so a shortage is looked for here.
        if (Machine.IsLowOnMemory)
        {
            Track("low_memory", MemoryProperties());
        }

        Track("monitor_storage", MemoryProperties());
        // Cleared only after both reports, because their peak is read from this list.
        resultList.Clear();
    }

    private void OnTrimMemory(string slevel)
    {
        // A level that is not a number is sent as 0, so the warning itself is not lost.
        int level = int.TryParse(slevel, CultureInfo.InvariantCulture, out int number) ? number : 0;
        Track("trim_memory", new() { ["tension_level"] = level, ["memory_use"] = MemoryUse });
    }

    private JsonObject MemoryProperties()
    {
        // The two figures are read one after the other and may not match, so the unused part below
        // is kept from going under zero.
        long reserved = Machine.ReservedMemory;
        long allocated = Machine.AllocatedMemory;
        return new JsonObject
        {
            ["memory_size"] = Machine.SystemMemory,
            ["GetTotalReservedMemoryLong_Max"] = PeakMemory,
            ["GetTotalUnusedReservedMemoryLong"] = Math.Max(0, reserved - allocated),
            ["GetTotalAllocatedMemoryLong"] = allocated,
            ["GetTotalReservedMemoryLong"] = reserved,
            ["memory_use"] = MemoryUse,
        };
    }
}
