/*
 * Follows the player through one game and counts the attempts at each level. EnterGame records the
 * level, counts and stores the attempt and turns on the frame monitor; InGame and CompleteGame
 * then move the switch point on, and ExitGame clears it all. If the app is paused in between,
 * OnAppPause reports the point reached. An empty curLevelId means that no game is on. OnGameInit
 * has to load the stored counts before the first EnterGame, which writes the whole table back.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Sdk;

// Which game is being played, how often it has been tried, and at what point the player left it.
public sealed partial class AppMonitor
{
    private const string PrefKey = "AppMonitor_LevelAttempts";

    private readonly Dictionary<string, int> dictLevelAttempts = [];
    private SwitchPointId curSwitchPointId;
    private string curLevelId = "";
    private string curLevelAiId = "";
    private string curVicTag = "";

    public enum SwitchPointId
    {
        None,
        EnterGame,
        InGame,
        CompleteGame,
    }

    /// <summary>Reads the stored attempts, "level:count;level:count", passing over what is malformed.</summary>
    public void OnGameInit()
    {
        dictLevelAttempts.Clear();
        foreach (string entry in Prefs.GetString(PrefKey, "").Split(';'))
        {
            // "12:3" gives level 12 three attempts. An entry without exactly two non-empty pieces,
            // such as "12" or "a:b:3", is skipped, so a level id must contain neither colon nor
            // semicolon. A repeated level keeps its last count.
            if (entry.Split(':', StringSplitOptions.RemoveEmptyEntries) is [var level, var text]
                && int.TryParse(text, CultureInfo.InvariantCulture, out int count))
            {
                dictLevelAttempts[level] = count;
            }
        }
    }

    public int GetAttemptCount(string levelId) => dictLevelAttempts.GetValueOrDefault(levelId);

    public void EnterGame(string? curLevelId, string? curLevelAiId, string? curVicTag)
    {
        // The parameters hide the fields of the same names, so "this." is needed here; without it
        // the fields would keep the previous game's values.
        this.curLevelId = curLevelId ?? "";
        this.curLevelAiId = curLevelAiId ?? "";
        this.curVicTag = curVicTag ?? "";
        curSwitchPointId = SwitchPointId.EnterGame;
        DebugLog($"EnterGame {curLevelId} {curLevelAiId} {curVicTag}");
        AddAttemptCount(this.curLevelId);
        EnableFpsMonitor = true;
    }

    /// <summary>The cards have been dealt.</summary>
    public void InGame() => Reach(SwitchPointId.InGame);

    public void CompleteGame() => Reach(SwitchPointId.CompleteGame);

    /// <summary>
    /// Turns the frame monitor off even when no level is set, so it may be called at any time.
    /// </summary>
    public void ExitGame()
    {
        if (curLevelId.Length > 0)
        {
            DebugLog($"ExitGame {curLevelId}");
            curSwitchPointId = SwitchPointId.None;
            curLevelId = curLevelAiId = curVicTag = "";
        }

        EnableFpsMonitor = false;
    }

    /// <summary>
    /// Outside a game the event is still sent, with no properties. The attempt count already
    /// includes the current try, since EnterGame raised it.
    /// </summary>
    protected override void OnAppPause()
    {
        var properties = new JsonObject();
        if (curSwitchPointId != SwitchPointId.None && curLevelId.Length > 0)
        {
            properties["ingame_switch_point"] = new JsonObject
            {
                ["level_id"] = curLevelId,
                ["level_ai_id"] = curLevelAiId,
                ["vic_tag"] = curVicTag,
                ["switch_point_id"] = (int)curSwitchPointId,
                ["challenge_times"] = GetAttemptCount(curLevelId),
            };
        }

        Track("switch_backend", properties);
    }

    /// <summary>
    /// Ignored without a level, so a late call after ExitGame cannot bring back a switch point.
    /// </summary>
    private void Reach(SwitchPointId point)
    {
        if (curLevelId.Length > 0)
        {
            curSwitchPointId = point;
            DebugLog($"{point} {curLevelId}");
        }
    }

    private void AddAttemptCount(string levelId)
    {
        // An unknown level counts as 0, so its first attempt stores 1.
        int count = dictLevelAttempts[levelId] = GetAttemptCount(levelId) + 1;
        DebugLog($"AddAttemptCount {levelId} {count}");

        // A plain loop: a query over the counts would be compiled as the first game starts, not ahead.
        var levels = new List<string>(dictLevelAttempts.Count);
        foreach (var (level, attempts) in dictLevelAttempts)
        {
            levels.Add($"{level}:{attempts}");
        }

        string data = string.Join(';', levels);
        Prefs.SetString(PrefKey, data);
        // Saved at once, so that the attempt still counts if the app is closed in the middle of
        // the game.
        Prefs.Save();
        DebugLog($"SaveAttempts data={data}");
    }
}
