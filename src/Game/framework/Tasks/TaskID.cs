namespace Game.Framework;

/// <summary>A task's identity. The numbers are part of its stored keys.</summary>
public enum TaskID
{
    GameAward = 0,
    UpdateChecker = 1,
    UpdateBonus = 2,
    RetainBonus = 3,
    DailySign = 4,
    DailyGoals = 5,
    DailyChallenge = 6,
    DailyChallengeV2 = 7,
    StarChest = 8,
    Rate = 9,
    Backup = 10,
    LanguageSetting = 11,
    IdlePush = 12,
    NoonPush = 13,
    NightPush = 14,
    Guide = 16,
    DailyWinChest = 17,
    GuideSuit = 18,
    WinAniCollection = 19,
    LevelUp = 20,
}

/// <summary>The order of the popups at launch and on later game pages, highest first; 0 for a task that sets none.</summary>
public enum TaskAppLaunchPriority
{
    GameAward = 1201,
    LanguageSetting = 1101,
    UpdateBonus = 1001,
    RetainBonus = 901,
    StarChest = 801,
    WinAniCollection = 800,
    DailyGoals = 701,
    DailySign = 601,
    Guide = 401,
    DailyChallenge = 301,
}

/// <summary>The order of the popups after a win, highest first.</summary>
public enum TaskGameWinPriority
{
    GameAward = 0,
    UpdateChecker = 1,
    UpdateBonus = 2,
    RetainBonus = 3,
    DailySign = 4,
    DailyGoals = 5,
    DailyChallenge = 6,
    DailyChallengeV2 = 7,
    StarChest = 8,
    Rate = 9,
    Backup = 10,
    LanguageSetting = 11,
    IdlePush = 12,
    NoonPush = 13,
    NightPush = 14,
    Guide = 15,
    DailyWinChest = 16,
    GuideSuit = 17,
    LevelUp_B = 18,
    WinAniCollection = 19,
    LevelUp = 20,
}
