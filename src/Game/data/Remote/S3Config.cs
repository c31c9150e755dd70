namespace Game.Data;

/// <summary>The remote game settings with their defaults. Nothing is kept: each call asks again.</summary>
public sealed class S3Config : DataMgr.GameData
{
    private const int Certain = 100;

    public int GetUpdateBonusThisVersion() => Whole("46_UpdateBonusThisVersion", 150);

    /// <summary>The least seconds between two interstitials of the pause panel.</summary>
    public float GetPauseFullScreenTime() => SaAppConfig.GetGameFunctionSettingFloat("dt_resumenative", 60);

    public int GetOneDayMaxLuckySpinCount() => Whole("st_onedaymaxluckyspin", 3);

    public int GetOneDayMaxFlipCardCount() => Whole("OneDayMaxFlipCardCount", 3);

    public int GetResultBoxAppearInterval() => Whole("resultBoxAppearInterval", 3);

    public int GetHomeSpinButtonAppearInterval() => Whole("homeSpinButtonAppearInterval", 1);

    public int GetGameSpinButtonAppearInterval() => Whole("gameSpinButtonAppearInterval", 1);

    /// <summary>The seconds after which a used spin button comes back.</summary>
    public int GetSpinButtonRecurrenceInterval() => Whole("SpinButtonRecurrenceInterval", 300);

    /// <summary>Wins today before the more-games button shows.</summary>
    public int GetMoreGameEntranceLevelLimit() => Whole("MoreGameEntranceLevelLimit", 1);

    /// <summary>Total wins before the more-games list is loaded; never for 0 or less.</summary>
    public int GetMoreGameStartCacheLevelLimit() => Whole("MoreGameStartCacheLevelLimit", 5);

    /// <summary>Total wins before the promotion banner is loaded; never for 0 or less.</summary>
    public int GetBannerStartCacheLevelLimit() => Whole("BannerStartCacheLevelLimit", 5);

    /// <summary>Days of use before promotions are loaded; no limit for 0 or less.</summary>
    public int GetShowMoreGameDayLimit() => Whole("ShowMoreGameDayLimit", -1);

    /// <summary>Total wins from which one-suit deals follow the difficulty curve.</summary>
    public int GetLevelTestStartWinCount() => Whole("oneSuitCurveOpen", 5);

    public bool GetDeleteAccountOpen() => Switch("delete_account_open", true);

    public bool GetShareIsOpen() => Switch("ShareIsOpen", true);

    public bool GetShareHasReward() => Switch("ShareHasReawrd", true);

    public bool GetNotificationSettingIsOpen() => Switch("NotificationSettingIsOpen", false);

    public bool GetRemoveAdsButtonIsActive() => ZRJni.IsIAPSupported() && Switch("RemoveAdsButtonIsActive", true);

    public bool GetShortChannelEnable()
    {
        bool enabled = Switch("ShortTerm_Strategy", false);
        DebugUtil.Log($"===== GetShortChannelEnable ===== val = {enabled}");
        return enabled;
    }

    /// <summary>Whether the rate dialog may open by itself.</summary>
    public bool GetAutoShowRate()
    {
        var hidden = VQAppsFlyer.IsOrganic()
            ? BracketedList("69_RateHiddenCountries_Organic", "[ALL]")
            : BracketedList("69_RateHiddenCountries", "[]");
        return hidden[0] != "ALL" && !hidden.Contains(ZRJni.GetCountryCode());
    }

    /// <summary>The chance, in percent, that a rating under five stars leads on to the store.</summary>
    public int GetRateInStoreProb()
    {
        if (VQAppsFlyer.IsOrganic())
        {
            return Certain;
        }
        string country = ZRJni.GetCountryCode();
        foreach (string entry in BracketedList("69_RateInStoreCountry", "[]"))
        {
            if (entry.Split(':') is [var code, var text, ..] && code == country && StoredNumber.Parse(text) is { } percent)
            {
                return percent;
            }
        }
        return Whole("69_RateInStoreProb", Certain);
    }

    /// <summary>The chance, in percent, that a five-star rating leads on to the store.</summary>
    public int GetRate5StarInStoreProb() => VQAppsFlyer.IsOrganic() ? Certain : Whole("69_RateIn5StarStoreProb", Certain);

    /// <summary>Whether this device is a tester's.</summary>
    public bool IsWhiteListUser() =>
        Text("ABTestWhiteList", "") is { Length: > 0 } ids && ids.Split(',').Contains(HostSystem.GetPersistentDeviceId());

    private static int Whole(string key, int fallback) => (int)SaAppConfig.GetGameFunctionSettingFloat(key, fallback);

    private static bool Switch(string key, bool fallback) => SaAppConfig.GetGameFunctionSettingBool(key, fallback);

    private static string Text(string key, string fallback) => SaAppConfig.GetGameFunctionSettingString(key, fallback) ?? "";

    /// <summary>The entries of a text such as "[us,gb]"; there is always at least one, which may be empty.</summary>
    private static string[] BracketedList(string key, string fallback)
    {
        string text = Text(key, fallback);
        return (text.Length >= 2 ? text[1..^1] : text).Split(',');
    }
}
