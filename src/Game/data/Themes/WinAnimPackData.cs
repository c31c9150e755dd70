namespace Game.Data;

/// <summary>Up to nine win animations that the bag and the collection show together.</summary>
public sealed class WinAnimPackData
{
    public const int Size = 9;

    /// <summary>An empty pack that stands for animations yet to come.</summary>
    public bool bComingSoon;

    /// <summary>This is the pack after the one being collected.</summary>
    public bool bShowUnlockLevel;

    /// <summary>This pack lies further ahead still.</summary>
    public bool bShowUnlockPrevious;

    public int index;
    public List<ThemeItemWinAnimation> themeItems = [];

    /// <summary>Locked while any of its animations is.</summary>
    public ThemeItem.ItemStatus status;

    public int lockCount;
    public int unlockCount;
    public int itemCount;

    public string GetTitleText() => Loc.Format("Animation_packs_title", index + 1);

    /// <summary>The note on the pack after the one being collected.</summary>
    public string GetUnlockLevelText() => Loc.Get("Animation_packs");

    /// <summary>The note on the packs beyond that.</summary>
    public string GetUnlockPreviousText() => GetUnlockLevelText();
}
