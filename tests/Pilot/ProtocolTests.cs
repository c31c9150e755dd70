/*
 * Tests the line protocol that steers the game, where each command gets one line of JSON in
 * answer. Two tests call Protocol.Answer directly in a sandbox. The other two start the Pilot
 * program as a child process and talk over its standard streams, because they are about what
 * outlives a process: stored preferences and the exit code. Each of those keeps its data in a
 * temporary folder of its own.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public class ProtocolTests
{
    [Fact]
    public void Look_gives_points_that_reach_their_controls_and_leaves_out_what_is_scrolled_away() => Sandbox.Run(pilot =>
    {
        var scene = FixtureScene.Show();
        var protocol = new Protocol(pilot);
        protocol.Answer("wait 0.1");

        // An answer without nodes becomes an empty list, so the test fails on the missing row and
        // not on a null.
        var nodes = JsonNode.Parse(protocol.Answer("look"))?["nodes"]?.AsArray() ?? [];
        var texts = nodes.Select(node => (string?)node?["text"]).ToList();
        Assert.Contains("Row 1", texts);
        Assert.DoesNotContain("Row 40", texts);

        var controls = nodes.Where(node => (string?)node?["name"] is "Field" or "Rest").Reverse();
        foreach (var tap in controls.Select(node => node?["tap"]))
        {
            // Uses the very points that look reported, so a wrong one shows in the final state as
            // a missing click or missing text.
            protocol.Answer($"tap {tap?[0]} {tap?[1]}");
        }

        // Both spaces in the typed text must survive. Shift+Left then selects the final s and
        // Delete removes it, which turns "two  words" into "two  word".
        foreach (var command in new[] { "type two  words", "key shift+Left", "key Delete", "resize 600 1000" })
        {
            Assert.Equal("""{"ok":true}""", protocol.Answer(command));
        }

        Assert.StartsWith("600x1000 clicks=1 text=two  word list=0", scene.State);
    });

    [Fact]
    public void A_bad_command_is_answered_with_an_error_and_harms_nothing() => Sandbox.Run(pilot =>
    {
        var protocol = new Protocol(pilot);
        Assert.All(
            ["fly", "wait", "wait -1", "wait NaN", "tap 1 x", "key 3", "resize 0 5", "set a {", "open Nothing", "shot /no/a.png"],
            command => Assert.StartsWith("""{"ok":false,"error":""", protocol.Answer(command)));
        // Not one frame may have run, not even for the faulty waits.
        Assert.Equal(0, Clock.FrameCount);
    });

    [Fact]
    public void The_program_answers_each_line_with_one_line_and_keeps_preferences_for_the_next_run()
    {
        using var data = new TempFolder();
        Run("set whole 3", "set real 2.5", "set text \"a \\\"b\\\" é\"", "set list [1, 2]");

        // The second process reads what the first one stored. The list comes back as a string, and
        // an unknown name as null. The prefix is written with single quotes only for its length,
        // which is the same as with double quotes, and ^1 drops the closing brace.
        Assert.Equal(
            ["3", "2.5", "\"a \\\"b\\\" é\"", "\"[1, 2]\"", "null"],
            Run("get whole", "get real", "get text", "get list", "get absent")
                .Select(line => line["{'ok':true,'value':".Length..^1]));

        string[] Run(params string[] commands)
        {
            using var pilot = ChildProcess.Start("Pilot", ["--data", data.Path]);
            Array.ForEach(commands, pilot.StandardInput.WriteLine);
            // Closing the input tells the program that no more commands will come, so that
            // ReadToEnd can finish. The last piece of the split is the empty text after the final
            // line break, and is dropped.
            pilot.StandardInput.Close();
            var answers = pilot.StandardOutput.ReadToEnd().Split(Environment.NewLine)[..^1];
            pilot.WaitForExit();
            return answers;
        }
    }

    [Fact]
    public void When_an_error_ends_the_game_the_program_answers_and_exits_with_a_failing_code()
    {
        using var data = new TempFolder();

        // The stepped clock cannot go past the last moment of the calendar, and throws inside a frame.
        using var pilot = ChildProcess.Start("Pilot", ["--data", data.Path, "--now", "9999-12-31T23:59:30"]);
        var log = new System.Text.StringBuilder();
        pilot.ErrorDataReceived += (_, line) => log.AppendLine(line.Data);
        // Errors are read in the background, so a full error pipe cannot block the program while
        // the test waits for its answers.
        pilot.BeginErrorReadLine();
        pilot.StandardInput.WriteLine("start");
        pilot.StandardInput.WriteLine("wait 60");
        // Flushed but not closed: with the input still open, the exit must come from the error and
        // not from the end of the commands.
        pilot.StandardInput.Flush();
        // The wait starts 30 seconds before the calendar ends and runs for 60, yet it is still
        // answered before the program exits.
        Assert.Equal(("""{"ok":true}""", """{"ok":true}"""), (pilot.StandardOutput.ReadLine(), pilot.StandardOutput.ReadLine()));
        Assert.True(pilot.WaitForExit(60_000), "The program went on after the game had ended.");
        Assert.Equal(1, pilot.ExitCode);
        Assert.Contains("The game is closing because of an error", log.ToString());
    }
}
