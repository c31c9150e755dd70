/*
 * Shows the result of a won round and runs one callback when the player leaves. OnCreated blocks
 * input, asks for an interstitial, fills in the record and settles which groups and buttons are
 * active, before Appear animates the active ones. Done and Home lead through ResultRewardDialog
 * when its chest is due, and otherwise to Finish, which zeroes the undisplayed coins and invokes
 * the callback. BlockInput tracks this dialog's own block, and OnDestroyed lifts what is left of
 * it.
 */
namespace Game.Shell;

/// <summary>Closes a won game: its figures, its coins, and the offer to multiply them.</summary>
public sealed partial class ResultDialog : Component
{
    private const float m_unblockTime = 1.5f;
    private const float PopSeconds = 0.3f;

    private Action<bool>? m_closeCallback;
    private bool m_bShowInterAd;
    private bool _blocksInput;

    private static Player Player => DataMgr.S.player;

    /// <summary>The callback gets true after Done, and false after Home.</summary>
    public static void Show(Action<bool>? closeCallback)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<ResultDialog>(UIDialogName.ResultDialog, dialog => dialog.m_closeCallback = closeCallback);
    }

    protected override void OnCreated()
    {
        BlockInput(true);
        TAData.Event.Send(new TAData.Event.panel(TAData.Event.panel.type.result));
        TAData.Event.Send(new TAData.Event.function("complete", "in"));
        EventSystem.S.Register(UIPageMessage.UIDialogDidShow, OnDialogDidShow);
        // ResultRewardDialog sets this back to zero when it opens, so it counts the results shown
        // since the last chest.
        DataMgr.S.adInfo.countTimesOfResultBox++;
        ShowInterstitial();

        LoadRecord();
        // The first win skips Prepare and hides the group. This must be settled before
        // LoadButtons, which shows the share button only while the group is hidden.
        m_goBrainGroup.Active = Player.totalWinCount != 1 && m_brainProgress.Prepare();
        LoadMoreGames();
        LoadButtons();
        Appear();

        After(0.5f, () => SFXMgr.Effect(EffectSound.GameResult));
        After(m_unblockTime, () =>
        {
            DebugUtil.Log("===== UnblockButtonAnim =====");
            BlockInput(false);
        });
    }

    protected override void OnDestroyed()
    {
        BlockInput(false);
        TAData.Event.Send(new TAData.Event.function("complete", "out"));
        NormalVideo.StopListening();
        HighVideo.StopListening();
        EventSystem.S.UnRegister(UIPageMessage.UIDialogDidShow, OnDialogDidShow);
    }

    private void BlockInput(bool block)
    {
        // Only a change is passed on, so OnDestroyed can ask for a release without lifting a block
        // that this dialog does not hold.
        if (_blocksInput != block)
            UIMgr.S.BlockControl(_blocksInput = block);
    }

    private void OnDialogDidShow(int key, object?[] param)
    {
        // A message that is not exactly this dialog's name means that another dialog has come up,
        // so the effect gives way to it.
        if (param is not [UIDialogName.ResultDialog])
            m_goEffect.Active = false;
    }

    private void ShowInterstitial()
    {
        int m_inter_GameWin = Player.IsShortTermNewwork() ? 47 : 6;
        ADMgr.S.QueryForInterstitial(m_inter_GameWin);
        m_bShowInterAd = ADMgr.S.ShowInterstitialAD(m_inter_GameWin);
        // Sent whether or not the ad came up. If it did, the flag stays true until the ad's delay
        // has passed.
        TAData.Event.Send(new TAData.Event.ad_should_show(m_inter_GameWin, "fullscreen"));
        if (!m_bShowInterAd)
            return;

        After(ADMgr.S.GetInterstitialAdDelay(m_inter_GameWin), () =>
        {
            DebugUtil.Log("===== UnblockButtonAD =====");
            m_bShowInterAd = false;
        });
    }

    private void LoadRecord()
    {
        var round = DataMgr.S.record.GetRoundRecord(DataMgr.S.record.lastRound);
        // A round without a time shows 00:00 and 0 moves. Minutes are not split into hours: 3725
        // seconds read 62:05.
        var (time, moves) = round.time == Record.None ? (0, 0) : (round.time, round.moves);
        (m_textScore.Text, m_goScoreNew.Active) = ($"{round.score}", round.scoreNew);
        (m_textTime.Text, m_goTimeNew.Active) = ($"{time / 60:D2}:{time % 60:D2}", round.timeNew);
        (m_textMoves.Text, m_goMovesNew.Active) = ($"{moves}", round.movesNew);
        m_textReward.Text = $"+{WinCoins}";
    }

    private void LoadMoreGames()
    {
        var games = VQCB.GetMoreGames();
        int limit = DataMgr.S.s3Config.GetMoreGameEntranceLevelLimit();
        // A negative limit turns the group off. The wins must exceed the limit, so a limit of 3
        // shows the group from the day's fourth win.
        m_goMoreGameGroup.Active =
            games.Length > 0 && limit >= 0 && Player.dailyWinCount > limit && VQCB.HasMoreGames(cached: true);
        if (!m_goMoreGameGroup.Active || UIMgr.S.GetUIComponentPrefab(UIComponentName.MoreGameCell) is not { } template)
            return;

        foreach (var game in games)
            AddToStrip(template()).Require<MoreGameCell>().InitData(game, false);
    }

    private void LoadButtons()
    {
        m_buttonDone.Clicked += OnClickDone;
        m_homeButton.Clicked += OnClickHome;
        m_buttonFree.Clicked += OnClickFreeCoin;
        m_shareButton.Clicked += OnClickShare;
        m_recordButton.Clicked += OnClickRecord;
        m_buttonRemoveAds.Node.Active = ButtonRemoveAds.IsOffered;
        m_shareButton.Node.Active = DataMgr.S.s3Config.GetShareIsOpen()
            && Player.totalWinCount >= GameDefines.S.kShareLevelInResult && !m_goBrainGroup.Active;
        ChooseOffer();
    }

    private void Appear()
    {
        // Hidden elements take no turn, so they leave no gap in the sequence.
        var shown = Array.FindAll(m_animatedSubUI, element => element.Active);
        foreach (var (index, element) in shown.Index())
            element.Scaled(0).TweenScale(1, PopSeconds).Delayed(1.2f + 0.05f * index);

        // Runs just after the last element has popped. With 4 shown, that one starts at 1.35
        // seconds and ends at 1.65, and this runs at 1.71.
        After(1.51f + 0.05f * shown.Length, () =>
        {
            m_buttonDone.Interactable = m_buttonFree.Interactable = true;
            _pulse.Enabled = m_videoButtonType == VideoButtonType.High;
            if (m_goBrainGroup.Active)
                m_brainProgress.Show(delay: 0.01f);
        });
    }

    private void OnClickDone()
    {
        m_buttonDone.Interactable = false;
        TAData.Event.Send(new TAData.Event.game_progress_record(10));
        bool showsBox = IsRewardBoxDue();
        SFXMgr.Basic(BasicSound.Tap);
        // The coins are left to the chest's dialog, which flies them together with any bonus and
        // only then calls Finish.
        if (showsBox)
        {
            UIMgr.S.CloseUIDialog(UIDialogName.ResultDialog);
            ResultRewardDialog.Show(() => Finish(isDone: true));
            return;
        }

        m_goEffect.Active = false;
        m_buttonDone.Node.TweenScale(0, PopSeconds);
        m_buttonFree.Node.TweenScale(0, PopSeconds);
        // Holds until the coins have flown and the panel has shrunk, so that no other button can
        // be pressed in between.
        BlockInput(true);
        UIMgr.S.AddCoins(Player.undisplayedCoins, _coinsStart.Position, Leave, bShowText: false);

        void Leave() => _panel.TweenScale(0, PopSeconds).OnComplete(() =>
        {
            BlockInput(false);
            UIMgr.S.CloseUIDialog(UIDialogName.ResultDialog);
            Finish(isDone: true);
        });
    }

    private void OnClickHome()
    {
        // Leaving by Home still opens a chest that is due. Without one, no coins fly and Finish
        // just zeroes them.
        bool showsBox = IsRewardBoxDue();
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.ResultDialog);
        if (showsBox)
            ResultRewardDialog.Show(() => Finish(isDone: false));
        else
            Finish(isDone: false);
    }

    private void Finish(bool isDone)
    {
        Player.undisplayedCoins = 0;
        Callbacks.Take(ref m_closeCallback)?.Invoke(isDone);
    }

    private void OnClickShare()
    {
        SFXMgr.Basic(BasicSound.Tap);
        UIFBMessengerInviteDialog.Show(m_shareButton.Node, bResult: true);
    }

    private static void OnClickRecord() => StatisticsDialog.Show();
}
