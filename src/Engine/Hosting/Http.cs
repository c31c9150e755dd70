using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>How a request ended. The error is null only for a success status; the status is 0 without an answer.</summary>
public sealed record HttpAnswer(int Status, byte[] Body, string? Error)
{
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>Web requests that never throw and always answer, on the main thread, in a later frame.</summary>
public static class Http
{
    private const int MaxAnswerBytes = 16 << 20;

    /// <summary>Requests whose answer has not been handed over yet.</summary>
    public static int Pending { get; private set; }

    public static void PostJson(string url, string json, float? timeoutSeconds, Action<HttpAnswer> answered)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        body.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        Pending++;
        Task.Run(async () =>
        {
            var answer = await Post(url, body, timeoutSeconds);
            Stage.Post(() =>
            {
                Pending--;
                answered(answer);
            });
        });
    }

    private static async Task<HttpAnswer> Post(string url, HttpContent body, float? timeoutSeconds)
    {
        try
        {
            using var client = new HttpClient { MaxResponseContentBufferSize = MaxAnswerBytes };
            client.Timeout = timeoutSeconds is { } seconds
                ? TimeSpan.FromSeconds(seconds)
                : System.Threading.Timeout.InfiniteTimeSpan;
            using var response = await client.PostAsync(url, body);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new HttpAnswer(status, await response.Content.ReadAsByteArrayAsync(), error);
        }
        catch (Exception e)
        {
            return new HttpAnswer(0, [], e is TaskCanceledException ? "Request timeout" : e.Message);
        }
    }
}
