/*
 * Gathers what happens in the game and passes it to the analytics. OnSingletonInit decides whether
 * memory is watched, subscribes to the memory warnings and loads the stored attempts. After that,
 * events go out through Track, while the list of open pages goes out as super properties whenever
 * a page opens or closes. TrackSdk wraps the start of a service and reports how long it took and
 * whether it failed.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>Reports to the analytics how the game performs and where the player is.</summary>
public sealed partial class AppMonitor : TMonoSingleton<AppMonitor>
{
    private const string LOG_TAG = "[AppMonitor]";

    private static readonly (string Name, string ClassPath)[] dictSdkJavaClassPath =
    [
        ("TA", "com.korva.sdk.TA"),
        ("ZRJni", "com.app.korva.template.ZRJni"),
        ("Firebase", "com.app.korva.template.HostFirebase"),
        ("Adjust", "com.host.korva.HostAdjust"),
        ("STA", "com.tarsk.korvagameshow.KorvaSta"),
        ("SA", "com.tarsk.korvagameshow.AppConfig"),
        ("korva.HostGame", "com.host.korva.HostGame"),
        ("korva.HostSystem", "com.host.korva.HostSystem"),
    ];

    /// <summary>
    /// The open pages in the order of their opening. A page opened twice is listed twice.
    /// </summary>
    private readonly List<string> uiList = [];

    public override void OnSingletonInit()
    {
        enableMemMonitor = SdkTA.GetIsEnabled();
        DebugLog($"OnMemInit enableMemMonitor={enableMemMonitor}");
        // Removed first, so that a second initialisation still leaves one subscription and a
        // warning is reported once.
        CRMessenger.eventOnTrimMemory -= OnTrimMemory;
        CRMessenger.eventOnTrimMemory += OnTrimMemory;
        OnGameInit();
    }

    public void OpenUI(string? uiName)
    {
        if (!string.IsNullOrEmpty(uiName))
        {
            uiList.Add(uiName);
            SetOpenPageStack();
        }
    }

    public void CloseUI(string? uiName)
    {
        // Removes the earliest entry of that name: after A, B, A, closing A leaves B, A. Closing a
        // page that is not listed sends nothing.
        if (uiName != null && uiList.Remove(uiName))
        {
            SetOpenPageStack();
        }
    }

    public void ClearUIList()
    {
        uiList.Clear();
        DebugLog("ClearUIList");
    }

    /// <summary>Times the loading of each service.</summary>
    public void TrackSdk()
    {
        // The services load one after another on the calling thread, so each duration covers one
        // service alone.
        foreach (var (name, classPath) in dictSdkJavaClassPath)
        {
            TrackSdk(name, () => Bridge.Load(classPath));
        }
    }

    /// <summary>
    /// Sends two events of the same name, one before the action and one after it with the duration
    /// in milliseconds. An exception ends up as the error_code of the second event and is not
    /// passed on, so one failing service does not stop the loop over the others; the caller is not
    /// told.
    /// </summary>
    public void TrackSdk(string name, Action initAction)
    {
        Track("sdk_initialize", new() { ["sdk_name"] = name, ["initialize_state"] = "initialize_state" });
        string? error = null;
        var watch = Stopwatch.StartNew();
        try
        {
            initAction();
        }
        catch (Exception exception)
        {
            error = exception.Message;
        }

        var response = new JsonObject
        {
            ["sdk_name"] = name,
            ["initialize_state"] = "response",
            ["initialize_duration"] = watch.ElapsedMilliseconds,
            ["initialize_result"] = error == null,
        };
        if (error != null)
        {
            response["error_code"] = error;
        }

        Track("sdk_initialize", response);
    }

    public void FirebaseSetTAAccountId(string id)
    {
        DebugLog($"FirebaseSetTAAccountId: {id}");
        VQFirebase.setFirebaseUserProperty("ta_account_id", id);
    }

    protected override void OnDestroyed()
    {
        // The messenger's event would otherwise keep this object alive and go on calling it after
        // its end.
        CRMessenger.eventOnTrimMemory -= OnTrimMemory;
        base.OnDestroyed();
    }

    private static void Track(string eventName, JsonObject properties)
    {
        // An event without properties is sent with an empty text, not with "{}".
        string text = properties.Count == 0 ? "" : properties.ToJsonString();
        DebugLog($"SdkTA.Track: {eventName} {text}".TrimEnd());
        SdkTA.Track(eventName, text);
    }

    /// <summary>Writes a line to the log in the general test mode.</summary>
    internal static void DebugLog(string line)
    {
        // Asked anew for each line, so the switch takes effect without a restart. Callers build
        // the text even when it is off.
        if (ZRJni.IsTestOn(""))
        {
            EngineLog.Info($"{LOG_TAG} {line}");
        }
    }

    private void SetOpenPageStack()
    {
        // The whole list is sent each time, so the value replaces the earlier one and needs no
        // merging.
        string json = new JsonObject { ["open_page_list"] = new JsonArray([.. uiList]) }.ToJsonString();
        DebugLog($"SetOpenPageStack dataJson={json}");
        DebugLog("UIList:" + string.Concat(uiList.Select(name => name + ",")));
        SdkTA.SetSuperProperties(json);
    }
}
