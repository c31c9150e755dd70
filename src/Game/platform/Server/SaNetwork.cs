namespace Game.Sdk;

/// <summary>A JSON POST that has been made ready, and that holds its answer once it has been sent.</summary>
public sealed class SaRequest(string url, string body)
{
    /// <summary>Real seconds; without one the request waits for as long as it takes.</summary>
    public float? Timeout { get; set; }

    public HttpAnswer Answer { get; private set; } = new(0, [], "Not sent");

    /// <summary>Sends the request, and gives what a routine yields to wait for the answer.</summary>
    public Wait Send()
    {
        bool done = false;
        Http.PostJson(url, body, Timeout, answer => (Answer, done) = (answer, true));
        return Wait.Until(() => done);
    }
}

/// <summary>Makes the web requests of the service kit.</summary>
public sealed class SaNetwork : Component
{
    public delegate void OnNetworkResponse(SaRequest www, string requestId);

    public static SaNetwork? Current { get; private set; }

    public static SaRequest PostJsonRequest(string url, string json) => new(url, json);

    public void DoPost(string url, string data, OnNetworkResponse? callback, string requestId) =>
        StartRoutine(_Post(url, data, callback, requestId));

    protected override void OnCreated() => Current = this;

    protected override void OnDestroyed() => Current = null;

    private static IEnumerable<Wait> _Post(string url, string data, OnNetworkResponse? callback, string requestId)
    {
        var request = new SaRequest(url, data);
        yield return request.Send();
        callback?.Invoke(request, requestId);
    }
}
