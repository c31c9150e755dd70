/*
 * Relays the device's answers about cloud data, logins and accounts, with one static event to each
 * callback. The methods pass the text through unread, so its format, and any failure it reports,
 * is for the handlers to interpret. Callbacks with Cloud in their name raise OnHostMessenger
 * events, the others CloudClientCallback events. An answer that finds no subscriber is dropped,
 * not kept, so subscribe before the request goes out.
 */
namespace Game.Sdk;

// The cloud and the account service.
public partial class CRMessenger
{
    /// <summary>
    /// Takes one string as OnHostMessenger does, but is a separate type: the same method can
    /// subscribe to either kind of event, whereas a stored delegate of one type cannot be added to
    /// an event of the other.
    /// </summary>
    public delegate void CloudClientCallback(string res);

    public static event OnHostMessenger? eventCloudAuth;
    public static event OnHostMessenger? eventCloudPullData;
    public static event OnHostMessenger? eventCloudPushData;
    public static event OnHostMessenger? eventCloudPullDeviceData;
    public static event OnHostMessenger? eventCloudPushDeviceData;
    public static event OnHostMessenger? eventCloudDeleteAccount;
    public static event OnHostMessenger? eventCloudCancelDeleteAccount;
    public static event OnHostMessenger? eventCloudAccountStatusInfo;
    public static event CloudClientCallback? eventOnDeviceLogin;
    public static event CloudClientCallback? eventOnFacebookLogin;
    public static event CloudClientCallback? eventOnBindInfo;
    /// <summary>
    /// Not the same event as eventCloudDeleteAccount: onDeleteAccount raises this one and
    /// onCloudDeleteAccount the other, so a handler on one hears nothing from the other. The cancel
    /// events are split likewise.
    /// </summary>
    public static event CloudClientCallback? eventOnDeleteAccount;
    public static event CloudClientCallback? eventOnCancelDeleteAccount;
    public static event CloudClientCallback? eventOnUploadPlayer;
    public static event CloudClientCallback? eventOnDownloadPlayer;
    public static event CloudClientCallback? eventOnDeletePlayer;
    public static event CloudClientCallback? eventOnRefreshToken;

    public void onCloudAuth(string text) => eventCloudAuth?.Invoke(text);

    public void onCloudPullData(string text) => eventCloudPullData?.Invoke(text);

    public void onCloudPushData(string text) => eventCloudPushData?.Invoke(text);

    public void onCloudPullDeviceData(string text) => eventCloudPullDeviceData?.Invoke(text);

    public void onCloudPushDeviceData(string text) => eventCloudPushDeviceData?.Invoke(text);

    public void onCloudDeleteAccount(string text) => eventCloudDeleteAccount?.Invoke(text);

    public void onCloudCancelDeleteAccount(string text) => eventCloudCancelDeleteAccount?.Invoke(text);

    public void onCloudGetAccountStatus(string text) => eventCloudAccountStatusInfo?.Invoke(text);

    public void onDeviceLogin(string text) => eventOnDeviceLogin?.Invoke(text);

    public void onFacebookLogin(string text) => eventOnFacebookLogin?.Invoke(text);

    public void onBindInfo(string text) => eventOnBindInfo?.Invoke(text);

    public void onDeleteAccount(string text) => eventOnDeleteAccount?.Invoke(text);

    public void onCancelDeleteAccount(string text) => eventOnCancelDeleteAccount?.Invoke(text);

    public void onUploadPlayer(string text) => eventOnUploadPlayer?.Invoke(text);

    public void onDownloadPlayer(string text) => eventOnDownloadPlayer?.Invoke(text);

    public void onDeletePlayer(string text) => eventOnDeletePlayer?.Invoke(text);

    public void onRefreshToken(string text) => eventOnRefreshToken?.Invoke(text);
}
