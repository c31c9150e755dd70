/*
 * Turns the game's calls about progress, user properties and attribution into entries in the
 * shared analytics log. Calls that arrive with a ready text pass it to the log unchanged, while
 * the typed ones build a JSON object first. Both classes write to the log they are given and keep
 * no state of their own; their source names keep their entries apart.
 */
using System.Text.Json.Nodes;

namespace Device;

/// <summary>Milestones, start-up steps and reports of the player's progress.</summary>
internal sealed class GameEvents(AnalyticsLog log)
{
    private const string Source = "game";

    public void AnalyticsLogEvent(string eventId, string paramsJson) => log.Write(Source, eventId, paramsJson);

    public void TrackGameEvent(string eventName, string? eventParams) => log.Write(Source, eventName, eventParams);

    public void OnGameEvent(string eventId, string extra) => log.Write(Source, eventId, extra);

    /// <summary>
    /// The caller's name becomes the member's key, so a name of "coins" with "5" is logged as
    /// {"coins":"5"}, the value staying text.
    /// </summary>
    public void SetUserProperty(string name, string value) => Write("#user_set", new() { [name] = value });

    public void OnUserLevel(int userLevel) => Write("user_level", new() { ["level"] = userLevel });

    public void OnPlayLevel(int levelId, int winCount, string extra) =>
        Write("level_start", new() { ["level"] = levelId, ["wins"] = winCount, ["extra"] = extra });

    public void OnLevelEnd(int levelId, bool passed, int winCount, string extra) =>
        Write("level_end", new() { ["level"] = levelId, ["passed"] = passed, ["wins"] = winCount, ["extra"] = extra });

    private void Write(string name, JsonObject properties) => log.Write(Source, name, properties);
}

/// <summary>Where the install came from: no campaign brought it.</summary>
internal sealed class Attribution(AnalyticsLog log)
{
    private const string Source = "attribution";

    public bool IsOrganic() => true;

    public string GetConversionData() => "";

    public void LogEvent(string eventName, string eventParams) => log.Write(Source, eventName, eventParams);

    /// <summary>
    /// The id goes in as bare text, not as a JSON object.
    /// </summary>
    public void SetCustomerUserId(string customerUserId) => log.Write(Source, "#login", customerUserId);
}
