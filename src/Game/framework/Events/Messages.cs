namespace Game.Framework;

// The keys of the EventSystem. The ranges must stay disjoint; a message without a comment carries no parameters.

/// <summary>Messages between the parts of the interface.</summary>
public enum UICommonMessage
{
    BEGIN = 1000,
    HomeSpinButtonWillAppear = 1001,
    HomeSpinButtonWillDisappear = 1002,
    GameSpinButtonWillAppear = 1003,
    GameSpinButtonWillDisappear = 1004,
    GameWatchVideoButtonWillAppear = 1005,
    GameWatchVideoButtonWillDisappear = 1006,

    /// <summary>The amount (int), where the coins fly from (Vector3), a completion callback or null, show text (bool).</summary>
    RefreshCoins = 1007,

    RefreshUIDailyChallenge = 1008,
    FlyThemeItem = 1009,
    ClearDeQueue = 1010,

    /// <summary>
    /// Nothing, or the amount (int), where it flies from (a Vector3, or the Node there as the message comes) and optionally a
    /// completion callback.
    /// </summary>
    RefreshExp = 1011,

    RefreshSettingNewTag = 1012,
    StarChestClose = 1013,
    GameToolBarShow = 1014,
    GameToolBarHide = 1015,
    TopBarShow = 1016,
    TopBarHide = 1017,
    CloseTokensFlyEffect = 1018,
    HomePageHide = 1019,

    /// <summary>The item's index (int), its kind, whether it was bought (bool) and the cell's node.</summary>
    OnClickBagItem = 1020,

    OnClickCollectAniItem = 1021,
    SkipWinAnim = 1022,
    RefreshShortChannel = 1023,
    OnSettingChanged = 1024,
    OnGameWin = 1025,
    END = 1026,
}

/// <summary>Messages about pages and dialogs.</summary>
public enum UIPageMessage
{
    BEGIN = 2000,

    /// <summary>The dialog's name.</summary>
    UIDialogDidShow = 2001,

    /// <summary>The dialog's name.</summary>
    UIDialogDidHide = 2002,

    PageEnterStart = 2003,
    PageEnterEnd = 2004,
    PageExitStart = 2005,
    PageExitEnd = 2006,
}

/// <summary>Requests to the game scene.</summary>
public enum GameMessage
{
    BEGIN = 3000,

    /// <summary>The integer -1.</summary>
    StartNewGame = 3001,

    ResumeGame = 3002,
    OnGameStart = 3003,
}

/// <summary>Sent by a record after it has stored a change.</summary>
public enum DatasChangedMessage
{
    BEGIN = 4000,
    RefreshName = 4001,
    RefreshDailyGoalsProcess = 4002,

    /// <summary>The kind of theme item that changed.</summary>
    RefreshTheme = 4003,

    /// <summary>Nothing, or the setting that changed.</summary>
    RefreshSettings = 4004,

    RefreshTaskProcess = 4005,
    RefreshStarBoxProgress = 4006,
    OnFBLogin = 4007,
    OnRateDialogClose = 4008,
    OnCustomerServiceUnreadInfo = 4009,
    END = 4010,
}
