namespace Game.Sdk;

public sealed partial class ADMgr
{
    /// <summary>
    /// The rules of each ad position: the tables of "datas/ad", each answer of which a remote setting may override. A position
    /// that the tables lack is switched off.
    /// </summary>
    public sealed partial class AdConfig
    {
        public const long NoFilter = -1;

        private const string AllCountries = "ALL";
        private const string AllPositions = "common";

        private readonly Dictionary<(string Prefix, int Ad), string> _keys = [];
        private readonly Dictionary<string, string> _policyKeys = [];

        public static string GetFillPolicyS3Key(string adShortType, string adName, string countryCode) =>
            $"fill_{adShortType}_{adName}_{countryCode}";

        public bool GetAdSwitchConfig(int nAdId) =>
            SaAppConfig.GetGameFunctionSettingBool(KeyOf("is", nAdId), m_adSwitchDic.GetValueOrDefault(nAdId).isOn);

        /// <summary>The level, total wins plus one, from which the position shows ads.</summary>
        public int GetAdOpenLevelConfig(int nAdId)
        {
            string key = KeyOf("st", nAdId);
            if (!m_adLevelDic.TryGetValue(nAdId, out var row))
            {
                Log.w($"Ad position {nAdId} has no open level.");
                return 0;
            }

            return (int)SaAppConfig.GetGameFunctionSettingFloat(key, row.openLevel);
        }

        /// <summary>Seconds before an interstitial starts.</summary>
        public float GetAdDelay(int nAdId) =>
            SaAppConfig.GetGameFunctionSettingFloat(KeyOf("dt", nAdId), m_adDelayDic.GetValueOrDefault(nAdId).delay);

        /// <summary>How many interstitials must be ready before one is shown.</summary>
        public int GetAdRequireNums(int nAdId) => (int)SaAppConfig.GetGameFunctionSettingFloat(
            KeyOf("rn", nAdId), m_adRequireNumsDic.TryGetValue(nAdId, out var row) ? row.requireNums : 1);

        public long GetAdPlatformFilter(int nAdId)
        {
            long remote = (long)SaAppConfig.GetGameFunctionSettingFloat(KeyOf("pf", nAdId), NoFilter);
            return remote == NoFilter && m_adPlatformFilterDic.TryGetValue(nAdId, out var row) ? row.platform : remote;
        }

        public int GetOneDayMaxVideoCount() => (int)SaAppConfig.GetGameFunctionSettingFloat("OneDayMaxVideos", 9999);

        public AdCoolDownPolicy GetAdCoolDownPolicy(int nAdId)
        {
            string? name = Remote(KeyOf("cd", nAdId)) ?? m_adCoolDownDic.GetValueOrDefault(nAdId);
            if (string.IsNullOrEmpty(name))
            {
                return AdCoolDownPolicy.Unlimited;
            }

            if (!_policyKeys.TryGetValue(name, out var policyKey))
            {
                _policyKeys[name] = policyKey = $"ad_policy_cd_{name}";
            }

            string? text = Remote(policyKey);
            return text == null && m_adCoolDownPolicyDic.TryGetValue(name, out var policy)
                ? policy
                : AdCoolDownPolicy.Parse(name, text?.Split(':') ?? []);
        }

        /// <summary>
        /// The position's own entry beats its type's, a country's beats "ALL", and a remote one beats the table's.
        /// </summary>
        public AdFillPolicy? GetAdFillPolicy(int nAdId)
        {
            var (_, shortType, adName) = TokenOf(nAdId);
            string country = ZRJni.GetCountryCode();
            string? name = Named(m_adTokenPolicyStringDic, adName, country)
                ?? Named(m_adTokenPolicyStringDic, adName, AllCountries)
                ?? Named(m_adBasicPolicyStringDic, AllPositions, country)
                ?? Named(m_adBasicPolicyStringDic, AllPositions, AllCountries);
            if (name == null)
            {
                return null;
            }

            return Remote($"ad_policy_fill_{name}") is { } text
                ? ParseStrToAdFillPolicy(text, name)
                : m_adFillPolicyDic.GetValueOrDefault(name);

            string? Named(Dictionary<string, string> table, string position, string countryCode)
            {
                string key = GetFillPolicyS3Key(shortType, position, countryCode);
                return Remote(key) ?? (table.GetValueOrDefault(key) is { Length: > 0 } listed ? listed : null);
            }
        }

        private static string? Remote(string key) => SaAppConfig.GetGameFunctionSettingString(key);

        /// <summary>Every question starts here, so this is also where the tables are read.</summary>
        private AdToken TokenOf(int nAdId)
        {
            ReadDefaultAdConfig();
            return m_adTokensDic.GetValueOrDefault(nAdId, new AdToken(nAdId, "", ""));
        }

        private string KeyOf(string prefix, int nAdId)
        {
            // The offer buttons ask for their settings each second, through every frame of a deal or a win: each key is made
            // once. The positions' tokens are read once, so a key never goes stale.
            if (!_keys.TryGetValue((prefix, nAdId), out var key))
            {
                var token = TokenOf(nAdId);
                _keys[(prefix, nAdId)] = key = $"{prefix}_{token.adShortType}_{token.adName}";
            }

            return key;
        }
    }
}
