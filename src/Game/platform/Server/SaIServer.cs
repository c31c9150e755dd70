/*
 * Posts JSON to the game server and reports each answer through the event that belongs to the
 * call. A public method starts a routine, the matching underscore method picks path, body and
 * event, and Exchange sends the request and waits; OnResponse then sorts the answer into result or
 * error. Handlers also get the posted data back, which tells them what was asked. The events are
 * shared by all callers, so a handler also hears answers to requests it did not make.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>A null <paramref name="error"/> means success; <paramref name="result"/> is still null for an empty answer.</summary>
public delegate void OnServerResponse(JsonNode? result, string? error, JsonObject postData);

/// <summary>The game server's client. Nothing is queued or retried; an answer reaches whoever listens when it arrives.</summary>
public sealed class SaIServer : TMonoSingleton<SaIServer>
{
    public event OnServerResponse? eventAuthFacebook;
    public event OnServerResponse? eventSetName;
    public event OnServerResponse? eventRewardData;
    public event OnServerResponse? eventGetRewards;

    public static SaIServer Current => S;

    public float TimeoutSeconds { get; set; } = 60;

    public void AuthFacebook(string uid, string token) => StartRoutine(_AuthFacebook(uid, token));

    public void SetName(JsonObject? data) => StartRoutine(_SetName(data));

    public void QueryRewards() => StartRoutine(_QueryRewards());

    public void GetRewards(int rewardId) => StartRoutine(_GetRewards(rewardId));

    public IEnumerable<Wait> _AuthFacebook(string uid, string token) =>
        Exchange("/_auth/facebook", new JsonObject { ["uid"] = uid, ["token"] = token }, () => eventAuthFacebook);

    public IEnumerable<Wait> _SetName(JsonObject? data) => Exchange("/user/set_name", SetPostData(data), () => eventSetName);

    public IEnumerable<Wait> _QueryRewards() => Exchange("/user/info_data", SetPostData(null), () => eventRewardData);

    public IEnumerable<Wait> _GetRewards(int rewardId)
    {
        var data = SetPostData(null);
        // Comes back to the handlers in postData, where SaRewardMgr reads it to name the reward
        // that was answered.
        data["id"] = rewardId;
        return Exchange("/user/get_reward", data, () => eventGetRewards);
    }

    protected override void OnDestroyed()
    {
        eventAuthFacebook = eventSetName = eventRewardData = eventGetRewards = null;
        base.OnDestroyed();
    }

    private static JsonObject SetPostData(JsonObject? data)
    {
        // Writes into the caller's object when there is one, replacing any "uid" it holds.
        data ??= [];
        data["uid"] = ZRJni.GetDeviceId();
        return data;
    }

    private static SaRequest PostRequest(string url, JsonObject data) => SaNetwork.PostJsonRequest(url, data.ToJsonString());

    private static void OnResponse(HttpAnswer answer, JsonObject postData, OnServerResponse? handlers)
    {
        if (answer.Error != null || answer.Body.Length == 0)
        {
            handlers?.Invoke(null, answer.Error, postData);
            return;
        }

        var result = JsonHelper.ToObject(answer.Text);
        // A body of {"err":"full"} gives the handlers null and "full"; the rest of such a body is
        // discarded.
        string? error = result == null ? "JsonException" : JsonHelper.GetString(result, "err", null);
        handlers?.Invoke(error == null ? result : null, error, postData);
    }

    /// <summary>
    /// The handlers come as a function because they are looked up after the wait: subscriptions
    /// changed meanwhile count, and once OnDestroyed has cleared the events it returns null and
    /// nobody is called.
    /// </summary>
    private IEnumerable<Wait> Exchange(string path, JsonObject postData, Func<OnServerResponse?> handlers)
    {
        // The paths begin with a slash, so trailing ones are cut here to avoid a double one.
        string server = InstallSettings.GameServer.TrimEnd('/');
        if (server.Length == 0)
        {
            // Gives up a frame first, so that this failure arrives after a wait, as a real answer
            // does.
            yield return Wait.Frame;
            handlers()?.Invoke(null, "No game server is set.", postData);
            yield break;
        }

        var request = PostRequest(server + path, postData);
        // Must come before Send, which reads the timeout as it starts the post.
        request.Timeout = TimeoutSeconds;
        yield return request.Send();
        OnResponse(request.Answer, postData, handlers());
    }
}
