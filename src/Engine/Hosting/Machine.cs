using System.Buffers.Text;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>The computer that the game runs on, and the memory that it takes there, in bytes.</summary>
public static class Machine
{
    // The runtime's own figure makes a process object each time it is asked; where the kernel keeps the count of the pages
    // in memory in a file, it is read from there into the stack.
    private static readonly SafeFileHandle? PageCounts = OpenPageCounts();

    public static string Model => $"{RuntimeInformation.OSArchitecture} desktop";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static long SystemMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    /// <summary>All that the process holds.</summary>
    public static long ReservedMemory => ResidentPages() is { } pages ? pages * Environment.SystemPageSize : Environment.WorkingSet;

    /// <summary>What the game's own objects take of it.</summary>
    public static long AllocatedMemory => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>Whether the system was short of memory at the last garbage collection.</summary>
    public static bool IsLowOnMemory =>
        GC.GetGCMemoryInfo() is { MemoryLoadBytes: > 0 } info && info.MemoryLoadBytes >= info.HighMemoryLoadThresholdBytes;

    private static SafeFileHandle? OpenPageCounts()
    {
        try
        {
            return System.OperatingSystem.IsLinux() ? File.OpenHandle("/proc/self/statm") : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The second of the file's numbers: the pages of the process that are in memory.</summary>
    private static long? ResidentPages()
    {
        if (PageCounts is null)
        {
            return null;
        }

        Span<byte> text = stackalloc byte[160];
        try
        {
            text = text[..RandomAccess.Read(PageCounts, text, 0)];
        }
        catch (IOException)
        {
            return null;
        }

        int gap = text.IndexOf((byte)' ');
        return gap >= 0 && Utf8Parser.TryParse(text[(gap + 1)..], out long pages, out _) ? pages : null;
    }
}
