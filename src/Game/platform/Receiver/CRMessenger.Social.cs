/*
 * Relays the device's answers on sign-in, friends, sharing, invitations, links, promotion codes
 * and reviews as static events. The text usually reaches the handlers as it came, under a delegate
 * type for that answer or the general OnHostMessenger. The onFB callbacks raise events with
 * Platform in their names, which matters when tracing a handler back to its source.
 * onFirebaseDynamicLink is the exception: it parses JSON through ReadJson and raises typed values.
 */
namespace Game.Sdk;

// Login, sharing, links and reviews.
public partial class CRMessenger
{
    public delegate void OnPlatformLogin(string token);

    public delegate void OnPlatformFriends(string friends);

    public delegate void OnPlatformShare(string result);

    public delegate void OnPlatformAppInvite(string result);

    public delegate void OnPlatformGameRequest(string result);

    public delegate void OnPlatformGraphRequest(string result);

    public delegate void OnPlatformPromotionCode(string code);

    public delegate void OnFirShortUrl(string url);

    /// <summary>
    /// The url can be null although the callback insists on its key, so a handler must test it.
    /// </summary>
    public delegate void OnFirDynamicLink(int matchType, string? url);

    public static event OnPlatformLogin? eventPlatformLogin;
    public static event OnPlatformFriends? eventPlatformFriends;
    public static event OnPlatformShare? eventPlatformShare;
    public static event OnPlatformAppInvite? eventPlatformAppInvite;
    public static event OnPlatformGameRequest? eventPlatformGameRequest;
    public static event OnPlatformGraphRequest? eventPlatformGraphRequest;
    public static event OnPlatformPromotionCode? eventPlatformPromotionCode;
    public static event OnHostMessenger? eventHostShareResult;
    public static event OnHostMessenger? eventGoogleReviewShowResult;
    public static event OnHostMessenger? eventGoogleReviewLoadResult;
    public static event OnFirShortUrl? eventFirebaseShortUrl;
    public static event OnFirDynamicLink? eventFirebaseDynamicLink;

    public void onFBLogin(string text) => eventPlatformLogin?.Invoke(text);

    public void onFBFriends(string text) => eventPlatformFriends?.Invoke(text);

    public void onFBShare(string text) => eventPlatformShare?.Invoke(text);

    public void onFBAppInvite(string text) => eventPlatformAppInvite?.Invoke(text);

    public void onFBGameRequest(string text) => eventPlatformGameRequest?.Invoke(text);

    public void onFBGraphRequest(string text) => eventPlatformGraphRequest?.Invoke(text);

    public void onFBPromotionCode(string text) => eventPlatformPromotionCode?.Invoke(text);

    public void onHostShareResult(string text) => eventHostShareResult?.Invoke(text);

    public void onGoogleReviewShowResult(string text) => eventGoogleReviewShowResult?.Invoke(text);

    public void onFirebaseShortUrl(string text) => eventFirebaseShortUrl?.Invoke(text);

    /// <summary>
    /// Takes no text, unlike its neighbours, and supplies an empty string to fit OnHostMessenger; a
    /// handler learns that the callback came and nothing more.
    /// </summary>
    public void onGoogleReviewLoadResult() => eventGoogleReviewLoadResult?.Invoke("");

    public void onFirebaseDynamicLink(string text)
    {
        var json = ReadJson(text);
        // Both keys must be present or no event is raised: {"matchType":1} is dropped, while
        // {"matchType":1,"url":"a"} calls the handlers with 1 and "a". Without this test a missing
        // key would reach them as the fallback 0 or null and pass for a real link.
        if (JsonHelper.ContainsKey(json, "matchType") && JsonHelper.ContainsKey(json, "url"))
        {
            eventFirebaseDynamicLink?.Invoke(JsonHelper.GetInt(json, "matchType", 0), JsonHelper.GetString(json, "url", null));
        }
    }
}
