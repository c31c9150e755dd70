namespace Game.Framework;

// A date that is not marked as universal is local, as the clock's own local times are.
public static partial class Utils
{
    private static readonly DateTime LocalEpoch = DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Unspecified);

    /// <summary>The universal time of unix seconds.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp) => DateTime.UnixEpoch.PlusSeconds(timestamp);

    /// <summary>Whole unix seconds.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor(((date.Kind == DateTimeKind.Utc ? date : Clock.ToUtc(date)) - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>
    /// Unix seconds in the 32 bits of a stored int, wrapping round after 2038 and before 1902. Two of them still compare for
    /// equality, and their unchecked difference is right for spans under 68 years, which is all that stored times are used for.
    /// </summary>
    public static int ToStoredSeconds(double seconds) => unchecked((int)(long)seconds);

    /// <summary>The local time of seconds counted from 1970 on the local wall clock.</summary>
    public static DateTime ConvertFromLocalTimestamp(double timestamp) => LocalEpoch.PlusSeconds(timestamp);

    /// <summary>Whole seconds from 1970 on the local wall clock.</summary>
    public static double ConvertToLocalTimestamp(DateTime date) =>
        Math.Floor(((date.Kind == DateTimeKind.Utc ? Clock.ToLocal(date) : date) - LocalEpoch).TotalSeconds);
}
