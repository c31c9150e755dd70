using System.Text.Json.Nodes;
using DealGrader;

namespace Game.Tests;

/// <summary>The device and the game's services on an empty canvas, without any scene.</summary>
public static class Services
{
    /// <param name="pilot">The run to start them in.</param>
    /// <param name="settings">The text of device.json, when the run needs one.</param>
    public static void StartServices(this Pilot pilot, string? settings = null)
    {
        if (settings != null)
        {
            File.WriteAllText(Path.Combine(App.DataFolder, "device.json"), settings);
        }

        pilot.StartDevice();
        Stage.Add(new Canvas().Named("Canvas"));
        GameService.GameServiceLocator.Initialize();
        Platform.Init();
        _ = DataMgr.S;
        _ = GameService.GameBehaviour.S;
        pilot.Step(2);
    }

    /// <summary>What the device's analytics log holds for events of one name, or of every name.</summary>
    public static List<JsonNode> Analytics(string? name = null) =>
    [
        .. File.ReadLines(Path.Combine(App.DataFolder, "device", "analytics.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Where(entry => name == null || (string?)entry["event"] == name),
    ];

    /// <summary>Logs in through the device's sheet.</summary>
    public static void LogIn(this Pilot pilot, string profile)
    {
        VQFacebook.Login();
        pilot.Step(2);
        pilot.Type(profile);
        pilot.Tap("ProfileSheet/Confirm");

        // As long as a person would take: a confirmation at once on the same spot is the second half of a double click.
        pilot.Wait(0.5);
    }

    /// <summary>Opens the backup from the settings, signs in when a profile is named, and presses upload or download.</summary>
    public static void SignInAndChoose(this Pilot pilot, string? profile, string direction)
    {
        pilot.WaitUntil(() => pilot.CanTap("Settings"));
        pilot.Tap("Settings");
        pilot.Wait(0.5);
        pilot.Tap("Backup.Title");
        pilot.Wait(0.5);
        if (profile != null)
        {
            pilot.Tap("SignIn");
            pilot.Step(2);
            pilot.Type(profile);
            pilot.Tap("ProfileSheet/Confirm");
        }

        pilot.WaitUntil(() => pilot.CanTap(direction));
        pilot.Tap(direction);
        pilot.Wait(1);
    }

    /// <summary>Wins a deal, deals a row of the next, takes 2500 coins and the second table, and uploads that to Ann's profile.</summary>
    public static void UploadAPlayedCopy(this Pilot pilot)
    {
        pilot.StartPlaying();
        pilot.WinQuickly();
        pilot.GoOnToNextDeal();
        pilot.Play(Move.Deal);
        DataMgr.S.player.coins = 2500;
        DataMgr.S.theme.GeneratorNewBagItem();
        DataMgr.S.theme.SetSelectedBackground(DataMgr.S.theme.GetAllBackgrounds()[1]);
        pilot.SignInAndChoose("Ann", "Upload");
        pilot.Tap("Confirm");
        pilot.WaitUntil(() => pilot.Texts.Contains(Loc.Get("FBUploadDataSucceed")));
    }
}
