/*
 * Checks what a start of the game brings back from a profile and what it asks of the player. A
 * Profile outlives a single session: each call of Play is one start over the same stored data, so
 * a test can save in one session and look in the next. In between, or while the loading scene
 * runs, the tests change the stored preferences, a file or the date. The last test needs no game
 * and drives the popup queue alone.
 */
using System.Text.Json.Nodes;
using DealGrader;

namespace Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void A_new_player_who_refuses_consent_is_asked_once_for_their_skill_and_then_plays()
    {
        using var profile = new Profile();
        // The file has to exist before Play, so that this very first start finds the consent form
        // switched on.
        File.WriteAllText(Path.Combine(profile.DataFolder, "device.json"), """{ "consentForm": true }""");
        profile.Play(pilot =>
        {
            pilot.Start();
            pilot.WaitUntil(() => pilot.CanTap("Close"));
            Assert.Equal(LoadingScene.Name, Scenes.Current);
            pilot.Tap("Close");

            pilot.WaitUntil(() => pilot.CanTap("Beginner"));
            // Escape must not get the player past the question, so both screens have to remain.
            pilot.Key(Key.Escape);
            Assert.Equal(["GamePage", "UserSkillQuestionDialog"], pilot.Screens);
            pilot.Tap("Beginner");
            pilot.WaitUntil(() => DataMgr.S.player.beginnerHint == 1);
            pilot.DismissPopups();
            Assert.False(pilot.CanTap("Magic") || pilot.CanTap("TestWin"));

            pilot.Tap("Play");
            pilot.Wait(0.5);
            pilot.Tap("NewGame");
            pilot.Wait(1);
            // The skill has been answered once, so a second deal must not bring the question back.
            Assert.DoesNotContain("UserSkillQuestionDialog", pilot.Screens);
            pilot.DismissPopups();
            Assert.Equal((1, 1), (DataMgr.S.player.userSkillTag, DataMgr.S.player.beginnerHint));
        });
    }

    [Fact]
    public void A_saved_round_comes_back_unless_something_is_wrong_with_it()
    {
        using var profile = new Profile();
        string left = "";
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            pilot.Play(Move.Deal);
            // 66 seconds of play should read 01:06 after the resume, and the pattern below also
            // accepts up to three seconds less.
            pilot.Wait(66);
            left = Prefs.GetString(Saves.Key);
            pilot.Kill();
        });
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Equal((string?)JsonNode.Parse(left)?["m_tableSnapshot"], (string?)pilot.Round?["m_tableSnapshot"]);
            Assert.Matches("^01:0[3-6]$", pilot.Find("GameStatusBar/Time")?.Require<Label>().Text);

            string table = GameMgr.S.playingRound?.tableSnapshot ?? "";
            // The snapshot's text up to its first comma describes one card, which the loop swaps
            // for a broken one.
            string card = table[..table.IndexOf(',')];
            // Spider has 104 cards, so 104 is one past the last index and -1 is one below the
            // first. The other two have a part that is no number and a part missing.
            foreach (string damaged in new[] { "0-0-104", "0-0--1", "0-0-x", "0-0" })
                AssertDealsAnew(() => Prefs.SetString(Saves.Key, left.Replace($"\"{card},", $"\"{damaged},")));

            // Here the round itself is intact, and the game type stored beside it is what keeps it
            // from being resumed.
            AssertDealsAnew(() =>
            {
                Prefs.SetString(Saves.Key, left);
                Prefs.SetInt("GameMgr_curGameType", 3);
            });
            Assert.Equal(0, DataMgr.S.player.totalPlayCount);

            void AssertDealsAnew(Action spoil)
            {
                Scenes.Load(LoadingScene.Name);
                pilot.Step();
                // The save is spoiled while the loading scene is up, before the game scene decides
                // whether to resume.
                spoil();
                pilot.WaitUntil(() => Scenes.Current == GameScene.Name);
                pilot.DismissPopups();
                Assert.Equal((false, 0), (GameMgr.S.isResumedRound, GameMgr.S.playingRound?.moves));
            }
        });
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void A_deal_comes_back_at_the_next_start_only_once_it_has_a_move(bool moved, int daysLater)
    {
        using var profile = new Profile();
        string table = "";
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            if (moved)
            {
                pilot.Play(Move.Deal);
                // Waits until the round counts as changed and the deal has come to rest, so that
                // the snapshot below includes the move.
                pilot.WaitUntil(() => GameMgr.S.playingRound?.isDirty == true && pilot.IsPlayable());
            }

            table = GameMgr.S.playingRound?.tableSnapshot ?? "";
        });
        // The second start is at 13:00 of the same day or of the day after, depending on
        // daysLater.
        profile.Now = profile.Now.Date.AddDays(daysLater).AddHours(13);
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Equal(moved, GameMgr.S.isResumedRound);
            // An untouched deal must be replaced by a different table, not just lose its resumed
            // mark.
            Assert.Equal(moved, GameMgr.S.playingRound?.tableSnapshot == table);
            Assert.Equal(0, DataMgr.S.player.totalPlayCount);
        });
    }

    /// <summary>
    /// The ids are in the expected order of leaving: 200 goes first, the two of 100 keep their
    /// order of arrival, and 98 goes last although it came second.
    /// </summary>
    [Fact]
    public void Popups_go_by_priority_then_by_arrival_also_when_a_handler_takes_the_next()
    {
        var queue = new PQueue();
        List<int> taken = [];
        foreach (var (id, priority) in new[] { (1, 200), (4, 98), (2, 100), (3, 100) })
            queue.EnQueue(new PQMessage(id, priority));

        queue.eventMessage += (PQueue sender, ref PQMessage message) =>
        {
            message.handled = true;
            taken.Add(message.id);
            // Each handler call takes the next message before it returns, so the first DeQueue
            // below empties the queue by nesting and the second finds nothing.
            sender.DeQueue();
        };

        Assert.True(queue.DeQueue());
        Assert.False(queue.DeQueue());
        Assert.Equal([1, 2, 3, 4], taken);
    }
}
