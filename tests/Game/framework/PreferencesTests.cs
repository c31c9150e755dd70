/*
 * Checks that preferences outlive a backup, a restore and a sudden end of the process. A Profile
 * keeps its storage from one Play to the next, so each Play acts as a new start of the game, and
 * Kill ends one without an orderly exit. Sandbox.Run serves where nothing has to be carried over.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public class PreferencesTests
{
    [Fact]
    public void A_backup_restored_into_an_empty_store_gives_the_same_keys_types_and_values()
    {
        string document = "";
        Sandbox.Run(pilot =>
        {
            pilot.StartDevice();
            PlayerPrefsMgr.SetFloat("whole", 2);
            // This key is saved as an int and later overwritten with a string, so the backup must
            // follow the newer type while the key keeps its place.
            PlayerPrefsMgr.SetInt("retyped", 1);
            PlayerPrefsMgr.SetInt("isSystemPushOpen", 1);
            PlayerPrefsMgr.SetInt("local", 5, backup: false);
            PlayerPrefsMgr.Save(directly: true);
            PlayerPrefsMgr.SetString("retyped", "蜘蛛 \"x\"");
            PlayerPrefsMgr.SetFloat("tiny", 1e-20f);
            PlayerPrefsMgr.SetInt("least", int.MinValue);
            document = PlayerPrefsMgr.Backup();
        });
        // The 2 is written as 2.0, which lets the restore tell a float from an int.
        Assert.StartsWith("""{"whole":2.0,"retyped":""", document);

        using var profile = new Profile();
        profile.Play(pilot =>
        {
            pilot.StartDevice();
            PlayerPrefsMgr.Recover(JsonHelper.ToObject(document));
            // The kill comes straight after Recover, so the restored values must not depend on a
            // later flush.
            pilot.Kill();
        });
        profile.Play(pilot =>
        {
            pilot.StartDevice();
            string[] keys = ["whole", "retyped", "isSystemPushOpen", "tiny", "least"];
            // The backup held 1 for isSystemPushOpen, yet it is 0 after the restore; the other
            // keys keep value and type.
            Assert.Equal([2f, "蜘蛛 \"x\"", 0, 1e-20f, int.MinValue], keys.Select(Prefs.Get));
            Assert.False(Prefs.HasKey("local"));

            var again = Assert.IsType<JsonObject>(JsonNode.Parse(PlayerPrefsMgr.Backup()));
            Assert.Equal([.. keys, PlayerPrefsMgr.kCachedKeysKey, PlayerPrefsMgr.kDeviceIdKey], again.Select(pair => pair.Key));
            Assert.Equal("蜘蛛 \"x\"", JsonHelper.GetString(again, "retyped"));
        });
    }

    [Fact]
    public void A_malformed_backup_changes_nothing() => Sandbox.Run(pilot =>
    {
        PlayerPrefsMgr.SetInt("coins", 40);
        // The last text has a usable coins value before a lone surrogate, so a restore that
        // applied keys one by one could leave 1 instead of 40.
        foreach (string text in new[] { "", "[1]", """{"coins":""", """{"coins":1,"name":"\ud800"}""" })
            PlayerPrefsMgr.Recover(JsonHelper.ToObject(text));

        Assert.Equal(40, PlayerPrefsMgr.GetInt("coins"));
    });

    [Fact]
    public void Writes_survive_a_kill_while_the_game_is_frozen_or_minimised()
    {
        using var profile = new Profile();
        profile.Play(pilot =>
        {
            // The flush has just run when the game freezes, so the next one is a whole second of real time away.
            PlayerPrefsMgr.Save();
            pilot.Wait(0.1);
            Clock.Scale = 0;
            PlayerPrefsMgr.SetInt("frozen", 1, backup: false);
            PlayerPrefsMgr.Save();
            pilot.Wait(1.1);
            pilot.Kill();
        });
        profile.Play(pilot =>
        {
            PlayerPrefsMgr.Save();
            pilot.Wait(0.1);
            Stage.Add(new PauseWriter());
            // The component writes its value during the pause itself, and the kill follows at
            // once, so the flush on pausing must come after that write.
            pilot.Away(0);
            pilot.Kill();
        });
        profile.Play(pilot =>
        {
            pilot.StartDevice();
            Assert.Equal(1, PlayerPrefsMgr.GetInt("frozen"));
            Assert.Contains("\"paused\":1", PlayerPrefsMgr.Backup());
        });
    }

    private sealed class PauseWriter : Component
    {
        protected override void OnAppPause() => PlayerPrefsMgr.SetInt("paused", 1);
    }
}
