/*
 * Forwards a named start-up event to a Java class through Bridge, with an optional parameter text
 * that crosses as null when the caller leaves it out.
 */
namespace Game.Sdk;

/// <summary>Marks the steps of start-up.</summary>
public static class HostEventTracking
{
    public static void TrackGameEvent(string eventName, string? eventParams = null) =>
        HostEventTracking_Android.TrackGameEvent(eventName, eventParams);
}

internal static class HostEventTracking_Android
{
    private const string Class = "com.korva.hosteventtracking.HostEventTracking";

    public static void TrackGameEvent(string eventName, string? eventParams) =>
        Bridge.Call(Class, "trackGameEvent", eventName, eventParams);
}
