namespace Game.Sdk;

/// <summary>Counts of days since the game was installed.</summary>
public static class HostSta
{
    /// <summary>The days on which the game was opened.</summary>
    public static int GetAppOpenDays() => HostSta_Android.GetAppOpenDays();

    /// <summary>The days since the first opening, that one included.</summary>
    public static int GetAppTotalDays() => HostSta_Android.GetAppTotalDays();
}

internal static class HostSta_Android
{
    private const string Class = "com.host.korva.HostSta";

    public static int GetAppOpenDays() => Bridge.Call<int>(Class, "getAppOpenDays");

    public static int GetAppTotalDays() => Bridge.Call<int>(Class, "getAppTotalDays");
}
