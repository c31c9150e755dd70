/*
 * Sends the requests for sign-in, player data, device data and account deletion across the Bridge.
 * Start comes first, because it also hooks up the handlers that turn the answers into events. The
 * requests return nothing, so a caller subscribes to the matching event before it asks; only
 * IsAuthorized and GetUserId give their result at once. The public class holds no logic beyond
 * that order and leaves the platform names to its twin.
 */
namespace Game.Sdk;

/// <summary>The cloud account and the copies of the player's data. Every request is answered later, through an event.</summary>
public static partial class VQCloud_V2
{
    public static void Start(string appId)
    {
        // Hooked up before the service starts, so that an answer that comes during the start
        // already finds its handler.
        ListenForAnswers();
        VQCloud_V2_Android.Start(appId);
    }

    /// <summary>Selects the test service or the live one.</summary>
    public static void SetCloudUrl(bool isDebug) => VQCloud_V2_Android.SetCloudUrl(isDebug);

    public static bool IsAuthorized() => VQCloud_V2_Android.IsAuthorized();

    public static string GetUserId() => VQCloud_V2_Android.GetUserId();

    public static void AuthFacebook(string? fb_userid, string? fb_token) => VQCloud_V2_Android.AuthFacebook(fb_userid, fb_token);

    public static void PullData() => VQCloud_V2_Android.PullData();

    /// <summary>
    /// The text is passed on unchanged. CloudData.IsEmpty counts data of up to two characters as
    /// empty, so a pushed "{}" would read as no data when pulled back.
    /// </summary>
    public static void PushData(string data, bool is_manual) => VQCloud_V2_Android.PushData(data, is_manual);

    public static void PullDeviceData(string device_id) => VQCloud_V2_Android.PullDeviceData(device_id);

    public static void PushDeviceData(string device_id, string data) => VQCloud_V2_Android.PushDeviceData(device_id, data);

    public static void DeleteAccount() => VQCloud_V2_Android.DeleteAccount();

    public static void CancelDeleteAccount() => VQCloud_V2_Android.CancelDeleteAccount();

    public static void GetAccountStatus() => VQCloud_V2_Android.GetAccountStatus();
}

internal static class VQCloud_V2_Android
{
    /// <summary>
    /// This name and the method names below are plain strings that the compiler cannot check, so a
    /// rename has to be made on both sides of the Bridge.
    /// </summary>
    private const string Class = "com.tarsk.korvagameshow.KorvaCloud";

    public static void Start(string appId) => Bridge.Call(Class, "start", appId);

    public static void SetCloudUrl(bool isDebug) => Bridge.Call(Class, "setCloudUrl", isDebug);

    public static bool IsAuthorized() => Bridge.Call<bool>(Class, "isAuthorized");

    public static string GetUserId() => Bridge.Call<string>(Class, "getUserId");

    public static void AuthFacebook(string? fb_userid, string? fb_token) =>
        Bridge.Call(Class, "authFacebook", fb_userid, fb_token);

    public static void PullData() => Bridge.Call(Class, "pullData");

    public static void PushData(string data, bool is_manual) => Bridge.Call(Class, "pushData", data, is_manual);

    public static void PullDeviceData(string device_id) => Bridge.Call(Class, "pullDeviceData", device_id);

    public static void PushDeviceData(string device_id, string data) => Bridge.Call(Class, "pushDeviceData", device_id, data);

    public static void DeleteAccount() => Bridge.Call(Class, "deleteAccount");

    public static void CancelDeleteAccount() => Bridge.Call(Class, "cancelDeleteAccount");

    public static void GetAccountStatus() => Bridge.Call(Class, "getAccountStatus");
}
