using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The computer that the game runs on, and the memory that it takes there, in bytes.</summary>
public static class Machine
{
    public static string Model => $"{RuntimeInformation.OSArchitecture} desktop";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static long SystemMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    /// <summary>All that the process holds.</summary>
    public static long ReservedMemory => Environment.WorkingSet;

    /// <summary>What the game's own objects take of it.</summary>
    public static long AllocatedMemory => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>Whether the system was short of memory at the last garbage collection.</summary>
    public static bool IsLowOnMemory =>
        GC.GetGCMemoryInfo() is { MemoryLoadBytes: > 0 } info && info.MemoryLoadBytes >= info.HighMemoryLoadThresholdBytes;
}
