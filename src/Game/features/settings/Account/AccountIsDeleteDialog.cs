/*
 * Shows a notice with two buttons that do the same: close it, then run the callback that Show
 * stored.
 */
using static Game.Features.AccountViews;

namespace Game.Features;

/// <summary>Tells the player that the account has been deleted.</summary>
public sealed class AccountIsDeleteDialog : Component
{
    private Action? m_confirmCallback;
    private Button m_buttonConfirm = null!;
    private Button m_buttonClose = null!;

    /// <summary>
    /// If no control is returned, the assignment is skipped and doneCallBack is not stored, so this
    /// call will not lead to it being run.
    /// </summary>
    public static void Show(Action? doneCallBack) =>
        UIMgr.S.OpenGlobalControlOnce<AccountIsDeleteDialog>(UIGlobalControlName.AccountIsDeleteDialog)?.m_confirmCallback = doneCallBack;

    protected override Node Build() => DialogFrame("Account.Deleted.Title", close: out m_buttonClose,
        Emblem("cloud_gone"),
        Body("Account.Deleted.Text"),
        m_buttonConfirm = PrimaryButton("Alert.OK").Named("OK")).Widths(Width, Width);

    protected override void OnCreated()
    {
        m_buttonConfirm.Clicked += Close;
        m_buttonClose.Clicked += Close;
    }

    private void Close()
    {
        // The control is closed first, so a callback that opens another screen does so after this
        // one.
        UIMgr.S.CloseGlobalControl(UIGlobalControlName.AccountIsDeleteDialog);
        Callbacks.Take(ref m_confirmCallback)?.Invoke();
    }
}
