namespace Game.Tests;

/// <summary>The steps that whole-game tests share, each taken as a player would take it.</summary>
public static class WholeGame
{
    /// <summary>The controls that get a popup out of the way, the plainest first. None plays a video or spends coins.</summary>
    public static readonly string[] WaysOut =
        ["UserSkillQuestionDialog/Standard", "NotNow", "Skip", "Close", "Done", "Claim", "Continue", "OK", "Use", "ClickCatcher"];

    /// <summary>A game is on, and nothing lies over it.</summary>
    public static bool IsPlayable(this Pilot pilot) =>
        GameMgr.S.playingRound != null && pilot.Screens is [nameof(GamePage)] && pilot.CanTap("Hint");

    /// <summary>Boots to a table that takes moves, answering the skill question and dismissing the popups on the way.</summary>
    public static void StartPlaying(this Pilot pilot)
    {
        pilot.Start();
        pilot.WaitUntil(() => Scenes.Current == GameScene.Name);
        pilot.DismissPopups();
    }

    /// <summary>Dismisses whatever comes, until the table has been playable for a moment.</summary>
    public static void DismissPopups(this Pilot pilot)
    {
        do
        {
            pilot.DismissUntil(pilot.IsPlayable);
            pilot.Wait(0.3);
        }
        while (!pilot.IsPlayable());
    }

    /// <summary>Dismisses whatever comes, until the screen of that name is open; for instance a step of the win chain.</summary>
    public static void GoOnTo(this Pilot pilot, string screen) => pilot.DismissUntil(() => pilot.Screens.Contains(screen));

    /// <summary>Goes on from a reload of the loading scene to a table that takes moves.</summary>
    public static void StartPlayingAgain(this Pilot pilot)
    {
        pilot.WaitUntil(() => Scenes.Current == GameScene.Name);
        pilot.DismissPopups();
    }

    /// <summary>Goes through everything that follows a win, to the next playable table.</summary>
    public static void GoOnToNextDeal(this Pilot pilot) => pilot.DismissPopups();

    /// <summary>Wins an untouched deal by dragging its winning line. Returns when the win has been counted.</summary>
    public static void WinByPlaying(this Pilot pilot)
    {
        foreach (var move in pilot.WinningLine)
        {
            // A collection may bring a reward, and the open table the offer of auto-complete.
            pilot.DismissUntil(() => pilot.Screens is [nameof(GamePage)]);
            pilot.Play(move);
        }

        pilot.WaitForWin();
    }

    /// <summary>Wins as the tester's button does. Returns when the win has been counted.</summary>
    public static void WinQuickly(this Pilot pilot)
    {
        GameMgr.S.playingTableUI?.TestWinDirectly();
        pilot.WaitForWin();
    }

    /// <summary>Lets time pass and dismisses whatever comes, until the condition holds.</summary>
    public static void DismissUntil(this Pilot pilot, Func<bool> done)
    {
        const int framesPerLook = 10;
        for (int frames = 0; !done(); frames++)
        {
            if (frames > 120 * Pilot.FramesPerSecond)
                throw new TimeoutException($"No way on from: {string.Join(" | ", pilot.Screens.Concat(pilot.Texts))}");

            if (frames % framesPerLook != 0)
                pilot.Step();
            else if (Array.Find(WaysOut, pilot.CanTap) is { } wayOut)
                pilot.Tap(wayOut);
            else if (frames % (framesPerLook * 10) == 0 && CoveredWayOut(pilot) is { } covered)
                pilot.Tap(covered.X, covered.Y);
            else
                pilot.Step();
        }
    }

    /// <summary>
    /// The middle of a way out that something lies over, such as a tip that lets clicks through to what is under it; a
    /// player would click it all the same.
    /// </summary>
    private static Vector2? CoveredWayOut(Pilot pilot)
    {
        var seen = pilot.Look();
        return WaysOut.Select(name => seen.LastOrDefault(thing => thing.Name == name))
            .FirstOrDefault(thing => thing is not null)?.Rect.Center;
    }

    private static void WaitForWin(this Pilot pilot) => pilot.WaitUntil(() => GameMgr.S.playingRound == null, seconds: 60);
}
