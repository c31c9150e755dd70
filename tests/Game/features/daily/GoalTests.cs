/*
 * Follows the daily goals from progress to claim, over restarts and midnight, and checks the
 * effects around a claim: the flying tokens, the pulse of the goals button and the notice of new
 * goals. Progress comes from wins, from Advance or from OnWatchVideo; a claim then runs over
 * several frames while bProcessing is set, pays coins and calls its caller back. Several tests
 * count these callbacks, because the popups wait in a chain and a callback lost or run twice would
 * stall or disturb it.
 */
using DailyGoalType = Game.Features.TaskDailyGoals.DailyGoalType;

namespace Game.Tests;

public class GoalTests
{
    private static TaskDailyGoals Goals => TaskDailyGoals.S;

    private static Player Player => DataMgr.S.player;

    [Fact]
    public void Goals_are_claimed_after_wins_and_from_the_table_at_50_100_150_and_lapse_at_midnight()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            pilot.StartPlaying();

            // Go deals at once.
            var round = GameMgr.S.playingRound;
            pilot.Tap("ButtonDaily");
            pilot.Tap("Goal1/Go");
            // A new round object tells the fresh deal from the old one, which may be playable
            // itself until it is replaced.
            pilot.WaitUntil(() => GameMgr.S.playingRound != round && pilot.IsPlayable());

            // The second win finishes the video goal, the third the goal of three wins; the win chain claims each.
            foreach (int[] claims in new[] { new int[0], [50], [50, 100] })
            {
                pilot.WinQuickly();
                pilot.GoOnTo(nameof(ResultDialog));
                pilot.Step(2);
                // Claims adds up over the run, so each list repeats the earlier pay: nothing after
                // the first win, 50 after the second, 50 and 100 after the third.
                Assert.Equal(claims, Claims());
                pilot.GoOnToNextDeal();
            }

            // One step finishes the challenge goal but claims nothing; opening the dialog does
            // that below.
            Goals.Advance(DailyGoalType.Challenge);
            int before = Player.coins;
            pilot.Tap("ButtonDaily");
            // The dialog cannot be closed while it is claiming, so the reward is not cut off
            // halfway.
            Assert.False(pilot.CanTap("DailyGoalDialog/Close"));
            pilot.WaitUntil(() => pilot.Screens.Contains(nameof(DailyGoalRewardDialog)) && pilot.Texts.Contains("+150"));
            pilot.DismissPopups();
            // Pay goes by the order of the claims, not by the goal: the third claim of the day
            // brings 150 whichever goal it is for.
            Assert.Equal((before + 150, 3), (Player.coins, Goals.finishedAndClaimedCount));
            Assert.Equal([50, 100, 150], Claims());
            // Each entry holds the goal's number, its progress and 1 once claimed: 1-3-1 is goal 1
            // with three wins, claimed.
            Assert.Equal("1-3-1,2-1-1,3-2-1", PlayerPrefsMgr.GetString("Task_5_Progress"));

            // A finished goal stays finished until midnight.
            Goals.Advance(DailyGoalType.Play);
            Assert.Equal("1-3-1,2-1-1,3-2-1", PlayerPrefsMgr.GetString("Task_5_Progress"));
            // One video would finish an open video goal at once, but this one is claimed already,
            // so nothing new waits to be claimed.
            Goals.OnWatchVideo();
            Assert.Equal(0, Goals.unclaimedCount);
        });

        // Read back after a restart, every goal keeps its record, although each one read rewrites the stored text.
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Equal((3, 0), (Goals.finishedAndClaimedCount, Goals.unclaimedCount));
            Assert.Equal("1-3-1,2-1-1,3-2-1", PlayerPrefsMgr.GetString("Task_5_Progress"));
        });

        // The new goals are announced on the table; one finished and left unclaimed lapses at midnight.
        profile.Now = profile.Now.Date.AddDays(1).AddHours(9);
        profile.Play(pilot =>
        {
            pilot.Start();
            // The notice leaves by itself, so the wait for it begins right after the start, before
            // any popup is dismissed.
            pilot.WaitUntil(() => pilot.Screens.Contains(nameof(DailyGoalNotification)));
            Assert.Equal("1-0-0,2-0-0,3-0-0", PlayerPrefsMgr.GetString("Task_5_Progress"));
            pilot.Wait(0.5);
            Assert.Contains("New daily goals are here!", pilot.Texts);
            pilot.WaitUntil(() => !pilot.Screens.Contains(nameof(DailyGoalNotification)), seconds: 8);
            pilot.DismissPopups();
            Assert.Equal((0, 0), (Goals.unclaimedCount, Goals.finishedAndClaimedCount));

            Goals.OnWatchVideo();
            int coins = Player.coins;
            // Moves the clock by exactly the time left to midnight; the wait after it gives the
            // game frames in which to notice the new day.
            pilot.ShiftClock(Clock.Now.Date.AddDays(1) - Clock.Now);
            pilot.Wait(2);
            Assert.Equal((0, coins), (Goals.unclaimedCount, Player.coins));
            // The events of the first run are still counted after two restarts, and the lapsed
            // goal has added none.
            Assert.Equal([50, 100, 150], Claims());
        });
    }

    /// <summary>
    /// Reads the pay of the goals from the analytics events, in the order they were sent. The
    /// filter on the gain type keeps out coins earned in other ways, such as for a win or a video.
    /// </summary>
    private static List<int> Claims() =>
    [
        .. Services.Analytics("coin_earn").Select(entry => entry["properties"]!)
            .Where(earned => (string?)earned["gain_type"] == "dailytask").Select(earned => (int)earned["earn"]!),
    ];

    [Fact]
    public void The_video_goal_pays_for_its_video_and_is_claimed_at_once() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        int before = Player.coins;
        pilot.Tap("ButtonDaily");
        pilot.Tap("Goal3/Go");

        // The break lasts three seconds; then the dialog comes back to claim the goal that the video finished.
        pilot.Wait(5);
        pilot.DismissUntil(() => !Goals.bProcessing && pilot.IsPlayable());
        // Two payments meet here: the fixed reward for watching a video, and 50 for the first goal
        // claimed that day.
        Assert.Equal(before + GameDefines.S.kWatchAdReward + 50, Player.coins);
        Assert.Equal([50], Claims());
        Assert.True(Goals.GetDailyGoalByType(DailyGoalType.PlayOrWatchVideo)!.isFinishedAndClaimed);
    });

    [Fact]
    public void The_count_that_a_claim_sends_flying_stays_on_its_own_row() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        Goals.OnWatchVideo();
        Goals.ProcessDailyGoals(0, null);
        pilot.WaitUntil(() => pilot.Texts.Contains("+100"));
        var seen = pilot.Look();
        // Single also checks that just one flying count is on the screen.
        var count = seen.Single(thing => thing.Text == "+100").Rect;
        Assert.All(
            seen.Where(thing => thing.Text == "100" && !Below(thing.Node, "Goal3")),
            figure => Assert.False(figure.Rect.Overlaps(count), $"{figure.Node} lies under the count"));

        // Climbs from the node through its parents and stops with false above the root, so a
        // figure anywhere inside the row of Goal3 is left out.
        static bool Below(Node? node, string name) => node is not null && (node.Name == name || Below(node.Parent, name));
    });

    [Fact]
    public void A_claim_asked_for_during_another_answers_every_caller_once() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        Goals.OnWatchVideo();
        var (first, second, none) = (0, 0, 0);
        Goals.ProcessDailyGoals(0, () => first++);
        // This call comes while the first is still at work. It must not claim the goal again, yet
        // its callback has to run too.
        Goals.ProcessDailyGoals(1.5f, () => second++);
        pilot.DismissUntil(() => !Goals.bProcessing);
        Assert.Equal((1, 1), (first, second));

        Goals.ProcessDailyGoals(0, () => none++);
        // Nothing is left to claim, so the callback has run before the call returns, with no frame
        // in between.
        Assert.Equal(1, none);
        // A further second would bring out a late callback that runs twice.
        pilot.Wait(1);
        Assert.Equal((1, 1, 1), (first, second, none));
    });

    [Fact]
    public void A_dialog_that_opens_ends_the_notice_of_new_goals_and_its_caller_goes_on() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        int endings = 0;
        DailyGoalNotification.Show(() => endings++, 0.3f);
        pilot.Wait(1);
        Assert.Contains(nameof(DailyGoalNotification), pilot.Screens);
        pilot.Tap("Play");
        pilot.Step();
        Assert.DoesNotContain(nameof(DailyGoalNotification), pilot.Screens);
        // Long enough for the notice's own time to run out as well, which must not call back a
        // second time after the dialog has ended it.
        pilot.Wait(5);
        Assert.Equal(1, endings);
    });

    [Fact]
    public void The_goals_button_calls_back_however_its_pulse_ends() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var button = ButtonDaily.m_instance!;
        var (first, second, third) = (0, 0, 0);
        button.Animation(1.3f, () => first++);
        button.Animation(1.3f, () => second++);
        // The second pulse replaces the first, whose caller hears of it at once and not never; the
        // second is still running.
        Assert.Equal((1, 0), (first, second));
        pilot.Wait(0.5);
        Assert.Equal(1, second);

        button.Animation(1.3f, () => third++);
        // Killing the tweens from outside counts as an end too, so the third callback runs at
        // once.
        button.targetTrans.KillTweens();
        Assert.Equal((1, 1, 1), (first, second, third));
    });

    [Fact]
    public void Tokens_call_back_once_however_the_effect_ends() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        (int Tokens, bool IsStopped, int Arrivals, float Remaining)[] cases =
        [
            // Twelve tokens fly however many are counted; the last arrives 11 flights after the first.
            (100, false, 1, 11 * 0.035f), (100, true, 1, 0), (1, false, 1, 0), (0, false, 0, -1), (-5, false, 0, -1),
        ];
        foreach (var (tokens, isStopped, arrivals, remaining) in cases)
        {
            // The -1 stands until an arrival is reported, so a case without tokens must leave it
            // as it is.
            var (finished, arrived, left) = (0, 0, -1f);
            TokensFlyEffect.Show(
                TokensFlyEffect.TextType.TASK, tokens, null, Vector3.Zero, ButtonDaily.m_instance!.Node, Vector2.Zero,
                () => finished++, time => (arrived, left) = (arrived + 1, time), Vector2.Zero, EffectSound.None, bShowText: true);
            pilot.Wait(0.4);
            if (tokens > 1)
                Assert.Contains($"+{tokens}", pilot.Texts);

            // Closing the effect early still reports one arrival, but with 0 seconds remaining
            // instead of 11 * 0.035 = 0.385, so the receiver does not wait for tokens that no
            // longer fly.
            if (isStopped)
                EventSystem.S.Send(UICommonMessage.CloseTokensFlyEffect);

            pilot.Wait(2);
            Assert.Equal((1, arrivals), (finished, arrived));
            // Compared to three decimals, since the time is a sum of floats.
            Assert.Equal(remaining, left, 3);
        }
    });
}
