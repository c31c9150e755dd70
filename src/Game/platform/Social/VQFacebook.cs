/*
 * Wraps the login of the Android host and turns its JSON answer into a Token. Login subscribes to
 * CRMessenger before it calls the host, and OnLoginEvent passes the answer on through eventLogin.
 * The remaining calls go directly to VQFacebook_Android, which reaches the host class by name
 * through Bridge.
 */
namespace Game.Sdk;

/// <summary>The social login.</summary>
public static class VQFacebook
{
    /// <summary>Who is logged in, and the proof of it.</summary>
    public readonly struct Token
    {
        public readonly string? userId;
        public readonly string? token;

        /// <summary>A text that does not hold both values gives an invalid token.</summary>
        public Token(string? json)
        {
            var data = CRMessenger.ReadJson(json);
            // Both keys must be there or neither field is set: {"userID":"42"} alone leaves userId
            // null as well.
            if (JsonHelper.ContainsKey(data, "userID") && JsonHelper.ContainsKey(data, "tokenString"))
            {
                userId = JsonHelper.GetString(data, "userID", null);
                token = JsonHelper.GetString(data, "tokenString", null);
            }
        }

        /// <summary>
        /// Checked apart from the keys, since a key may be present with an empty value. A default
        /// Token is invalid too.
        /// </summary>
        public bool isValid => !string.IsNullOrEmpty(userId) && !string.IsNullOrEmpty(token);
    }

    public delegate void LoginCallback(Token loginToken);

    public static event LoginCallback? eventLogin;

    public static bool ISFacebookSupported() => VQFacebook_Android.ISFacebookSupported();

    public static bool IsLogin() => VQFacebook_Android.IsLogin();

    /// <summary>The login as JSON, to be read as a <see cref="Token"/>.</summary>
    public static string GetToken() => VQFacebook_Android.GetToken();

    public static void Logout() => VQFacebook_Android.Logout();

    public static void LogEvent(string eventId, string paramsJson) => VQFacebook_Android.LogEvent(eventId, paramsJson);

    public static void Login() => Login("""["public_profile"]""");

    /// <summary>Asks for a JSON array of permissions; <see cref="eventLogin"/> answers once.</summary>
    public static void Login(string permissions)
    {
        // Removing first means that a login asked for twice is still reported once.
        CRMessenger.eventPlatformLogin -= OnLoginEvent;
        CRMessenger.eventPlatformLogin += OnLoginEvent;
        ZRJni.IsPausedByApp = true;
        VQFacebook_Android.Login(permissions);
    }

    private static void OnLoginEvent(string json)
    {
        // Unsubscribes before telling the listeners, so that one who calls Login again from the
        // callback keeps the new subscription.
        CRMessenger.eventPlatformLogin -= OnLoginEvent;
        eventLogin?.Invoke(new Token(json));
    }
}

internal static class VQFacebook_Android
{
    /// <summary>
    /// This name and the method names below are plain text that the compiler cannot check against
    /// the host, so they must change together with it.
    /// </summary>
    private const string Class = "com.app.korva.template.HostFB";

    public static bool ISFacebookSupported() => Bridge.Call<bool>(Class, "ISFacebookSupported");

    public static bool IsLogin() => Bridge.Call<bool>(Class, "isLogin");

    public static string GetToken() => Bridge.Call<string>(Class, "getToken");

    public static void Login(string permissions) => Bridge.Call(Class, "login", permissions);

    public static void Logout() => Bridge.Call(Class, "logout");

    public static void LogEvent(string eventId, string paramsJson) => Bridge.Call(Class, "logEvent", eventId, paramsJson);
}
