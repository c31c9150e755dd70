/*
 * Plays the game as a child process, closes it, starts it again on the same data folder and
 * compares what the two runs show. The game prints a JSON Glimpse per line; Window.Await reads
 * them until one fits, and the points in that glimpse tell xdotool where to click next. The test
 * therefore moves on by what is seen, not by fixed delays.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Game.Tests;

/// <summary>The real game in a real window, with xdotool as the player's mouse.</summary>
public sealed class FirstGameTests
{
    [WindowTheory]
    [InlineData("1280x800")]
    public void A_new_player_starts_a_game_closes_the_window_and_finds_it_as_it_was(string size)
    {
        using var data = new TempFolder();
        using var display = new VirtualDisplay();
        Glimpse left;
        using (var game = new Window(display, data.Path, size))
        {
            game.Await(seen => seen.Screens.Contains(nameof(UserSkillQuestionDialog)));
            var seen = game.GetToTheTable();

            // By drag, and on along the winning line to a move that a click on a card can make.
            for (bool dragged = false; !dragged || seen.NextMove?.Grip == seen.NextMove?.Drop;)
            {
                // The loop ends once a real drag has been made and the next move's Grip equals its
                // Drop, which marks a move that a click can make. Such moves met before the first
                // drag are made by pressing and releasing in place.
                var (grip, drop) = seen.NextMove.GetValueOrDefault();
                int moves = seen.Moves;
                game.Drag(grip, drop);
                dragged |= grip != drop;
                seen = game.Await(next => next.Moves == moves + 1 && next is { IsPlayable: true, NextMove: not null });
            }

            game.Click(seen.NextMove.GetValueOrDefault().Grip);
            var clicked = game.Await(next => next.Moves == seen.Moves + 1 && next.IsPlayable);
            Assert.NotEqual(seen.Table, clicked.Table);

            game.Click(clicked.Controls["Hint"]);
            game.Await(next => next.Controls.ContainsKey("HintStep"));
            game.Click(clicked.Controls["Undo"]);
            // Undo restores the table but counts as a move: from 3 moves, the click makes 4 and
            // the undo 5. Waiting for a time other than 00:00 gives the second run a clock worth
            // comparing.
            left = game.Await(next =>
                next.Table == seen.Table && next.Status[2] == $"{seen.Moves + 2}" && next.Status[1] != "00:00");
            game.Close();
        }

        using (var game = new Window(display, data.Path, size))
        {
            var found = game.GetToTheTable();
            Assert.Equal((left.Table, left.Status[0], left.Status[2]), (found.Table, found.Status[0], found.Status[2]));
            // The clock runs on while the table is reached, so the time may be up to 3 seconds
            // ahead, but not behind.
            Assert.InRange(Seconds(found) - Seconds(left), 0, 3);
            game.Close();
        }
    }

    /// <summary>
    /// Without the added hours, TimeSpan.Parse would read "02:05" as two hours and five minutes
    /// instead of 125 seconds.
    /// </summary>
    private static double Seconds(Glimpse seen) => TimeSpan.Parse($"00:{seen.Status[1]}").TotalSeconds;

    private sealed class Window(VirtualDisplay display, string folder, string size) : IDisposable
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

        private readonly Process _game = ChildProcess.Start(
            "Tests", ["game", "--data", folder, "--size", size],
            ("DISPLAY", display.Name), ("WAYLAND_DISPLAY", null), ("SDL_AUDIO_DRIVER", "none"));

        private string? _id;

        /// <summary>
        /// ReadLine blocks, so the timeout kills the game, which ends its output and lets the loop
        /// fall through to the exception. Lines printed before the latest click may still be
        /// waiting to be read, so the condition should name something that the click changes.
        /// </summary>
        public Glimpse Await(Func<Glimpse, bool> wanted)
        {
            using var patience = new System.Threading.CancellationTokenSource(Patience);
            using var giveUp = patience.Token.Register(_game.Kill);
            string last = "";
            while (_game.StandardOutput.ReadLine() is { } line)
            {
                if (JsonSerializer.Deserialize<Glimpse>(last = line, Glimpse.Json) is { } seen && wanted(seen))
                    return seen;
            }

            throw new TimeoutException($"The game ended or stood still at: {last}\n{_game.StandardError.ReadToEnd()}");
        }

        /// <summary>
        /// Clicks through whatever stands before the table.
        /// </summary>
        public Glimpse GetToTheTable()
        {
            while (true)
            {
                var seen = Await(next => next.IsPlayable || WholeGame.WaysOut.Any(next.Controls.ContainsKey));
                if (seen.IsPlayable)
                    return seen;

                string wayOut = WholeGame.WaysOut.First(seen.Controls.ContainsKey);
                Click(seen.Controls[wayOut]);
                // Waits until the click has taken effect; otherwise an older glimpse could cause a
                // second click at the same point.
                Await(next => !next.Controls.ContainsKey(wayOut) || !next.Screens.SequenceEqual(seen.Screens));
            }
        }

        public void Click(Vector2 point) => display.Do($"{MoveTo(point)} click 1");

        /// <summary>
        /// The stop halfway gives the game pointer movement with the button down before the drop.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to) =>
            display.Do($"{MoveTo(from)} mousedown 1 {MoveTo((from + to) / 2)} {MoveTo(to)} mouseup 1");

        /// <summary>Closes the window by its close button, and expects a clean exit.</summary>
        public void Close()
        {
            display.CloseWindow(_id ??= FindWindow());
            Assert.True(_game.WaitForExit(Patience));
            string log = _game.StandardError.ReadToEnd();
            Assert.True(_game.ExitCode == 0, log);
            // An exit code of 0 is not enough: a logged error or exception fails the test too.
            Assert.DoesNotMatch("(?m)^(Error|Exception):", log);
        }

        public void Dispose()
        {
            // Ends a game that a failed assertion left running; after Close the process has
            // already exited.
            _game.Kill();
            _game.Dispose();
        }

        /// <summary>
        /// The window is looked up at the first use, when a glimpse has shown that the game is
        /// running, and its id is kept.
        /// </summary>
        private string MoveTo(Vector2 point) =>
            $"mousemove --window {_id ??= FindWindow()} {(int)point.X} {(int)point.Y}";

        private string FindWindow() => display.Do("search --onlyvisible --name Spider");
    }
}
