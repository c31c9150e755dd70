/*
 * Starts a new game on a ready-made deal chosen from the mode and the player's wins, or on a
 * random deal when no list gives one. StartGame draws through GetGameBuiltinRound, redraws deals
 * already played in this mode, records the final one and passes it to the base class, which builds
 * and reports the round. Both methods share m_builtinRoundInfo, which each draw overwrites, so the
 * label belongs to the last draw.
 */
namespace Game.CardGame.Spider;

/// <summary>A new deal, as gentle or as hard as the player's progress calls for.</summary>
public class GradedGameStrategy : GameStrategyBase
{
    private const int BeginnerWins = 5;
    private const int EasyDealPeriod = 3;
    private const int MaxRedraws = 11;

    private string m_builtinRoundInfo = "";

    private static Record Record => Data.DataMgr.S.record;

    public override Round StartGame(IGameContext context)
    {
        var mode = context.GameMode;
        if (GetGameBuiltinRound(context) is not { } deal)
        {
            // Null card data makes the base class deal at random. The id -1 and seed 0 are stored
            // with the round, and no level record is added.
            var random = StartGame(null, mode, "", -1, 0, context.EGameStart);
            random.SetUserExtraInfo(ExtraInfo.GameIdToShow, "random game");
            return random;
        }

        // At most 11 redraws follow the first draw. The last is accepted even if it was played, so
        // a player who has used up a list still gets a game.
        for (int redraws = 0; redraws < MaxRedraws && Record.IsPlayedLevel(mode, deal.randomSeed); redraws++)
        {
            // A draw that yields nothing keeps the previous deal but still uses up one attempt.
            deal = GetGameBuiltinRound(context) ?? deal;
        }

        Record.AddLevelRecord(mode, deal.randomSeed);
        var round = StartGame(deal.datas, mode, deal.gameFile, deal.gameId, deal.randomSeed, context.EGameStart);
        RestartCurveOncePerDay(mode);
        string tag = m_builtinRoundInfo.Length > 0 ? m_builtinRoundInfo : "Easy";
        round.SetUserExtraInfo(ExtraInfo.GameIdToShow, $"{tag}_{Text(deal.randomSeed)}_{Text(WinsIn(mode))}");
        return round;
    }

    public override BuiltinRound? GetGameBuiltinRound(IGameContext context)
    {
        var mode = context.GameMode;
        int wins = WinsIn(mode);
        m_builtinRoundInfo = "";
        if (mode != GameMode.OneSuit)
        {
            // With 0 to 4 wins in the mode the deal is easy; after that at 5, 8, 11 and so on,
            // while 6 and 7 give standard ones.
            bool easy = wins < BeginnerWins || (wins - BeginnerWins) % EasyDealPeriod == 0;
            var list = easy ? Difficulty.Easy : Difficulty.Standard;
            return BuiltinRoundStrategyFactory.CreateRandomStrategy(list, mode).GetRound();
        }

        if (wins < BeginnerWins)
        {
            m_builtinRoundInfo = "NewPlayer";
            return BuiltinRoundStrategyFactory.CreateNewPlayerRandomStrategy().GetRound();
        }

        // Until the day's restart has set the flag, the stored difficulty is ignored and a
        // standard deal is drawn.
        var difficulty = Player.currentDifficultyRest ? Player.currentDifficulty : Difficulty.Standard;
        return BuiltinRoundStrategyFactory.CreateByDifficultyStrategy(difficulty).GetRound();
    }

    private static int WinsIn(GameMode mode) => Record.GetTotalRecord(isHistory: true, (int)mode).winCount;

    /// <summary>Each day's first one-suit game puts the curve back to standard; the new day clears the flag.</summary>
    private static void RestartCurveOncePerDay(GameMode mode)
    {
        // Setting the flag below makes later calls do nothing until it is cleared. The threshold
        // is compared with totalWinCount, not with the wins of one mode.
        if (mode == GameMode.OneSuit && !Player.currentDifficultyRest
            && Player.totalWinCount >= Data.DataMgr.S.s3Config.GetLevelTestStartWinCount())
        {
            Player.currentDifficultyRest = true;
            Player.currentDifficulty = Difficulty.Standard;
        }
    }
}
