/*
 * Holds a player whose account deletion is pending until the deletion is withdrawn or the game is
 * quit. The play button closes the control and sends the withdrawal through TaskBackup, and
 * OnAnswer then runs the stored callback or shows a warning. The other two buttons quit.
 */
using static Game.Features.AccountViews;

namespace Game.Features;

/// <summary>A deletion is pending: the player withdraws it, or leaves the game.</summary>
public sealed class CancelDeleteAccountDialog : Component
{
    private Action? m_confirmCallback;
    private Button m_buttonPlay = null!;
    private Button m_buttonClose = null!;
    private Button m_buttonQuit = null!;
    private bool m_IsLoadScene;

    /// <param name="doneCallBack">Called once the deletion has been withdrawn.</param>
    /// <param name="isLoadScene">The loading scene asks, which needs no loading indicator.</param>
    public static void Show(Action? doneCallBack, bool isLoadScene)
    {
        if (UIMgr.S.OpenGlobalControlOnce<CancelDeleteAccountDialog>(UIGlobalControlName.CancelDeleteAccountDialog) is { } control)
            (control.m_confirmCallback, control.m_IsLoadScene) = (doneCallBack, isLoadScene);
    }

    protected override Node Build() => DialogFrame("Account.Pending.Title", close: out m_buttonClose,
        Emblem("hourglass"),
        Body("Account.Pending.Text"),
        m_buttonPlay = PrimaryButton("Account.Pending.Play", "play").Named("Withdraw"),
        m_buttonQuit = SecondaryButton("Account.Pending.Quit").Named("Quit")).Widths(Width, Width);

    protected override void OnCreated()
    {
        m_buttonPlay.Clicked += Withdraw;
        // The close button quits too, since merely dismissing the question would leave the
        // deletion pending and the callback not run.
        m_buttonClose.Clicked += App.Quit;
        m_buttonQuit.Clicked += App.Quit;
    }

    private void Withdraw()
    {
        if (!m_IsLoadScene)
            LoadingIndicator.Show(Loc.Get("Loading"));

        // The control closes before the answer arrives. OnAnswer still reads the callback and
        // m_IsLoadScene from this object, and the flag must not change in between, or the loading
        // indicator would be shown without being dismissed.
        UIMgr.S.CloseGlobalControl(UIGlobalControlName.CancelDeleteAccountDialog);
        TaskBackup.S.onCancelDeleteAccount(OnAnswer);
    }

    private void OnAnswer(int error)
    {
        if (!m_IsLoadScene)
            LoadingIndicator.Dismiss();

        // Zero means success. For any other code the callback is not run, and the warning shows
        // the code after the general error text.
        if (error == 0)
            Callbacks.Take(ref m_confirmCallback)?.Invoke();
        else
            CommonAlertGlobal.ShowWarning(ErrorText(error), App.QuitOnError);
    }
}
