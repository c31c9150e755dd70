using System.Text.Json.Nodes;

namespace Device;

/// <summary>
/// The social login: the player names a profile, and stays logged in until logging out. Whoever can read the cloud folder can
/// read every profile, so there is no password.
/// </summary>
internal sealed class ProfileLogin(DeviceContext device, AnalyticsLog log)
{
    private readonly StoredFile<Stored> _file = new(device.PathOf("login.json"));

    // Good for this run only, so that it need not be kept anywhere.
    private readonly string _token = Guid.NewGuid().ToString("N");

    internal string Profile => _file.Value.Profile;

    internal bool IsAuthorized => IsLogin() && _file.Value.Authorized;

    public bool IsFacebookSupported() => true;

    public bool IsLogin() => Profile.Length > 0;

    public string GetToken() =>
        IsLogin() ? new JsonObject { ["userID"] = Profile, ["tokenString"] = _token }.ToJsonString() : "{}";

    public void Login(string permissions) => device.Show(new ProfileSheet(Profile, name =>
    {
        if (name != null)
        {
            Store(name, authorized: false);
        }

        DeviceContext.ComeBack();
        DeviceContext.Send("onFBLogin", name != null ? GetToken() : "{}");
    }));

    public void Logout() => Store("", authorized: false);

    public void LogEvent(string eventId, string paramsJson) => log.Write("social", eventId, paramsJson);

    /// <summary>Lets the cloud in, if the credentials are those of the present login.</summary>
    internal bool Authorize(string? userId, string? token)
    {
        Store(Profile, authorized: IsLogin() && userId == Profile && token == _token);
        return IsAuthorized;
    }

    private void Store(string profile, bool authorized)
    {
        (_file.Value.Profile, _file.Value.Authorized) = (profile, authorized);
        _file.Save();
    }

    internal sealed class Stored
    {
        public string Profile { get; set; } = "";

        public bool Authorized { get; set; }
    }
}
