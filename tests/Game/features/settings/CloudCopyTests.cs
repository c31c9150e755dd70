/*
 * Moves a played profile from one install to another through a shared cloud folder. The first
 * install uploads, and the second downloads over its own data in two separate sessions, then meets
 * a damaged document. The local function AssertIsTheCopy compares the result with the uploaded
 * coins, wins and background, and with the table captured in the first session.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public class CloudCopyTests
{
    private static Theme Themes => DataMgr.S.theme;

    [Fact]
    public void A_second_install_takes_the_first_ones_copy_whole_and_a_damaged_copy_changes_nothing()
    {
        using var cloud = new TempFolder();
        using var first = new Profile();
        using var second = new Profile();
        // Both installs point to the same folder, which must be written before their first start.
        // The path goes through JsonValue so that backslashes are escaped.
        foreach (var install in new[] { first, second })
        {
            File.WriteAllText(
                Path.Combine(install.DataFolder, "device.json"), $$"""{ "cloudFolder": {{JsonValue.Create(cloud.Path).ToJsonString()}} }""");
        }

        // Declared outside the sessions because the second install is compared with what the first
        // one held.
        string table = "";
        first.Play(pilot =>
        {
            pilot.UploadAPlayedCopy();
            table = GameMgr.S.playingRound!.tableSnapshot;
        });

        second.Play(pilot =>
        {
            pilot.StartPlaying();
            // A different amount here makes sure that 2500 can only come from the copy.
            DataMgr.S.player.coins = 7;
            pilot.SignInAndChoose("Ann", "Download");
            pilot.WaitUntil(() => pilot.CanTap("Confirm"));
            Assert.Contains("2500", pilot.Texts);
            pilot.Tap("Confirm");
            pilot.WaitUntil(() => Scenes.Current == LoadingScene.Name);
            pilot.StartPlayingAgain();
            AssertIsTheCopy();
        });

        // Quitting at once after the restore must not write back what was here before.
        second.Play(pilot =>
        {
            pilot.StartPlaying();
            DataMgr.S.player.coins = 7;
            pilot.SignInAndChoose(null, "Download");
            pilot.WaitUntil(() => pilot.CanTap("Confirm"));
            pilot.Tap("Confirm");
        });

        second.Play(pilot =>
        {
            pilot.StartPlaying();
            AssertIsTheCopy();

            // A copy that cannot be read is refused, and the data here stay as they are.
            string document = Assert.Single(Directory.GetFiles(Path.Combine(cloud.Path, "profiles"), "*.json"));
            // The closing brace is missing, so the document does not parse. The 99 coins set below
            // must then survive.
            File.WriteAllText(document, "{\"Player_coins\": 3");
            DataMgr.S.player.coins = 99;
            pilot.SignInAndChoose(null, "Download");
            Assert.Contains(Loc.Get("FBCloudDataIsNull"), pilot.Texts);
            Assert.Equal((99, GameScene.Name), (DataMgr.S.player.coins, Scenes.Current));
        });

        void AssertIsTheCopy()
        {
            Assert.Equal((2500, 1), (DataMgr.S.player.coins, DataMgr.S.player.totalWinCount));
            Assert.Equal(1, Themes.GetSelectedBackground().index);
            Assert.Equal(table, GameMgr.S.playingRound?.tableSnapshot);
        }
    }
}
