namespace Engine;

/// <summary>The game's random generator (SplitMix64). The host seeds it, so that a run can be repeated.</summary>
public static class Chance
{
    /// <summary>The whole state: store it, and set it again to go on from the same place.</summary>
    public static ulong State { get; set; }

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static void Seed(long seed) => State = (ulong)seed;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    private static ulong Next()
    {
        var z = State += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
