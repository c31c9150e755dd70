/*
 * Opens the alert as a UIMgr dialog and fills it in the opening callback, while the base class
 * handles the clicks and comes back here to close it.
 */
namespace Game.Framework;

/// <summary>The alert as a dialog of the present scene.</summary>
public sealed class CommonAlertDialog : Alert
{
    protected override bool CanBeDismissed => true;

    /// <inheritdoc cref="Alert.SetData"/>
    public static void Show(
        string? titleText, string contentText, string? doneButtonText = null, Action? doneCallBack = null, bool hideClose = false)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<Alert>(
            UIDialogName.CommonAlert, alert => alert.SetData(titleText, contentText, doneButtonText, doneCallBack, hideClose));
    }

    public static void ShowWarning(string contentText, Action? doneCallBack = null) =>
        Show("Warning", contentText, null, doneCallBack);

    /// <summary>
    /// The button's text is translated here because SetData shows it as given, unlike the title.
    /// Without the closing control, the button is the alert's own way out.
    /// </summary>
    public static void ShowCoinsReward(int coins, Action? doneCallBack = null) =>
        Show("Congratulations", CoinsRewardText(coins), Loc.Get("Claim"), doneCallBack, hideClose: true);

    protected override void Close() => UIMgr.S.CloseUIDialog(UIDialogName.CommonAlert);
}
