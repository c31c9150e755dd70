/*
 * Gives access to the player's data and the services around a game. DataMgr is a singleton that
 * makes one Player, one Record and one S3Config and keeps them, so a change through one caller is
 * seen by the others. Events are objects that are built and then sent.
 */
using Game.CardGame.Spider;

// TODO: everything here stands in for the player's data and the game services.
namespace Game.Data
{
    public sealed class DataMgr : TSingleton<DataMgr>
    {
        public Player player { get; } = new();
        public Record record { get; } = new();
        public S3Config s3Config { get; } = new();
    }

    public sealed class Player
    {
        public int totalWinCount, totalAllPlayCount, easyRoundIndex, normalRoundIndex, hardRoundIndex, replayInterAdCount;
        public bool currentDifficultyRest;
        public CardGame.Difficulty currentDifficulty;

        public void OnAppUpgrade() { }
    }

    public sealed class Record
    {
        public int winCount;

        public void StartAGameProcedure() { }
        /// <summary>
        /// Returns this very record for any suit and either history flag, so writing to the result
        /// writes to the record itself.
        /// </summary>
        public Record GetTotalRecord(bool isHistory, int suit) => this;
        public bool IsPlayedLevel(GameMode mode, int seed) => false;
        public void AddLevelRecord(GameMode mode, int seed) { }
    }

    public sealed class S3Config
    {
        public int GetLevelTestStartWinCount() => 5;
    }

    public static class RoundExtension
    {
        /// <summary>
        /// Hands back the round itself typed as object, not a copy, so later moves show through it.
        /// </summary>
        public static object ToGameData(this Round round) => round;
    }
}

namespace Game.GameService
{
    public static class GameEvents
    {
        public static void TriggerDayCountLevelStart(int count) { }
        public static void TriggerSendGameStartEvent(object gameData, int stage, string start) { }
        public static Round? TriggerGetSavedGameInfo() => null;
    }
}

namespace Game.TAData
{
    public class Event
    {
        public void Send() { }

        /// <summary>
        /// Nested in Event and derived from it, so it is sent with the inherited Send.
        /// </summary>
        public class game_progress_record(int id) : Event
        {
            public int progress_id = id;
        }
    }
}
