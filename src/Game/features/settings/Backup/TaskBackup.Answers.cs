using System.Text.Json.Nodes;

namespace Game.Features;

// The cloud tells the account's status in its answers to a sign-in, a download, a status query and a deletion request.
public sealed partial class TaskBackup
{
    private const int Unreadable = -1;
    private const int SignInExpired = 11106;

    private FBCallback? _renewalCallback;

    /// <summary>The status or the error code in an answer. The stored deadline follows the status.</summary>
    private static int Decode(JsonNode? answer)
    {
        if (JsonHelper.GetInt(answer, "error") is not 0 and var error)
            return error;

        var info = JsonHelper.GetJsonData(answer, "statusInfo");
        var status = (AccountStatusEnum)JsonHelper.GetInt(info, "status", Unreadable);
        if (status is AccountStatusEnum.Normal or AccountStatusEnum.Deleted)
            DeletionDeadline.Clear();
        else if (status == AccountStatusEnum.Deleting)
            DeletionDeadline.SetIn(JsonHelper.GetFloat(info, "leftTime"));

        return (int)status;
    }

    /// <summary>An expired sign-in counts as a normal account, and is renewed in the background.</summary>
    private int DecodeOrRenew(JsonNode? answer)
    {
        if (Decode(answer) is not SignInExpired and var result)
            return result;

        RenewSignIn(null);
        return (int)AccountStatusEnum.Normal;
    }

    private void OnAccountAnswer(JsonNode? answer)
    {
        VQCloud_V2.eventCloudAuth -= OnAccountAnswer;
        AccountStatus = (AccountStatusEnum)DecodeOrRenew(answer);
    }

    private void RenewSignIn(FBCallback? callback)
    {
        _renewalCallback = callback;
        if (Login is not { isValid: true } login)
        {
            FinishRenewal(renewed: false);
            return;
        }

        VQCloud_V2.eventCloudAuth -= OnRenewalAnswer;
        VQCloud_V2.eventCloudAuth += OnRenewalAnswer;
        VQCloud_V2.AuthFacebook(login.userId, login.token);
    }

    /// <summary>This answer never leads to another renewal, which might go on for ever.</summary>
    private void OnRenewalAnswer(JsonNode? answer)
    {
        VQCloud_V2.eventCloudAuth -= OnRenewalAnswer;
        AccountStatus = (AccountStatusEnum)Decode(answer);
        FinishRenewal(new VQCloud_V2.AuthData(answer).IsSucceed());
    }

    private void FinishRenewal(bool renewed)
    {
        if (!renewed)
            VQFacebook.Logout();

        DeletionDeadline.Clear();
        Callbacks.Take(ref _renewalCallback)?.Invoke(renewed);
    }
}
