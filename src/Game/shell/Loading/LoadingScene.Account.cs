namespace Game.Shell;

// What stands between the started services and the table: the privacy consent, and the state of the account.
public sealed partial class LoadingScene
{
    private static void LoadHome() => TaskBackup.S.GetAccountStatusInfo(OnAccountStatus);

    private static void OnAccountStatus(int status)
    {
        switch ((TaskBackup.AccountStatusEnum)status)
        {
            case TaskBackup.AccountStatusEnum.Normal:
                EnterGame();
                break;
            case TaskBackup.AccountStatusEnum.Deleting:
                CancelDeleteAccountDialog.Show(EnterGame, isLoadScene: true);
                break;
            case TaskBackup.AccountStatusEnum.Deleted:
                VQFacebook.Logout();
                AccountIsDeleteDialog.Show(OfferLocalData);
                break;
            default:
                CommonAlertGlobal.ShowWarning(Loc.Get("SystemError") + status, App.QuitOnError);
                break;
        }
    }

    private static void EnterGame()
    {
        HostEventTracking.TrackGameEvent("enter");
        Scenes.Load(GameScene.Name);
    }

    /// <summary>The account is gone. What is still on this machine may be kept, when it is worth asking about.</summary>
    private static void OfferLocalData()
    {
        var summary = TaskBackup.S.GetLocalData();
        if (!summary.IsWorthKeeping)
        {
            Scenes.Load(Name);
            return;
        }

        AccountSelectData.Show(summary, bConfirm =>
        {
            if (!bConfirm)
                GameMgr.S.WipeStoredData();

            Scenes.Load(Name);
        });
    }

    private void ShowPPAlert()
    {
        if ((!VQAppsFlyer.IsOrganic() && VQSta.GetCountryCode() == "us") || !VQAd.NeedConsent())
        {
            LoadHome();
            return;
        }

        HostEventTracking.TrackGameEvent("privacy_show");
        new TAData.Event.privacy_policy("open").Send();
        VQAd.eventConsentDimiss += OnAdConsentDismiss;
        VQAd.ShowConsent();
    }

    /// <summary>A player who refuses may play all the same.</summary>
    private void OnAdConsentDismiss(bool consent)
    {
        HostEventTracking.TrackGameEvent("privacy_callback");
        VQAd.eventConsentDimiss -= OnAdConsentDismiss;
        if (consent)
            new TAData.Event.privacy_policy("close").Send();

        LoadHome();
    }
}
