/*
 * Relays the device's answers on consent, alerts, notifications, network, permissions and
 * configuration. Simple callbacks pass their text to a static event; others first turn it into a
 * bool, a number or JSON fields. The two CMP callbacks go through VQCmp, which owns their events.
 * Unexpected text is treated differently from method to method: some take it as false or a
 * default, others stay silent, so check the method before relying on an answer.
 */
namespace Game.Sdk;

// Consent, alerts, reminders, permissions and remote configuration.
public partial class CRMessenger
{
    public delegate void OnSystemAlertDidDismiss(string? tag, string? button);

    public delegate void OnShowPreAtt(bool privacyPolicyOn, float delayTime, float organicDelayPercent, float organicDelayTime);

    public delegate void OnFirebaseRemoteConfig(bool isSuccess);

    public static event OnHostMessenger? eventEcpmDidLaunch;
    public static event OnHostMessenger? eventConsentDismiss;
    public static event OnSystemAlertDidDismiss? eventSystemAlert;
    public static event OnShowPreAtt? eventShowPreAtt;
    public static event OnHostMessenger? eventAuthEnterGame;
    public static event OnHostMessenger? eventAttContinue;
    public static event OnHostMessenger? eventWillPresentNotification;
    public static event OnHostMessenger? eventDidReceiveNotification;
    public static event OnHostMessengerBool? eventQueryNotificatonSetting;
    public static event OnHostMessenger? eventNetworkInfo;
    public static event OnHostMessenger? eventHostPermissionResult;
    public static event OnFirebaseRemoteConfig? eventFirebaseRemoteConfig;
    public static event OnHostMessengerBool? eventCountryVersion;

    public void onEcpmLaunched(string text) => eventEcpmDidLaunch?.Invoke(text);

    public void onConsentDismissWithResult(string text) => eventConsentDismiss?.Invoke(text);

    public void onAuthEnterGame(string text) => eventAuthEnterGame?.Invoke(text);

    public void onAttContinue(string text) => eventAttContinue?.Invoke(text);

    public void willPresentNotification(string text) => eventWillPresentNotification?.Invoke(text);

    public void didReceiveNotification(string text) => eventDidReceiveNotification?.Invoke(text);

    /// <summary>
    /// The match is exact and case-sensitive, so "True", "1" or an empty text raises the event with
    /// false.
    /// </summary>
    public void onQueryNotificatonSetting(string text) => eventQueryNotificatonSetting?.Invoke(text == "true");

    public void onNetworkInfo(string text) => eventNetworkInfo?.Invoke(text);

    public void onRequestPermissionsResult(string text) => eventHostPermissionResult?.Invoke(text);

    public void onCountryVersion(string text) => eventCountryVersion?.Invoke(text == "true");

    public void systemAlertDidDismiss(string text)
    {
        // ReadJson gives null for malformed text and for anything of two characters or fewer, so
        // even "{}" raises nothing. If just one key is missing the event still comes, with null in
        // its place.
        if (ReadJson(text) is { } json)
        {
            eventSystemAlert?.Invoke(JsonHelper.GetString(json, "tag", null), JsonHelper.GetString(json, "button", null));
        }
    }

    public void onShowPreAtt(string text)
    {
        if (ReadJson(text) is { } json)
        {
            // Each value has its own fallback, so {"delay_time":2} raises false, 2, 0 and 0.
            eventShowPreAtt?.Invoke(
                JsonHelper.GetBool(json, "privacypolicy_on", false),
                JsonHelper.GetFloat(json, "delay_time", 0),
                JsonHelper.GetFloat(json, "organic_delay_percent", 0),
                JsonHelper.GetFloat(json, "organic_delay_time", 0));
        }
    }

    public void onFirebaseRemoteConfig(string text)
    {
        // Unlike in onCountryVersion, an unknown text is ignored and not taken as false, so
        // handlers hear of a failure only for an explicit "0".
        if (text is "1" or "0")
        {
            eventFirebaseRemoteConfig?.Invoke(text == "1");
        }
    }

    public void onCMPLoadResult(string text)
    {
        // A text that is no whole number, or that overflows an int, is dropped, so no made-up
        // result reaches the listeners.
        if (TryReadNumber(text, out int result))
        {
            VQCmp.RaiseLoadResult(result);
        }
    }

    public void onShowCMP(string text)
    {
        if (text is "1" or "0")
        {
            VQCmp.RaiseShown(text == "1");
        }
    }
}
