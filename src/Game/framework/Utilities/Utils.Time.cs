namespace Game.Framework;

public static partial class Utils
{
    private static readonly DateTime LocalEpoch = DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Local);

    /// <summary>The universal time of unix seconds.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    /// <summary>Whole unix seconds. A date that is not marked as universal is taken as local.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor(((date.Kind == DateTimeKind.Utc ? date : Clock.ToUtc(date)) - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The local time of seconds counted from 1970 on the local wall clock.</summary>
    public static DateTime ConvertFromLocalTimestamp(double timestamp) => LocalEpoch.AddSeconds(timestamp);

    /// <summary>Whole seconds from 1970 on the local wall clock. A date that is not marked as local is taken as universal.</summary>
    public static double ConvertToLocalTimestamp(DateTime date) =>
        Math.Floor(((date.Kind == DateTimeKind.Local ? date : Clock.ToLocal(date)) - LocalEpoch).TotalSeconds);
}
