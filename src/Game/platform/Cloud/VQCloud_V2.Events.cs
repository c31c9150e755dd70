/*
 * Turns the text answers of CRMessenger into events that the game can subscribe to.
 * ListenForAnswers hooks one handler to each messenger event; a handler parses its text and raises
 * the matching event here, either with the bare JSON or wrapped in AuthData or CloudData. Sign-in
 * and the pull of player data raise both kinds, the account requests only the bare one, and the
 * push and the device copies only the wrapped one. Nothing arrives until Start has called
 * ListenForAnswers.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

// The receiver's cloud callbacks, as typed events. Where an answer has two events, the raw one comes first.
public static partial class VQCloud_V2
{
    public delegate void AuthCallback(AuthData response);

    public delegate void CloudDataCallback(CloudData response);

    /// <summary>Takes the answer as it came, or null when it was not JSON.</summary>
    public delegate void AccountHandleCallback(JsonNode? jsonData);

    public static event AuthCallback? eventAuth;
    public static event CloudDataCallback? eventPullData;
    public static event CloudDataCallback? eventPushData;
    public static event CloudDataCallback? eventPullDeviceData;
    public static event CloudDataCallback? eventPushDeviceData;
    public static event AccountHandleCallback? eventCloudAuth;
    public static event AccountHandleCallback? eventCloudPull;
    public static event AccountHandleCallback? eventDeleteAccount;
    public static event AccountHandleCallback? eventCancelDeleteAccount;
    public static event AccountHandleCallback? eventAccountStatusInfo;

    /// <summary>
    /// Set at the first hooking and not cleared here, so that a repeated Start does not subscribe
    /// the handlers twice and raise each answer twice.
    /// </summary>
    private static bool _listening;

    private static void ListenForAnswers()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        CRMessenger.eventCloudAuth += OnCloudAuthEvent;
        CRMessenger.eventCloudPullData += OnCloudPullDataEvent;
        CRMessenger.eventCloudPushData += OnCloudPushDataEvent;
        CRMessenger.eventCloudPullDeviceData += OnCloudPullDeviceDataEvent;
        CRMessenger.eventCloudPushDeviceData += OnCloudPushDeviceDataEvent;
        CRMessenger.eventCloudDeleteAccount += OnCloudDeleteAccountEventCloud;
        CRMessenger.eventCloudCancelDeleteAccount += OnCloudCancelDeleteAccountEventCloud;
        CRMessenger.eventCloudAccountStatusInfo += OnGetCloudAccountStatusInfoEventCloud;
    }

    private static void OnCloudAuthEvent(string text)
    {
        // Parsed once, so both events share one node: a change that a raw subscriber makes to it
        // is seen by AuthData, which reads its fields only afterwards.
        var json = JsonHelper.ToObject(text);
        eventCloudAuth?.Invoke(json);
        eventAuth?.Invoke(new AuthData(json));
    }

    private static void OnCloudPullDataEvent(string text)
    {
        var json = JsonHelper.ToObject(text);
        eventCloudPull?.Invoke(json);
        eventPullData?.Invoke(new CloudData(json));
    }

    private static void OnCloudPushDataEvent(string text) => eventPushData?.Invoke(ReadCloudData(text));

    private static void OnCloudPullDeviceDataEvent(string text) => eventPullDeviceData?.Invoke(ReadCloudData(text));

    private static void OnCloudPushDeviceDataEvent(string text) => eventPushDeviceData?.Invoke(ReadCloudData(text));

    private static void OnCloudDeleteAccountEventCloud(string text) => eventDeleteAccount?.Invoke(JsonHelper.ToObject(text));

    private static void OnCloudCancelDeleteAccountEventCloud(string text) =>
        eventCancelDeleteAccount?.Invoke(JsonHelper.ToObject(text));

    private static void OnGetCloudAccountStatusInfoEventCloud(string text) =>
        eventAccountStatusInfo?.Invoke(JsonHelper.ToObject(text));

    /// <summary>
    /// Text that is not JSON still gives an object, with error code -1, so subscribers test
    /// IsSucceed and need no null check.
    /// </summary>
    private static CloudData ReadCloudData(string text) => new(JsonHelper.ToObject(text));
}
