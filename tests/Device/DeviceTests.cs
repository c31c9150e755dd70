/*
 * Tests the device services against files in the data folder and a clock the test can move: ids,
 * day counts, reminders, settings, visits to other programs and the analytics log. Tests that need
 * a restart play one Profile twice and move its time in between; the others use a single Sandbox
 * run. What a service did is read from the texts shown, the log, the opened addresses or the
 * files.
 */
using DealGrader;

namespace Game.Tests;

public class DeviceTests
{
    [Fact]
    public void The_id_the_day_counts_and_reminders_outlive_a_restart_and_a_wipe()
    {
        using var profile = new Profile();
        string id = "";
        profile.Play(pilot =>
        {
            pilot.StartServices();
            id = ZRJni.GetDeviceId();
            Assert.NotEmpty(id);
            // Wipes the preferences after the id was handed out; the second run must still find
            // the same id.
            Prefs.DeleteAll();
            const int TwoDays = 2 * 86400;
            // Due after a minute, so its time is long past when the game starts again two days
            // later. It must not be shown late.
            ZRJni.SetNotification("missed", "", 60, 1);
            ZRJni.SetNotification("replaced", "", TwoDays + 5, 2);
            ZRJni.SetNotification("cancelled", "", TwoDays + 2, 3);
            ZRJni.CancelNotification(3);
            pilot.Quit();
            // Takes the place of the earlier reminder with id 2, although it is set after the
            // quit. Had the old one stayed, its text would appear about five seconds into the next
            // run.
            ZRJni.SetNotification("body", "title", TwoDays + 10, 2);
        });

        profile.Now = profile.Now.AddDays(2);
        profile.Play(pilot =>
        {
            pilot.StartServices();
            Assert.Equal(id, HostSystem.GetPersistentDeviceId());
            // The game was opened on two days, the run of days in a row is back at 1 because a day
            // was skipped, and three calendar days have passed, counting the first.
            Assert.Equal((2, 1, 3), (HostSta.GetAppOpenDays(), VQSta.GetAppOpenDaysCont(), HostSta.GetAppTotalDays()));
            // Nothing may show in the first nine seconds. The reminder is due at ten, so the two
            // seconds waited afterwards reach it.
            for (int second = 0; second < 9; second++)
            {
                pilot.Wait(1);
                Assert.Empty(pilot.Texts);
            }

            pilot.Wait(2);
            Assert.Equal(["title\nbody"], pilot.Texts);
        });
    }

    [Fact]
    public void The_reminders_that_a_quit_sets_are_written_in_one_go() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        pilot.Play(Move.Deal);

        // A folder in the file's place makes every write fail, and be logged.
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "device", "reminders.json"));
        pilot.Away(60);
        int awayAndBack = Failures();
        pilot.Quit();
        // The failed writes are counted as log entries, so one new entry means one attempt to
        // write, however many reminders the quit sets.
        Assert.Equal(1, Failures() - awayAndBack);
        Assert.InRange(awayAndBack, 1, 2);

        int Failures() => pilot.Log.Count(entry => entry.Message.Contains("reminders.json", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData("{\n \"videos\": maybe }")]
    [InlineData("{\n \"remote\": null }")]
    public void Malformed_settings_are_reported_and_left_alone(string settings) => Sandbox.Run(pilot =>
    {
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "device"));
        // These files are cut off and hold nulls. They must neither stop the start nor add a text
        // of their own to the one about the settings.
        foreach (string name in new[] { "identity", "days", "login", "reminders", "store" })
        {
            File.WriteAllText(Path.Combine(App.DataFolder, "device", $"{name}.json"), """{"id":null,"1":null,"undelivered":7""");
        }

        pilot.StartServices(settings);
        pilot.Wait(0.5);
        // Both settings have their bad value on the second line, and the message must point there.
        Assert.Contains("line 2", Assert.Single(pilot.Texts));
        Assert.True(ADMgr.S.AskForAVideo(34));
        Assert.Equal(settings, File.ReadAllText(Path.Combine(App.DataFolder, "device.json")));
    });

    [Theory]
    [InlineData("{}", "loomfield")] // The services know the game by this name.
    [InlineData("""{ "appKey": "other" }""", "other")]
    public void The_app_key_is_a_setting(string settings, string key) => Sandbox.Run(pilot =>
    {
        pilot.StartServices(settings);
        Assert.Equal(key, InstallSettings.AppKey);
    });

    [Fact]
    public void Links_go_where_the_settings_say_and_no_visit_leaves_the_flag_set() => Sandbox.Run(pilot =>
    {
        pilot.StartServices("""
            { "supportAddress": "help@example.org", "storeLink": "file:///etc/passwd", "consentForm": true,
              "moreGames": [{ "name": "Pyramid", "link": "https://example.org/pyramid" }] }
            """);
        // Each action leaves the game for something else and has the pause flag set afterwards.
        // The loop checks that the flag is gone two steps of the pilot later, so that the game
        // does not stay paused.
        Action[] visits =
        [
            () => VQCustomService.OpenSupport("""{"emailSubject":"a b&c","emailBody":"d"}"""),
            SaPush.S.DoNotificationAuthorization,
            () => VQIAP.StartPurchase("coins_small"),
            () =>
            {
                SaShare.Share2Messenger(default);
                ZRJni.IsPausedByApp = true;
            },
        ];
        foreach (var visit in visits)
        {
            visit();
            Assert.True(ZRJni.IsPausedByApp);
            pilot.Step(2);
            Assert.False(ZRJni.IsPausedByApp);
        }

        ZRJni.GotoRateApp();
        VQCB.OnMoreGameItemDidClick(Assert.Single(VQCB.GetMoreGames()));
        // The space and the ampersand are escaped, otherwise the subject would end at "a b". The
        // store link, a file address, is missing from the list because GotoRateApp must not open
        // it.
        Assert.Equal(["mailto:help@example.org?subject=a%20b%26c&body=d", "https://example.org/pyramid"], pilot.OpenedUrls);
        Assert.Equal(Loc.Get("ShareMessageContent"), App.Clipboard);

        // A refusal is an answer too: the form is not shown again.
        List<bool> consents = [];
        VQAd.eventConsentDimiss += consents.Add;
        Assert.True(VQAd.NeedConsent());
        VQAd.ShowConsent();
        pilot.Step(2);
        pilot.Tap("Question/Close");
        Assert.Equal([false], consents);
        Assert.False(VQAd.NeedConsent());
    });

    [Fact]
    public void The_analytics_log_is_bounded_and_holds_no_token() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        // 300 entries of 8000 characters make about 2.4 million, well over the upper bound, so old
        // entries have to go. The lower bound shows that the log is not simply emptied. The token
        // sits in a nested object, so filtering only the top level would not be enough.
        string properties = $$$"""{"filler":"{{{new string('x', 8000)}}}","login":{"tokenString":"secret"}}""";
        for (int i = 0; i < 300; i++)
        {
            SdkTA.Track("big", properties);
        }

        var logs = new DirectoryInfo(Path.Combine(App.DataFolder, "device")).GetFiles("*.jsonl");
        Assert.InRange(logs.Sum(log => log.Length), 500_000, 1_100_000);
        Assert.All(logs, log => Assert.DoesNotContain("secret", File.ReadAllText(log.FullName)));
    });
}
