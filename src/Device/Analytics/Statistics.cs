/*
 * Records usage events in the shared analytics log under a source of their own. Typed calls gather
 * their arguments into a JSON object and go through one private helper; user data arrives as text
 * and goes to the log directly. No call depends on an earlier one.
 */
using System.Text.Json.Nodes;

namespace Device;

/// <summary>Usage statistics: starts, levels, numbered events, payments and ads. The app key is not written down.</summary>
internal sealed class Statistics(AnalyticsLog log)
{
    private const string Source = "statistics";

    public void Start(string appId) => Write("start", []);

    /// <summary>
    /// Shares the name "start" with the plain start, whose properties are empty; the app and device
    /// ids are left out of the entry.
    /// </summary>
    public void StartV2(string appId, string deviceId, string abtest, string version, string extra) =>
        Write("start", new() { ["abtest"] = abtest, ["version"] = version, ["extra"] = extra });

    public void OnPay(float value, int payId, int levelId, int type, string extra) =>
        Write("pay", new() { ["value"] = value, ["pay_id"] = payId, ["level"] = levelId, ["type"] = type, ["extra"] = extra });

    /// <summary>An ad's token is no secret here: only its position and the level.</summary>
    public string GetToken(int adId, int levelId) => $"{adId}_{levelId}";

    /// <summary>
    /// The token is accepted but not logged, so the entry carries neither the ad's position nor the
    /// level.
    /// </summary>
    public void OnAdPresentByToken(string token, int adType, bool shown) =>
        Write("ad_present", new() { ["ad_type"] = adType, ["shown"] = shown });

    /// <summary>
    /// GameEvents uses this event name too; only the source tells the two apart.
    /// </summary>
    public void OnPlayLevel(int levelId, string extra) => Write("level_start", new() { ["level"] = levelId, ["extra"] = extra });

    public void OnLevelEnd(int levelId, bool passed, int moves, string extra) =>
        Write("level_end", new() { ["level"] = levelId, ["passed"] = passed, ["moves"] = moves, ["extra"] = extra });

    public void OnEvent(int eventId, int levelId, string extra) =>
        Write("event", new() { ["id"] = eventId, ["level"] = levelId, ["extra"] = extra });

    public void OnUserData(string json) => log.Write(Source, "user_data", json);

    private void Write(string name, JsonObject properties) => log.Write(Source, name, properties);
}
