using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>The A/B group that the remote configuration gave this install.</summary>
public static class VQABTest
{
    public static Action<int>? eventReady;

    /// <summary>Empty while no group is known.</summary>
    public static string getGroup() => VQABTest_Android.getGroup();

    public static void ackGroup() => VQABTest_Android.ackGroup();

    public static void OnABDataDidChange(string key, JsonNode? data) => eventReady?.Invoke(JsonHelper.GetInt(data, "data", 0));
}

internal static class VQABTest_Android
{
    private const string Class = "com.host.korva.ABTest";

    public static string getGroup() => Bridge.Call<string>(Class, "getGroup");

    public static void ackGroup() => Bridge.Call(Class, "ackGroup");
}
