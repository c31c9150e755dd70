/*
 * Leads the player from login through cloud sign-in and download to the confirmation dialog. A
 * login runs OnLogin, OnSignIn and Fetch in turn; a player already logged in starts at Fetch.
 * WhenAccountIsUsable stands before the fetch and again before its result is used, and diverts
 * accounts that are deleted or being deleted. Choose opens the confirmation only when the copy has
 * come, and otherwise remembers the button for OnFetched.
 */
using Status = Game.Features.TaskBackup.AccountStatusEnum;

namespace Game.Features;

/// <summary>
/// Signs the player in to a backup profile, and offers to upload or to download. The profile's copy is fetched at once, because
/// either way the player is shown both copies first.
/// </summary>
public sealed partial class FBRecoverSelectDialog : Component
{
    /// <summary>
    /// Ready means that a download has succeeded; valid means that its copy can also be used. A
    /// copy that is ready but not valid still allows an upload, while a download ends in a warning.
    /// </summary>
    private bool m_dataIsReady;
    private bool m_dataIsValid;
    private bool m_isDownloading;

    /// <summary>A button was pressed before the copy had come; the dialog goes on by itself when it has.</summary>
    private bool m_isForceDownload;

    private bool m_isCloudAuth;
    private Direction m_forceClickIndex;

    private enum Direction
    {
        Upload,
        Download,
    }

    private static TaskBackup Backup => TaskBackup.S;

    public static void Show() => UIDialogName.FBRecoverSelectDialog.Open();

    protected override void OnCreated()
    {
        m_buttonClose.Clicked += () => UIDialogName.FBRecoverSelectDialog.Close();
        m_buttonFBLogin.Clicked += () => Backup.FbLogin(OnLogin);
        m_buttonUpload.Clicked += () => Choose(Direction.Upload);
        m_buttonDownload.Clicked += () => Choose(Direction.Download);
        ShowLogin(TaskBackup.Login);
        if (Backup.GetFBIsLogin())
            Fetch();
    }

    /// <summary>
    /// TaskBackup keeps these callbacks, which lead back into this dialog, so a late answer must
    /// not find them.
    /// </summary>
    protected override void OnDestroyed()
    {
        Backup.CancelFBLogin();
        Backup.CancelFBDownload();
        Backup.CancelAccountData();
    }

    private static void Close() => UIMgr.S.CloseUIDialog(UIDialogName.FBRecoverSelectDialog);

    private static void Warn(string term) => CommonAlertDialog.ShowWarning(Loc.Get(term));

    private static void OnUploadAnswered(bool uploaded)
    {
        if (uploaded)
            Close();
    }

    private static void OnDownloadAnswered(bool restored)
    {
        if (!restored)
            return;

        Backup.CancelFBDownload();
        Close();
        Scenes.Load(LoadingScene.Name);
    }

    private static void OnAccountDeleted()
    {
        VQFacebook.Logout();
        AccountIsDeleteDialog.Show(() =>
        {
            // Only progress worth keeping raises the question: rank 1 with 0 coins just closes the
            // dialog, while rank 1 with 5 coins asks.
            if (Backup.GetLocalData() is { IsWorthKeeping: true } local)
                AccountSelectData.Show(local, OnLocalDataAnswered);
            else
                Close();
        });
    }

    private static void OnLocalDataAnswered(bool keep)
    {
        Close();
        if (keep)
            return;

        // The loading scene follows the wipe, so that the game starts again from the emptied
        // storage.
        GameMgr.S.WipeStoredData();
        Scenes.Load(LoadingScene.Name);
    }

    private void OnLogin(bool succeeded)
    {
        if (!succeeded)
        {
            Warn("FBLoginError");
            return;
        }

        // Set before CloudAuth, which calls back at once when the login is not valid. Set
        // afterwards, the flag would stay true and Choose would ignore the buttons.
        m_isCloudAuth = true;
        ShowLogin(TaskBackup.Login);
        Backup.CloudAuth(OnSignIn);
    }

    /// <summary>
    /// A sign-in can succeed and still leave AccountStatus at -1 or at an error code; nothing is
    /// fetched then.
    /// </summary>
    private void OnSignIn(bool succeeded)
    {
        m_isCloudAuth = false;
        if (!succeeded)
            Warn("LoginFailed");
        else if (Backup.AccountStatus is Status.Normal or Status.Deleted or Status.Deleting)
            WhenAccountIsUsable(Fetch);
        else
            Warn("SystemError");
    }

    /// <summary>
    /// Other values, error codes included, go on as well, so that a failed download still reaches
    /// OnFetched. For a deleted account goOn is never run.
    /// </summary>
    private static void WhenAccountIsUsable(Action goOn)
    {
        if (Backup.AccountStatus == Status.Deleting)
            CancelDeleteAccountDialog.Show(goOn, isLoadScene: false);
        else if (Backup.AccountStatus == Status.Deleted)
            OnAccountDeleted();
        else
            goOn();
    }

    private void Fetch()
    {
        m_isDownloading = true;
        Backup.FBDownload(succeeded =>
        {
            m_isDownloading = false;
            LoadingIndicator.Dismiss();
            WhenAccountIsUsable(() => OnFetched(succeeded));
        });
    }

    private void OnFetched(bool succeeded)
    {
        // Both flags must be set before Choose is called below, which would otherwise start
        // another fetch.
        m_dataIsReady = succeeded;
        m_dataIsValid = succeeded && Backup.GetFBCloudData() != null;
        if (!m_isForceDownload)
            return;

        m_isForceDownload = false;
        if (succeeded)
            Choose(m_forceClickIndex);
        else
            Warn("FBGetCloudDataError");
    }

    /// <summary>
    /// If Upload is pressed during a fetch, the direction is stored and the loading indicator
    /// shown; OnFetched then calls this again with Upload, and the confirmation opens. After a
    /// failed fetch m_dataIsReady is false, so the next press fetches anew.
    /// </summary>
    private void Choose(Direction direction)
    {
        // The buttons are already visible while the sign-in runs; a press is dropped then, not
        // remembered.
        if (m_isCloudAuth)
            return;

        if (m_isDownloading || !m_dataIsReady)
        {
            (m_isForceDownload, m_forceClickIndex) = (true, direction);
            LoadingIndicator.Show(Loc.Get("Loading"));
            if (!m_isDownloading)
                Fetch();
        }
        else if (direction == Direction.Upload)
        {
            FBRecoverConfirmDialog.Show(bUpload: true, OnUploadAnswered);
        }
        else if (m_dataIsValid)
        {
            FBRecoverConfirmDialog.Show(bUpload: false, OnDownloadAnswered);
        }
        else
        {
            Warn("FBCloudDataIsNull");
        }
    }
}
