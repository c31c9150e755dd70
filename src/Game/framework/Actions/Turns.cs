namespace Game.Framework;

/// <summary>The counting that the repeating actions share: a number of turns, where -1 is for ever.</summary>
internal static class Turns
{
    public static bool AreLeft(int times) => times is > 0 or -1;

    public static void UseOne(ref int times)
    {
        if (times > 0)
            times--;
    }

    /// <summary>Moves a value for one frame between two bounds. Reaching one reverses the speed and uses a turn.</summary>
    public static float Bounce(float value, ref float speed, float bound, float otherBound, ref int times)
    {
        // While time stands still, a value that rests on a bound must not use up its turns.
        if (Clock.Delta == 0)
            return value;

        var (min, max) = (Math.Min(bound, otherBound), Math.Max(bound, otherBound));
        value = Math.Clamp(value + Clock.Delta * speed, min, max);
        if (value == min || value == max)
        {
            speed = -speed;
            UseOne(ref times);
        }

        return value;
    }
}
