/*
 * Shared helpers for the data tests: they start the services, build games and rounds, raise the
 * game events and compare stored values. Boot must run before the events are used, as it starts
 * the services and installs a ServiceSpy. The spy then answers the data code's questions from its
 * properties and collects reports in Sent, which tests empty with Take or TakeNames.
 */
using Game.CardGame.Spider;
using Game.GameService;
using EGameStart = Game.CardGame.EGameStart;

namespace Game.Tests;

/// <summary>Starts the records and the game services as the loading scene does, without any screen.</summary>
internal static class DataRun
{
    /// <summary>
    /// These three are looked up at each use, so they follow DataMgr.S even when a test resets the
    /// data in between.
    /// </summary>
    public static Player Me => DataMgr.S.player;
    public static Data.Record Stats => DataMgr.S.record;
    public static Theme Themes => DataMgr.S.theme;

    public static ServiceSpy Boot(Pilot pilot)
    {
        pilot.StartDevice();
        // The spy is registered before the services start and the data is read, so that anything
        // reported or asked on the way already reaches it.
        var spy = ServiceSpy.Install();
        GameServiceLocator.Initialize();
        DataMgr.S.Reset();
        return spy;
    }

    /// <summary>
    /// Marked dirty by default, because a game without a move is not counted when given up.
    /// </summary>
    public static GameData Played(int score = 600, int moves = 100, float seconds = 50) =>
        new() { IsDirty = true, Score = score, Moves = moves, TimePassed = seconds };

    public static void Win(GameData? game = null) => GameEvents.TriggerGameWin(game ?? Played());

    public static void GiveUp(GameData? game = null, EGameStart next = EGameStart.NewDeal) =>
        GameEvents.TriggerGameGiveup(game ?? Played(), next);

    public static Round Deal(bool withMove)
    {
        var round = Round.WithoutClock();
        round.InitByRandom(GameMode.TwoSuit);
        if (withMove)
        {
            // Clicking the pile counts as one move, which makes the round worth saving.
            round.OnPileClick();
        }
        return round;
    }

    /// <summary>
    /// Starts exactly the given round by way of a strategy that ignores its context. If the manager
    /// returns null, the caller gets its own round back.
    /// </summary>
    public static Round PutInPlay(Round round) => GameMgr.S.StartGame(new Given(round), EGameStart.NewDeal) ?? round;

    public static void Save(Round round, bool force = false) => GameEvents.TriggerSaveGame(GameSaveData.FromRound(round), force);

    /// <summary>
    /// An expected null means that nothing is stored under the key. Values are compared as objects,
    /// so the number 50 does not match the text "50".
    /// </summary>
    public static void AssertStored(params (string Key, object? Value)[] expected) =>
        Assert.Equal(expected, expected.Select(entry => (entry.Key, Prefs.Get(entry.Key))));

    private sealed class Given(Round round) : CardGame.IGameStrategy
    {
        public Round StartGame(CardGame.IGameContext context) => round;
    }
}

/// <summary>Takes the device's place for what the data code reports and asks.</summary>
internal sealed class ServiceSpy
{
    /// <summary>Reports in the order of their arrival, as a name, a space and the rest.</summary>
    public List<string> Sent { get; } = [];

    public Dictionary<string, string> RemoteTexts { get; } = [];
    public string Group { get; set; } = "";
    public string ConversionData { get; set; } = "";

    public static ServiceSpy Install()
    {
        var spy = new ServiceSpy();
        string[] paths =
        [
            "com.korva.sdk.TA", "com.tarsk.korvagameshow.KorvaSta", "com.tarsk.korvagameshow.AppConfig", "com.host.korva.ABTest",
            "com.korva.hostappsflyer.HostAppsFlyer", "com.app.korva.template.ZRJni",
        ];
        // One spy serves all the paths, so reports from different services share a list and their
        // order can be checked.
        foreach (string path in paths)
        {
            Bridge.Register(path, spy);
        }
        return spy;
    }

    public List<string> Take()
    {
        // The copy is needed because Sent itself is cleared on the next line.
        List<string> sent = [.. Sent];
        Sent.Clear();
        return sent;
    }

    /// <summary>
    /// Empties the list as Take does, so a later check sees new reports only.
    /// </summary>
    public List<string> TakeNames() => [.. Take().Select(report => report.Split(' ')[0])];

    public void Track(string name, string json) => Sent.Add($"{name} {json}");
    public void UserSet(string json) => Sent.Add($"set {json}");
    public void UserSetOnce(string json) => Sent.Add($"once {json}");
    public void OnUserData(string json) => Sent.Add($"user {json}");
    public void OnLevelEnd(int level, bool passed, int moves, string extra) => Sent.Add($"end {level} {passed} {moves} {extra}");
    public void AckGroup() => Sent.Add("ack");
    public string GetGroup() => Group;
    public string GetConversionData() => ConversionData;
    public string GetCountryCode() => "us";
    public bool IsOrganic() => false;
    public string GetGameFunctionSettingString(string key, string fallback) => RemoteTexts.GetValueOrDefault(key, fallback);
}
