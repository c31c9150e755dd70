/*
 * Offers a new deal, a restart or the way home from a round. Show stores the caller's three
 * callbacks on the dialog before OnStarted ties each button to one of them and hides those the
 * player may not use. Each click ends in Close, which shuts the dialog and then runs the chosen
 * callback.
 */
namespace Game.Shell;

/// <summary>A menu of the ways out of a round. A newcomer may only restart it.</summary>
public sealed class PauseDialog : Component
{
    private Button m_buttonNewGame = null!, m_buttonHomePage = null!, m_buttonClose = null!;
    private LabelButton m_buttonRestart = null!;
    private bool m_isRandom;
    private Action? m_newDealCallback, m_restartCallback, m_giveupCallback;

    public static void Show(bool isRandom, Action? newDealCallback, Action? restartCallback, Action? giveUpCallback)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<PauseDialog>(UIDialogName.PauseDialog, dialog =>
            (dialog.m_isRandom, dialog.m_newDealCallback, dialog.m_restartCallback, dialog.m_giveupCallback) =
            (isRandom, newDealCallback, restartCallback, giveUpCallback));
    }

    protected override Node Build() => DialogFrame("Pause.Title", close: out m_buttonClose,
        m_buttonNewGame = PrimaryButton("Home.NewGame", "play").Named("NewGame"),
        m_buttonRestart = SecondaryButton("Home.Restart", "restart").Named("Restart"),
        m_buttonHomePage = SecondaryButton("Result.Home", "home").Named("Home")).Widths(720, 720);

    protected override void OnStarted()
    {
        // With no win yet, only the restart and the close button stay. After a win Home appears as
        // well, but NewGame still needs m_isRandom.
        bool hasWon = DataMgr.S.player.totalWinCount > 0, offersNewGame = m_isRandom && hasWon;
        m_buttonNewGame.OnClick(() => Close(m_newDealCallback)).Node.Active = offersNewGame;
        m_buttonHomePage.OnClick(() => Close(m_giveupCallback)).Node.Active = hasWon;

        // Without a new deal to offer, the restart is the main way on.
        m_buttonRestart.OnClick(() => Close(m_restartCallback)).Style = offersNewGame ? ButtonStyle.Secondary : ButtonStyle.Primary;
        m_buttonClose.OnClick(() => Close(null));
    }

    private static void Close(Action? then)
    {
        SFXMgr.Basic(BasicSound.Tap);
        // The dialog is closed before the callback, so whatever the callback opens comes after it.
        // The close button passes null, which only closes.
        UIMgr.S.CloseUIDialog(UIDialogName.PauseDialog);
        then?.Invoke();
    }
}
