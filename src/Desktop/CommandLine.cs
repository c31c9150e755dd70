using System.Globalization;

namespace Desktop;

/// <summary>What the user typed cannot be followed; the message says why, in one line.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Options of the form <c>--name VALUE</c>, and flags that stand alone.</summary>
public sealed class CommandLine
{
    // Larger than any display, and small enough that one frame of it fits in memory.
    private const int LongestSide = 8192;

    private readonly Dictionary<string, string> _given = [];

    /// <exception cref="UsageException"/>
    public CommandLine(string[] arguments, string[] options, string[] flags)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            var name = arguments[i];
            if (flags.Contains(name))
            {
                _given[name] = "";
            }
            else if (!options.Contains(name))
            {
                throw new UsageException($"Unknown option '{name}'. Try --help.");
            }
            else if (++i < arguments.Length && arguments[i].Length > 0 && !options.Contains(arguments[i]) && !flags.Contains(arguments[i]))
            {
                _given[name] = arguments[i];
            }
            else
            {
                throw new UsageException($"{name} needs a value. Try --help.");
            }
        }
    }

    public string? this[string name] => _given.GetValueOrDefault(name);

    /// <summary>The value of <c>--size</c>, or the size at which the window opens.</summary>
    public (int Width, int Height) Size => this["--size"] is not { } text ? (1280, 800)
        : text.Split('x', 'X') is [var width, var height] ? (Side(width), Side(height))
        : throw new UsageException($"'{text}' is not a size such as 1280x800.");

    public bool Has(string name) => _given.ContainsKey(name);

    /// <summary>Reads a width or a height in pixels.</summary>
    public static int Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is > 0 and <= LongestSide ? side
        : throw new UsageException($"'{text}' is not a number of pixels from 1 to {LongestSide}.");
}
