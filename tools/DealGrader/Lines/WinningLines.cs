using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Game.CardGame.Spider;

namespace DealGrader;

/// <summary>
/// The proof that each shipped deal can be won. A suit mode's file has a line for each deal: the seed, a space, and the moves.
/// "37" moves a card from column 3 to column 7, "c37" moves three cards, and "." deals a row.
/// </summary>
public static class WinningLines
{
    private static readonly ConcurrentDictionary<GameMode, Dictionary<int, string>> Texts = new();

    public static IReadOnlyCollection<int> Seeds(GameMode mode) => TextsOf(mode).Keys;

    /// <exception cref="KeyNotFoundException">The deal is in none of the mode's lists.</exception>
    public static List<Move> For(GameMode mode, int seed) => Parse(TextsOf(mode)[seed]);

    /// <summary>The line that wins a graded or challenge round from its start.</summary>
    public static List<Move> For(Round round) =>
        For(round.gameMode, int.Parse(round.GetUserExtraInfo(ExtraInfo.Seed) ?? "0", CultureInfo.InvariantCulture));

    /// <summary>Whether the game's own rules, played by these moves, end in a win.</summary>
    public static bool Wins(GameMode mode, int seed, IEnumerable<Move> line)
    {
        var round = Round.WithoutClock();
        round.InitByDatas(new BuiltinRound(seed).datas, mode);
        foreach (var move in line)
        {
            move.PlayOn(round);
        }

        return round.status == Round.Status.Win;
    }

    internal static string Format(int seed, IEnumerable<Move> line)
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{seed} ");
        foreach (var move in line)
        {
            if (move.Count > 1)
            {
                text.Append((char)('a' + move.Count - 1));
            }

            text.Append(move.IsDeal ? "." : $"{move.From}{move.To}");
        }

        return text.ToString();
    }

    private static List<Move> Parse(string text)
    {
        List<Move> line = [];
        for (int i = 0; i < text.Length; i++)
        {
            int count = char.IsLetter(text[i]) ? text[i++] - 'a' + 1 : 1;
            line.Add(text[i] == '.' ? Move.Deal : new Move((byte)(text[i] - '0'), (byte)count, (byte)(text[++i] - '0')));
        }

        return line;
    }

    private static Dictionary<int, string> TextsOf(GameMode mode) => Texts.GetOrAdd(mode, static mode =>
    {
        var file = typeof(WinningLines).Assembly.GetManifestResourceStream(mode.ToGameType());
        using var reader = new StreamReader(file ?? Stream.Null);
        return reader.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(fields => int.Parse(fields[0], CultureInfo.InvariantCulture), fields => fields[1]);
    });
}
