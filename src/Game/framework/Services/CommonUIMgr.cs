namespace Game.Framework;

/// <summary>The two screens that the framework and the platform services may raise; the UI manager answers.</summary>
public interface CommonUIMgrDelegate
{
    void ShowAlert(string? titleText, string contentText, string? doneButtonText, Action? doneCallback, bool hideClose);

    void ShowADBreak(bool bShow, float lockDuration, Action? manualCancelCallback);
}

/// <summary>Raises those screens without knowing the UI manager. Until that exists, nothing is shown.</summary>
public sealed class CommonUIMgr : TSingleton<CommonUIMgr>
{
    public CommonUIMgrDelegate? theDelegate;

    public void ShowAlert(
        string? titleText, string contentText, string? doneButtonText = null, Action? doneCallback = null,
        bool hideClose = false) =>
        theDelegate?.ShowAlert(titleText, contentText, doneButtonText, doneCallback, hideClose);

    public void ShowADBreak(bool bShow, float lockDuration = 0, Action? manualCancelCallback = null) =>
        theDelegate?.ShowADBreak(bShow, lockDuration, manualCancelCallback);
}
