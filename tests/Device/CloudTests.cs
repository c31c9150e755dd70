/*
 * Tests login and a cloud that keeps its documents in a folder: exchange between two installs,
 * delayed deletion of an account, and failures. Answers come back through static events, so the
 * helpers SignIn, Pull and Ask subscribe, send the request, step the pilot once and then look at
 * what arrived. A request needs the services started, and those that expect success need a
 * signed-in profile too.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests;

public class CloudTests
{
    /// <summary>
    /// The accented letter and the escaped quotes show that a document comes back unchanged, since
    /// it is compared as a string.
    /// </summary>
    private const string Document = """{"Player_coins":1234,"name":"Zoë \"Z\""}""";

    [Fact]
    public void Two_installs_that_share_a_folder_exchange_a_document()
    {
        using var shared = new TempFolder();
        // The folder "inner" does not exist yet, so the first upload has to create it. Going
        // through JsonValue escapes whatever the path contains.
        string settings = $$"""{ "cloudFolder": {{JsonValue.Create(Path.Combine(shared.Path, "inner")).ToJsonString()}} }""";
        Sandbox.Run(pilot =>
        {
            pilot.StartServices(settings);
            SignIn(pilot, "../../Zoë");
            bool uploaded = false;
            VQCloud_V2.eventPushData += answer => uploaded = answer.IsSucceed();
            VQCloud_V2.PushData(Document, is_manual: true);
            pilot.Step();
            Assert.True(uploaded);
        });

        // The search starts one level above the cloud folder. A profile name used as a path would
        // turn inner/profiles/../../Zoë into a file directly in the shared folder, and the next
        // assertion would fail.
        string file = Assert.Single(Directory.GetFiles(shared.Path, "*", SearchOption.AllDirectories));
        Assert.Equal(Path.Combine(shared.Path, "inner", "profiles"), Path.GetDirectoryName(file));
        Sandbox.Run(pilot =>
        {
            pilot.StartServices(settings);
            // "Zo" is what remains if the accented letter is dropped, yet it must count as another
            // profile and find nothing. The lower-case "zoë" further down must find the document
            // saved under "Zoë".
            SignIn(pilot, "Zo");
            Assert.True(Pull(pilot).IsEmpty());
            SignIn(pilot, "../../zoë");
            Assert.Equal(Document, Pull(pilot).data);

            VQFacebook.Logout();
            // After the logout a pull is still answered, but as a failure.
            Assert.False(VQFacebook.IsLogin() || VQCloud_V2.IsAuthorized() || Pull(pilot).IsSucceed());
        });
    }

    [Fact]
    public void A_deletion_can_be_withdrawn_and_otherwise_takes_effect_after_thirty_days()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            pilot.StartServices();
            SignIn(pilot, "Ann");
            VQCloud_V2.PushData(Document, is_manual: true);
            // Error 0, status 2 and the time left: 30 days of 86400 seconds make 2592000.
            Assert.Equal("0 2 2592000", Ask(pilot, VQCloud_V2.DeleteAccount));
            // A second request while one is pending gets an error and no statusInfo, which leaves
            // the last two fields empty and two spaces at the end.
            Assert.Equal("11100  ", Ask(pilot, VQCloud_V2.DeleteAccount));
            Assert.Equal("0 0 0", Ask(pilot, VQCloud_V2.CancelDeleteAccount));
            Assert.Equal(Document, Pull(pilot).data);
            // Asked for once more, because the cancellation above withdrew the first request and
            // the next run needs a pending one.
            Ask(pilot, VQCloud_V2.DeleteAccount);
        });

        profile.Now = profile.Now.AddDays(30);
        profile.Play(pilot =>
        {
            pilot.StartServices();
            VQCloud_V2.Start("test");
            // Nobody signs in during this run, so the login must have lasted in the profile. The
            // completed deletion is reported once as status 1, and the second question already
            // gets 0.
            Assert.Equal("0 1 0", Ask(pilot, VQCloud_V2.GetAccountStatus));
            Assert.Equal("0 0 0", Ask(pilot, VQCloud_V2.GetAccountStatus));
            Assert.True(Pull(pilot) is var copy && copy.IsSucceed() && copy.IsEmpty());
        });
    }

    [Fact]
    public void A_cancelled_login_a_wrong_token_and_an_unusable_folder_are_answered_as_failures() => Sandbox.Run(pilot =>
    {
        pilot.StartServices("""{ "cloudFolder": "device.json" }""");
        List<bool> answers = [];
        VQFacebook.eventLogin += token => answers.Add(token.isValid);
        VQCloud_V2.eventAuth += answer => answers.Add(answer.IsSucceed());
        VQCloud_V2.eventPushData += answer => answers.Add(answer.IsSucceed());
        VQFacebook.Login();
        pilot.Step(2);
        pilot.Tap("ProfileSheet/Close");
        SignIn(pilot, "Ann");
        VQCloud_V2.PushData(Document, is_manual: true);
        VQCloud_V2.AuthFacebook("Ann", "a guess");
        pilot.Step();
        // In order: the login closed by hand, the login and authorisation of SignIn, the push to
        // the unusable folder, and the authorisation with a wrong token.
        Assert.Equal([false, true, true, false, false], answers);
        Assert.False(ZRJni.IsPausedByApp);
    });

    /// <summary>Logs in and authorises; each answer finds its flag already set.</summary>
    private static void SignIn(Pilot pilot, string profile)
    {
        List<bool> flags = [];
        VQFacebook.LoginCallback loggedIn = _ => flags.Add(VQFacebook.IsLogin());
        VQCloud_V2.AuthCallback authorised = _ => flags.Add(VQCloud_V2.IsAuthorized());
        VQFacebook.eventLogin += loggedIn;
        VQCloud_V2.eventAuth += authorised;
        VQCloud_V2.Start("test");
        pilot.LogIn(profile);
        var token = new VQFacebook.Token(VQFacebook.GetToken());
        VQCloud_V2.AuthFacebook(token.userId, token.token);
        pilot.Step();
        // The events are static and a run may sign in twice, so the handlers are taken off again.
        VQFacebook.eventLogin -= loggedIn;
        VQCloud_V2.eventAuth -= authorised;
        // The user id is the name as it was given, path characters included.
        Assert.Equal(profile, VQCloud_V2.GetUserId());
        Assert.Equal([true, true], flags);
    }

    private static VQCloud_V2.CloudData Pull(Pilot pilot)
    {
        List<VQCloud_V2.CloudData> answers = [];
        VQCloud_V2.eventPullData += answers.Add;
        VQCloud_V2.PullData();
        pilot.Step();
        // Exactly one answer must have come by the first step; none or two fail the test.
        return Assert.Single(answers);
    }

    /// <summary>An account request's error, status and time left.</summary>
    private static string Ask(Pilot pilot, Action request)
    {
        List<JsonNode?> answers = [];
        // The handler listens to all three account events, so one helper serves each kind of
        // request and also notices a request answered twice.
        VQCloud_V2.eventDeleteAccount += answers.Add;
        VQCloud_V2.eventCancelDeleteAccount += answers.Add;
        VQCloud_V2.eventAccountStatusInfo += answers.Add;
        request();
        pilot.Step();
        var answer = Assert.Single(answers)!;
        return $"{answer["error"]} {answer["statusInfo"]?["status"]} {answer["statusInfo"]?["leftTime"]}";
    }
}
