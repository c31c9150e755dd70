/*
 * Names the clips that SFXMgr plays: its Basic, Game and Effect methods each take one of these
 * enums and look the clip up in GameDefines.
 */
namespace Game.Framework;

/// <summary>The sounds of the interface.</summary>
public enum BasicSound
{
    Tap,
    OpenDialog,
    CloseDialog,
}

/// <summary>The sounds of the table.</summary>
public enum GameSound
{
    DealCards,
    Move,
    Error,
    Hint,
    /// <summary>
    /// These ten are consecutive, from 4 to 13, because members are numbered by position from 0;
    /// one inserted above would shift them.
    /// </summary>
    CollectionComb1,
    CollectionComb2,
    CollectionComb3,
    CollectionComb4,
    CollectionComb5,
    CollectionComb6,
    CollectionComb7,
    CollectionComb8,
    CollectionComb9,
    CollectionComb10,
    WinAnimation,
    DealCards2,
    Collection,
}

/// <summary>The sounds of rewards and celebrations.</summary>
public enum EffectSound
{
    None,
    AddCoin,
    AddExp,
    AddDailyGoalExp,
    DealADCards,
    FlipADCard,
    KnockSeal,
    LevelUp,
    OpenStarChest,
    GameResult,
    OpenResultChest,
    OpenDailyGoalsChest,
    ShowDailySigned,
    SpinLoop,
    SpinStop,
    GetMedal,
    ReduceCoin,
    GameOver,
    MagicWand,
    FillRCB,
    Nice,
    Bravo,
}
