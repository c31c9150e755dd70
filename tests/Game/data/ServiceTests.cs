/*
 * Covers what the data code sends to the outside and how a round in progress is kept. Events are
 * raised through DataRun, and the ServiceSpy returns the resulting reports as text, so names,
 * fields and order are all compared. Taking the reports also empties the list, which separates one
 * step of a test from the next. The saving tests go through the same events, and the last one
 * leaves the app and starts it again.
 */
using Game.CardGame.Spider;
using Game.GameService;
using static Game.Tests.DataRun;

namespace Game.Tests;

public class ServiceTests
{
    [Fact]
    public void A_win_and_a_give_up_are_reported_in_order_with_their_fields() => Sandbox.Run(pilot =>
    {
        var spy = Boot(pilot);
        var game = Played(seconds: 43.5f) with
        {
            IsChallengeGame = true,
            GameModeStr = "challenge",
            GameId = "7",
            GameType = "1suit",
            GameSeed = "99",
            DieNum = 1,
            HintNum = 2,
            UndoNum = 3,
            MagicNum = 4,
        };
        // The line breaks are only for reading and are removed, since a report is a single line.
        // The field order must match too, as the comparison is on text.
        static string Finish(int stage, string clear, int streak) => $$"""
            game_finish {"stage_id":"{{stage}}","game_mode":"challenge","game_id":"7","game_type":"1suit",
            "is_clear":{{clear}},"is_die":false,"die_num":1,"hint_num":2,"undo_num":3,"magic_num":4,
            "game_seed":"99","game_difficulty":1,"current_dc_streak":{{streak}},"status_bar":false}
            """.ReplaceLineEndings("");

        Win(game);
        Assert.Equal(
            ["""end 1 True 0 {"remain_life":43.5}""", """coin_earn {"earn":25,"gain_type":"levelwin"}""", Finish(1, "true", 1)],
            spy.Take());
        GiveUp(game);
        Assert.Equal(
            [
                """end 2 False 0 {"remain_life":43.5}""",
                """StreaktoZero {"streak_record":0,"status_bar":false,"game_mode":"challenge","game_type":"1suit"}""",
                Finish(2, "false", 0),
            ],
            spy.Take());
    });

    [Fact]
    public void Some_events_are_never_sent_and_some_only_for_newcomers() => Sandbox.Run(pilot =>
    {
        var spy = Boot(pilot);
        // With 9 wins the function event goes out as stage 10; with 10 wins it is no longer sent.
        // The button event is not sent in either case.
        foreach (int wins in new[] { 9, 10 })
        {
            Me.totalWinCount = wins;
            new TAData.Event.button(TAData.Event.button.type.play).Send();
            new TAData.Event.function("home", "in").Send();
        }
        Assert.Equal(["""function {"function_id":"home","in_out_type":"in","stage_id":10}"""], spy.Take());

        foreach (float fps in new[] { 45, 40, 50, 28, 25, 22, 20 })
        {
            DataMgr.S.SetAverageFps(fps);
        }
        Assert.Equal(["""user {"fps":28}""", """user {"fps":25}""", """user {"fps":22}"""], spy.Take());
    });

    [Fact]
    public void User_properties_go_out_on_a_slowing_schedule_and_only_when_changed() => Sandbox.Run(pilot =>
    {
        var spy = Boot(pilot);
        var analytics = DataMgr.S.taData;
        analytics.Login();
        string? account = Me.account_id;
        // The id is 32 hexadecimal digits followed by the time of registration in seconds.
        Assert.Matches("^[0-9a-f]{32}1773482400$", account);
        Assert.Contains("\"channel\":\"GooglePlay\",\"register_time\":\"2026-03-14 10:00:00\"", Assert.Single(spy.Take()));

        var uploads = new List<int>();
        // The loop does not move the clock, so the schedule depends on the calls. The value
        // changes up to second 601 and uploads come after gaps of 120, 180 and 300. From then on
        // nothing changes and nothing is sent.
        for (int second = 1; second <= 1000; second++)
        {
            if (second <= 601)
            {
                analytics.Users.Set.last_coin.Value = second;
            }
            analytics.OnUpdateTime();
            uploads.AddRange(spy.Take().Select(_ => second));
        }
        Assert.Equal([1, 121, 301, 601], uploads);

        pilot.Wait(2);
        DataMgr.S.Reset();
        DataMgr.S.taData.Login();
        Assert.Equal(account, Me.account_id);
        // After the restart the account and the properties are the same as before, so the login
        // has nothing to report.
        Assert.Empty(spy.Take());
    });

    [Fact]
    public void A_round_is_saved_only_at_rest_and_an_untouched_or_damaged_one_is_dropped() => Sandbox.Run(pilot =>
    {
        Boot(pilot);
        var round = Deal(withMove: true);
        // Taken before the magic flag is set below, so this copy remains fit for saving and is
        // used again later in the test.
        var atRest = GameSaveData.FromRound(round)!;
        GameEvents.TriggerSaveGame(atRest with { Status = Round.Status.Autocompletable }, bForce: false);
        round.SetUserExtraInfo(ExtraInfo.DoMagic, "true");
        Save(round);
        Assert.False(GameEvents.TriggerHasSave());

        Save(round, force: true);
        // Even when forced, a null must not erase the round saved just before.
        GameEvents.TriggerSaveGame(null, bForce: true);
        Me.OnNewDay();
        Assert.Equal(round.jsonString, GameEvents.TriggerGetSavedGameInfo()?.jsonString);

        // Without the services no one answers and no save is reported. Starting them again brings
        // the stored round back.
        GameServiceLocator.Cleanup();
        Assert.False(GameEvents.TriggerHasSave());
        GameServiceLocator.Initialize();
        Assert.True(GameEvents.TriggerHasSave());

        Action[] losses =
            [() => Win(), () => GiveUp(), () => Save(Deal(withMove: false)), () => Prefs.SetString("GameMgr_Save", "{")];
        foreach (var lose in losses)
        {
            // Each way of losing the round starts from a good save, so a null afterwards is due to
            // that step alone.
            GameEvents.TriggerSaveGame(atRest, bForce: false);
            lose();
            Me.OnNewDay();
            AssertStored(("GameMgr_Save", null));
        }
    });

    [Fact]
    public void Leaving_saves_the_round_and_only_a_long_break_counts_as_a_launch()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            var spy = Boot(pilot);
            _ = GameBehaviour.S;
            pilot.Step();
            pilot.Away(119);
            // Set by the app when it causes the pause itself. It covers one break only: the 500
            // seconds do not count, but the next break of 120 does, without the test clearing the
            // flag.
            ZRJni.IsPausedByApp = true;
            pilot.Away(500);
            Assert.DoesNotContain("app_launch", spy.TakeNames());
            pilot.Away(120);
            Assert.Contains("""app_launch {"is_first_launch":false}""", spy.Take());
            // Nothing saves this round explicitly. Ending the block leaves the app, and that must
            // store it for the next start.
            PutInPlay(Deal(withMove: true));
        });
        profile.Play(pilot =>
        {
            Boot(pilot);
            Assert.Equal(1, GameEvents.TriggerGetSavedGameInfo()?.moves);
        });
    }
}
