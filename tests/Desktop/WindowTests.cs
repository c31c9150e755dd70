/*
 * Runs the game as child processes on a virtual display and checks printed lines, exit codes,
 * pixels and saved data. The first test plays one script twice: PlayInPilot plays it inside the
 * test process to get the expected states and pictures, then real mouse and key events play it
 * against a child. Hear keeps test and child in step by waiting for lines on the child's standard
 * output. The tests of failing starts use RunToEnd, which waits for the exit and gathers code and
 * output.
 */
using System.Diagnostics;

namespace Game.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// A limit on a wait, not a delay. When it passes, Hear kills the child, while the WaitAsync
    /// calls throw a TimeoutException.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the saved data or the
    /// running-game state of another.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowTheory]
    [InlineData("OpenGL")]
    [InlineData("raster")]
    public async Task The_real_window_answers_mouse_keys_and_resizing_and_shows_what_the_Pilot_shows(string drawing)
    {
        var expected = PlayInPilot();
        using var display = new VirtualDisplay();
        // The raster case names an OpenGL library that cannot be loaded, which forces the game
        // onto its other way of drawing; the log is checked for that near the end.
        using var game = ChildProcess.Start("Tests", ["window", "--data", _data.Path],
            ("DISPLAY", display.Name), ("WAYLAND_DISPLAY", null), ("SDL_AUDIO_DRIVER", "none"),
            ("SDL_OPENGL_LIBRARY", drawing == "raster" ? "missing.so" : null));
        try
        {
            // The window is searched for only after this line is heard, since a search made too
            // early could find nothing.
            await Hear(game, "moving");
            var window = display.Do("search --onlyvisible --name Spider");
            // With the window's corner at 0, 0 the display's coordinates equal the window's, so
            // the numbers below can be the ones PlayInPilot uses. The focus is needed for the
            // typing.
            display.Do($"windowmove --sync {window} 0 0 windowfocus --sync {window}");

            display.Do("mousemove 640 607 click 1");
            display.Do("mousemove 80 80 mousedown 1 mousemove 150 200 mousemove 200 300 mouseup 1");
            // Button 5 is the wheel turned down in X11, so three clicks of it match the three
            // Wheel calls of -1 in PlayInPilot.
            display.Do("mousemove 640 300 click --repeat 3 5");
            display.Do("mousemove 640 520 click 1");
            // Typing waits until the child reports the very state the Pilot had at this point, so
            // the clicks and the scrolling are known to have been handled first.
            await Hear(game, $"still {expected.BeforeTyping}");
            display.Do("type Spiderx");
            display.Do("key BackSpace Return");
            await Hear(game, $"still {expected.Landscape.State}");
            AssertAlike(expected.Landscape.Pixels, display.Capture(1280, 800));

            display.Do($"windowsize {window} 600 1000");
            await Hear(game, $"still {expected.Portrait.State}");
            AssertAlike(expected.Portrait.Pixels, display.Capture(600, 1000));

            // The first game must still be running here, because the second is refused for using
            // the same data folder.
            var second = await RunToEnd(["--data", _data.Path], display.Name);
            Assert.Equal(1, second.Code);
            Assert.Contains("already running", Assert.Single(second.Lines));

            ChildProcess.Terminate(game);
            // The order matters: Hear drops the lines it passes over, so a "quit" printed before
            // "pause" would be lost and the next call would fail.
            await Hear(game, "pause");
            await Hear(game, "quit");
            await game.WaitForExitAsync().WaitAsync(Patience);
        }
        finally
        {
            // Also reached when an assertion above fails, so that no child outlives its test.
            game.Kill();
        }

        var log = await game.StandardError.ReadToEndAsync();
        Assert.True(game.ExitCode == 0, log);
        Assert.Contains("silent", log);
        Assert.DoesNotContain("Exception", log);
        // For "OpenGL" the first half is already true and nothing is asked of the log; for
        // "raster" the log must hold the message.
        Assert.True(drawing != "raster" || log.Contains("OpenGL 3.3 is not available"), log);
        // Opened after the child has exited, to read what it left on disk. The last state shown,
        // the portrait one, must be what was saved.
        using var saved = new PrefStore(_data.Path, Assert.Fail);
        Assert.Equal(expected.Portrait.State, saved.Get("last words"));
    }

    [WindowTheory]
    [InlineData("--frobnicate", 2, "Unknown option '--frobnicate'")]
    [InlineData("--size", 2, "needs a value")]
    [InlineData("--size 0x800", 2, "not a number of pixels")]
    [InlineData("--size 800x600", 1, "no display")]
    [InlineData("--size 16384x16384", 2, "not a number of pixels from 1 to 8192")]
    [InlineData("--scene --size 800x600", 2, "--scene needs a value")]
    [InlineData("--data FILE", 1, "is a file, not a folder")]
    [InlineData("--version", 0, "1.")]
    public async Task What_keeps_the_game_from_starting_is_said_in_one_line(string options, int code, string message)
    {
        string file = Path.Combine(_data.Path, "notes.txt");
        File.WriteAllText(file, "");
        // FILE becomes a real path before the split at spaces, so "--data FILE" yields two
        // arguments. They follow the valid --data, and the expected message shows that the later
        // one counts. With no display, the valid size 800x600 gets past the options and fails with
        // code 1 instead of 2.
        var result = await RunToEnd(["--data", _data.Path, .. options.Replace("FILE", file).Split(' ')], display: null);

        Assert.Contains(message, Assert.Single(result.Lines));
        Assert.Equal(code, result.Code);
    }

    [WindowTheory]
    [InlineData("fonts", "the font")]
    [InlineData("", "the folder")]
    public async Task A_missing_part_of_the_install_is_named_in_one_line_and_the_game_fails_to_start(string missing, string message)
    {
        using var install = new TempFolder();
        string content = Path.Combine(install.Path, "content");
        // For "fonts" the content folder gets links to the real parts except that one. For the
        // empty name the folder is not created at all.
        if (missing != "")
        {
            Directory.CreateDirectory(content);
            foreach (var part in Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "content")))
            {
                if (Path.GetFileName(part) != missing)
                {
                    Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(part)), part);
                }
            }
        }

        using var display = new VirtualDisplay();
        var result = await RunToEnd("Tests", ["game-from", content, "--data", _data.Path], display.Name);

        Assert.Contains(message, Assert.Single(result.Lines));
        // Path.Combine with an empty second part returns the first, so this one line expects the
        // folder itself in one case and its fonts folder in the other.
        Assert.Contains(Path.Combine(content, missing), result.Lines[0]);
        Assert.Equal(1, result.Code);
    }

    [WindowTheory]
    [InlineData("4000x2500")]
    public async Task A_size_larger_than_the_display_is_bounded_by_it(string size)
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Start("Tests", ["game", "--data", _data.Path, "--size", size],
            ("DISPLAY", display.Name), ("WAYLAND_DISPLAY", null), ("SDL_AUDIO_DRIVER", "none"));
        try
        {
            // Any first line will do: it only shows that the game is far enough along for its
            // window to be looked for.
            await game.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            var window = display.Do("search --onlyvisible --name Spider");
            // "Geometry: 1280x800" would give the groups 1280 and 800. The ranges below shut out
            // the 4000 and 2500 that were asked for.
            var geometry = System.Text.RegularExpressions.Regex.Match(display.Do($"getwindowgeometry {window}"), @"Geometry: (\d+)x(\d+)");
            Assert.InRange(int.Parse(geometry.Groups[1].Value), 1000, 1400);
            Assert.InRange(int.Parse(geometry.Groups[2].Value), 600, 1100);
            ChildProcess.Terminate(game);
            await game.WaitForExitAsync().WaitAsync(Patience);
        }
        finally
        {
            game.Kill();
        }

        Assert.Equal(0, game.ExitCode);
    }

    [WindowTheory]
    [InlineData("failing-game")]
    public async Task An_error_that_ends_the_game_ends_the_process_with_a_failing_code(string mode)
    {
        using var display = new VirtualDisplay();
        var result = await RunToEnd("Tests", [mode, "--data", _data.Path], display.Name);

        // Searches among the lines instead of demanding a single one, so the error may be reported
        // with further detail.
        Assert.Contains(result.Lines, line => line.Contains("The game is closing because of an error", StringComparison.Ordinal));
        Assert.Equal(1, result.Code);
    }

    /// <summary>
    /// The steps and coordinates here mirror the display commands of the first test. A change to
    /// one script needs the same change in the other, or the states will differ.
    /// </summary>
    private static (string BeforeTyping, Frame Landscape, Frame Portrait) PlayInPilot()
    {
        (string BeforeTyping, Frame Landscape, Frame Portrait) seen = default;
        Sandbox.Run(pilot =>
        {
            var scene = FixtureScene.Show();
            pilot.Step();
            pilot.Tap(640, 607);
            pilot.Drag(80, 80, 200, 300);
            for (var notch = 0; notch < 3; notch++)
            {
                pilot.Wheel(640, 300, -1);
            }

            pilot.Tap(640, 520);
            seen.BeforeTyping = Settled().State;
            pilot.Type("Spiderx");
            pilot.Key(Key.Backspace);
            pilot.Key(Key.Enter);
            seen.Landscape = Settled();
            // Guards against two runs that agree only because the input did nothing: the click,
            // the text, a scrolled list and the moved chip must all show in the state.
            Assert.Matches("^1280x800 clicks=1 text=Spider list=[1-9].* chip=<300, -450>", scene.State);
            pilot.Resize(600, 1000);
            seen.Portrait = Settled();

            Frame Settled()
            {
                pilot.Wait(5);
                using var picture = pilot.Draw();
                return new Frame(scene.State, picture.Bytes);
            }
        });
        return seen;
    }

    /// <summary>
    /// Returns at the first line equal to the wanted one and drops those before it. Each call reads
    /// on from where the last one stopped.
    /// </summary>
    private static async Task Hear(Process game, string wanted)
    {
        List<string> heard = [];
        using var patience = new System.Threading.CancellationTokenSource(Patience);
        // The time limit works through the child: killing it closes its output, ReadLineAsync then
        // returns null, the loop ends and the failure lists what was heard.
        using var giveUp = patience.Token.Register(game.Kill);
        while (await game.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line == wanted)
            {
                return;
            }

            heard.Add(line);
        }
        Assert.Fail($"Expected '{wanted}', but heard:\n{string.Join('\n', heard)}\n{await game.StandardError.ReadToEndAsync()}");
    }

    private static Task<(int Code, string[] Lines)> RunToEnd(string[] options, string? display) =>
        RunToEnd("Desktop", options, display);

    private static async Task<(int Code, string[] Lines)> RunToEnd(string assembly, string[] options, string? display)
    {
        using var game = ChildProcess.Start(assembly, options,
            ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", null));
        try
        {
            await game.WaitForExitAsync().WaitAsync(Patience);
        }
        finally
        {
            game.Kill();
        }
        // Standard output comes first and standard error after it, whatever the order in time.
        // Empty entries are removed so that "text\n" counts as one line, which the Assert.Single
        // checks rely on.
        var output = await game.StandardOutput.ReadToEndAsync() + await game.StandardError.ReadToEndAsync();
        return (game.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // The graphics card smooths edges a little differently, so a few pixels may be far apart.
    private static void AssertAlike(byte[] expected, byte[] actual)
    {
        // Pixels take four bytes, and the fourth is left out. A 1280 by 800 picture has 4,096,000
        // bytes, so up to 4096 of them may differ by more than 48.
        var apart = Enumerable.Range(0, expected.Length).Count(i => i % 4 != 3 && Math.Abs(expected[i] - actual[i]) > 48);
        Assert.InRange(apart, 0, expected.Length / 1000);
    }

    private readonly record struct Frame(string State, byte[] Pixels);
}
