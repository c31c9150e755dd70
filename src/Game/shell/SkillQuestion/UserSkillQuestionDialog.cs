namespace Game.Shell;

/// <summary>Asks a new player how well they know the game. The first deal waits for the answer.</summary>
public sealed partial class UserSkillQuestionDialog : Component
{
    // The stored answers; 0 is "not asked yet".
    public const int Beginner = 1;
    public const int New = 2;
    public const int Standard = 3;

    private Action? m_closeCallBack;

    public static void Show(Action? closeCallBack = null) => UIMgr.S.OpenUIDialog<UserSkillQuestionDialog>(
        UIDialogName.UserSkillQuestionDialog, dialog => dialog.m_closeCallBack = closeCallBack);

    public void OnClickClose()
    {
        UIMgr.S.CloseUIDialog(UIDialogName.UserSkillQuestionDialog);
        m_closeCallBack?.Invoke();
        GameMgr.S.playingTableUI?.ShowGame(animated: !GameMgr.S.isResumedRound);
    }

    protected override void OnStarted()
    {
        m_btnBeginner.Clicked += () => Answer(Beginner, "OnClickBtnBenginner");
        m_btnNew.Clicked += () => Answer(New, "OnClickBtnNew");
        m_btnStandard.Clicked += () => Answer(Standard, "OnClickBtnStandard");
    }

    private void Answer(int skillTag, string logName)
    {
        DataMgr.S.player.userSkillTag = skillTag;
        DebugUtil.Log($"===== {logName} ===== userSkillTag = {skillTag}");
        OnClickClose();
    }
}
