namespace Game.Shell;

/// <summary>Screens that fill the window, kept on a stack.</summary>
public enum UIPageName
{
    HomePage,
    GamePage,
}

/// <summary>Notices that slide in above the dialogs.</summary>
public enum UINotificationName
{
    DailyChallengeDateNotification,
    AutoCompleteNotification,
    GameOverNotification,
    DailyGoalNotification,
}

/// <summary>Effects that play once and remove themselves.</summary>
public enum UIEffectName
{
    TokensFlyEffect,
    NotificationEffect,
    NotificationBgEffect,
    MagicWandEffect,
    GuideEffect,
}

/// <summary>Templates that their users instantiate themselves.</summary>
public enum UIComponentName
{
    StarChest,
    MoreGameCell,
}

/// <summary>Overlays above everything else, which survive scene loads.</summary>
public enum UIGlobalControlName
{
    ControlBlock,
    ADBreak,
    DeviceRecoverSelectDialog,
    DeviceRecoverConfirmDialog,
    PausePanel,
    PauseIOSPanel,
    SceneTransition,
    PausePanelV2,
    CancelDeleteAccountDialog,
    AccountIsDeleteDialog,
    AccountSelectData,
    CommonAlertGlobal,
    UIBlock,
}
