/*
 * Sends the start and end of a round to several analytics channels, and day-based level counts for
 * newer players. The round methods accept a null round and then send nothing, so callers need no
 * check of their own. Wins and give-ups share SendLevelEnd, while the detailed game_finish event
 * is a separate call that also reads the challenge record and the settings from DataMgr.S. The
 * class keeps no state, so each call reports what the round and the player data hold at that
 * moment.
 */
using System.Text.Json.Nodes;

namespace Game.GameService;

/// <summary>Reports the start and the end of every game to each analytics channel.</summary>
public sealed class AnalyticService : IAnalyticService
{
    /// <summary>
    /// Turns a span of seconds into days by integer division, which drops the remainder: 86399
    /// seconds give 0 and 172800 give 2.
    /// </summary>
    private const int SecondsPerDay = 86400;

    public void SendGameStartEvent(IGameData? gameData, int statPlays, string startType)
    {
        if (gameData == null)
        {
            return;
        }
        string stage = StoredNumber.Format(statPlays);
        VQSta.OnPlayLevel(statPlays, "");
        // Takes the stage and the one before it, so stage 8 is sent as 8 and 7.
        VQGamePlugin.OnPlayLevel(statPlays, statPlays - 1, "");
        TAData.Event.Send(new TAData.Event.game_start
        {
            stage_id = stage,
            game_mode = gameData.GameModeStr,
            game_id = gameData.GameId,
            game_type = gameData.GameType,
            start_type = startType,
            game_seed = gameData.GameSeed,
            game_difficulty = gameData.GameDifficulty,
        });
        AppMonitor.S.EnterGame(stage, gameData.GameSeed, gameData.GameModeStr);
    }

    public void SendWinAnalytics(IGameData? gameData, int statPlays)
    {
        if (gameData != null)
        {
            SendLevelEnd(gameData, statPlays, passed: true);
            // Sent for wins alone, after the level end that give-ups report too.
            SaStaRecord.OnEventLevelPassed(statPlays);
        }
    }

    public void SendGiveupAnalytics(IGameData? gameData, int statPlays)
    {
        if (gameData != null)
        {
            SendLevelEnd(gameData, statPlays, passed: false);
        }
    }

    public void SendGameFinishEvent(IGameData? gameData, int statPlays, bool isClear)
    {
        if (gameData == null)
        {
            return;
        }
        // Read once, so that both events below carry the same streak. Whether the round just ended
        // is already counted in it depends on when the caller triggers this, before or after the
        // round is booked.
        int streak = DataMgr.S.record.GetChallengeRecord().WinStreak;
        bool statusBar = DataMgr.S.settings.challengeStatus;
        // An uncleared challenge round sends two events, this one and then game_finish; other
        // rounds send only the latter.
        if (gameData.IsChallengeGame && !isClear)
        {
            TAData.Event.Send(new TAData.Event.StreaktoZero
            {
                streak_record = streak,
                status_bar = statusBar,
                game_mode = "challenge",
                game_type = gameData.GameType,
            });
        }
        TAData.Event.Send(new TAData.Event.game_finish
        {
            stage_id = StoredNumber.Format(statPlays),
            game_mode = gameData.GameModeStr,
            game_id = gameData.GameId,
            game_type = gameData.GameType,
            is_clear = isClear,
            is_die = gameData.IsDie,
            die_num = gameData.DieNum,
            hint_num = gameData.HintNum,
            undo_num = gameData.UndoNum,
            magic_num = gameData.MagicNum,
            game_seed = gameData.GameSeed,
            game_difficulty = gameData.GameDifficulty,
            current_dc_streak = streak,
            status_bar = statusBar,
        });
    }

    public void SendCoinEarnEvent(int amount, string gainType) =>
        TAData.Event.Send(new TAData.Event.coin_earn { earn = amount, gain_type = gainType });

    public void DayCountLevelPassed(int count)
    {
        // An old player yields null and is skipped, but 0 days still matches the pattern, so the
        // first day is reported.
        if (DaysAsNewPlayer() is { } days)
        {
            SaStaRecord.OnEventDayCountLevelPassed(count, days);
        }
    }

    public void DayCountLevelStart(int count)
    {
        if (DaysAsNewPlayer() is { } days)
        {
            SaStaRecord.OnEventDayCountLevelStart(count, days);
        }
    }

    private static void SendLevelEnd(IGameData gameData, int stage, bool passed)
    {
        // The remain_life entry carries the round's TimePassed.
        VQSta.OnLevelEnd(stage, passed, 0, new JsonObject { ["remain_life"] = gameData.TimePassed }.ToJsonString());
        // The second-to-last number is the highest stage passed: a win at stage 8 sends 8, a
        // give-up there sends 7.
        VQGamePlugin.OnLevelEnd(stage, passed, passed ? stage : stage - 1, "");
        SaStaRecord.OnEventLevelEnd();
    }

    /// <summary>Whole days since the first start; null for an old player.</summary>
    private static int? DaysAsNewPlayer() => DataMgr.S.player switch
    {
        { isOldPlayer: true } => null,
        { firstPlayTime: -1 } => 0,
        var player => unchecked(Utils.ToStoredSeconds(Utils.ConvertToLocalTimestamp(Clock.UtcNow)) - player.firstPlayTime) / SecondsPerDay,
    };
}
