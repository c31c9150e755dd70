/*
 * Turns a line of text into a call on the Pilot, and the outcome into one line of JSON. Answer
 * cuts off the first word and passes the rest to Run, which picks a case by that word and the
 * number of arguments, and adds any result to the answer object it was given. Helpers check
 * numbers, keys and preference values and throw on bad ones. Answer catches whatever is thrown, so
 * a failed command is reported and the session goes on.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Desktop;

namespace Game;

/// <summary>The pilot's commands as lines of text, each answered by one line of JSON.</summary>
public sealed class Protocol(Pilot pilot)
{
    /// <summary>
    /// In seconds. A wait runs every frame, so a whole day already means 5,184,000 of them.
    /// </summary>
    private const double LongestWait = 24 * 3600;
    /// <summary>
    /// Far longer than a wait may be, because Away moves the clock in one jump and steps only two
    /// frames.
    /// </summary>
    private const double LongestAbsence = 100 * 365.0 * 24 * 3600;

    /// <summary>
    /// Leaves letters outside ASCII readable. Line breaks inside strings are still escaped, which
    /// keeps an answer on one line.
    /// </summary>
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string Answer(string line)
    {
        var answer = new JsonObject { ["ok"] = true };
        try
        {
            // Only the start is trimmed, since spaces at the end may belong to the text of a type
            // command.
            var (command, rest) = SplitWord(line.TrimStart());
            Run(command, rest, answer);
        }
        catch (Exception e)
        {
            // A new object, so that results added before the failure are not sent along with the
            // error.
            answer = new JsonObject { ["ok"] = false, ["error"] = e.Message };
        }
        return answer.ToJsonString(Readable);
    }

    private void Run(string command, string rest, JsonObject answer)
    {
        // Stored preferences and the log can still be read after the end, and a repeated quit does
        // no harm.
        if (pilot.HasEnded && command is not ("get" or "errors" or "quit"))
        {
            throw new UsageException("The game has quit.");
        }

        // Empty entries are dropped, so extra spaces between arguments do not change which case
        // matches. One argument makes tap look for a name, two make it a point.
        switch (command, rest.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The split only proves that a key and a value are there. JSON may hold spaces, so the
            // entry is cut again from the whole rest: k {"a": 1} gives the key k and {"a": 1}.
            case ("set", [_, _, ..]):
                Set(SplitWord(rest.Trim()));
                break;
            case ("get", [var key]):
                answer["value"] = ToJson(Prefs.Get(key));
                break;
            case ("start", []):
                pilot.Start();
                break;
            case ("wait", [var seconds]):
                pilot.Wait(Seconds(seconds, LongestWait));
                break;
            case ("look", []):
                answer["scene"] = Scenes.Current;
                answer["screens"] = ToJson(pilot.Screens);
                answer["nodes"] = new JsonArray([.. pilot.Look().Select(Describe)]);
                break;
            case ("tap", [var x, var y]):
                pilot.Tap(Number(x), Number(y));
                break;
            case ("tap", [var name]):
                pilot.Tap(name);
                break;
            case ("drag", [var x1, var y1, var x2, var y2]):
                pilot.Drag(Number(x1), Number(y1), Number(x2), Number(y2));
                break;
            case ("wheel", [var x, var y, var steps]):
                pilot.Wheel(Number(x), Number(y), Number(steps));
                break;
            case ("key", [var name]):
                PressKey(name);
                break;
            // Takes the rest uncut, so inner, leading and trailing spaces are typed as well.
            case ("type", _):
                pilot.Type(rest);
                break;
            case ("resize", [var width, var height]):
                pilot.Resize(CommandLine.Side(width), CommandLine.Side(height));
                break;
            case ("away", [var seconds]):
                pilot.Away(Seconds(seconds, LongestAbsence));
                break;
            case ("round", []):
                // Null when no round is in play or the game has not started, which still counts as
                // ok.
                answer["round"] = pilot.Round;
                break;
            case ("screens", []):
                answer["names"] = ToJson(pilot.ScreenNames);
                break;
            case ("open", [var name]):
                pilot.Open(name);
                break;
            // The path may contain spaces, so it is the whole rest and not the first argument.
            case ("shot", [_, ..]):
                pilot.Shot(rest.Trim());
                break;
            case ("errors", []):
                // TrimEnd removes the line break that an empty trace would leave.
                answer["errors"] = ToJson(pilot.Errors.Select(entry => $"{entry.Message}\n{entry.Trace}".TrimEnd()));
                break;
            case ("quit", []):
                pilot.Quit();
                break;
            default:
                throw new UsageException($"'{command}' is no command, or has the wrong arguments. Try --help.");
        }
    }

    /// <summary>3 is stored as an int, 3.0 as a float, true as 1, and a list or an object as its text.</summary>
    private static void Set((string Key, string Json) entry)
    {
        // Malformed JSON throws here, before anything is stored. The value reads from the
        // document, which therefore stays open to the end of the method.
        using var document = JsonDocument.Parse(entry.Json);
        var (key, value) = (entry.Key, document.RootElement);
        switch (value.ValueKind)
        {
            case JsonValueKind.Null:
                Prefs.DeleteKey(key);
                break;
            case JsonValueKind.True or JsonValueKind.False:
                Prefs.SetInt(key, value.GetBoolean() ? 1 : 0);
                break;
            // Has to precede the plain number case, which takes what does not fit: 2147483648 is
            // one too many for an int and is stored as a float.
            case JsonValueKind.Number when value.TryGetInt32(out var whole):
                Prefs.SetInt(key, whole);
                break;
            case JsonValueKind.Number:
                Prefs.SetFloat(key, value.GetSingle());
                break;
            // A string is stored without its quotes, a list or an object as it was written.
            default:
                Prefs.SetString(key, value.ToString());
                break;
        }
    }

    /// <summary>Takes names such as "Escape", "shift+Left" and "ctrl+V".</summary>
    private void PressKey(string chord)
    {
        var parts = chord.ToLowerInvariant().Split('+');
        // Folds all parts but the last into flags: ctrl+shift+z gives Shortcut and Shift. A lone
        // key leaves nothing to fold, and so None.
        var modifiers = parts[..^1].Aggregate(KeyModifiers.None, (held, name) => held | name switch
        {
            "shift" => KeyModifiers.Shift,
            "ctrl" or "cmd" => KeyModifiers.Shortcut,
            _ => throw new UsageException($"There is no modifier named '{name}'."),
        });
        var wanted = parts[^1] switch { "return" => "enter", "esc" => "escape", var name => name };
        // Enum.TryParse also takes numbers and lists with commas, so "5" would pass as a key
        // without the check for letters.
        if (!Enum.TryParse<Key>(wanted, ignoreCase: true, out var key) || !wanted.All(char.IsLetter))
        {
            throw new UsageException($"The keys are {string.Join(", ", Enum.GetNames<Key>())}.");
        }

        pilot.Key(key, modifiers);
    }

    /// <summary>
    /// Text, card and tap are left out when they are null. A missing tap on a control, card or
    /// column tells the driver that no click reaches it now.
    /// </summary>
    private static JsonNode Describe(Seen seen)
    {
        var rect = seen.Rect;
        var json = new JsonObject { ["name"] = seen.Name, ["rect"] = Pixels(rect.X, rect.Y, rect.Width, rect.Height) };
        if (seen.Text is { } text)
        {
            json["text"] = text;
        }

        if (seen.Card is { } card)
        {
            json["card"] = card;
        }

        if (seen.Tap is { } tap)
        {
            json["tap"] = Pixels(tap.X, tap.Y);
        }

        return json;
    }

    /// <summary>
    /// Whole pixels, where a half goes to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static JsonArray Pixels(params float[] values) => [.. values.Select(value => (JsonNode)(int)MathF.Round(value))];

    /// <summary>
    /// JSON has no form for NaN or the infinities, so such a float is sent as text. A value of a
    /// type not listed becomes null.
    /// </summary>
    private static JsonNode? ToJson(object? value) => value switch
    {
        int number => number,
        float number => float.IsFinite(number) ? number : number.ToString(CultureInfo.InvariantCulture),
        string text => text,
        IEnumerable<string> texts => new JsonArray([.. texts.Select(ToJson)]),
        _ => null,
    };

    /// <summary>
    /// Splits at the first space only, so a second space stays at the front of After. A word alone
    /// has an empty After.
    /// </summary>
    private static (string Word, string After) SplitWord(string text) =>
        text.Split(' ', 2) is [var word, var after] ? (word, after) : (text, "");

    /// <summary>
    /// float.TryParse accepts "NaN" and "Infinity", which are no places on the screen, hence the
    /// check for finite values.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number
        : throw new UsageException($"'{text}' is not a number.");

    /// <summary>
    /// NaN fails both comparisons, so it is refused together with negative and overlong times.
    /// </summary>
    private static double Seconds(string text, double most) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && seconds <= most ? seconds
        : throw new UsageException($"'{text}' is not a number of seconds from 0 to {most}.");
}
