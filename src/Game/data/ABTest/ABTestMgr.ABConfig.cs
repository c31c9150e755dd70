/*
 * Reads one row of the test table and decides whether that test applies to this install. The
 * constructor turns the JSON into fields, with null, 0 or an empty list for what is missing, and
 * keeps the times as text. Applies parses them on each call and compares them with the current
 * time. ABTestMgr.InitData builds the rows anew and keeps those that pass.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Data;

public sealed partial class ABTestMgr
{
    /// <summary>Where a test runs: country codes in upper case.</summary>
    public sealed record boundary(List<string> country);

    /// <summary>One group of a test.</summary>
    public sealed record value(string? name, string? version, int weight);

    /// <summary>One row of the table of tests.</summary>
    public sealed class ABConfig
    {
        /// <summary>The table's times are wall-clock times of UTC-8.</summary>
        private const int TableUtcOffsetHours = -8;
        private const string TimeFormat = "yyyy.MM.dd HH:mm:ss";

        public readonly string? key;
        public readonly string? desc;
        public readonly int buildVersion;
        public readonly string? startTime;
        public readonly string? expiredTime;
        public readonly int weight;
        public readonly int index;
        public readonly boundary boundary;
        public readonly List<value> value;

        /// <summary>
        /// Records that the row has a "value" key, not that it lists any group, so an empty list
        /// still counts.
        /// </summary>
        private readonly bool _hasGroups;

        internal ABConfig(JsonNode? row)
        {
            key = JsonHelper.GetString(row, "key", null);
            desc = JsonHelper.GetString(row, "desc", null);
            buildVersion = JsonHelper.GetInt(row, "buildVersion", 0);
            startTime = JsonHelper.GetString(row, "startTime", null);
            expiredTime = JsonHelper.GetString(row, "expiredTime", null);
            weight = JsonHelper.GetInt(row, "weight", 0);
            index = JsonHelper.GetInt(row, "index", 0);

            var countries = Items(JsonHelper.GetJsonData(row, "boundary"), "country").OfType<JsonValue>();
            // Entries that are not strings are dropped. Codes are kept as written, and the later
            // comparison is case-sensitive, so the table must hold them in upper case.
            boundary = new boundary([.. countries.Select(x => x.TryGetValue(out string? code) ? code : null).OfType<string>()]);
            value = [.. Items(row, "value").Select(ReadGroup)];
            _hasGroups = JsonHelper.ContainsKey(row, "value");
        }

        internal bool Applies(int build, string country, DateTime utcNow)
        {
            // The clock is moved to the table's zone instead of the table's times to UTC: 20:00
            // UTC is compared as 12:00.
            var now = utcNow.PlusHours(TableUtcOffsetHours);
            var (start, end) = (ParseTime(startTime), ParseTime(expiredTime));
            // The build must match exactly, and both ends of the period are included. An empty
            // country list matches no country.
            return _hasGroups && buildVersion == build && boundary.country.Contains(country) && start <= now && now <= end;
        }

        private static JsonArray Items(JsonNode? node, string key) => JsonHelper.GetJsonData(node, key) as JsonArray ?? [];

        private static value ReadGroup(JsonNode? group) => new(
            JsonHelper.GetString(group, "name", null),
            JsonHelper.GetString(group, "version", null),
            JsonHelper.GetInt(group, "weight", 0));

        /// <summary>
        /// Text that doesn't fit the format becomes the earliest possible date. As a start time it
        /// lets the test run at once; as an end time it keeps the test off.
        /// </summary>
        private static DateTime ParseTime(string? text)
        {
            if (DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            {
                return time;
            }
            EngineLog.Error("Time format error!");
            return DateTime.MinValue;
        }
    }
}
