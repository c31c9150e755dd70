using System.Diagnostics;
using System.Runtime;
using Desktop;
using Engine;
using Game.Shell;

namespace Bench;

/// <summary>
/// The game in its real window, started as the Desktop starts it. Run as a process of its own, it prints when its table
/// first took input, in milliseconds from the process's start, then the milliseconds that the main thread spent compiling
/// code until then and the methods it compiled, and quits.
/// </summary>
internal static class TimedGame
{
    public const string Option = "--timed-game";

    public static int Run(string[] options) => DesktopApp.Run(options, scene =>
    {
        Launcher.Start(scene);
        var ready = false;
        App.Ticked += () =>
        {
            // A frame is drawn after the one in which the table stood alone, so the next one is the first that sees it.
            if (ready && !App.QuitRequested)
            {
                var shown = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.WriteLine(FormattableString.Invariant(
                    $"{shown.TotalMilliseconds} {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds} {JitInfo.GetCompiledMethodCount(currentThread: true)}"));
                App.Quit();
            }

            ready = Scenes.Current == GameScene.Name && UIMgr.S.OpenScreenNames().SequenceEqual(["GamePage"]);
        };
    });
}
