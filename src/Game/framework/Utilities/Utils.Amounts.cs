namespace Game.Framework;

public static partial class Utils
{
    /// <summary>Coins and experience stop at the largest int instead of wrapping round to a negative amount.</summary>
    public static int SaturatingAdd(int amount, int more) => int.CreateSaturating((long)amount + more);
}
