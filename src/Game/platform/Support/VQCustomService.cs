/*
 * Passes customer support calls to a host-side manager and brings its answers back as delegates.
 * The public class forwards each call to VQCustomService_Android, which reaches the host class by
 * name through Bridge. Answers travel the other way through the listener that Init registers, so
 * Init has to run before a status or an unread count can arrive.
 */
namespace Game.Sdk;

/// <summary>Customer support: the one service that is an object, and that answers a listener rather than the receiver.</summary>
public static class VQCustomService
{
    /// <summary>
    /// A plain delegate field, so an assignment replaces the handlers already there, while
    /// onUnreadInfo lets outside code only add or remove its own.
    /// </summary>
    public static Action<bool>? onStatusChanged;

    public static event Action<int>? onUnreadInfo;

    public static void SetDebugMode(bool enableLog, bool useTestEnv) =>
        VQCustomService_Android.SetDebugMode(enableLog, useTestEnv);

    public static void Init(string configJson)
    {
        VQCustomService_Android.Init(configJson);
        VQCustomService_Android.AddEventListener(new CustomerServiceEventListener());
    }

    public static void OpenSupport(string json)
    {
        // Set before the call, so the flag already holds when the support screen takes over.
        ZRJni.IsPausedByApp = true;
        VQCustomService_Android.OpenSupport(json);
    }

    public static void UpdateLanguage(string lang) => VQCustomService_Android.UpdateLanguage(lang);

    /// <summary>The count arrives through <see cref="onUnreadInfo"/>.</summary>
    public static void FetchUnreadInfo() => VQCustomService_Android.FetchUnreadInfo();

    private sealed class CustomerServiceEventListener
    {
        /// <summary>
        /// The class name is needed: inside the listener the bare name means this method, not the
        /// delegate.
        /// </summary>
        public void onStatusChanged(bool isAvailable) => VQCustomService.onStatusChanged?.Invoke(isAvailable);

        public void onUnreadInfo(int count) => VQCustomService.onUnreadInfo?.Invoke(count);
    }
}

internal static class VQCustomService_Android
{
    private const string Class = "com.korva.techhub.customerservice.CustomerServiceManager";

    /// <summary>
    /// Asked for afresh on each use and not kept; SetDebugMode alone goes to the class itself and
    /// needs no instance.
    /// </summary>
    private static BridgeObject Instance => Bridge.Call<BridgeObject>(Class, "getInstance");

    public static void SetDebugMode(bool enableLog, bool useTestEnv) => Bridge.Call(Class, "setDebugMode", enableLog, useTestEnv);

    public static void Init(string configJson) => Instance.Call("init", configJson);

    public static void AddEventListener(object listener) => Instance.Call("addEventListener", new BridgeObject(listener));

    public static void OpenSupport(string json) => Instance.Call("openSupport", json);

    public static void UpdateLanguage(string lang) => Instance.Call("updateLanguage", lang);

    public static void FetchUnreadInfo() => Instance.Call("fetchUnreadInfo");
}
