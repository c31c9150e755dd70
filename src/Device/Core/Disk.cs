namespace Device;

internal static class Disk
{
    /// <summary>Whether an exception is the file system's refusal, of which the game must never hear.</summary>
    public static bool IsFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
