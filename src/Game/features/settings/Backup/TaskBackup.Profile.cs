/*
 * Moves the backup between the game and the player's profile in steps, most of which wait for an
 * event. FBUpload and FBDownload store their callback and direction and call Transfer, which takes
 * the first step still due. A login or sign-in that succeeds leads back to Transfer through
 * GoOnWithTransfer, until the data itself can be sent or fetched. FbLogin and CloudAuth let a
 * dialog take one of these steps alone. Handlers are removed before they are added, so that a
 * repeated request does not have its answer handled twice.
 */
using System.Text.Json.Nodes;

namespace Game.Features;

// Uploads and downloads that the player asks for. Each first logs in, and then signs in to the cloud, where that is still due.
public sealed partial class TaskBackup
{
    private bool m_isUpload;

    /// <summary>The login in progress was started by a transfer, not by a dialog.</summary>
    private bool m_isInnerFbLogin;

    /// <summary>
    /// The last copy downloaded, which GetFBCloudData reads and FBRecover applies. A failed
    /// download leaves an earlier copy in place.
    /// </summary>
    private JsonNode? m_fbCloudJsonData;
    private FBCallback? m_cloudAuthCallback;
    private FBCallback? m_fbLoginCallback;
    private FBCallback? m_fbDownloadCallback;
    private FBCallback? m_fbUploadCallback;

    /// <summary>The present login; an invalid token when there is none.</summary>
    public static VQFacebook.Token Login => VQFacebook.IsLogin() ? new VQFacebook.Token(VQFacebook.GetToken()) : default;

    public bool GetFBIsLogin() => Login.isValid;

    public void FBUpload(FBCallback? callback)
    {
        (m_fbUploadCallback, m_isUpload) = (callback, true);
        Transfer();
    }

    public void FBDownload(FBCallback? callback)
    {
        (m_fbDownloadCallback, m_isUpload) = (callback, false);
        Transfer();
    }

    /// <summary>The callback hears whether a valid token came back.</summary>
    public void FbLogin(FBCallback? callback)
    {
        m_fbLoginCallback = callback;
        LogIn(isInner: false);
    }

    /// <summary>Signs in to the cloud with the present login.</summary>
    public void CloudAuth(FBCallback? callback)
    {
        m_cloudAuthCallback = callback;
        if (Login.isValid)
            SignIn(OnDialogSignIn);
        else
            callback?.Invoke(false);
    }

    /// <summary>
    /// Forgets the callback and the downloaded copy, but does not stop a request under way: its
    /// handler stays subscribed and finds no callback to call. Without a copy, FBRecover returns at
    /// once.
    /// </summary>
    public void CancelFBUpload() => (m_fbUploadCallback, m_fbCloudJsonData) = (null, null);

    public void CancelFBDownload() => (m_fbDownloadCallback, m_fbCloudJsonData) = (null, null);

    public void CancelFBLogin() => m_fbLoginCallback = null;

    public void CancelAccountData() => (m_cloudAuthCallback, m_accountStatusCallback) = (null, null);

    /// <summary>
    /// Looks at the state afresh on each call, so it can be entered at any stage. With neither a
    /// login nor a cloud sign-in, an upload passes here three times: the first call logs in, the
    /// second signs in, the third uploads. With both in place, the first call uploads.
    /// </summary>
    private void Transfer()
    {
        if (!Login.isValid)
            LogIn(isInner: true);
        else if (!VQCloud_V2.IsAuthorized())
            SignIn(OnTransferSignIn);
        else if (m_isUpload)
            Upload();
        else
            Download();
    }

    /// <summary>
    /// A failed step ends the transfer, and the callback of the current direction hears false.
    /// </summary>
    private void GoOnWithTransfer(bool canGoOn)
    {
        if (canGoOn)
            Transfer();
        else
            Callbacks.Take(ref m_isUpload ? ref m_fbUploadCallback : ref m_fbDownloadCallback)?.Invoke(false);
    }

    private void LogIn(bool isInner)
    {
        m_isInnerFbLogin = isInner;
        VQFacebook.eventLogin -= OnLogin;
        VQFacebook.eventLogin += OnLogin;
        VQFacebook.Login();
    }

    private void OnLogin(VQFacebook.Token token)
    {
        VQFacebook.eventLogin -= OnLogin;
        if (token.isValid)
            EventSystem.S.Send(DatasChangedMessage.OnFBLogin);

        if (m_isInnerFbLogin)
            GoOnWithTransfer(token.isValid);
        else
            Callbacks.Take(ref m_fbLoginCallback)?.Invoke(token.isValid);
    }

    private void SignIn(VQCloud_V2.AuthCallback answered)
    {
        VQCloud_V2.eventAuth -= answered;
        VQCloud_V2.eventAuth += answered;
        // One sign-in is reported by two events: eventAuth tells the waiting step whether it
        // succeeded, while eventCloudAuth brings the answer from which OnAccountAnswer sets
        // AccountStatus.
        VQCloud_V2.eventCloudAuth -= OnAccountAnswer;
        VQCloud_V2.eventCloudAuth += OnAccountAnswer;
        VQCloud_V2.AuthFacebook(Login.userId, Login.token);
    }

    private void OnTransferSignIn(VQCloud_V2.AuthData response)
    {
        VQCloud_V2.eventAuth -= OnTransferSignIn;
        GoOnWithTransfer(response.IsSucceed());
    }

    private void OnDialogSignIn(VQCloud_V2.AuthData response)
    {
        VQCloud_V2.eventAuth -= OnDialogSignIn;
        m_cloudAuthCallback?.Invoke(response.IsSucceed());
    }

    private void Upload()
    {
        // With nothing to back up, no request is sent, and the callback hears false at once.
        if (Document() is not { } document)
        {
            Callbacks.Take(ref m_fbUploadCallback)?.Invoke(false);
            return;
        }

        VQCloud_V2.eventPushData -= OnUploaded;
        VQCloud_V2.eventPushData += OnUploaded;
        VQCloud_V2.PushData(document, is_manual: true);
    }

    private void OnUploaded(VQCloud_V2.CloudData response)
    {
        VQCloud_V2.eventPushData -= OnUploaded;
        Callbacks.Take(ref m_fbUploadCallback)?.Invoke(response.IsSucceed());
    }

    private void Download()
    {
        VQCloud_V2.eventPullData -= OnDownloaded;
        VQCloud_V2.eventPullData += OnDownloaded;
        VQCloud_V2.eventCloudPull -= OnAccountAnswer;
        VQCloud_V2.eventCloudPull += OnAccountAnswer;
        VQCloud_V2.PullData();
    }

    private void OnDownloaded(VQCloud_V2.CloudData response)
    {
        VQCloud_V2.eventPullData -= OnDownloaded;
        if (response.IsSucceed())
            m_fbCloudJsonData = response.Json;

        Callbacks.Take(ref m_fbDownloadCallback)?.Invoke(response.IsSucceed());
    }
}
