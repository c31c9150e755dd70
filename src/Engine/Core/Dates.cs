namespace Engine;

/// <summary>
/// Date arithmetic that stops at the ends of the calendar instead of throwing, because a clock may be set to any date that
/// it can show, year 1 and year 9999 included.
/// </summary>
public static class Dates
{
    public static DateTime PlusTicks(this DateTime date, double ticks)
    {
        // A double cannot hold the last tick exactly, so the ends are compared before the sum is turned back.
        double sum = date.Ticks + ticks;
        return new DateTime(
            sum <= DateTime.MinValue.Ticks ? DateTime.MinValue.Ticks : sum >= DateTime.MaxValue.Ticks ? DateTime.MaxValue.Ticks : (long)sum,
            date.Kind);
    }

    public static DateTime PlusSeconds(this DateTime date, double seconds) => date.PlusTicks(seconds * TimeSpan.TicksPerSecond);

    public static DateTime PlusMinutes(this DateTime date, double minutes) => date.PlusTicks(minutes * TimeSpan.TicksPerMinute);

    public static DateTime PlusHours(this DateTime date, double hours) => date.PlusTicks(hours * TimeSpan.TicksPerHour);

    public static DateTime PlusDays(this DateTime date, double days) => date.PlusTicks(days * TimeSpan.TicksPerDay);

    public static DateTime Plus(this DateTime date, TimeSpan span) => date.PlusTicks(span.Ticks);

    public static DateTime PlusMonths(this DateTime date, int months)
    {
        long month = date.Year * 12L + date.Month - 1 + months;
        return month < 12 ? DateTime.SpecifyKind(DateTime.MinValue, date.Kind)
            : month >= 10000 * 12 ? DateTime.SpecifyKind(DateTime.MaxValue, date.Kind)
            : date.AddMonths(months);
    }
}
