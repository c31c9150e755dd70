namespace Game.CardGame.Spider;

/// <summary>The deal of the daily challenge in play. Without one, the player gets an ordinary deal.</summary>
public class ChallengeGameStrategy : GameStrategyBase
{
    private const int ProgressSameDeal = 13;
    private const int ProgressOtherDeal = 14;

    private static TaskDailyChallenge.Challenge? Challenge => TaskDailyChallenge.S.playingChallenge;

    public override Round StartGame(IGameContext context)
    {
        if (GetGameBuiltinRound(context) is not { } deal)
        {
            return new GradedGameStrategy().StartGame(context);
        }

        var round = StartGame(deal.datas, deal.gameMode, ExtraInfo.Challenge, deal.gameId, deal.randomSeed, context.EGameStart);
        round.SetUserExtraInfo(ExtraInfo.GameIdToShow, Text(deal.randomSeed));
        round.SetUserExtraInfo(ExtraInfo.ChallengeDone, Challenge is { isDone: true } ? "done" : "");
        return round;
    }

    public override BuiltinRound? GetGameBuiltinRound(IGameContext context)
    {
        if (Challenge?.day is not { } day)
        {
            return null;
        }

        // Should the lists be missing, the date itself is the seed, so that the day still has one deal for everybody.
        var deal = BuiltinRoundStrategyFactory.CreateChallengeStrategy(day.Year, day.Month, day.Day, context.GameMode).GetRound()
            ?? new BuiltinRound(day.Year * 10_000 + day.Month * 100 + day.Day) { gameMode = context.GameMode };
        if (context.PlayingRound is { } playing)
        {
            bool same = playing.IsUserExtraInfo(ExtraInfo.Seed, Text(deal.randomSeed));
            new TAData.Event.game_progress_record(same ? ProgressSameDeal : ProgressOtherDeal).Send();
        }

        return deal;
    }
}
