namespace Engine;

/// <summary>Frame time and the wall clock, both as the host hands them in.</summary>
public static class Clock
{
    /// <summary>After a hitch or a pause, game time moves on by no more than this.</summary>
    private const float LongestFrame = 1 / 3f;

    private static double _time;
    private static double _realTime;

    /// <summary>The source of the date, the time of day and the time zone.</summary>
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Seconds of game time since the last frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Real seconds since the last frame.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public static float Time => (float)_time;

    /// <summary>Real seconds since the start.</summary>
    public static float RealTime => (float)_realTime;

    public static int FrameCount { get; private set; }

    /// <summary>The host slept before this frame, as nothing was due: a measure of the frame rate leaves it out.</summary>
    public static bool AfterRest { get; private set; }

    public static TimeZoneInfo Zone => Source.LocalTimeZone;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone), DateTimeKind.Unspecified);

    /// <summary>A local time that summer time skips is read as standard time, so that every local time has an answer.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        var offset = Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(local.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>Real seconds that a span of game time, or of real time, takes at the present scale; for ever at 0.</summary>
    public static double RealSecondsOf(double seconds, bool inRealTime) =>
        inRealTime ? seconds : Scale > 0 ? seconds / Scale : double.PositiveInfinity;

    /// <summary>For the host: real time went by without frames, while the app was paused.</summary>
    public static void PassPaused(double realSeconds) => _realTime += realSeconds;

    internal static void Advance(float realSeconds, bool afterRest)
    {
        AfterRest = afterRest;
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, LongestFrame) * Scale;
        _realTime += RealDelta;
        _time += Delta;
        FrameCount++;
    }
}
