using Game.CardGame.Spider;

namespace Game.Shell;

/// <summary>The one page of the game scene. It lasts for one game: every deal, restart and resume makes a new one.</summary>
public sealed partial class GamePage : GameScreenPart, UIPage
{
    private const int AllThemes = int.MaxValue;

    public string GetPageName() => nameof(GamePage);

    public void PageWillAppearAnimated(Action finishedCallback) => finishedCallback();

    public void PageDidAppear()
    {
    }

    public void PageWillDisappearAnimated(Action finishedCallback)
    {
        DropQueue();
        finishedCallback();
    }

    public void PageDidDisappear()
    {
    }

    /// <summary>There is no home to go back to: the next game is dealt.</summary>
    public void BackToHome(bool bDone) => EventSystem.S.Send(GameMessage.StartNewGame, -1);

    public void ShowAndHideGameToolBar(bool b) =>
        m_gameStatusBar.Node.Active = m_gameControlBar.Node.Active = _features.Active = b;

    protected override void OnStarted()
    {
        TaskLevelUp.S.OnGameStart();
        HapticMgr.S.Active(true);
        ListenToTable();
        Listen(UIPageMessage.UIDialogDidShow, OnDialogDidShow);
        Listen(UIPageMessage.UIDialogDidHide, OnDialogDidHide);
        Listen(DatasChangedMessage.RefreshStarBoxProgress, UpdateModeProgress);
        Listen(UICommonMessage.RefreshShortChannel, PlaceBannerAndCaches);
        Listen(UICommonMessage.FlyThemeItem, () => m_gameControlBar.Node.Active = true);
        _topBar.Sliding += m_gameStatusBar.GiveWay;
        PlaceBannerAndCaches();
        MakeQueue();
        ShowGame();
    }

    protected override double DueIn => double.PositiveInfinity;

    protected override void Update()
    {
        if (Clock.Scale != 0 && Pointer.WasPressed)
            Table.CancelSpecifiedAnimation(AnimationTag.Hint);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ReleaseAllBlocks();
        GameOverNotification.Hide(animated: false);
        AutoCompleteNotification.Hide(animated: false);
        NotificationMgr.S.isRunning = false;
    }

    private static void UpdateModeProgress() => ButtonMode.S?.UpdateProgress(Table.collectionPlan);

    private static void OnDialogDidShow()
    {
        if (UIMgr.S.GetOpenedUIDialogCount() == 0 || Round == null)
            return;

        Round.Pause();

        // The end of a hint starts the hint timers, which the hiding of the bars has to be the last to touch.
        Table.CancelSpecifiedAnimation(AnimationTag.Hint);
        Table.HideAutoHint();
        EventSystem.S.Send(UICommonMessage.GameToolBarHide);
    }

    private static void OnDialogDidHide()
    {
        if (UIMgr.S.GetOpenedUIDialogCount() > 0 || Round == null)
            return;

        Round.Resume();
        EventSystem.S.Send(UICommonMessage.GameToolBarShow);
    }

    private void ShowGame()
    {
        if (GameMgr.S.needReloadTheme)
        {
            DataMgr.S.theme.SyncAllData();
            EventSystem.S.Send(DatasChangedMessage.RefreshTheme, AllThemes);
            EventSystem.S.Send(DatasChangedMessage.RefreshSettings);
            GameMgr.S.needReloadTheme = false;
        }

        TaskDailyChallenge.S.ShowNotification();
        Table.ShowGame(animated: !GameMgr.S.isResumedRound);

        // A new game shows its bars after the deal and the popups; a resumed one has neither.
        if (GameMgr.S.isResumedRound)
            StartRoutine(ShowBars());
    }
}
