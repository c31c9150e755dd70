using System.Text.Json.Nodes;

namespace Game.Features;

// The deletion of the account: its request, its withdrawal, and the wipe at its deadline.
public sealed partial class TaskBackup
{
    /// <summary>The cloud's error code for a deletion that was requested before.</summary>
    public const int AlreadyDeleting = 11100;

    private const int UsualDeletionDelay = 30 * 24 * 3600;
    private const int TestDeletionDelay = 300;

    /// <summary>The seconds from the request to the deletion.</summary>
    private static int del_timeStamp = UsualDeletionDelay;

    private AccountStatusCallback? m_accountStatusCallback;
    private AccountStatusCallback? m_deleteAccountCallback;
    private AccountStatusCallback? m_cancelDeleteAccountCallback;

    /// <summary>The deletion in progress has had its one renewal of the sign-in.</summary>
    private bool _hasRenewedForDeletion;

    /// <summary>Takes an <see cref="AccountStatusEnum"/> value, or an error code of the cloud.</summary>
    public delegate void AccountStatusCallback(int nStatus);

    public enum AccountStatusEnum
    {
        Initvalue = -1,
        Normal = 0,
        Deleted = 1,
        Deleting = 2,
    }

    /// <summary>What the last sign-in or download has said; after a failed one, its error code.</summary>
    public AccountStatusEnum AccountStatus { get; private set; } = AccountStatusEnum.Initvalue;

    private string KindOfUser => GetFBIsLogin() ? "fb_user" : "local_user";

    /// <summary>Selects the test service and its short deletion delay, provided that their test switch is on.</summary>
    public static void VQCloudDebug(bool isDebug)
    {
        isDebug &= ZRJni.IsTestOn("VQCloudDebug");
        del_timeStamp = isDebug ? TestDeletionDelay : UsualDeletionDelay;
        VQCloud_V2.SetCloudUrl(isDebug);
    }

    public void GetFBLoginAccountStatus(AccountStatusCallback callback) => callback((int)AccountStatus);

    /// <summary>The status at start-up. A deadline that has passed wipes all stored data.</summary>
    public void GetAccountStatusInfo(AccountStatusCallback callback)
    {
        if (GetFBIsLogin() && DeletionDeadline.Time == 0)
        {
            m_accountStatusCallback = callback;
            VQCloud_V2.eventAccountStatusInfo -= OnStatusAnswer;
            VQCloud_V2.eventAccountStatusInfo += OnStatusAnswer;
            VQCloud_V2.GetAccountStatus();
        }
        else if (DeletionDeadline.HasPassed)
        {
            GameMgr.S.WipeStoredData();
            callback((int)AccountStatusEnum.Deleted);
        }
        else
        {
            callback((int)(DeletionDeadline.Time > 0 ? AccountStatusEnum.Deleting : AccountStatusEnum.Normal));
        }
    }

    public void onDeleteAccount(AccountStatusCallback callback)
    {
        new TAData.Event.data_delete { delete_stats = KindOfUser }.Send();
        if (GetFBIsLogin())
        {
            (m_deleteAccountCallback, _hasRenewedForDeletion) = (callback, false);
            RequestDeletion();
        }
        else
        {
            DeletionDeadline.SetIn(del_timeStamp);
            callback((int)AccountStatusEnum.Deleting);
        }
    }

    /// <summary>Withdraws a pending deletion. The callback gets 0 when that has worked.</summary>
    public void onCancelDeleteAccount(AccountStatusCallback callback)
    {
        new TAData.Event.cancel_delete { cancel_stats = KindOfUser }.Send();
        m_cancelDeleteAccountCallback = callback;
        if (GetFBIsLogin())
        {
            VQCloud_V2.eventCancelDeleteAccount -= OnWithdrawalAnswer;
            VQCloud_V2.eventCancelDeleteAccount += OnWithdrawalAnswer;
            VQCloud_V2.CancelDeleteAccount();
        }
        else
        {
            FinishWithdrawal(error: 0);
        }
    }

    /// <summary>Whatever the cloud says, the game must be able to start.</summary>
    private void OnStatusAnswer(JsonNode? answer)
    {
        VQCloud_V2.eventAccountStatusInfo -= OnStatusAnswer;
        var status = (AccountStatusEnum)DecodeOrRenew(answer);
        bool isKnown = status is AccountStatusEnum.Deleted or AccountStatusEnum.Deleting;
        m_accountStatusCallback?.Invoke((int)(isKnown ? status : AccountStatusEnum.Normal));
    }

    private void RequestDeletion()
    {
        VQCloud_V2.eventDeleteAccount -= OnDeletionAnswer;
        VQCloud_V2.eventDeleteAccount += OnDeletionAnswer;
        VQCloud_V2.DeleteAccount();
    }

    private void OnDeletionAnswer(JsonNode? answer)
    {
        VQCloud_V2.eventDeleteAccount -= OnDeletionAnswer;
        int result = Decode(answer);
        if (result != SignInExpired || _hasRenewedForDeletion)
        {
            m_deleteAccountCallback?.Invoke(result);
            return;
        }

        _hasRenewedForDeletion = true;
        RenewSignIn(renewed =>
        {
            if (renewed)
                RequestDeletion();
            else
                m_deleteAccountCallback?.Invoke(result);
        });
    }

    private void OnWithdrawalAnswer(JsonNode? answer)
    {
        VQCloud_V2.eventCancelDeleteAccount -= OnWithdrawalAnswer;
        FinishWithdrawal(JsonHelper.GetInt(answer, "error", Unreadable));
    }

    private void FinishWithdrawal(int error)
    {
        if (error == 0)
            DeletionDeadline.Clear();

        m_cancelDeleteAccountCallback?.Invoke(error);
    }
}
