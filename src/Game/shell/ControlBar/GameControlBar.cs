/*
 * Connects the bar's buttons to the table, the dialogs and the messages that change its look.
 * OnStarted subscribes to everything and sets the first state; from then on clicks act on the
 * table, and the table's callbacks bring the bar up to date. The bar is built out of view, and the
 * show and hide messages slide it while starting or stopping the hint timers. Those timers must
 * not outlive the bar, so disabling and destroying it both cancel them.
 */
using Game.CardGame.Spider;
using EGameStart = Game.CardGame.EGameStart;

namespace Game.Shell;

/// <summary>The buttons that a game is played with. Each has a twin for the other orientation, which does the same.</summary>
public sealed partial class GameControlBar : GameScreenPart
{
    protected override void OnStarted()
    {
        ListenToTable();
        Listen(UICommonMessage.GameToolBarShow, OnToolBarShow);
        Listen(UICommonMessage.GameToolBarHide, OnToolBarHide);
        Listen(DatasChangedMessage.RefreshSettings, OnRefreshSettings);
        Listen(DatasChangedMessage.OnCustomerServiceUnreadInfo, RefreshNewTags);
        Listen(UICommonMessage.GameSpinButtonWillAppear, RefreshAdContainer);
        Listen(UICommonMessage.GameSpinButtonWillDisappear, RefreshAdContainer);
        Listen(UICommonMessage.GameWatchVideoButtonWillAppear, RefreshAdContainer);
        Listen(UICommonMessage.GameWatchVideoButtonWillDisappear, RefreshAdContainer);
        m_buttonAutoWin.Clicked += AutoComplete;
        m_buttonTestWin.Clicked += OnClickTestWin;
        Wire(OnClickPlay, m_buttonPlay, m_buttonPlayL);
        Wire(OnClickHint, m_buttonHint, m_buttonHintL);
        Wire(OnClickUndo, m_buttonUndo, m_buttonUndoL);
        Wire(OnClickMagic, m_buttonMagic, m_buttonMagicL);
        Wire(OnClickSetting, m_buttonSetting, m_buttonSettingL);
        // The handlers above run only on a change, so the first look has to be set by hand.
        RefreshNewTags();
        RefreshMagicButton();
        RefreshUndoButtons();
        // Only testers and white-listed users see the instant win and the deal's label. The label
        // is written once, here, for the round in play at this moment.
        if (ZRJni.IsTestOn("TestWin") || DataMgr.S.s3Config.IsWhiteListUser())
        {
            m_buttonTestWin.Node.Active = true;
            m_gameID.Text = DealLabel();
        }
    }

    /// <summary>
    /// The timers belong to Timer and not to this node, so they would go on firing at a disabled
    /// bar.
    /// </summary>
    protected override void OnDisabled() => CancelHint();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        CancelHint();
    }

    private static void Wire(Action clicked, params Button[] twins) => Array.ForEach(twins, button => button.Clicked += clicked);

    private static void OnClickPlay()
    {
        new TAData.Event.button(TAData.Event.button.type.play).Send();
        // The dialog gets two actions: a new deal, sent as a message, and a restart of the current
        // one.
        HomeDialog.Show(() => EventSystem.S.Send(GameMessage.StartNewGame, -1), Restart);
    }

    private static void Restart()
    {
        // A daily challenge has its own way to restart, so the kind of game is looked up at the
        // moment of the restart.
        RestartGameStrategy strategy =
            TaskDailyChallenge.S.isChallengeGame ? new RestartChallengeGameStrategy() : new RestartRandomGameStrategy();
        GameMgr.S.StartGame(strategy, EGameStart.Restart);
        // Replaced after the game has started, so the new page opens on the restarted round.
        UIMgr.S.ReplaceUIPage(UIPageName.GamePage, animated: true);
    }

    private static void OnClickUndo()
    {
        SFXMgr.Game(GameSound.Hint);
        Table.Undo();
    }

    /// <summary>
    /// The player asked for the wand, so declining it has no consequence.
    /// </summary>
    private static void OnClickMagic() => OfferWand(isFailed: false, refused: null);

    private static void OnClickTestWin()
    {
        // Haptics go off before the table plays the win by itself, as they do for auto-complete.
        HapticMgr.S.Active(false);
        Table.TestWinDirectly();
    }

    /// <summary>Tells a tester which deal this is: its id, or its place on the difficulty curve.</summary>
    private static string DealLabel()
    {
        // The deal's id is shown unless this is a one-suit game outside a daily challenge, with
        // enough wins to be on the curve. Without a round the first test already holds, and the
        // label is empty.
        if (Round?.gameMode != GameMode.OneSuit || Player.totalWinCount < DataMgr.S.s3Config.GetLevelTestStartWinCount()
            || TaskDailyChallenge.S.playingChallenge != null)
        {
            return Round?.GetUserExtraInfo(ExtraInfo.GameIdToShow) ?? "";
        }

        // The indexes count from zero, so an easyRoundIndex of 4 is shown as 5.
        return Player.currentDifficulty switch
        {
            CardGame.Difficulty.Easy => $"简单：{Player.easyRoundIndex + 1}",
            CardGame.Difficulty.Standard => $"普通：{Player.normalRoundIndex + 1}",
            CardGame.Difficulty.Hard => $"困难：{Player.hardRoundIndex + 1}",
            _ => "",
        };
    }

    /// <summary>
    /// The two lists must mirror each other: a callback added but not removed would keep a director
    /// calling this bar.
    /// </summary>
    private void ListenToTable() => ListenToDirector(
        add: director =>
        {
            director.moveCallback += MoveCallback;
            director.hintStepCallback += HintStepCallback;
            director.hintStopCallback += HintStopCallback;
            // A move that is not allowed also shows that the player is active, so it restarts the
            // count as a move does.
            director.invalidOperationCallback += RestartHintsWhilePlaying;
        },
        remove: director =>
        {
            director.moveCallback -= MoveCallback;
            director.hintStepCallback -= HintStepCallback;
            director.hintStopCallback -= HintStopCallback;
            director.invalidOperationCallback -= RestartHintsWhilePlaying;
        });

    private void OnClickSetting()
    {
        // The tag is not shown for this reason before the first win, so an earlier visit must not
        // use it up.
        if (Player.totalWinCount > 0)
            DataMgr.S.settings.settingNewTag = false;

        RefreshNewTags();
        SettingDialog.Show(SettingDialog.SettingType.HOME);
        new TAData.Event.button(TAData.Event.button.type.settings).Send();
    }

    private void OnToolBarShow()
    {
        ResetIconHint();
        RefreshUndoButtons();
        _slide.SlideIn();
    }

    private void OnToolBarHide()
    {
        // Without this, hints would go on by themselves while the bar is out of view.
        CancelHint();
        _slide.SlideOut();
    }

    private void OnRefreshSettings(int key, object?[] param)
    {
        RefreshNewTags();
        // The type may arrive as the enum or as its number. A boxed enum does not match an int
        // pattern, nor the reverse, so both are tested.
        if (param is [CardGame.Setting.Type.Hint or (int)CardGame.Setting.Type.Hint, ..])
            ResetIconHint();
    }

    /// <summary>
    /// The two reasons are independent: a player with no wins still gets the tag for one unread
    /// support message.
    /// </summary>
    private void RefreshNewTags() => m_goSettingNewTag.Active = m_goSettingNewTagL.Active =
        (DataMgr.S.settings.settingNewTag && Player.totalWinCount > 0) || CustomerServiceMgr.S.UnreadCnt > 0;

    /// <summary>Most players meet the wand at their first dead end.</summary>
    private void RefreshMagicButton() =>
        m_buttonMagic.Node.Active = m_buttonMagicL.Node.Active = Player.failedTimes || Player.IsShortTermNewwork();

    private void RefreshUndoButtons()
    {
        // Without a round the buttons keep their last state.
        if (Round is { } round)
            m_buttonUndo.Interactable = m_buttonUndoL.Interactable = round.CanUndo_RefreshUndoIcon();
    }

    /// <summary>An empty container gives up its place but stays live, because its buttons come back by themselves.</summary>
    /// <remarks>A button announces itself before it shows, so the look is taken a moment later.</remarks>
    private void RefreshAdContainer() =>
        After(0, () => m_AdContainerL.IgnoresLayout = !m_buttonVideo.isShow && !m_buttonSpin.isShow);
}
