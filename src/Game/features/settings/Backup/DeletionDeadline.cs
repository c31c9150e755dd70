namespace Game.Features;

/// <summary>When a requested deletion takes effect. It is stored as a float, and so is exact to about a minute only.</summary>
internal static class DeletionDeadline
{
    private const string Key = "CloudAccount_DeleteTimeStamp";

    /// <summary>In unix seconds; 0 when no deletion is pending.</summary>
    public static float Time => PlayerPrefsMgr.GetFloat(Key);

    public static bool HasPassed => Time > 0 && Now >= Time;

    private static double Now => Math.Floor((double)Utils.ConvertToUnixTimestamp(Clock.UtcNow));

    public static void SetIn(float seconds)
    {
        PlayerPrefsMgr.SetFloat(Key, (float)(Now + seconds), backup: false);
        PlayerPrefsMgr.Save(directly: true);
    }

    /// <summary>Written at once: a withdrawal that a crash undid would wipe the player's data.</summary>
    public static void Clear()
    {
        if (!PlayerPrefsMgr.HasKey(Key))
            return;

        PlayerPrefsMgr.DeleteKey(Key, backup: false);
        PlayerPrefsMgr.Save(directly: true);
    }
}
