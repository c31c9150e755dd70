using System.Text.Json.Nodes;

namespace Game.Data;

public sealed partial class Difficulty
{
    /// <summary>One named difficulty: a progress that wins fill, and a level among the implicit difficulties it groups.</summary>
    public sealed class ExplicitDifficulty
    {
        private static readonly StoredFields Stored = new("Difficulty_");

        public readonly int index;
        public readonly string? name;

        /// <summary>The progress of an ordinary win, in hundredths.</summary>
        public readonly int winExp;

        /// <summary>The progress of a win that follows a win, in hundredths.</summary>
        public readonly int combExp;

        public readonly int defaultExp;
        public readonly int startLevel;
        public readonly List<int> allImplicitDifficultyIds;
        public readonly List<int> randomImplicitDifficultyIds = [];
        public readonly List<int> randomImplicitDifficultyWeights = [];

        /// <summary>What the last win added; the result screen clears it once it has shown it.</summary>
        public float increasedProgress;

        internal ExplicitDifficulty(JsonNode? row)
        {
            index = JsonHelper.GetInt(row, "index", 0);
            name = JsonHelper.GetString(row, "name", null);
            winExp = JsonHelper.GetInt(row, "winExp", 0);
            combExp = JsonHelper.GetInt(row, "combExp", 0);
            defaultExp = JsonHelper.GetInt(row, "defaultExp", 0);
            startLevel = JsonHelper.GetInt(row, "start", 0);
            allImplicitDifficultyIds = JsonHelper.GetString(row, "implicitDifficultyIds", null) is { } ids
                ? [.. ids.Split(',').Select(StoredNumber.Parse).OfType<int>()]
                : [JsonHelper.GetInt(row, "implicitDifficultyIds", 0)];

            foreach (string entry in JsonHelper.GetString(row, "randomConfig", null)?.Split(';') ?? [])
            {
                if (entry.Split(':').Select(StoredNumber.Parse).ToArray() is [int id, int weight, ..])
                {
                    randomImplicitDifficultyIds.Add(id);
                    randomImplicitDifficultyWeights.Add(weight);
                }
            }
        }

        public float progress
        {
            get => Stored.GetFloat(defaultExp / 100f, $"EDProgress_{index}");
            set => Stored.Set(value, save: false, name: $"EDProgress_{index}");
        }

        /// <summary>A position in <see cref="allImplicitDifficultyIds"/>.</summary>
        public int level
        {
            get => Math.Clamp(Stored.GetInt(startLevel, $"EDLevel_{index}"), 0, TopLevel);
            set
            {
                int before = level;
                int after = Math.Clamp(value, 0, TopLevel);
                Stored.Set(after, save: false, name: $"EDLevel_{index}");
                nextDealUseRandom = after == TopLevel && after == before;
            }
        }

        public bool lastDealIsWin
        {
            get => Stored.GetFlag(true, $"EDLastDealWin_{index}");
            set => Stored.Set(value, save: false, name: $"EDLastDealWin_{index}");
        }

        public bool nextDealUseRandom { set => Stored.Set(value, save: false, name: $"EDNextDealRandom_{index}"); }

        private int TopLevel => Math.Max(allImplicitDifficultyIds.Count - 1, 0);

        /// <param name="tooDifficult">The win adds progress, but lowers the level and ends the combo as a loss does.</param>
        public void Win(bool tooDifficult)
        {
            if (tooDifficult)
            {
                Lose();
            }
            else
            {
                level++;
            }

            float before = progress;
            if (before >= 1)
            {
                return;
            }
            progress = Math.Min(before + (lastDealIsWin ? combExp : winExp) / 100f, 1);
            increasedProgress = progress - before;
            lastDealIsWin = !tooDifficult;
        }

        public void Lose()
        {
            level--;
            lastDealIsWin = false;
        }
    }
}
