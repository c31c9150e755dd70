/*
 * Lets another program drive the game through standard input and output. Main reads the arguments,
 * checks the installation and hands over to Serve, which makes one Pilot and one Protocol and
 * answers commands in turn until quit, the end of the game or the end of the input. The exit code
 * is 2 for wrong arguments, 1 for a start-up failure caught here or a game that failed, and
 * otherwise 0.
 */
using System.Globalization;
using Desktop;

namespace Game;

internal static class PilotProgram
{
    private const string Help = """
        Plays the game without a window. Reads one command a line, and answers each with one line of JSON.

        Pilot --data DIR [--size 1280x800] [--now 2026-03-14T10:00:00] [--random 1] [--scene NAME]

          set KEY JSON, get KEY    write or read a stored preference; set works before start
          start                    boot from the first scene
          wait SECONDS             step frames
          look                     the scene, the open screens, and each visible text, card, column and control
          tap X Y, tap NAME        click a point (pixels from the top left) or a node
          drag X1 Y1 X2 Y2         press, move, release
          wheel X Y STEPS          positive steps scroll up
          key NAME, type TEXT      keys are named like Escape, Enter, shift+Left, ctrl+V
          resize W H               change the size
          away SECONDS             minimise, let the clock run, come back
          round                    the Spider round in play, in its saved form
          screens, open NAME       list the screens; open one with sample arguments
          shot FILE                draw the frame to a PNG
          errors                   the errors and exceptions logged so far
          quit                     close as the window's button does; so does the end of the input

        When the game ends by itself, the Pilot answers the command in hand and exits: with 1 if an error ended it.
        """;

    private static int Main(string[] arguments)
    {
        try
        {
            var line = new CommandLine(arguments, ["--data", "--size", "--now", "--random", "--scene"], ["--help"]);
            // Comes before ReadOptions, which would refuse a line without --data.
            if (line.Has("--help"))
            {
                Console.WriteLine(Help);
                return 0;
            }

            var options = ReadOptions(line);
            Install.Verify();
            return Serve(options);
        }
        catch (Exception e) when (e is UsageException or FolderInUseException or NotAFolderException or IncompleteInstallException)
        {
            // Expected failures show their message alone, on the error stream, apart from the
            // answers. Other exceptions pass through with their trace.
            Console.Error.WriteLine(e.Message);
            return e is UsageException ? 2 : 1;
        }
    }

    /// <returns>The exit code: not 0 when an error ended the game.</returns>
    private static int Serve(PilotOptions options)
    {
        // Names and card texts outside ASCII must survive in both directions, whatever the
        // console's own encoding.
        Console.InputEncoding = Console.OutputEncoding = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        // Subscribed before the Pilot is made, so that messages logged while it opens the data
        // folder are printed too.
        EngineLog.Logged += Host.Print;
        using var pilot = new Pilot(options);
        var protocol = new Protocol(pilot);
        while (Console.ReadLine() is { } command)
        {
            // A blank line gets no answer, so a driver must not wait for one.
            if (string.IsNullOrWhiteSpace(command))
            {
                continue;
            }

            // Written before HasEnded is looked at, so the command that ended the game is still
            // answered.
            Console.WriteLine(protocol.Answer(command));

            // A game that ended itself takes no more commands; whoever drives it learns why from the log and the exit code.
            if (command.Trim() == "quit" || pilot.HasEnded)
            {
                break;
            }
        }
        // Needed when the input just ends. After a quit command it is a second call, in which
        // HasEnded keeps the host's quit from running again.
        pilot.Quit();
        // Read after Quit, so a failure during closing counts as well.
        return App.HasFailed ? 1 : 0;
    }

    /// <summary>
    /// Without --now and --random a run takes the machine's clock and a new seed, not the fixed
    /// defaults of PilotOptions, so pass both for a run that should be repeated.
    /// </summary>
    private static PilotOptions ReadOptions(CommandLine line) =>
        new(line["--data"] ?? throw new UsageException("--data DIR is needed. Try --help."))
        {
            Size = line.Size,
            Zone = TimeZoneInfo.Local,
            Scene = line["--scene"],
            Now = line["--now"] is { } now ? Parse<DateTime>(now, "a time such as 2026-03-14T10:00:00") : DateTime.Now,
            Seed = line["--random"] is { } seed ? Parse<long>(seed, "a whole number") : Random.Shared.NextInt64(),
        };

    /// <summary>
    /// The invariant culture makes an argument mean the same on every machine.
    /// </summary>
    private static T Parse<T>(string text, string expected) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value
        : throw new UsageException($"'{text}' is not {expected}.");
}
