using System.Text.Json.Nodes;
using Game.GameService;

namespace Game.Data;

/// <summary>How a use of the magic wand is paid for.</summary>
public enum EMagicUseType
{
    None,
    Free,
    Gold,
    Video,
}

/// <summary>The player's profile: name, coins, level, counters and one-time flags.</summary>
public sealed partial class Player : DataMgr.GameData
{
    private const int SkillNotAsked = 0;
    private const int SkillFromBeforeUpgrade = 4;

    private static readonly StoredFields Stored = new("Player_");
    private static readonly string[] eTADataGameExpTag = ["", "beginner", "middle", "high"];

    /// <summary>The price of a magic-wand use that is still to be charged.</summary>
    public int useCoinMagic;

    private int m_undisplayedCoins;

    public Player()
    {
        if (LoadLevelTable())
        {
            DecideOldPlayer();
        }
    }

    public string name
    {
        get => Stored.GetText("playerName") ?? "Player";
        set
        {
            Stored.Set(value, "playerName");
            EventSystem.S.Send(DatasChangedMessage.RefreshName);
        }
    }

    /// <summary>The balance. Changing it tells nobody: the caller animates the counter.</summary>
    public int coins { get => Stored.GetInt(); set => Stored.Set(value); }

    /// <summary>Coins that are in the balance already but have not yet flown to the counter.</summary>
    public int undisplayedCoins { get => m_undisplayedCoins; set => m_undisplayedCoins = value; }

    public EMagicUseType magicUseType { set => Stored.Set((int)value); }

    /// <summary>The player has reached a dead end before.</summary>
    public bool failedTimes { get => Stored.GetFlag(); set => Stored.Set(value); }

    /// <summary>The player's first move has been reported.</summary>
    public bool first_move { get => Stored.GetFlag(); set => Stored.Set(value); }

    /// <summary>Automatic beginner hints given so far.</summary>
    public int beginnerHint { get => Stored.GetInt(); set => Stored.Set(value); }

    /// <summary>0 not asked; 1 to 3 the answer to the skill question; 4 a player from before an upgrade.</summary>
    public int userSkillTag
    {
        get => Stored.GetInt();
        set
        {
            Stored.Set(value);
            if (value is > SkillNotAsked and < SkillFromBeforeUpgrade)
            {
                VQAppsFlyer.LogEvent(eTADataGameExpTag[value], "");
            }
        }
    }

    public bool isOldUser { set => Stored.Set(value); }

    public override void OnNewDay()
    {
        dailyWinCount = 0;
        dailyPlayCount = 0;
        replayInterAdCount = 0;
        currentDifficultyRest = false;
        if (GameEvents.TriggerHasSave() && GameEvents.TriggerGetSavedGameInfo() is { isDirty: false })
        {
            GameEvents.TriggerClearSave();
        }
    }

    /// <summary>The app was upgraded or the data restored: this is no newcomer, so the skill question is not asked.</summary>
    public void OnAppUpgrade()
    {
        isOldUser = true;
        if (userSkillTag == SkillNotAsked)
        {
            userSkillTag = SkillFromBeforeUpgrade;
        }
    }

    /// <summary>Reads the coins and the level out of a backup document; false when it lacks either.</summary>
    public bool ParseBackedupData(JsonNode? jsonData, out int nCoins, out int nLevel)
    {
        nCoins = 0;
        nLevel = 0;
        if (jsonData is not JsonObject)
        {
            return false;
        }
        nCoins = JsonHelper.GetInt(jsonData, Stored.Key(nameof(coins)), -1);
        int exp = JsonHelper.GetInt(jsonData, Stored.Key(nameof(totalExp)), -1);
        if (nCoins == -1 || exp == -1)
        {
            return false;
        }
        nLevel = GetLevelOfExp(exp);
        return true;
    }
}
