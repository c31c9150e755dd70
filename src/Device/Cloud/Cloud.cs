using System.Text.Json.Nodes;

namespace Device;

/// <summary>Backups and accounts, kept in a folder that several installs may share.</summary>
internal sealed class Cloud(DeviceContext device, ProfileLogin login)
{
    private const int Unreachable = 500;
    private const int AlreadyDeleting = 11100;
    private const int SignInNeeded = 11106;

    private TimeSpan _deletionDelay = TimeSpan.FromDays(30);

    private enum Status
    {
        Normal,
        Deleted,
        Deleting,
    }

    private string Root => device.Resolve(device.Settings.CloudFolder);

    private CloudFolder Account => new(Root, "profiles", login.Profile);

    /// <summary>A folder needs no connection.</summary>
    public void Start(string appId)
    {
    }

    /// <summary>The test service is the same folder, with deletions that take five minutes.</summary>
    public void SetCloudUrl(bool isDebug) => _deletionDelay = isDebug ? TimeSpan.FromMinutes(5) : TimeSpan.FromDays(30);

    public bool IsAuthorized() => login.IsAuthorized;

    public string GetUserId() => login.IsAuthorized ? login.Profile : "";

    // A refusal must not be SignInNeeded, which would make the game try again for ever.
    public void AuthFacebook(string? userId, string? token) => Answer("onCloudAuth", () =>
    {
        if (!login.Authorize(userId, token))
        {
            return Failure(401, "The login is not valid.");
        }

        var answer = AccountStatus();
        answer["userid"] = login.Profile;
        answer["token"] = token;
        return answer;
    });

    public void PullData() => AnswerIf(login.IsAuthorized, "onCloudPullData", () => WithData(AccountStatus(), Account.Document));

    public void PushData(string data, bool isManual) => AnswerIf(login.IsAuthorized, "onCloudPushData", () =>
    {
        var answer = AccountStatus();
        Account.Document = data;
        return answer;
    });

    public void PullDeviceData(string deviceId) =>
        Answer("onCloudPullDeviceData", () => WithData(Success(), new CloudFolder(Root, "devices", deviceId).Document));

    public void PushDeviceData(string deviceId, string data) => Answer("onCloudPushDeviceData", () =>
    {
        new CloudFolder(Root, "devices", deviceId).Document = data;
        return Success();
    });

    public void GetAccountStatus() => AnswerIf(login.IsLogin(), "onCloudGetAccountStatus", AccountStatus);

    public void DeleteAccount() => AnswerIf(login.IsLogin(), "onCloudDeleteAccount", () =>
    {
        if (Account.DeletionTime > Clock.UtcNow)
        {
            return Failure(AlreadyDeleting, "The account is already being deleted.");
        }

        if (Account.DeletionTime == null)
        {
            Account.RequestDeletion(Clock.UtcNow + _deletionDelay);
        }

        return AccountStatus();
    });

    public void CancelDeleteAccount() => AnswerIf(login.IsLogin(), "onCloudCancelDeleteAccount", () =>
    {
        if (Account.DeletionTime > Clock.UtcNow)
        {
            Account.WithdrawDeletion();
        }

        return AccountStatus();
    });

    // The game reads the code under one name in its typed answers, and under the other in its account answers.
    private static JsonObject Success() => new() { ["errcode"] = 0, ["error"] = 0 };

    private static JsonObject Failure(int code, string message) =>
        new() { ["errcode"] = code, ["error"] = code, ["err"] = message };

    private static JsonObject WithData(JsonObject answer, string data)
    {
        answer["data"] = data;
        return answer;
    }

    private static void AnswerIf(bool allowed, string callback, Func<JsonObject> work) =>
        Answer(callback, allowed ? work : () => Failure(SignInNeeded, "Nobody is signed in."));

    // The work is done at once, for the profile that asked; only the answer waits.
    private static void Answer(string callback, Func<JsonObject> work)
    {
        JsonObject answer;
        try
        {
            answer = work();
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            EngineLog.Warning($"The cloud folder cannot be used: {error.Message}");
            answer = Failure(Unreachable, error.Message);
        }

        DeviceContext.Answer(callback, answer.ToJsonString());
    }

    /// <summary>An account whose time has run out is erased and reported as deleted once; after that it is new.</summary>
    private JsonObject AccountStatus()
    {
        var left = Account.DeletionTime - Clock.UtcNow;
        var status = left == null ? Status.Normal : left > TimeSpan.Zero ? Status.Deleting : Status.Deleted;
        if (status == Status.Deleted)
        {
            Account.Erase();
        }

        var answer = Success();
        answer["statusInfo"] = new JsonObject { ["status"] = (int)status, ["leftTime"] = Math.Max(0, left?.TotalSeconds ?? 0) };
        return answer;
    }
}
