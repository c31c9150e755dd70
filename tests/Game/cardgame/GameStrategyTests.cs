/*
 * Checks which deal each game strategy starts and what it records about it in the round's extra
 * info. Every test runs through Run, which sets up the services and resets the player data; Start
 * then calls a strategy and Info reads the recorded values back as one string. The strategies
 * share the player, the records and the seed lists, so the order of deals, wins and saves inside a
 * test decides what the next deal is.
 */
using Game.CardGame.Spider;
using Game.GameService;
using Difficulty = Game.CardGame.Difficulty;

namespace Game.Tests;

public class GameStrategyTests
{
    private static Player Me => DataMgr.S.player;

    /// <summary>
    /// Usable only once Run has initialised the services. Tests also write into these lists to
    /// shape the deals that follow.
    /// </summary>
    private static CardGame.SpiderDataContainer Seeds => CardGame.ServiceLocator.SpiderDataLoaderService.dataContainer!;

    [Fact]
    public void Graded_deals_follow_the_players_wins_and_the_difficulty_curve() => Run(() =>
    {
        var first = Start(new GradedGameStrategy(), GameMode.OneSuit);
        // For a new player game_id is an index into newPlayerSeeds, not the seed itself.
        int seed = Seeds.newPlayerSeeds[int.Parse(Info(first, "game_id"))];
        Assert.Equal($"1 Easy 1suit NewPlayer_{seed}_0", Info(first, "stage_id", "game_mode", "game_type", "game_id_to_show"));
        Assert.Equal(new BuiltinRound(seed).datas, first.defaultDatas);

        List<string> files = [];
        // Here wins is also the number of two-suit wins recorded before the deal: 0 to 5 give
        // Easy, 6 and 7 Standard, 8 Easy again.
        for (int wins = 0; wins < 9; wins++)
        {
            files.Add(Info(Start(new GradedGameStrategy(), GameMode.TwoSuit), "game_mode"));
            DataMgr.S.record.AddNewRecord(true, (int)GameMode.TwoSuit);
        }

        Assert.Equal("Easy Easy Easy Easy Easy Easy Standard Standard Easy", string.Join(' ', files));
        // The one-suit deal above and the nine of the loop: starting a deal is what counts as a
        // play.
        Assert.Equal(10, Me.totalAllPlayCount);

        // Each day starts at standard; then a win moves on, and so do two interstitials after giving up.
        Me.totalWinCount = DataMgr.S.record.GetTotalRecord(true, (int)GameMode.OneSuit).winCount = 5;
        // The day's first deal overrides this Hard, hence the "Standard 0" that opens the expected
        // list.
        Me.currentDifficulty = Difficulty.Hard;
        Me.hardRoundIndex = Seeds.MaxRoundsByDifficulty(Difficulty.Hard) - 1;
        (bool Won, int Ads)[] results = [(false, 1), (true, 2), (false, 2), (true, 0), (true, 0), (true, 0)];
        // Giving up Standard 0 after one ad only moves on to Standard 1. Winning that leads to
        // Hard, whose index 199 is the last one and wraps to 0; giving up there after two ads
        // leads to Easy, and its win to Standard 2. The ToList below runs these deals once and in
        // order, as each depends on the one before.
        Assert.Equal(["Standard 0", "Standard 1", "Hard 199", "Easy 0", "Standard 2", "Hard 0"], results.Select(result =>
        {
            var round = Start(new GradedGameStrategy(), GameMode.OneSuit);
            Me.replayInterAdCount = result.Ads;
            CardGame.ServiceLocator.DifficultyService.UpdateRoundIndexByDifficulty(!result.Won, result.Won);
            return Info(round, "game_mode", "game_id");
        }).ToList());
    });

    [Fact]
    public void A_recent_deal_is_drawn_again_and_a_missing_list_gives_a_random_one() => Run(() =>
    {
        Seeds.newPlayerSeeds = [1, 2, 3, 4, 5, 6];
        // Four even draws out of six seeds would repeat one in about 72 % of runs if recent deals
        // were not turned down.
        Assert.Distinct(Enumerable.Range(0, 4).Select(_ => Info(Start(new GradedGameStrategy()), "game_seed")).ToList());

        Seeds.newPlayerSeeds = [];
        var random = Start(new GradedGameStrategy());
        // The leading space is the game_mode without a value, which Join writes as nothing.
        Assert.Equal(" -1 0 random game", Info(random, "game_mode", "game_id", "game_seed", "game_id_to_show"));
    });

    [Fact]
    public void A_challenge_is_dealt_by_its_date_and_restarts_as_itself() => Run(() =>
    {
        TaskDailyChallenge.S.playingChallenge = new() { day = new DateTime(2026, 3, 31), isDone = true };
        int seed = Seeds.challengeSeeds[1][0][30];

        // Day 31 is index 30 in both modes; the one-suit list further down is read at month index
        // 2 for March, the two-suit list at 0.
        var challenge = Start(new ChallengeGameStrategy(), GameMode.TwoSuit);
        challenge.OnPileClick();
        // The OneSuit passed here must lose against the mode of the round in play, and the stock
        // click before it must leave no trace in the new deal.
        var again = Start(new RestartChallengeGameStrategy(), GameMode.OneSuit, challenge);

        Assert.Equal($"challenge {seed} done 2suit", Info(again, "game_mode", "game_seed", "challenge_done", "game_type"));
        Assert.Equal(new Table(new BuiltinRound(seed).datas, GameMode.TwoSuit).Serialize(), again.table.Serialize());
        Assert.Equal($"{Seeds.challengeSeeds[0][2][30]}", Info(Start(new ChallengeGameStrategy()), "game_seed"));

        Seeds.challengeSeeds[0][2].Clear();
        // With no seeds for the month, the date itself, written as year, month and day, becomes
        // the seed.
        Assert.Equal("20260331", Info(Start(new ChallengeGameStrategy()), "game_seed"));
    });

    [Fact]
    public void The_saved_round_is_resumed_or_replayed_unless_it_is_won() => Run(() =>
    {
        var nothing = new CardGame.GameContext();
        Assert.Null(new ResumeGameStrategy().StartGame(nothing));
        Assert.Null(new RestartRandomGameStrategy().StartGame(nothing));
        var round = Start(new GradedGameStrategy());
        round.OnPileClick();
        GameEvents.TriggerSaveGame(GameSaveData.FromRound(round), true);

        Assert.Equal(round.jsonString, Start(new ResumeGameStrategy()).jsonString);
        // Resuming does not count as another play.
        Assert.Equal(1, Me.totalAllPlayCount);
        var replay = Start(new RestartRandomGameStrategy());
        Assert.Equal(round.defaultDatas, replay.defaultDatas);
        string[] inherited = ["game_id", "game_seed", "game_id_to_show"];
        Assert.Equal(Info(round, inherited), Info(replay, inherited));

        // Plays a known winning line to its end, so that the round saved next is a won one.
        DealGrader.WinningLines.For(replay).ForEach(move => move.PlayOn(replay));
        GameEvents.TriggerSaveGame(GameSaveData.FromRound(replay), true);
        Assert.Null(new ResumeGameStrategy().StartGame(nothing));
    });

    /// <summary>
    /// The reset comes before the script because the player data hangs on a static member, where
    /// counts from an earlier script would change which deal is chosen.
    /// </summary>
    private static void Run(Action script) => Sandbox.Run(pilot =>
    {
        pilot.StartDevice();
        GameServiceLocator.Initialize();
        GameDefines.Create();
        DataMgr.S.Reset();
        script();
    });

    /// <summary>
    /// IsType fails on null, so the cases that expect no round call StartGame directly.
    /// </summary>
    private static Round Start(CardGame.IGameStrategy strategy, GameMode mode = GameMode.OneSuit, Round? playing = null) =>
        Assert.IsType<Round>(strategy.StartGame(new CardGame.GameContext { GameMode = mode, PlayingRound = playing }));

    private static string Info(Round round, params string[] keys) => string.Join(' ', keys.Select(round.GetUserExtraInfo));
}
