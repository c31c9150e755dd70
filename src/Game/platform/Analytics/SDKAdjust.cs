namespace Game.Sdk;

/// <summary>The attribution service's own id of the device.</summary>
public static class SDKAdjust
{
    public static string AdjustGetAdid() => SDKAdjust_Android.AdjustGetAdid();
}

internal static class SDKAdjust_Android
{
    private const string Class = "com.host.korva.HostAdjust";

    public static string AdjustGetAdid() => Bridge.Call<string>(Class, "adjustGetAdid");
}
