namespace Game.Features;

/// <summary>
/// The stored results of a month. Each day is a code of three bits; ten days, the first in the lowest bits, make a group of
/// five characters, and a 31st day follows the three groups as one digit.
/// </summary>
public static class MonthCodes
{
    public const int WonLater = 2;
    public const int WonOnItsDay = 4;

    private const int BitsPerDay = 3;
    private const int DaysPerGroup = 10;
    private const int GroupLength = 5;
    private const int Groups = 3;
    private const int GroupedDays = Groups * DaysPerGroup;
    private const int GroupedLength = Groups * GroupLength;

    public static string Encode(int[] codes)
    {
        var groups = codes.Take(GroupedDays).Chunk(DaysPerGroup)
            .Select(days => Utils.Int30Encode(days.Select((code, place) => code << (BitsPerDay * place)).Sum()));
        return string.Concat(groups) + (codes.Length > GroupedDays ? $"{codes[GroupedDays]}" : "");
    }

    /// <summary>The codes of 31 days; all 0 for a text that is empty or damaged.</summary>
    public static int[] Decode(string text)
    {
        var codes = new int[GroupedDays + 1];
        if (!IsSound(text))
        {
            return codes;
        }

        for (int day = 0; day < GroupedDays; day++)
        {
            codes[day] = (Utils.Int30Decode(GroupOf(text, day / DaysPerGroup)) >> (BitsPerDay * (day % DaysPerGroup))) & 7;
        }

        codes[GroupedDays] = text.Length == GroupedLength + 1 ? text[GroupedLength] - '0' : 0;
        return codes;
    }

    private static bool IsSound(string text) =>
        text.Length >= GroupedLength
        && (text.Length != GroupedLength + 1 || char.IsAsciiDigit(text[GroupedLength]))
        && Enumerable.Range(0, Groups).Select(group => GroupOf(text, group)).All(group => Utils.Int30Encode(Utils.Int30Decode(group)) == group);

    private static string GroupOf(string text, int group) => text.Substring(group * GroupLength, GroupLength);
}
