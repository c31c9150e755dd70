using System.Diagnostics;
using Desktop;
using Engine;
using Engine.UI;
using Game;
using Game.CardGame.Spider;
using Game.Shell;

namespace Bench;

/// <summary>
/// The game in its real window, played by a script from its first frame: a row dealt from the stock, the automatic hint, each
/// kind of win and each celebration screen waiting for a click. Run as a process of its own, it prints a
/// line for each, with the process's processor time, the time passed and the frames drawn, and then closes as a player does.
/// </summary>
internal static class PlayedGame
{
    public const string Option = "--played-game";

    /// <summary>The screens that wait for a click with confetti, rays or sparkles running.</summary>
    public static readonly string[] Celebrations = ["LevelUpDialog", "ResultDialog", "ResultRewardDialog", "DailyGoalRewardDialog"];

    // Long enough for a screen's opening to be over, and for a steady stream of confetti to have filled it.
    private const double SettleSeconds = 4;
    private const double RestSeconds = 5;

    /// <param name="options">The game's options; <c>--only NAME</c> plays only that, at length, to be looked at with a profiler.</param>
    public static int Run(string[] options)
    {
        var only = Array.IndexOf(options, "--only") is >= 0 and var at ? options[at + 1] : null;
        return DesktopApp.Run([.. options.Where((_, i) => only is null || (options[i] != "--only" && options[Math.Max(0, i - 1)] != "--only"))], scene =>
            Play(scene, only is null ? Script() : Only(only)));
    }

    private static void Play(string? scene, IEnumerable<object?> frames)
    {
        Launcher.Start(scene);
        var script = frames.GetEnumerator();
        Prefs.Saving += () => Console.WriteLine(FormattableString.Invariant($"saved {DateTime.UtcNow.Ticks}"));
        App.Ticked += () =>
        {
            if (!App.QuitRequested && !script.MoveNext())
            {
                Console.WriteLine("done");
            }
        };
    }

    private static IEnumerable<object?> Only(string name)
    {
        foreach (var frame in Until(() => Scenes.Current == GameScene.Name && Screens is ["GamePage"], seconds: 60)) yield return frame;
        foreach (var frame in Wait(3)) yield return frame;
        if (name == "deal")
        {
            // Every row that the stock holds, one after another.
            foreach (var frame in Enumerable.Range(0, 5).SelectMany(row => Measured(name, Dealt($"Stock{4 - row}")))) yield return frame;
            yield break;
        }

        if (name == "hint")
        {
            // The first hint comes 20 s after the last move, then one every 12 s.
            foreach (var frame in Wait(17)) yield return frame;
            foreach (var frame in Measured(name, Wait(48))) yield return frame;
            yield break;
        }

        if (GameDefines.S.Samples.TryGetValue(name, out var open))
        {
            open();
        }
        else if (GameBench.WinKinds().FirstOrDefault(win => win.Kind == name) is { Kind: not null } win)
        {
            Table.TestWinDirectly();
            Game.CardGame.ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(win.Index);
        }

        foreach (var frame in Wait(SettleSeconds)) yield return frame;
        foreach (var frame in Measured(name, Wait(20))) yield return frame;
    }

    private static IEnumerable<object?> Script()
    {
        foreach (var frame in Until(() => Scenes.Current == GameScene.Name && Screens is ["GamePage"], seconds: 60)) yield return frame;
        foreach (var frame in Wait(3)) yield return frame;

        // A row dealt from the stock, until its cards have settled.
        foreach (var frame in Measured("deal", Dealt())) yield return frame;

        // The first automatic hint comes 20 s after the last move, and then every 12 s.
        foreach (var frame in Wait(20)) yield return frame;
        foreach (var frame in Measured("hint", Wait(24))) yield return frame;

        foreach (var (kind, index) in GameBench.WinKinds())
        {
            Table.TestWinDirectly();
            Game.CardGame.ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(index);
            foreach (var frame in Measured($"win:{kind}", Wait(4))) yield return frame;
            foreach (var frame in ToTable()) yield return frame;
        }

        foreach (var name in Celebrations)
        {
            GameDefines.S.Samples[name]();
            foreach (var frame in Wait(SettleSeconds)) yield return frame;
            foreach (var frame in Measured($"screen:{name}", Wait(RestSeconds))) yield return frame;
            UIMgr.S.CloseUIDialog(Enum.Parse<UIDialogName>(name));
            foreach (var frame in Wait(2)) yield return frame;
        }
    }

    private static IEnumerable<object?> Dealt(string stock = "Stock4")
    {
        foreach (var frame in Tap(Sight.Named(stock).Last())) yield return frame;
        foreach (var frame in Until(() => !Table.animationDirector.controller.IsIdle, seconds: 2)) yield return frame;
        foreach (var frame in Until(() => Table.animationDirector.controller.IsIdle, seconds: 10)) yield return frame;
    }

    private static SpiderTableCanvas Table => GameMgr.S.playingTableUI ?? throw new InvalidOperationException("There is no table.");

    private static List<string> Screens => [.. UIMgr.S.OpenScreenNames()];

    private static IEnumerable<object?> Measured(string what, IEnumerable<object?> frames)
    {
        var (cpu, watch, drawn) = (ProcessorSeconds(), Stopwatch.StartNew(), Renderer.FramesDrawn);
        foreach (var frame in frames) yield return frame;
        Console.WriteLine(FormattableString.Invariant(
            $"{what} {ProcessorSeconds() - cpu} {watch.Elapsed.TotalSeconds} {Renderer.FramesDrawn - drawn}"));
    }

    /// <summary>Through what follows a win to the next deal, and on until the table is still.</summary>
    private static IEnumerable<object?> ToTable()
    {
        string[] waysOut = ["Skip", "NotNow", "Close", "Done", "Claim", "Continue", "OK", "ClickCatcher"];
        var watch = Stopwatch.StartNew();
        while (!(GameMgr.S.playingRound != null && Screens is ["GamePage"] && Table.animationDirector.controller.IsIdle))
        {
            if (watch.Elapsed.TotalSeconds > 120)
                throw new TimeoutException($"The win did not lead to a new deal: {string.Join(", ", Screens)}.");

            if (Array.Find(waysOut, name => Sight.Named(name).Any(node => Sight.TapPoint(node) is not null)) is { } wayOut)
            {
                foreach (var frame in Tap(Sight.Named(wayOut).Last(node => Sight.TapPoint(node) is not null))) yield return frame;
            }

            foreach (var frame in Wait(0.2)) yield return frame;
        }

        foreach (var frame in Wait(2)) yield return frame;
    }

    private static IEnumerable<object?> Tap(Node node)
    {
        var point = Sight.TapPoint(node) ?? Sight.RectOf(node).Center;
        Pointer.MoveTo(point.X, point.Y);
        Pointer.Press();
        yield return null;
        Pointer.Release();
        yield return null;
        Pointer.Leave();
    }

    private static IEnumerable<object?> Wait(double seconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
        {
            yield return null;
        }
    }

    private static IEnumerable<object?> Until(Func<bool> done, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Not within {seconds} s. Open: {string.Join(", ", Screens)}.");

            yield return null;
        }
    }

    /// <summary>The processor time of the whole process, all its threads, from the kernel's own count.</summary>
    public static double ProcessorSeconds(int process = 0)
    {
        var stat = File.ReadAllText(process == 0 ? "/proc/self/stat" : $"/proc/{process}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');

        // After the name: state is field 3, user time 14 and system time 15, in clock ticks.
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
    }
}
