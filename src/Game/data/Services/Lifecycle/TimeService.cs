namespace Game.GameService;

/// <summary>The clock by which the time away is measured.</summary>
public sealed class TimeService : ITimeService
{
    public double GetCurrentTimestamp() => Utils.ConvertToUnixTimestamp(Clock.UtcNow);

    public double GetElapsedTime(double fromTimestamp) => GetCurrentTimestamp() - fromTimestamp;
}
