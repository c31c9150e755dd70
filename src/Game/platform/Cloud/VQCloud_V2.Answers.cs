using System.Text.Json.Nodes;

namespace Game.Sdk;

public static partial class VQCloud_V2
{
    /// <summary>An answer of the cloud. One that was not JSON has the error code -1.</summary>
    public class Response(JsonNode? answer)
    {
        public readonly int errorCode = answer == null ? -1 : JsonHelper.GetInt(answer, "errcode", 0);
        public readonly string? error = JsonHelper.GetString(answer, "err", null);

        public virtual bool IsSucceed() => errorCode == 0 && string.IsNullOrEmpty(error);
    }

    /// <summary>The answer to a sign-in.</summary>
    public sealed class AuthData(JsonNode? answer) : Response(answer)
    {
        public readonly string? userId = JsonHelper.GetString(answer, "userid", null);
        public readonly string? token = JsonHelper.GetString(answer, "token", null);

        public override bool IsSucceed() => !string.IsNullOrEmpty(userId) && !string.IsNullOrEmpty(token) && base.IsSucceed();
    }

    /// <summary>The answer to an upload or a download.</summary>
    public sealed class CloudData(JsonNode? answer) : Response(answer)
    {
        public readonly string? data = JsonHelper.GetString(answer, "data", null);
        private JsonNode? json;

        public JsonNode? Json => json ??= JsonHelper.ToObject(data);

        public bool IsEmpty() => data is not { Length: > 2 };
    }
}
