/*
 * Runs the chest from its opening to the payout. OnCreated resets the count of results and starts
 * Open, which reveals the lights and the watch button on a timer, while OnChestAnimationOver adds
 * the close button and the hint. A video that succeeds credits the extra coins and leaves Claim as
 * the way out. Claim and close both end in Close, which flies the coins and then runs the
 * callback.
 */
namespace Game.Shell;

/// <summary>The chest that follows every few results: a last offer to multiply the win's coins.</summary>
public sealed partial class ResultRewardDialog : Component
{
    internal static readonly VideoOffer Video = new(51);

    private const int m_nMultiples = 7;

    private Action? m_closeCallback;

    /// <summary>The callback runs once, when the win's coins have flown.</summary>
    public static void Show(Action? closeCallback) =>
        UIMgr.S.OpenUIDialog<ResultRewardDialog>(
            UIDialogName.ResultRewardDialog, dialog => dialog.m_closeCallback = closeCallback);

    public void InvokeShowTitle() => m_textTitle.Node.TweenScale(1, 0.5f).Eased(Ease.OutBack);

    /// <summary>
    /// Open shows the watch button on its own timer, but the close button and the hint wait for
    /// this call.
    /// </summary>
    public void OnChestAnimationOver() => m_buttonWatch.Node.Active = m_buttonClose.Node.Active = m_textHint.Node.Active = true;

    protected override void OnCreated()
    {
        TAData.Event.Send(new TAData.Event.panel(TAData.Event.panel.type.x7_reward));
        TAData.Event.Send(new TAData.Event.function("x7Reward", "in"));
        Video.ReportWanted();
        Video.ReportShown();
        DataMgr.S.adInfo.countTimesOfResultBox = 0;
        m_resultChest.SetData(GameDefines.S.kWinCoins, () => SFXMgr.Effect(EffectSound.KnockSeal));

        m_buttonWatch.Clicked += onClickWatch;
        m_buttonClose.Clicked += onClickClose;
        m_buttonClaim.Clicked += onClickClaim;
        m_buttonRemoveAds.Node.Active = ButtonRemoveAds.IsOffered;
        m_textTitle.Text = $"{Stressed($"x{m_nMultiples}", Palette.Gold, TypeScale.Title)} {Loc.Get("Rewards")}";
        m_textHint.Bind("ResultMultipleRewardsInfo", $"{Stressed($"x{m_nMultiples}", Palette.Gold, TypeScale.Heading)} ");
        StartRoutine(Open());
        After(0.1f, () => SFXMgr.Effect(EffectSound.OpenResultChest));
    }

    protected override void OnDestroyed()
    {
        // The offer is static and outlives the dialog, so it must stop reporting to an instance
        // that is gone.
        Video.StopListening();
        TAData.Event.Send(new TAData.Event.function("x7Reward", "out"));
    }

    private IEnumerable<Wait> Open()
    {
        yield return Wait.Seconds(ResultChestComponent.OpensAt);
        m_light10.Active = m_light1.Active = true;
        yield return Wait.Seconds(2.317f);
        m_buttonWatch.Node.Active = true;
        yield return Wait.Seconds(0.283f);
        m_wordLight.Active = true;
    }

    private void onClickWatch()
    {
        SFXMgr.Basic(BasicSound.Tap);
        Video.ReportClicked();
        Video.Play(videoDismiss);
    }

    private void videoDismiss(bool result, ADMgr.AdType adType)
    {
        // Without a reward the buttons stay as they are, so the player can try again or close.
        if (!result)
            return;

        m_buttonWatch.Node.Active = m_buttonClose.Node.Active = m_textHint.Node.Active = false;
        m_buttonClaim.Node.Active = true;
        m_buttonRemoveAds.Node.Active = ButtonRemoveAds.IsAllowed;
        // The win's own coins are the seventh share, hence the minus one: a win of 20 would add
        // 120, for 140 in all.
        int extra = GameDefines.S.kWinCoins * (m_nMultiples - 1);
        Coins.Credit(extra, "7starchestvideo");
        DataMgr.S.player.undisplayedCoins = Utils.SaturatingAdd(DataMgr.S.player.undisplayedCoins, extra);
    }

    private void onClickClaim()
    {
        SFXMgr.Basic(BasicSound.Tap);
        // A second click would run Close again and fly the coins twice.
        m_buttonClaim.Interactable = false;
        Close();
    }

    private void onClickClose()
    {
        SFXMgr.Basic(BasicSound.Tap);
        m_buttonClose.Interactable = false;
        m_buttonWatch.Untouchable().Node.Require<Group>().TweenFade(0, 0.2f);
        After(0.133f, Close);
    }

    private void Close()
    {
        UIMgr.S.CloseUIDialog(UIDialogName.ResultRewardDialog);

        // The won table lies open while the coins fly, and must not start anything of its own.
        UIMgr.S.BlockControl(true);
        // The callback comes after the flight because ResultDialog passes its Finish here, which
        // sets this same count to zero.
        UIMgr.S.AddCoins(DataMgr.S.player.undisplayedCoins, Vector3.Zero, () =>
        {
            UIMgr.S.BlockControl(false);
            m_closeCallback?.Invoke();
        });
    }
}
