using System.Globalization;

namespace Game.Sdk;

public sealed partial class ADMgr
{
    // The two small languages of the tables. Their texts may come from remote settings, so what is malformed is passed over.
    public sealed partial class AdConfig
    {
        /// <summary>
        /// Reads cells and intervals in turn, as in "[video:1,full:0]-2-[video:4:3]". A cell's entry is a kind, a mask of
        /// grades, and perhaps how many must be ready. The empty text is no policy.
        /// </summary>
        public AdFillPolicy? ParseStrToAdFillPolicy(string policyStr, string policyName = "")
        {
            if (policyStr.Length == 0)
            {
                return null;
            }

            var policy = new AdFillPolicy(policyName);
            foreach (string[] pair in policyStr.Split('-').Chunk(2))
            {
                policy.sortedAdPolicieCells.Add(ParseCell(pair[0]));
                if (pair is [_, var interval])
                {
                    policy.policyIntervals.Add(Number(interval) ?? 0);
                }
            }

            return policy;
        }

        private static int? Number(string text) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

        private AdFillPolicyCell ParseCell(string text)
        {
            var cell = new AdFillPolicyCell();
            foreach (string entry in (text is ['[', .. var inner, _] ? inner : text).Split(','))
            {
                if (entry.Split(':') is [var name, var gradeText, .. var rest]
                    && m_adTypeInfo2CTypeDic.TryGetValue(name, out var info)
                    && Enum.TryParse(info.adEnumName, out AdType kind)
                    && Number(gradeText) is { } grade)
                {
                    cell.sortedAdTypes.Add(kind);
                    cell.sortedAdGrades.Add((AdGrade)grade);
                    cell.adRequireNums[kind] = rest is [var required] ? Number(required) ?? 1 : 1;
                }
            }

            return cell;
        }

        /// <summary>How long the positions under one name wait after an ad: "1:240" is 240 seconds, "2:3" three games.</summary>
        public sealed record AdCoolDownPolicy(string cdName, AdCoolDownPolicy.Type cdType, float cdValue)
        {
            public static readonly AdCoolDownPolicy Unlimited = new("", Type.None, 0);

            public enum Type
            {
                None,
                Times,
                Deals,
            }

            internal static AdCoolDownPolicy Parse(string name, string[] pieces) =>
                pieces is [var typeText, var valueText] && Number(typeText) is { } type && Number(valueText) is { } value
                    ? new AdCoolDownPolicy(name, (Type)type, value)
                    : Unlimited with { cdName = name };
        }

        /// <summary>Kinds of ad, each with its grades, in the order in which they are tried.</summary>
        public sealed class AdFillPolicyCell
        {
            public List<AdType> sortedAdTypes { get; } = [];

            public List<AdGrade> sortedAdGrades { get; } = [];

            public Dictionary<AdType, int> adRequireNums { get; } = [];

            public IEnumerable<(AdType Kind, AdGrade Grade)> Entries => sortedAdTypes.Zip(sortedAdGrades);
        }

        /// <summary>Cells from the choosiest on; each gives way to the next after its interval of games without a fill.</summary>
        public sealed class AdFillPolicy(string name)
        {
            public string policyName => name;

            public List<AdFillPolicyCell> sortedAdPolicieCells { get; } = [];

            public List<int> policyIntervals { get; } = [];

            public AdFillPolicyCell CellFor(int streak)
            {
                int index = 0;
                for (int left = streak; streak > 0 && index < policyIntervals.Count && left >= policyIntervals[index]; index++)
                {
                    left -= policyIntervals[index];
                }

                return sortedAdPolicieCells[Math.Min(index, sortedAdPolicieCells.Count - 1)];
            }
        }
    }
}
