namespace Game.Sdk;

/// <summary>Values that whoever installs the game may set. An address that nobody set is empty.</summary>
public static class InstallSettings
{
    private const string Class = "device.InstallSettings";

    /// <summary>Names the game to the statistics service and the cloud.</summary>
    public static string AppKey => Bridge.Call<string>(Class, "getAppKey");

    public static string GameServer => Bridge.Call<string>(Class, "getGameServer");

    public static string SupportAddress => Bridge.Call<string>(Class, "getSupportAddress");

    public static string DeletionLink => Bridge.Call<string>(Class, "getDeletionLink");

    public static string SocialPage => Bridge.Call<string>(Class, "getSocialPage");
}
