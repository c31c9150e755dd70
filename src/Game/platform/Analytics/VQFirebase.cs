/*
 * Forwards analytics events and user properties to a Java class through Bridge, one way: no call
 * returns a result.
 */
namespace Game.Sdk;

/// <summary>The analytics log that takes milestones and user properties.</summary>
public static class VQFirebase
{
    /// <summary>How surely a dynamic link belongs to this install.</summary>
    public enum MatchType
    {
        /// <summary>
        /// Numbered by position from 0 to 3, so a member inserted in the middle shifts the ones
        /// after it.
        /// </summary>
        None,
        Weak,
        Default,
        Unique,
    }

    public static void AnalyticsLogEvent(string eventId, string paramsJson) =>
        VQFirebase_Android.AnalyticsLogEvent(eventId, paramsJson);

    public static void setFirebaseUserProperty(string name, string value) =>
        VQFirebase_Android.setFirebaseUserProperty(name, value);
}

internal static class VQFirebase_Android
{
    private const string Class = "com.app.korva.template.HostFirebase";

    public static void AnalyticsLogEvent(string eventId, string paramsJson) =>
        Bridge.Call(Class, "analyticsLogEvent", eventId, paramsJson);

    /// <summary>
    /// The Java method is called setUserProperty, without the "Firebase" of the C# name.
    /// </summary>
    public static void setFirebaseUserProperty(string name, string value) => Bridge.Call(Class, "setUserProperty", name, value);
}
