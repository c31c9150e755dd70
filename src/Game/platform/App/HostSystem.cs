namespace Game.Sdk;

/// <summary>Settings and identity of the operating system.</summary>
public static class HostSystem
{
    public static int GetOSSetting(string key) => HostSystem_Android.GetOSSetting(key);

    /// <summary>An id of the device that outlives the stored preferences.</summary>
    public static string GetPersistentDeviceId() => HostSystem_Android.GetPersistentDeviceId();
}

internal static class HostSystem_Android
{
    private const string Class = "com.host.korva.HostSystem";
    private const string HelperClass = "com.tarsk.korvagameshow.FGHelper";

    public static int GetOSSetting(string key) => Bridge.Call<int>(Class, "getOSSetting", key);

    public static string GetPersistentDeviceId() => Bridge.Call<string>(HelperClass, "getPersistentDeviceIdEx");
}
