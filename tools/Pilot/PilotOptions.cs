namespace Game;

/// <summary>The world that a <see cref="Pilot"/> starts the game in.</summary>
public sealed record PilotOptions(string DataFolder)
{
    public (int Width, int Height) Size { get; init; } = (1280, 800);

    /// <summary>The local date and time at the start.</summary>
    public DateTime Now { get; init; } = new(2026, 3, 14, 10, 0, 0);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    public long Seed { get; init; } = 1;

    /// <summary>The scene to start in, or null for the first.</summary>
    public string? Scene { get; init; }

    public string SystemLanguage { get; init; } = "en-US";
}

/// <summary>A wall clock that moves only when it is told to.</summary>
internal sealed class SteppedTime(DateTime local, TimeZoneInfo zone) : TimeProvider
{
    private readonly DateTimeOffset _start = new DateTimeOffset(local.Ticks, zone.GetUtcOffset(local)).ToUniversalTime();

    public double Elapsed { get; set; }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => _start.AddMilliseconds(Math.Round(Elapsed * 1000));
}
