/*
 * Passes a share request on to VQShare and its outcome back through eventMessengerShare, and opens
 * a mail to support with the device's details filled in. The result handler is attached for one
 * share at a time.
 */
namespace Game.Sdk;

/// <summary>Invites a friend, and writes to support.</summary>
public static class SaShare
{
    public delegate void OnMessengerShare(bool succeed);

    public static event OnMessengerShare? eventMessengerShare;

    public static void Share2Messenger(Rect sourceRect)
    {
        VQShare.eventShareResult -= OnOSShareDidFinished;
        VQShare.eventShareResult += OnOSShareDidFinished;
        VQShare.ShareViaOS(Loc.Get("ShareMessageContent"), InstallSettings.SocialPage, "", sourceRect);
    }

    public static void Feedback2Mail()
    {
        string subject = Terms.Format("Email Title", ZRJni.GetBundleDisplayName(), ZRJni.GetAppVersion());
        string body = $"{Loc.Get("Email Body")}\n\n{TaskBackup.S.cachedDeviceId}\n {Machine.Model} {Machine.OperatingSystem}";
        // Escaping keeps spaces, line breaks and any "&" in the texts from breaking the address; a
        // line break becomes %0A.
        App.OpenUrl(
            $"mailto:{InstallSettings.SupportAddress}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    private static void OnOSShareDidFinished(bool succeed)
    {
        VQShare.eventShareResult -= OnOSShareDidFinished;
        eventMessengerShare?.Invoke(succeed);
    }
}
