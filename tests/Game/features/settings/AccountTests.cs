/*
 * Covers deleting a profile, withdrawing the deletion, and what a restart finds afterwards, both
 * for a signed-in player and for one with local data only. Tests that need restarts hold one
 * Profile and call Play once per session, moving Now between sessions to let the deadline pass.
 * The others run in a single sandbox session, where stub classes registered on the Bridge stand in
 * for the native side and the test sends the answers itself. In many checks the stored Deadline
 * key tells whether a deletion is pending.
 */
namespace Game.Tests;

public class AccountTests
{
    /// <summary>
    /// The key exists in Prefs only while a deletion is pending on this device, so the tests check
    /// its presence and not its value.
    /// </summary>
    private const string Deadline = "CloudAccount_DeleteTimeStamp";

    [Fact]
    public void A_deletion_uploads_only_when_confirmed_and_a_withdrawal_after_restarts_keeps_everything()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            pilot.LogIn("Ann");
            // An amount a new profile would not have, so finding it later proves that the old data
            // survived.
            DataMgr.S.player.coins = 4321;
            int uploads = 0;
            // Counting starts after the login, so an upload made by signing in earlier is not
            // included.
            VQCloud_V2.eventPushData += _ => uploads++;

            // Leaving at the last step, or at the first, sends nothing and stores nothing.
            pilot.ReachLastStep();
            pilot.Tap("DeleteAccountDialog/Close");
            pilot.Wait(1);
            DeleteAccountDialog.Show();
            pilot.Wait(0.5);
            pilot.Tap("Cancel");
            pilot.Wait(1);
            Assert.Equal((0, false), (uploads, Prefs.HasKey(Deadline)));

            pilot.ReachLastStep();
            pilot.Tap("Request");
            // Confirming the request ends the session by itself, and the upload has to be made
            // before that.
            pilot.WaitUntil(() => pilot.HasEnded);
            Assert.Equal(1, uploads);
        });

        // Three minutes are far inside the waiting time, so the next start offers to withdraw
        // instead of reporting a finished deletion.
        profile.Now = profile.Now.AddMinutes(3);
        profile.Play(pilot =>
        {
            pilot.Start();
            pilot.WaitUntil(() => pilot.CanTap("Withdraw"));
            Assert.True(Prefs.HasKey(Deadline));
            pilot.Tap("Withdraw");
            pilot.WaitUntil(() => Scenes.Current == GameScene.Name);
            pilot.DismissPopups();
            // Withdrawing must do both: keep the coins and remove the key, or the next start would
            // ask again.
            Assert.Equal((4321, false), (DataMgr.S.player.coins, Prefs.HasKey(Deadline)));
        });

        profile.Now = profile.Now.AddMinutes(3);
        // A third session shows that the withdrawal was stored and did not just hold in memory.
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Equal(4321, DataMgr.S.player.coins);
        });
    }

    [Fact]
    public void A_local_deletion_takes_effect_after_thirty_days_and_nothing_old_comes_back()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            // There is no login here, so the deletion rests on the deadline stored on the device
            // alone.
            pilot.StartPlaying();
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
            DataMgr.S.player.coins = 4321;
            pilot.ReachLastStep();
            pilot.Tap("Request");
            pilot.WaitUntil(() => pilot.HasEnded);
        });

        // The player leaves while told of the deletion: what was stored before must not be written back.
        profile.Now = profile.Now.AddDays(30).AddMinutes(2);
        // The dialog is waited for but never closed. The session ends with it open, which is when
        // a late save could bring the old data back.
        profile.Play(pilot =>
        {
            pilot.Start();
            pilot.WaitUntil(() => pilot.CanTap("AccountIsDeleteDialog/Close"));
            pilot.Wait(3);
        });

        profile.Play(pilot =>
        {
            pilot.Start();
            pilot.GoOnTo(nameof(GamePage));
            pilot.DismissPopups();
            Assert.Equal((0, 0), (DataMgr.S.player.totalWinCount, TaskStarChest.S.realStars));
            // A new profile may start with some coins, so the test only rules out the old amount.
            Assert.NotEqual(4321, DataMgr.S.player.coins);
            Assert.False(Prefs.HasKey(Deadline));
        });

        // One more restart catches old values that would return from storage after the first fresh
        // session.
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            Assert.Equal((0, 0), (DataMgr.S.player.totalWinCount, TaskStarChest.S.realStars));
        });
    }

    [Fact]
    public void When_the_profile_was_deleted_elsewhere_closing_the_question_keeps_what_is_here()
    {
        using var profile = new Profile();

        // The test service deletes after five minutes.
        File.WriteAllText(Path.Combine(profile.DataFolder, "device.json"), """{ "testSwitches": ["VQCloudDebug"] }""");
        profile.Play(pilot =>
        {
            pilot.StartPlaying();
            pilot.LogIn("Ann");
            DataMgr.S.player.coins = 4321;
            var login = TaskBackup.Login;
            // The calls go straight to the cloud and pass by TaskBackup, as if another device had
            // asked. That is why no deadline is stored here.
            VQCloud_V2.AuthFacebook(login.userId, login.token);
            pilot.Step(2);
            VQCloud_V2.DeleteAccount();
            pilot.Step(2);
            Assert.False(Prefs.HasKey(Deadline));
        });

        // Six minutes pass the five after which the test service deletes, so the next start finds
        // the profile gone.
        profile.Now = profile.Now.AddMinutes(6);
        profile.Play(pilot =>
        {
            pilot.Start();
            pilot.WaitUntil(() => pilot.CanTap("AccountIsDeleteDialog/Close"));
            pilot.Tap("AccountIsDeleteDialog/Close");
            pilot.WaitUntil(() => pilot.CanTap("AccountSelectData/Close"));
            Assert.Contains("4321", pilot.Texts);
            // Closing the choice without picking anything must count as keeping the local data,
            // and the player ends up signed out.
            pilot.Tap("AccountSelectData/Close");
            pilot.StartPlayingAgain();
            Assert.Equal(4321, DataMgr.S.player.coins);
            Assert.False(VQFacebook.IsLogin());
        });
    }

    [Fact]
    public void An_expired_sign_in_is_renewed_once_for_a_deletion_and_then_the_player_is_told() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.LogIn("Ann");
        var cloud = new SilentDeletions();
        // The stub never answers, so the test decides when each reply arrives and can count the
        // requests between them.
        Bridge.Register("com.tarsk.korvagameshow.KorvaCloud", cloud);
        pilot.ReachLastStep();
        pilot.Tap("Request");
        pilot.WaitUntil(() => cloud.Requests == 1);
        // The first 11106 makes the game renew the sign-in and ask again, which gives request 2.
        // The second 11106 must not lead to a third, so the count stays at 2 and the player sees
        // the error code.
        foreach (int requests in new[] { 2, 2 })
        {
            Bridge.Send("NativeMessenger", "onCloudDeleteAccount", """{"error":11106}""");
            pilot.Wait(1);
            Assert.Equal(requests, cloud.Requests);
        }

        Assert.Contains(pilot.Texts, text => text.EndsWith("11106"));
        Assert.False(pilot.HasEnded || Prefs.HasKey(Deadline));
    });

    /// <summary>
    /// An answer that cannot be parsed or has no error field gives -1, and a code that is there is
    /// passed on as it is. Only 0 counts as success.
    /// </summary>
    [Theory]
    [InlineData("not json", -1)]
    [InlineData("{}", -1)]
    [InlineData("""{"error":500}""", 500)]
    [InlineData("""{"error":0}""", 0)]
    public void Only_an_answer_without_an_error_withdraws_a_deletion(string answer, int result) => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.LogIn("Ann");
        Bridge.Register("com.tarsk.korvagameshow.KorvaCloud", new SilentDeletions());
        // A pending deletion has to exist first. The answer below, with error 0 and a status, is
        // what stores the deadline.
        TaskBackup.S.onDeleteAccount(_ => { });
        Bridge.Send("NativeMessenger", "onCloudDeleteAccount", """{"error":0,"statusInfo":{"status":2,"leftTime":86400}}""");
        Assert.True(Prefs.HasKey(Deadline));

        List<int> results = [];
        TaskBackup.S.onCancelDeleteAccount(results.Add);
        Bridge.Send("NativeMessenger", "onCloudCancelDeleteAccount", answer);
        Assert.Equal([result], results);
        // For 0 the key must be gone; for -1 and 500 it must remain, so a failed withdrawal leaves
        // the deletion pending.
        Assert.Equal(result != 0, Prefs.HasKey(Deadline));
    });

    [Fact]
    public void A_device_backup_that_waits_for_its_id_still_uploads_after_a_profile_download() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var identity = new LateIdentity();
        Bridge.Register("com.tarsk.korvagameshow.FGHelper", identity);
        TaskBackup.S.isSelectedSave = true;
        int deviceUploads = 0;
        VQCloud_V2.eventPushDeviceData += answer => deviceUploads += answer.IsSucceed() ? 1 : 0;
        // The id is still empty at this point, so the backup has to wait. The download below runs
        // in between and must not cancel it.
        TaskBackup.S.BackupWithDeviceID();

        pilot.LogIn("Ann");
        bool? downloaded = null;
        TaskBackup.S.FBDownload(succeeded => downloaded = succeeded);
        pilot.Wait(1);
        Assert.True(downloaded);
        identity.Id = "late";
        // The wait is long enough for the pending backup to notice the id. Exactly one successful
        // upload shows that it was neither lost nor repeated.
        pilot.Wait(12);
        Assert.Equal(1, deviceUploads);
    });

    /// <summary>A cloud that takes requests to delete or withdraw, and leaves the answers to the test.</summary>
    private sealed class SilentDeletions
    {
        public int Requests { get; private set; }

        public void DeleteAccount() => Requests++;

        public void CancelDeleteAccount()
        {
        }
    }

    /// <summary>
    /// Gives an empty device id until the test sets one, like a device whose id arrives late.
    /// </summary>
    private sealed class LateIdentity
    {
        public string Id { get; set; } = "";

        public string GetPersistentDeviceIdEx() => Id;
    }
}

file static class DeletionSteps
{
    /// <summary>Opens the deletion and goes on to its last step, typing the word in mixed case.</summary>
    public static void ReachLastStep(this Pilot pilot)
    {
        DeleteAccountDialog.Show();
        pilot.Wait(0.5);
        pilot.Tap("Delete");
        pilot.Type("dElEtE");
        pilot.Tap("Delete");
        pilot.Wait(0.5);
        // Stops here with a clear failure if the typed word was not accepted, before a test acts
        // on a step that never opened.
        Assert.True(pilot.CanTap("Request"));
    }
}
