namespace Game.Sdk;

/// <summary>Billing. Purchases and prices are answered through <see cref="CRMessenger"/>.</summary>
public static class VQIAP
{
    public static bool IsIAPSupported() => VQIAP_Android.IsIAPSupported();

    public static void StartPurchase(string pid)
    {
        ZRJni.IsPausedByApp = true;
        VQIAP_Android.StartPurchase(pid);
    }

    /// <summary>Asks the store for the prices of these products.</summary>
    public static void ValidateIAPIds(IEnumerable<string> ids) => VQIAP_Android.ValidateIAPIds(string.Join('|', ids));
}

internal static class VQIAP_Android
{
    private const string Class = "com.korva.billing.HostIap";

    public static bool IsIAPSupported() => Bridge.Call<bool>(Class, "isIAPSupported");

    public static void StartPurchase(string pid) => Bridge.Call(Class, "purchase", pid);

    public static void ValidateIAPIds(string pids) => Bridge.Call(Class, "validate", pids);
}
