/*
 * Registers the blocks, alerts and loading screens that are not tied to one feature. Those with a
 * function open through their own static method, and their texts are looked up when that function
 * runs, so they follow the language in use then.
 */
namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>The overlays and dialogs that any feature may raise.</summary>
    private void AddCommonScreens()
    {
        Add<ControlBlock>(UIGlobalControlName.ControlBlock);
        Add<UIBlock>(UIGlobalControlName.UIBlock);
        Add<ADBreak>(UIGlobalControlName.ADBreak, () => ADBreak.Show(lockDuration: 0.5f));
        Add<LoadingTransition>(UIGlobalControlName.SceneTransition);
        Add<CommonAlertGlobal>(UIGlobalControlName.CommonAlertGlobal,
            () => CommonAlertGlobal.ShowWarning(Loc.Get("SystemError")));
        Add<CommonAlertDialog>(UIDialogName.CommonAlert, () => CommonAlertDialog.ShowWarning(Loc.Get("SystemError")));
        Add<LoadingIndicator>(UIDialogName.LoadingIndicator, () => LoadingIndicator.Show(Loc.Get("Loading")));
        // The dialog's own Close is passed as its next step, so moving on from the text closes it.
        Add<TextDialog>(UIDialogName.TextDialog, () => TextDialog.ShowText(Loc.Get("UnreadInfo"), next: TextDialog.Close));
    }
}
