namespace Device;

/// <summary>Named events and user properties. Nothing is written while the game has tracking switched off.</summary>
internal sealed class EventAnalytics(AnalyticsLog log)
{
    private const string Source = "events";

    private readonly DateTime _start = Clock.UtcNow;
    private bool _enabled = true;

    public bool IsUserEnabled() => _enabled;

    public void UserEnable(bool enabled) => _enabled = enabled;

    public long GetSessionTime() => Math.Max(0, (long)(Clock.UtcNow - _start).TotalMilliseconds);

    public void Login(string accountId) => Track("#login", accountId);

    public void Track(string eventName, string jsonParameters)
    {
        if (_enabled)
        {
            log.Write(Source, eventName, jsonParameters);
        }
    }

    /// <summary>Written once, rather than into every later line.</summary>
    public void SetSuperProperties(string jsonParameters) => Track("#super_properties", jsonParameters);

    public void UserSet(string jsonParameters) => Track("#user_set", jsonParameters);

    public void UserSetOnce(string jsonParameters) => Track("#user_set_once", jsonParameters);

    public void UserAdd(string jsonParameters) => Track("#user_add", jsonParameters);
}
