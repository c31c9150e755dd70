/*
 * Copies a round's state and its extra texts into the flat GameData that the result services read,
 * so moves made later do not show in a summary already taken.
 */
using System.Diagnostics.CodeAnalysis;
using Game.CardGame.Spider;

namespace Game.Data;

/// <summary>Sums a round up for the game services.</summary>
public static class RoundExtension
{
    /// <summary>
    /// A null round gives null, and the attribute lets callers with a non-null round skip the
    /// check. Missing texts become empty strings and a missing game difficulty becomes 1, but the
    /// two difficulty ids stay null, which the reward service takes as "none". Any non-empty
    /// IsRandom text marks a random deal, whatever it says.
    /// </summary>
    [return: NotNullIfNotNull(nameof(round))]
    public static GameService.GameData? ToGameData(this Round? round) => round == null ? null : new()
    {
        GameMode = round.gameMode,
        Score = round.score,
        Moves = round.moves,
        TimePassed = round.timePassed,
        IsDirty = round.isDirty,
        IsRandomGame = !string.IsNullOrEmpty(round.GetUserExtraInfo(ExtraInfo.IsRandom)),
        IsChallengeGame = round.IsChallenge(),
        IsChallengeDone = round.IsUserExtraInfo(ExtraInfo.ChallengeDone, "done"),
        ExplicitDifficultyIndex = StoredNumber.Parse(round.GetUserExtraInfo(ExtraInfo.ExplicitDifficulty)),
        ImplicitDifficultyId = StoredNumber.Parse(round.GetUserExtraInfo(ExtraInfo.ImplicitDifficulty)),
        IsDie = round.isDie,
        DieNum = round.dieNum,
        MagicNum = round.magicNum,
        HintNum = round.hintNum,
        UndoNum = round.undoNum,
        GameModeStr = round.GetUserExtraInfo(ExtraInfo.Source) ?? "",
        GameId = round.GetUserExtraInfo(ExtraInfo.GameId) ?? "",
        GameType = round.GetUserExtraInfo(ExtraInfo.GameType) ?? "",
        GameSeed = round.GetUserExtraInfo(ExtraInfo.Seed) ?? "",
        GameDifficulty = StoredNumber.Parse(round.GetUserExtraInfo(ExtraInfo.GameDifficulty)) ?? 1,
    };
}
