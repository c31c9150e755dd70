using System.Globalization;

namespace Game.Data;

/// <summary>Whole numbers inside stored, remote and table texts.</summary>
internal static class StoredNumber
{
    /// <summary>The number, or null when the text is not one.</summary>
    public static int? Parse(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null;

    public static string Format(int number) => number.ToString(CultureInfo.InvariantCulture);
}
