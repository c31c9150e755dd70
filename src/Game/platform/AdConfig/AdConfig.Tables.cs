/*
 * Loads the ad settings from the JSON tables under datas/ad into dictionaries keyed by ad id, by
 * name or by a composed policy key. ReadDefaultAdConfig runs the whole load: ad types first, then
 * the tables keyed by id, the cool-downs and the fill policies. Named fill policies are parsed
 * while loading, but the base and per-token ones stay as text.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

public sealed partial class ADMgr
{
    // Reading the twelve tables. A later row replaces an earlier one with the same key; a missing table has no rows.
    public sealed partial class AdConfig
    {
        /// <summary>
        /// The column that holds the setting in the tables whose names begin with AdS3.
        /// </summary>
        private const string Value = "AdAndroidConfig";

        private readonly Dictionary<int, AdToken> m_adTokensDic = [];
        private readonly Dictionary<int, AdSwitch> m_adSwitchDic = [];
        private readonly Dictionary<int, AdOpenLevel> m_adLevelDic = [];
        private readonly Dictionary<int, AdDelay> m_adDelayDic = [];
        private readonly Dictionary<int, AdRequireNums> m_adRequireNumsDic = [];
        private readonly Dictionary<string, AdCoolDownPolicy> m_adCoolDownPolicyDic = [];
        private readonly Dictionary<int, string> m_adCoolDownDic = [];
        private readonly Dictionary<string, AdFillPolicy> m_adFillPolicyDic = [];
        private readonly Dictionary<string, string> m_adBasicPolicyStringDic = [];
        private readonly Dictionary<string, string> m_adTokenPolicyStringDic = [];
        /// <summary>
        /// This and the next dictionary hold the same infos under different names: rows of the fill
        /// tables are checked by short type, while the entries inside a policy text are looked up
        /// by the 2C type.
        /// </summary>
        private readonly Dictionary<string, AdTypeInfo> m_adTypeInfoShortTypeDic = [];
        private readonly Dictionary<string, AdTypeInfo> m_adTypeInfo2CTypeDic = [];
        private readonly Dictionary<int, AdPlatformFilter> m_adPlatformFilterDic = [];

        public void ReadDefaultAdConfig()
        {
            // Tokens serve as the mark that loading is done. If their table gave no rows, the next
            // call reads the tables again and writes over the same keys.
            if (m_adTokensDic.Count > 0)
            {
                return;
            }

            // The fill policies name kinds by this table, so it comes first.
            foreach (var row in Rows("AdType"))
            {
                var info = new AdTypeInfo(
                    Text(row, "AdType"), Text(row, "AdShortType"), Text(row, "Ad2CTtype"), Text(row, "AdEnumName"));
                m_adTypeInfoShortTypeDic[info.adShortType] = m_adTypeInfo2CTypeDic[info.ad2CType] = info;
            }

            ReadById("AdTokens", m_adTokensDic, (id, row) => new(id, Text(row, "AdShortType"), Text(row, "AdName")));
            ReadById("AdS3Switch", m_adSwitchDic, (id, row) => new(id, JsonHelper.GetBool(row, Value)));
            ReadById("AdS3OpenLevel", m_adLevelDic, (id, row) => new(id, JsonHelper.GetInt(row, Value)));
            ReadById("AdS3Delay", m_adDelayDic, (id, row) => new(id, JsonHelper.GetFloat(row, Value)));
            ReadById("AdS3RequireNums", m_adRequireNumsDic, (id, row) => new(id, JsonHelper.GetInt(row, Value)));
            ReadCoolDowns();
            ReadFills();
            ReadById("AdS3PlatformFilter", m_adPlatformFilterDic, (id, row) => new(id, JsonHelper.GetLong(row, Value)));
        }

        /// <summary>
        /// A table that does not parse to an array yields no rows, and elements that are not
        /// objects are skipped, so the readers need no checks of their own.
        /// </summary>
        private static IEnumerable<JsonObject> Rows(string table) =>
            JsonHelper.ToObject(ResMgr.S.LoadAsset<string>("datas/ad", table)) is JsonArray rows ? rows.OfType<JsonObject>() : [];

        private static string Text(JsonObject row, string column) => JsonHelper.GetString(row, column, "");

        private static void ReadById<T>(string table, Dictionary<int, T> into, Func<int, JsonObject, T> read)
        {
            foreach (var row in Rows(table))
            {
                // The id is read once and handed to the reader, so the key and the id inside the
                // record agree.
                int id = JsonHelper.GetInt(row, "AdId");
                into[id] = read(id, row);
            }
        }

        private void ReadCoolDowns()
        {
            foreach (var row in Rows("AdS3CoolDownPolicy"))
            {
                string name = Text(row, "Name");
                // Parse wants exactly two pieces, so extra ones are cut off here: "1:240:5" is
                // read as "1:240". A single piece such as "1" becomes the unlimited policy under
                // this name.
                m_adCoolDownPolicyDic[name] = AdCoolDownPolicy.Parse(name, [.. Text(row, Value).Split(':').Take(2)]);
            }

            ReadById("AdS3CoolDown", m_adCoolDownDic, (_, row) => Text(row, Value));
        }

        private void ReadFills()
        {
            foreach (var row in Rows("AdS3FillPolicy"))
            {
                // An empty text parses to null and adds nothing, so an earlier policy of the same
                // name stays in place.
                if (ParseStrToAdFillPolicy(Text(row, Value), Text(row, "Name")) is { } policy)
                {
                    m_adFillPolicyDic[policy.policyName] = policy;
                }
            }

            foreach (var row in Rows("AdS3BaseFill"))
            {
                // Base rows have no ad name, so AllPositions fills that part of the key; a lookup
                // must build its key the same way.
                string key = GetFillPolicyS3Key(Text(row, "AdShortType"), AllPositions, Text(row, "Country"));
                m_adBasicPolicyStringDic[key] = Text(row, Value);
            }

            // Rows of an unknown short type are dropped, which relies on the AdType table being
            // loaded already. The filter is lazy and runs as the loop below draws each row.
            var known = Rows("AdS3TokensFill").Where(row => m_adTypeInfoShortTypeDic.ContainsKey(Text(row, "AdShortType")));
            foreach (var row in known)
            {
                string key = GetFillPolicyS3Key(Text(row, "AdShortType"), Text(row, "AdName"), Text(row, "Country"));
                m_adTokenPolicyStringDic[key] = Text(row, Value);
            }
        }

        /// <summary>
        /// The names of one kind of ad: in full, in remote keys, in fill policies, and in <see cref="AdType"/>.
        /// </summary>
        private readonly record struct AdTypeInfo(string adType, string adShortType, string ad2CType, string adEnumName);

        private readonly record struct AdToken(int adId, string adShortType, string adName);

        /// <summary>
        /// Being a struct, it defaults to isOn false, which is what a failed TryGetValue hands out
        /// for an id without a row.
        /// </summary>
        private readonly record struct AdSwitch(int adId, bool isOn);

        private readonly record struct AdOpenLevel(int adId, int openLevel);

        private readonly record struct AdDelay(int adId, float delay);

        private readonly record struct AdRequireNums(int adId, int requireNums);

        /// <summary>
        /// The platform value is a long and is read with GetLong, so it may exceed the range of an
        /// int.
        /// </summary>
        private readonly record struct AdPlatformFilter(int adId, long platform);
    }
}
