using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Game.Framework;

/// <summary>Small conversions that the whole app shares.</summary>
public static partial class Utils
{
    // Stored theme data is written in this alphabet: never change it. It holds none of the separators of stored lists.
    private const string s_encodeMap = "qW3eR7tY1uI9oP5aS2dF8gH4jK6lZ0xCvBnMQwErTyUiOpAsDfGhJkLzXcVbNm+/";
    private const int Int30Length = 5;

    private static readonly Dictionary<char, int> s_decodeMap = s_encodeMap.Index().ToDictionary(c => c.Item, c => c.Index);

    /// <summary>Where these utilities' diagnostics go: nowhere, in a shipped game.</summary>
    public static void Log(string message)
    {
    }

    /// <summary>The point at <paramref name="t"/>, which is not clamped, of a cubic Bezier curve.</summary>
    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>An index drawn with the chances that the weights give; 0 when they are all 0.</summary>
    public static int RandomIndex(IReadOnlyList<int> prs)
    {
        int sum = prs.Sum();
        if (sum <= 0)
            return 0;

        int drawn = Chance.Range(1, sum + 1);
        for (int i = 0, total = 0; i < prs.Count; i++)
        {
            total += Math.Max(prs[i], 0);
            if (total >= drawn)
                return i;
        }

        return 0;
    }

    /// <summary>1.2.15 gives 10215. A part that is no number counts as 0, and so does a text without three parts.</summary>
    public static int ConvertVersionStringToNumber(string? version)
    {
        return version?.Split('.') is [var major, var minor, var patch]
            ? Read(major) * 10000 + Read(minor) * 100 + Read(patch)
            : 0;

        static int Read(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    /// <summary>Thirty bits as five characters.</summary>
    public static string Int30Encode(int num)
    {
        string code = "";
        for (; num > 0; num /= 64)
            code = s_encodeMap[num % 64] + code;

        return code.PadLeft(Int30Length, s_encodeMap[0]);
    }

    /// <summary>The reverse of <see cref="Int30Encode"/>; a foreign character counts as 0.</summary>
    public static int Int30Decode(string str) => str.Aggregate(0, (number, c) => number * 64 + s_decodeMap.GetValueOrDefault(c));

    public static string CalculateMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    public static int ArrayIndexOf<T>(T[]? array, T element) => array == null ? -1 : Array.IndexOf(array, element);
}
