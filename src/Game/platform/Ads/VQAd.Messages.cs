/*
 * Turns ad messages that arrive as JSON text into typed events. Each message method passes its own
 * event's handlers to Raise, which reads a token and a platform from the text and calls the
 * handlers before it returns. The finished message has no text and can reach only the splash
 * callback.
 */
namespace Game.Sdk;

// The receiver's ad callbacks, as typed events.
public static partial class VQAd
{
    public delegate void AdCallback(AdType type, string? token, string? platform);

    public delegate void AdFinishedCallback();

    public static event AdCallback? eventLoad;
    public static event AdCallback? eventPresent;
    public static event AdCallback? eventClick;
    public static event AdCallback? eventDismiss;
    public static event AdCallback? eventReward;

    /// <summary>
    /// A plain delegate field, not an event: assigning to it replaces the callback set before, so
    /// use += to keep both.
    /// </summary>
    public static AdFinishedCallback? eventSplashAd;

    public static void OnAdLoadMessage(AdType type, string? message) => Raise(eventLoad, type, message);

    public static void OnAdPresentMessage(AdType type, string? message) => Raise(eventPresent, type, message);

    public static void OnAdClickMessage(AdType type, string? message) => Raise(eventClick, type, message);

    public static void OnAdDismissMessage(AdType type, string? message) => Raise(eventDismiss, type, message);

    public static void OnAdRewardMessage(AdType type, string? message) => Raise(eventReward, type, message);

    public static void OnAdFinishedMessage(AdType type)
    {
        // An exact comparison, although AdType is a flags enum: Splash combined with another bit
        // does not pass.
        if (type == AdType.Splash)
        {
            eventSplashAd?.Invoke();
        }
    }

    // An unreadable message still raises its event: a lost dismissal would leave the ad break up.
    private static void Raise(AdCallback? handlers, AdType type, string? message)
    {
        if (handlers != null)
        {
            var (token, platform) = ParseAdMessage(message);
            handlers(type, token, platform);
        }
    }

    private static (string? Token, string? Platform) ParseAdMessage(string? message)
    {
        // The default for both keys is null, so handlers must cope with a missing token or
        // platform.
        var json = CRMessenger.ReadJson(message);
        return (JsonHelper.GetString(json, "token", null), JsonHelper.GetString(json, "platform", null));
    }
}
