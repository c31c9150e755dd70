/*
 * Books a finished round into the player's counters, the statistics, the coins and experience, the
 * difficulty and the place in the deals. ProcessWin and ProcessGiveup set the order: they write to
 * Record themselves and raise GameEvents for the steps whose work the other public methods hold.
 * The order matters, because the place in the deals is decided from a win count that must already
 * include the win.
 */
using Game.CardGame.Spider;

namespace Game.GameService;

/// <summary>Books a finished round. One given up before its first move only moves the place in the deals.</summary>
public sealed class GameRewardService : IGameRewardService
{
    private const float AdBreakSeconds = 0.3f;

    private static Player Player => DataMgr.S.player;
    private static Record Record => DataMgr.S.record;

    public void ProcessWin(IGameData gameData)
    {
        // Must come first: UpdateDifficultyIndexForWin takes one off totalWinCount to get the wins
        // before this round.
        GameEvents.TriggerUpdatePlayerStatsForWin(gameData);
        int seconds = (int)gameData.TimePassed;
        if (gameData.IsChallengeGame)
        {
            // The challenge being played knows best whether it was already won; the flag kept with
            // the round serves when there is none.
            bool wonBefore = TaskDailyChallenge.S.playingChallenge?.isDone ?? gameData.IsChallengeDone;
            Record.AddChallengeRecord(true, wonBefore, gameData.Score, gameData.Moves, seconds);
        }
        // A challenge win is booked here as well, under its suit mode. The mode's number indexes
        // Record's arrays of four, so it must be 0 to 3.
        Record.AddNewRecord(true, (int)gameData.GameMode, gameData.Score, gameData.Moves, seconds);
        GameEvents.TriggerGrantWinRewards(gameData);
        GameEvents.TriggerUpdateDifficultyForWin(gameData);
        UpdateDifficultyIndexForWin(gameData);
    }

    public void ProcessGiveup(IGameData gameData, bool isRestart)
    {
        if (gameData.IsDirty)
        {
            GameEvents.TriggerUpdatePlayerStatsForGiveup(gameData);
            if (gameData.IsChallengeGame)
            {
                int seconds = (int)gameData.TimePassed;
                // On a loss the "done" flag is only logged. The seconds do count towards the
                // challenge's total time.
                Record.AddChallengeRecord(false, gameData.IsChallengeDone, gameData.Score, gameData.Moves, seconds);
            }
            // Score, moves and time are left at their defaults, which cannot beat a best value, so
            // a lost round only raises the play count and ends the streak.
            Record.AddNewRecord(false, (int)gameData.GameMode);
            GameEvents.TriggerUpdateDifficultyForGiveup(gameData);
            ProcessInterstitialAd(gameData);
        }
        UpdateDifficultyIndexForGiveup(gameData, isRestart);
    }

    public void UpdatePlayerStatsForWin(IGameData gameData)
    {
        CountGame(gameData, isWin: true);
        Player.totalWinCount++;
        Player.dailyWinCount++;
        if (gameData.IsRandomGame)
        {
            Player.totalRandomWinCount++;
        }
    }

    public void UpdatePlayerStatsForGiveup(IGameData gameData) => CountGame(gameData, isWin: false);

    /// <summary>The totals rise at once; the level bar and the coin counter catch up in the result screens.</summary>
    public void GrantWinRewards(IGameData gameData)
    {
        int coins = GameDefines.S.kWinCoins;
        // Has to precede the next line, as it keeps the total from before this win. With 100
        // points and a gain of 10, the bar starts at 100 while the total is 110.
        Player.displayExp = Player.totalExp;
        Player.totalExp = Utils.SaturatingAdd(Player.totalExp, GameDefines.S.kWinExp);
        Player.coins = Utils.SaturatingAdd(Player.coins, coins);
        Player.undisplayedCoins = Utils.SaturatingAdd(Player.undisplayedCoins, coins);
        GameEvents.TriggerSendCoinEarnEvent(coins, nameof(ECoinGainType.levelwin));
    }

    public void UpdateDifficultyForWin(IGameData gameData)
    {
        // The implicit id only decides whether the win counts; it is the explicit difficulty that
        // receives it.
        if (gameData.ImplicitDifficultyId != null)
        {
            ExplicitDifficultyOf(gameData)?.Win(tooDifficult: false);
        }
    }

    public void UpdateDifficultyForGiveup(IGameData gameData) => ExplicitDifficultyOf(gameData)?.Lose();

    private static void CountGame(IGameData gameData, bool isWin)
    {
        Player.totalPlayCount++;
        Player.dailyPlayCount++;
        // Other rounds leave lastRandomDealIsWin alone, so it still tells of the last random deal
        // after a challenge.
        if (gameData.IsRandomGame)
        {
            Player.totalRandomPlayCount++;
            Player.lastRandomDealIsWin = isWin;
        }
        Player.lastDealIsWin = isWin;
    }

    /// <summary>
    /// A missing index becomes -1, and any index outside the list yields null, which the callers
    /// skip with "?.".
    /// </summary>
    private static Difficulty.ExplicitDifficulty? ExplicitDifficultyOf(IGameData gameData) =>
        DataMgr.S.difficulty.explicitDifficulties.ElementAtOrDefault(gameData.ExplicitDifficultyIndex ?? -1);

    private static void UpdateDifficultyIndexForWin(IGameData gameData)
    {
        // The win is already counted by now. If the curve starts at 10 wins, the tenth win gives
        // winsBefore 9 and does not move the index; the eleventh does.
        if (IsOnDifficultyCurve(gameData, winsBefore: Player.totalWinCount - 1))
        {
            CardGame.ServiceLocator.DifficultyService.UpdateRoundIndexByDifficulty(checkReplayAd: false, moveNext: true);
        }
    }

    private static void UpdateDifficultyIndexForGiveup(IGameData gameData, bool isRestart)
    {
        // A restart keeps the place in the deals. Nothing is subtracted here, since giving up adds
        // no win.
        if (!isRestart && IsOnDifficultyCurve(gameData, winsBefore: Player.totalWinCount))
        {
            CardGame.ServiceLocator.DifficultyService.UpdateRoundIndexByDifficulty(checkReplayAd: true, moveNext: false);
        }
    }

    private static bool IsOnDifficultyCurve(IGameData gameData, int winsBefore) =>
        gameData is { GameMode: GameMode.OneSuit, IsChallengeGame: false }
        && winsBefore >= DataMgr.S.s3Config.GetLevelTestStartWinCount();

    private static void ProcessInterstitialAd(IGameData gameData)
    {
        // The least play time and the ad position are chosen together. A round of 45 seconds
        // passes the limit of 30 but not that of 60; one of exactly 60 passes both.
        var (leastSeconds, position) = Player.IsShortTermNewwork() ? (30, 50) : (60, 8);
        if (gameData.TimePassed < leastSeconds)
        {
            return;
        }
        ADMgr.S.QueryForInterstitial(position);
        // Counted only when the call reports true, so a failed attempt leaves the counter as it
        // was.
        if (ADMgr.S.ShowInterstitialAD(position, AdBreakSeconds))
        {
            Player.replayInterAdCount++;
        }
    }
}
