namespace Game.Sdk;

// The privacy-consent form, which is asked once on an install.
public static partial class VQAd
{
    // 1 once the form has been answered, either way. It belongs to the install, so it stays out of the backup.
    private const string ConsentKey = "ad_gdpr";
    private const int NeverAsked = -1;

    public delegate void AdConsentDimissCallback(bool consent);

    public static event AdConsentDimissCallback? eventConsentDimiss;

    public static bool HasConsent() => Prefs.GetInt(ConsentKey, NeverAsked) == 1;

    public static bool NeedConsent() => !HasConsent() && VQAd_Android.NeedConsent();

    public static void ShowConsent()
    {
        CRMessenger.eventConsentDismiss -= OnConsentDismissMessage;
        CRMessenger.eventConsentDismiss += OnConsentDismissMessage;
        VQAd_Android.ShowConsent();
    }

    /// <summary>Someone who upgrades is not asked.</summary>
    public static void OnAppUpdate()
    {
        if (Prefs.GetInt(ConsentKey, NeverAsked) == NeverAsked)
        {
            MarkAsked();
        }
    }

    private static void OnConsentDismissMessage(string message)
    {
        CRMessenger.eventConsentDismiss -= OnConsentDismissMessage;
        MarkAsked();
        eventConsentDimiss?.Invoke(message == "1");
    }

    private static void MarkAsked()
    {
        Prefs.SetInt(ConsentKey, 1);
        Prefs.Save();
    }
}
