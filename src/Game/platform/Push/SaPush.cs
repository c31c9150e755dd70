using System.Globalization;

namespace Game.Sdk;

/// <summary>The player's switches for reminders, and the record of which reminders have brought the player back.</summary>
public sealed class SaPush : TMonoSingleton<SaPush>
{
    public const int kPushNotificationBaseId = 11000;
    public const string kAwakenStatus = "SaPush_AwakenStatus";
    public const string kAwakenPushTime = "SaPush_AwakenTime";

    private const string Prefix = "SaPush_";
    private const int Armed = 0;
    private const int Spent = 1;
    private const double RetainSeconds = 3600;

    /// <summary>The switch of all reminders. Its stored key is spelt this way in every save.</summary>
    public bool basePushIsOpen
    {
        get => GetSettingBool("BashPushOpen", true);
        set => SetSettingBool("BashPushOpen", value, backup: true);
    }

    public bool rewardPushIsOpen
    {
        get => GetSettingBool("RewardPushOpen", true);
        set => SetSettingBool("RewardPushOpen", value, backup: true);
    }

    public bool commonPushIsOpen
    {
        get => GetSettingBool("CommonPushOpen", true);
        set => SetSettingBool("CommonPushOpen", value, backup: true);
    }

    public bool isSystemPushOpen => GetSystemPushIsOpen();

    /// <summary>The system's permission is never reported as missing.</summary>
    public bool GetSystemPushIsOpen() => true;

    public bool GetSettingBool(string key, bool defaultValue) => PlayerPrefsMgr.GetInt(Prefix + key, defaultValue ? 1 : 0) == 1;

    public void SetSettingBool(string key, bool value, bool backup)
    {
        PlayerPrefsMgr.SetInt(Prefix + key, value ? 1 : 0, backup);
        PlayerPrefsMgr.Save(false);
    }

    public void DoNotificationAuthorization()
    {
        ZRJni.IsPausedByApp = true;
        ZRJni.DoNotificationAuthorization();
    }

    public void RefreshNotification() => TasksMgr.S.OnRefreshPush();

    public void SetAwakenPushTime(int pushId, double pushTimeUnix)
    {
        PlayerPrefsMgr.SetInt(kAwakenStatus + pushId, Armed, false);
        PlayerPrefsMgr.SetString(kAwakenPushTime + pushId, pushTimeUnix.ToString(CultureInfo.InvariantCulture), false);
        PlayerPrefsMgr.Save(false);
    }

    public void CancelAwakenPush(int pushId)
    {
        PlayerPrefsMgr.SetInt(kAwakenStatus + pushId, Spent, false);
        PlayerPrefsMgr.Save(false);
    }

    /// <summary>True once for each arming, at the first check after the reminder's time. A time below 1 stands for now.</summary>
    public bool CheckRetain(int pushId, VQSta.NoticeType type, double nowUnix = 0)
    {
        double now = nowUnix < 1 ? Utils.ConvertToUnixTimestamp(Clock.Now) : nowUnix;
        string time = PlayerPrefsMgr.GetString(kAwakenPushTime + pushId, "");
        bool returned = PlayerPrefsMgr.GetInt(kAwakenStatus + pushId, Armed) == Armed
            && double.TryParse(time, CultureInfo.InvariantCulture, out double due)
            && now > due;
        if (returned)
        {
            PlayerPrefsMgr.SetInt(kAwakenStatus + pushId, Spent, false);
        }

        return returned;
    }

    /// <summary>Whether a return falls within the hour after a reminder.</summary>
    public bool IsRetain(double nowstamp, double timestamp) => nowstamp > timestamp && nowstamp < timestamp + RetainSeconds;

    public string FormatPushStr(string oldStr) => oldStr.Replace("#BundleName#", Loc.Get("BundleDisplayName"));
}
