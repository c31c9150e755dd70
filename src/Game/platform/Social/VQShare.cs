/*
 * Sends a message to the Android host's share call and reports the outcome through
 * eventShareResult. The handler is attached before the call and stays attached, with repeated
 * shares replacing it instead of adding another.
 */
namespace Game.Sdk;

/// <summary>The device's way of sharing a message.</summary>
public static class VQShare
{
    public delegate void ShareResultCallback(bool succeed);

    public static event ShareResultCallback? eventShareResult;

    public static void ShareViaOS(string? text, string? url, string? imageFilePath, Rect sourceRect)
    {
        CRMessenger.eventHostShareResult -= OnHostShareResult;
        CRMessenger.eventHostShareResult += OnHostShareResult;
        // Null texts become empty ones, so the host is never handed a null.
        VQShare_Android.ShareViaOS(text ?? "", url ?? "", imageFilePath ?? "");
    }

    /// <summary>
    /// The comparison is exact: "True" or "1" counts as a failure.
    /// </summary>
    private static void OnHostShareResult(string text) => eventShareResult?.Invoke(text == "true");
}

internal static class VQShare_Android
{
    private const string Class = "com.app.korva.template.HostShare";

    public static void ShareViaOS(string text, string url, string imageFilePath) =>
        Bridge.Call(Class, "shareViaOS", text, url, imageFilePath);
}
