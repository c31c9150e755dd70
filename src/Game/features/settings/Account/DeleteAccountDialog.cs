/*
 * Leads the player through the deletion of the account: a warning, a typed confirmation and a
 * final notice. Continue on the last pane uploads the progress if Facebook is logged in, then
 * RequestDeletion sends the request and closes the dialog. OnAnswer handles the result; these last
 * steps are static, so they do not depend on the dialog still being open.
 */
using System.Globalization;
using Status = Game.Features.TaskBackup.AccountStatusEnum;

namespace Game.Features;

/// <summary>The request to delete the account, in three steps. Nothing is sent or stored before the last is confirmed.</summary>
public sealed partial class DeleteAccountDialog : Component
{
    /// <summary>
    /// A localization key, not the text to compare with. What the player types is checked against
    /// its translation.
    /// </summary>
    private const string ConfirmationWord = "Delete";

    private bool isInputDelete;

    public static void Show() => UIMgr.S.OpenUIDialog(UIDialogName.DeleteAccountDialog);

    protected override void OnCreated()
    {
        ShowPane(m_firstPopDialog);
        _close.Clicked += Close;
        m_buttonFirstCancel.Clicked += Close;
        m_buttonSecondCancel.Clicked += Close;
        m_buttonFirstDelete.Clicked += AskForWord;
        m_buttonSecondDelete.Clicked += ConfirmWord;
        m_buttonThirdContinue.Clicked += Continue;
        m_deleteInput.Validator = DropSymbols;
        m_deleteInput.Changed += OnTyped;
        // Submitting the field goes through the same check as the button, so it cannot skip the
        // word.
        m_deleteInput.Submitted += _ => ConfirmWord();
    }

    private static void Close() => UIDialogName.DeleteAccountDialog.Close();

    /// <summary>Keeps emoji and combining marks out of the field.</summary>
    private static char DropSymbols(char typed) => char.GetUnicodeCategory(typed)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol
        ? '\0'
        : typed;

    /// <summary>The profile gets the latest progress first, so that a withdrawal from another machine finds it.</summary>
    private static void Continue()
    {
        SFXMgr.Basic(BasicSound.Tap);
        LoadingIndicator.Show(Loc.Get("Loading"));
        // Without a Facebook login there is no profile to upload to, so the step counts as
        // successful.
        if (VQFacebook.IsLogin())
            TaskBackup.S.FBUpload(RequestDeletion);
        else
            RequestDeletion(isUploadSuccess: true);
    }

    private static void RequestDeletion(bool isUploadSuccess)
    {
        // After a failed upload no deletion is requested. Initvalue is passed instead, which
        // OnAnswer reports as a system error.
        if (isUploadSuccess)
            TaskBackup.S.onDeleteAccount(OnAnswer);
        else
            OnAnswer((int)Status.Initvalue);

        Close();
    }

    private static void OnAnswer(int result)
    {
        LoadingIndicator.Dismiss();
        switch (result)
        {
            // These two results need no message: the indicator is gone and the dialog is closed by
            // RequestDeletion. Deleting, below, quits the game instead.
            case (int)Status.Normal or (int)Status.Deleted:
                break;
            case (int)Status.Deleting:
                App.Quit();
                break;
            case (int)Status.Initvalue:
                CommonAlertDialog.ShowWarning(Loc.Get("SystemError"));
                break;
            case TaskBackup.AlreadyDeleting:
                CommonAlertDialog.ShowWarning(Loc.Get("DeletionInProgressInfo1"));
                break;
            default:
                CommonAlertDialog.ShowWarning(AccountViews.ErrorText(result));
                break;
        }
    }

    private void AskForWord()
    {
        SFXMgr.Basic(BasicSound.Tap);
        ShowPane(m_secondPopDialog);
        // Puts the flag and the button into the unarmed state before anything is typed.
        OnTyped("");
        m_deleteInput.Focus();
    }

    private void OnTyped(string text)
    {
        // Case is ignored but nothing is trimmed. If the translation is "Delete", then "DELETE"
        // matches, while "Delete" followed by a space does not.
        isInputDelete = text.Equals(Loc.Get(ConfirmationWord), StringComparison.OrdinalIgnoreCase);
        m_buttonSecondDelete.Style = isInputDelete ? Armed : Unarmed;
    }

    private void ConfirmWord()
    {
        SFXMgr.Basic(BasicSound.Tap);
        // The button stays clickable while unarmed, so this test is what holds back the last pane.
        if (isInputDelete)
            ShowPane(m_thirdPopDialog);
    }
}
