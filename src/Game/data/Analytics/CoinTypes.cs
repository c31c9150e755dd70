namespace Game.Data;

/// <summary>Where coins came from. The names are sent to analytics.</summary>
public enum ECoinGainType
{
    levelwin,
    levelwinvideo,
    dailybonus,
    dailybonusvideo,
    dailytask,
    dailytaskvideo,
    share,
    update,
    luckycoin,
    luckycoinvideo,
    spin,
    spinvideo,
    starchest,
    x7chestvideo,
    pausevideo,
    coinvideo,
    storevideo,
    other,
}

/// <summary>What coins were spent on. The names are sent to analytics.</summary>
public enum ECoinCostType
{
    magic,
    cardface,
    animation,
    shuffle,
    other,
}
