namespace Game.Data;

// Experience, the levels that follow from it, and their trophies.
public sealed partial class Player
{
    private const int StepWithoutTable = 100;
    private const int LevelsPerTrophy = 6;
    private const int LevelsPerTrophySeries = 216;
    private const int TrophyStyles = 4;

    // The names of the trophies' parts, written once: a level comes up in the middle of a win, and a name made then is garbage.
    // The titles are by series, then by style.
    private static readonly string[] TrophyIcons = Numbered("Trophy_star_", TrophyStyles);
    private static readonly string[] TrophyBases = Numbered("Trophy_Base_", LevelsPerTrophySeries / LevelsPerTrophy);
    private static readonly string[][] TrophyTitles =
        [Numbered("Trophy_dz_", TrophyStyles), Numbered("Trophy_dz_", TrophyStyles, "_1"), Numbered("Trophy_dz_", TrophyStyles, "_2"),
            Numbered("Trophy_dz_", TrophyStyles, "_3")];

    private int m_displayExp = -1;

    /// <summary>Entry i is the total experience that level i + 2 needs.</summary>
    private List<int> m_expToLevel = [];

    /// <summary>The experience from one level to the next beyond the table.</summary>
    private int m_lastLevelUpExp = StepWithoutTable;

    public int totalExp
    {
        get => Stored.GetInRange(0);
        set
        {
            Stored.Set(value);
            DataMgr.S.taData.Commons.level.Value = GetLevelOfExp(value);
        }
    }

    /// <summary>The experience that the level bar shows. Set it to -1 to make it catch up with the total.</summary>
    public int displayExp
    {
        get => m_displayExp == -1 ? m_displayExp = totalExp : m_displayExp;
        set => m_displayExp = value;
    }

    public int level => GetLevelOfExp(totalExp);

    private int LastTableExp => m_expToLevel.Count > 0 ? m_expToLevel[^1] : 0;

    public int GetLevelOfExp(int exp)
    {
        if (exp > LastTableExp)
        {
            return m_expToLevel.Count + 1 + (exp - LastTableExp) / m_lastLevelUpExp;
        }
        int found = m_expToLevel.BinarySearch(exp);
        return found >= 0 ? found + 2 : ~found + 1;
    }

    public int GetLevelNeededTotalExp(int level)
    {
        if (level <= 1)
        {
            return 0;
        }
        int beyond = level - m_expToLevel.Count - 1;
        return beyond <= 0 ? m_expToLevel[level - 2] : int.CreateSaturating(LastTableExp + (long)m_lastLevelUpExp * beyond);
    }

    /// <summary>How far, from 0 to 1, an experience total has come from its level toward the next.</summary>
    public float GetLevelExpProgress(int curTotalExp)
    {
        int current = GetLevelOfExp(curTotalExp);
        int from = GetLevelNeededTotalExp(current);
        return (float)(curTotalExp - from) / (GetLevelNeededTotalExp(current + 1) - from);
    }

    /// <summary>The experience still missing for a level, negative when it is passed. Stores nothing.</summary>
    public int SetLevel(int level) => GetLevelNeededTotalExp(level) - totalExp;

    public void SetTestLevel(int nLevel) => totalExp = GetLevelNeededTotalExp(nLevel);

    public Sprite? GetTrophyIconByLevel(int nLevel) => LoadTrophyPart(TrophyIcons[TrophyStyle(nLevel) - 1]);

    public Sprite? GetTrophyBaseByLevel(int nLevel) =>
        LoadTrophyPart(TrophyBases[LevelsPassed(nLevel) % LevelsPerTrophySeries / LevelsPerTrophy]);

    public Sprite? GetTrophyTitleByLevel(int nLevel)
    {
        int series = Math.Min(LevelsPassed(nLevel) / LevelsPerTrophySeries, TrophyTitles.Length - 1);
        return LoadTrophyPart(TrophyTitles[series][TrophyStyle(nLevel) - 1]);
    }

    // The trophy room asks for level -1 to draw a place that is still empty.
    private static int LevelsPassed(int level) => Math.Max(level, 1) - 1;

    private static int TrophyStyle(int level) => LevelsPassed(level) / LevelsPerTrophy % TrophyStyles + 1;

    private static Sprite? LoadTrophyPart(string name) => ResMgr.S.LoadAsset<Sprite>("leveltrophy", name);

    /// <summary>A name for each of so many parts, numbered from 1, with what follows the number.</summary>
    private static string[] Numbered(string prefix, int count, string suffix = "")
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            names[i] = $"{prefix}{i + 1}{suffix}";
        }
        return names;
    }

    /// <summary>Without a usable table the game goes on, with levels an even step apart.</summary>
    private bool LoadLevelTable()
    {
        // A plain loop, as a start reads the table: a query that makes numbers would be compiled then, not ahead.
        var table = new List<int>();
        foreach (var row in GameTables.Rows(GameTables.Text("LevelExp")))
        {
            table.Add(JsonHelper.GetInt(row, "Exp", 0));
        }
        if (table.Count < 2 || table[^1] <= table[^2])
        {
            EngineLog.Error("The level table is missing or damaged; levels are evenly spaced until it is repaired.");
            return false;
        }
        m_expToLevel = table;
        m_lastLevelUpExp = table[^1] - table[^2];
        return true;
    }
}
