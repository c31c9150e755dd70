namespace Game.Features;

/// <summary>The chest of a claimed goal. The coins were paid with the claim; the chest only shows them.</summary>
public sealed partial class DailyGoalRewardDialog : Component
{
    private Action? m_clickDoneCallBack;

    public int chestLevel = 1;

    public static void Show(int chestLevel, Action? doneCallBack) =>
        UIMgr.S.OpenUIDialog<DailyGoalRewardDialog>(UIDialogName.DailyGoalRewardDialog, dialog =>
        {
            dialog.chestLevel = chestLevel;
            dialog.SetDoneCallBackData(doneCallBack);
        });

    public void SetDoneCallBackData(Action? doneCallBack)
    {
        m_clickDoneCallBack = doneCallBack;
        m_buttonDone.Clicked -= OnClickDone;
        m_buttonDone.Clicked += OnClickDone;
    }

    protected override void OnStarted()
    {
        m_bonusBox.chestLevel = chestLevel;
        m_bonusBox.reward = GameDefines.S.kDailyGoalBaseReward;
        m_bonusBox.Refresh();
        After(0.1f, () =>
        {
            SFXMgr.Effect(EffectSound.OpenDailyGoalsChest);
            m_bonusBox.Open();
        });
    }

    // Whoever waits for the chest goes on however it closes.
    protected override void OnDestroyed() => Callbacks.Take(ref m_clickDoneCallBack)?.Invoke();

    private void OnClickDone()
    {
        SFXMgr.Basic(BasicSound.Tap);
        UIMgr.S.CloseUIDialog(UIDialogName.DailyGoalRewardDialog);
        Callbacks.Take(ref m_clickDoneCallBack)?.Invoke();
    }
}
