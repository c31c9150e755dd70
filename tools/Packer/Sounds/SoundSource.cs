/*
 * Reads the text file that sounds are described in, and checks it as it goes. Read strips comments
 * and blank lines, starts a SoundSource at each line that opens with a bracket, and adds each
 * later line to the newest one. Both kinds become a SynthLine, which splits off its settings at
 * once but turns them into numbers only when Pitches or Number is asked. A bad line stops the
 * reading with an InvalidDataException that gives its line number.
 */
namespace Packer;

/// <summary>One section of a .synth file, whose form content/README.md describes.</summary>
internal sealed record SoundSource(string Name, SynthLine Heading, List<SynthLine> Voices)
{
    private static readonly string[] VoiceKeys = ["pitch", "glide", "at", "length", "attack", "gain", "count", "step", "fade"];

    /// <summary>
    /// Built from the stripped lines, so editing a # comment or a blank line in the file leaves it
    /// unchanged.
    /// </summary>
    public string Text => string.Join('\n', Voices.Prepend(Heading).Select(line => line.Text));

    public static List<SoundSource> Read(string path)
    {
        var sounds = new List<SoundSource>();
        foreach (var (index, text) in File.ReadLines(path).Select(text => text.Split('#')[0].Trim()).Index())
        {
            if (text.StartsWith('['))
            {
                var heading = new SynthLine(text, index + 1, ["level", "room"]);
                sounds.Add(new SoundSource(heading.Word.Trim('[', ']'), heading, []));
            }
            else if (text.Length > 0)
            {
                // The line is parsed before the heading is looked for, so a bad setting is
                // reported ahead of a missing heading.
                var voice = new SynthLine(text, index + 1, VoiceKeys);
                (sounds.LastOrDefault() ?? throw voice.Fault("a voice needs a [Name] above it")).Voices.Add(voice);
            }
        }

        return sounds;
    }
}

/// <summary>A word followed by settings of the form key=value.</summary>
internal sealed class SynthLine
{
    /// <summary>
    /// A letter's index is its semitones above C, the spaces being the black keys. C5 gives 2^(1 +
    /// (0 - 9) / 12), so about 523.25 Hz.
    /// </summary>
    private const string Semitones = "C D EF G A B";

    private readonly int _number;
    private readonly Dictionary<string, string> _settings = [];

    public SynthLine(string text, int number, string[] keys)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        (Text, Word, _number) = (text, words[0], number);
        // Fault reads _number, so the fields have to be set before this loop.
        foreach (string setting in words.Skip(1))
        {
            // TryAdd comes last, so it sees only known keys, and its false means a repeat. "a=b=c"
            // splits in three and is refused.
            if (setting.Split('=') is not [var key, var value] || !keys.Contains(key) || !_settings.TryAdd(key, value))
            {
                throw Fault($"\"{setting}\" is unknown or repeated");
            }
        }
    }

    public string Text { get; }

    public string Word { get; }

    /// <summary>In hertz; the source lists frequencies, or notes such as C5.</summary>
    public double[] Pitches => [.. _settings.GetValueOrDefault("pitch", "").Split(',').Select(pitch => pitch switch
    {
        [>= 'A' and <= 'G' and var note, >= '0' and <= '9' and var octave] =>
            440 * Math.Pow(2, octave - '4' + (Semitones.IndexOf(note) - Semitones.IndexOf('A')) / 12.0),
        _ => Parse("pitch", pitch),
    })];

    /// <summary>
    /// The fallback stands in for a missing key only; text that is no number is a fault.
    /// </summary>
    public double Number(string key, double fallback) =>
        _settings.TryGetValue(key, out string? text) ? Parse(key, text) : fallback;

    public InvalidDataException Fault(string reason) => new($"Line {_number}: {reason}.");

    private double Parse(string key, string text) =>
        double.TryParse(text, out double value) ? value : throw Fault($"{key} needs a number");
}
