/*
 * Covers the game with an ad break or an alert; only the alert's content text is required, and its
 * title may be null.
 */
namespace Game.Framework;

// TODO: stands in for the real class.
public sealed class PrefabButtonMgr : Component;

public static class ADBreak
{
    public static void Show(float lockDuration, Action? manualCancelCallback = null) { }
    public static void Hide() { }
}

public static class CommonAlertDialog
{
    public static void Show(string? titleText, string contentText, string? doneButtonText = null, Action? doneCallBack = null, bool hideClose = false) { }
}
