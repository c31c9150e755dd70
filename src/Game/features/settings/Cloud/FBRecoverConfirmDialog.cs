/*
 * Compares the two copies and carries out the chosen direction once the player confirms. An upload
 * runs through TaskBackup.FBUpload and ends in OnUploaded; a download applies the copy that
 * TaskBackup already holds, so it must have been fetched before. The close callback hears true
 * after the work is done and false from the close button.
 */
namespace Game.Features;

/// <summary>Shows the profile's copy beside the local data, before one replaces the other.</summary>
public sealed partial class FBRecoverConfirmDialog : Component
{
    private bool m_bUpload;
    private CloseCallback? m_closeCallback;

    public delegate void CloseCallback(bool carriedOut);

    /// <summary>
    /// Both fields have to be set before OnStarted runs, since ShowDirection reads m_bUpload there.
    /// </summary>
    public static void Show(bool bUpload, CloseCallback? closeCallback) =>
        UIDialogName.FBRecoverConfirmDialog.Open<FBRecoverConfirmDialog>(
            dialog => (dialog.m_bUpload, dialog.m_closeCallback) = (bUpload, closeCallback));

    protected override void OnStarted()
    {
        // With no usable copy in the cloud, its card shows rank 1 and 0 coins, as for a new
        // player.
        var cloud = TaskBackup.S.GetFBCloudData() ?? new TaskBackup.DataSummary { rank = 1 };
        var local = TaskBackup.S.GetLocalData();
        (m_textCloudCoins.Text, m_textCloudRank.Text) = ($"{cloud.coins}", $"{cloud.rank}");
        (m_textLocalCoins.Text, m_textLocalRank.Text) = ($"{local.coins}", $"{local.rank}");
        ShowDirection();
        m_buttonConfirm.Clicked += Confirm;
        m_buttonClose.Clicked += () =>
        {
            UIDialogName.FBRecoverConfirmDialog.Close();
            m_closeCallback?.Invoke(false);
        };
    }

    private void Confirm()
    {
        SFXMgr.Basic(BasicSound.Tap);
        if (m_bUpload)
        {
            LoadingIndicator.Show(Loc.Get("Uploading"));
            TaskBackup.S.FBUpload(OnUploaded);
            return;
        }

        // Must come before the callback: FBRecoverSelectDialog answers it by dropping the
        // downloaded copy and loading the loading scene.
        TaskBackup.S.FBRecover();
        UIMgr.S.CloseUIDialog(UIDialogName.FBRecoverConfirmDialog);
        m_closeCallback?.Invoke(true);
    }

    private void OnUploaded(bool succeeded)
    {
        LoadingIndicator.Dismiss();
        // After a failure the dialog stays open and the callback is not called, so the player can
        // confirm again.
        if (!succeeded)
        {
            CommonAlertDialog.ShowWarning(Loc.Get("FBUploadDataError"));
            return;
        }

        CommonAlertDialog.Show("Congratulations", Loc.Get("FBUploadDataSucceed"));
        m_closeCallback?.Invoke(true);
        // Drops the downloaded copy as well, which was fetched before this upload and no longer
        // matches the cloud.
        TaskBackup.S.CancelFBUpload();
        UIDialogName.FBRecoverConfirmDialog.Close();
    }
}
