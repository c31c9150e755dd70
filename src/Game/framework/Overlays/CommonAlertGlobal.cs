namespace Game.Framework;

/// <summary>The alert above everything, also while a scene loads.</summary>
public sealed class CommonAlertGlobal : Alert
{
    // Its callers cannot go on without their callback: dismissed, it would leave the loading screen up for ever.
    protected override bool CanBeDismissed => false;

    /// <inheritdoc cref="Alert.SetData"/>
    public static void Show(
        string? titleText, string contentText, string? doneButtonText = null, Action? doneCallBack = null, bool hideClose = false)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenGlobalControlOnce<Alert>(UIGlobalControlName.CommonAlertGlobal)
            ?.SetData(titleText, contentText, doneButtonText, doneCallBack, hideClose);
    }

    public static void ShowWarning(string contentText, Action? doneCallBack = null) =>
        Show("Warning", contentText, null, doneCallBack);

    public static void ShowCoinsReward(int coins, Action? doneCallBack = null) =>
        Show("Congratulations", CoinsRewardText(coins), Loc.Get("Claim"), doneCallBack, hideClose: true);

    protected override void Close() => UIMgr.S.CloseGlobalControl(UIGlobalControlName.CommonAlertGlobal);
}
