/*
 * Gives the player an account id and passes it to the monitoring, analytics, attribution and
 * support services. TAData.Login calls LoadAccountId, which logs in with the stored id or lets
 * SetTaData make one, then fills the user properties, checks the ad network and starts customer
 * service. The isTALogin flag keeps SdkTALogin from running its calls twice on one record.
 */
using System.Text.Json.Nodes;

namespace Game.Data;

// The player's identity toward the analytics, attribution and support services.
public sealed partial class Player
{
    /// <summary>This record has logged the services in.</summary>
    public bool isTALogin;

    public string? account_id { get => Stored.GetText(); set => Stored.Set(value); }

    /// <summary>Logs the services in, making the account id on the first run.</summary>
    public void LoadAccountId()
    {
        string storedId = account_id ?? "";
        bool accountExists = storedId.Length > 0;
        // A missing id and an empty one both count as no account.
        if (accountExists)
        {
            SdkTALogin(storedId);
            TestMode.Log($"VQAppsFlyer LoadAccountId accountExists {storedId}");
        }

        string deviceId = HostSystem.GetPersistentDeviceId() ?? "";
        string uniqueId = Utils.CalculateMD5Hash(deviceId);
        SetTaData(uniqueId, accountExists);
        TestMode.Log($"VQAppsFlyer SetTaData persistentDeviceId = {deviceId} uniqueId = {uniqueId}");
        CheckAdNetwork();
        // Comes after SetTaData because the profile reads account_id, which a first run stores
        // only there.
        InitCustomerService();
    }

    public void SetTaData(string uniqueId, bool accountExists)
    {
        if (!accountExists)
        {
            // Joins the hash and the timestamp, with any fraction cut off: "ab12" and 1234.9 give
            // "ab121234".
            string id = FormattableString.Invariant($"{uniqueId}{(long)Utils.ConvertToUnixTimestamp(Clock.UtcNow)}");
            account_id = id;
            SdkTALogin(id);
        }

        var users = DataMgr.S.taData.Users;
        users.SetOnce.account_id.Value = account_id;
        // Written on every call, also for an existing account; the service keeps the first value,
        // so later times do not replace it.
        users.SetOnce.register_time.Value = new TAData.User.UTime(Clock.Now);
        users.Set.device_id.Value = ZRJni.GetDeviceId();
        if (ZRJni.IsTestOn("AccountId"))
        {
            ZRJni.Toast($"获取成功AccountId: {account_id} distinctId: {SdkTA.GetDistinctId()}");
        }
    }

    public void SdkTALogin(string account_id)
    {
        if (isTALogin)
        {
            return;
        }
        AppMonitor.S.FirebaseSetTAAccountId(account_id);
        SdkTA.Login(account_id);
        VQAppsFlyer.SetCustomerUserId(account_id);
        TestMode.Log($"VQAppsFlyer SetCustomerUserId {account_id}");
        // Set last, so if a call above throws, the next attempt runs them again.
        isTALogin = true;
    }

    /// <summary>
    /// Without authorization the result is the text "null", not a null reference.
    /// </summary>
    public string GetVQCloudUserId() => VQCloud_V2.IsAuthorized() ? VQCloud_V2.GetUserId() : "null";

    public void InitCustomerService()
    {
        string profile = new JsonObject
        {
            ["userId"] = account_id,
            ["userLevel"] = level,
            ["userActiveDay"] = HostSta.GetAppTotalDays(),
            ["userCohortDay"] = HostSta.GetAppOpenDays(),
            ["language"] = Terms.LanguageCode,
        }.ToJsonString();
        TestMode.Log($"CustomerService init data: {profile}");
        CustomerServiceMgr.S.RegisterEventListener();
        VQCustomService.SetDebugMode(TestMode.IsOn, TestMode.IsOn);
        VQCustomService.Init(profile);
    }
}
