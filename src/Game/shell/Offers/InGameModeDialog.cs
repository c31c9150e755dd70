/*
 * Puts three choices to the player: keep the new suits for later, keep them and deal now, or drop
 * the change. Show stores the callback as the dialog opens, and OnStarted ties the buttons to it.
 * Later and cancel go through Answer, which differs only in the value it reports; a new deal also
 * starts a game and closes the settings.
 */
namespace Game.Shell;

/// <summary>Asks when a change of suits, made during a game, is to take effect.</summary>
public sealed class InGameModeDialog : Component
{
    private Button m_newDealButton = null!, m_okButton = null!, m_cancelButton = null!;
    private Action<bool>? m_callBack;

    /// <summary>The callback gets true when the change is to be kept; it runs before any new deal.</summary>
    public static void Show(Action<bool>? callBack)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<InGameModeDialog>(UIDialogName.InGameModeDialog, dialog => dialog.m_callBack = callBack);
    }

    protected override Node Build() => DialogFrame("SuitChange.Title", close: out m_cancelButton,
        Picture("offers/table", 240).Aligned(Align.Center),
        Body("SuitChange.Text"),
        EvenRow(Space.M,
            m_okButton = SecondaryButton("SuitChange.Later").Named("OK"),
            m_newDealButton = PrimaryButton("SuitChange.Now").Named("NewDeal")));

    protected override void OnStarted()
    {
        TAData.Event.Send(new TAData.Event.panel(TAData.Event.panel.type.change_any_time));
        m_newDealButton.Clicked += OnClickNewDeal;
        m_okButton.Clicked += () => Answer(keep: true);
        m_cancelButton.Clicked += () => Answer(keep: false);
    }

    private static void Close()
    {
        SFXMgr.Basic(BasicSound.Tap);
        UIMgr.S.CloseUIDialog(UIDialogName.InGameModeDialog);
    }

    private void Answer(bool keep)
    {
        m_callBack?.Invoke(keep);
        Close();
    }

    private void OnClickNewDeal()
    {
        // The change must be accepted before the deal below, so that the new game can start with
        // the chosen suits.
        m_callBack?.Invoke(true);
        // A daily challenge is restarted directly with its own strategy and the game page is
        // replaced; any other game is started by whoever handles the message.
        if (TaskDailyChallenge.S.playingChallenge != null)
        {
            GameMgr.S.StartGame(new CardGame.Spider.ChallengeGameStrategy(), CardGame.EGameStart.Restart);
            UIMgr.S.ReplaceUIPage(UIPageName.GamePage);
        }
        else
        {
            EventSystem.S.Send(GameMessage.StartNewGame, -1);
        }

        TAData.Event.Send(new TAData.Event.game_progress_record(14));
        Close();
        // The settings dialog is closed too, so that it does not stay open over the new game. The
        // other two answers leave it alone.
        UIMgr.S.CloseUIDialog(UIDialogName.SettingDialog);
    }
}
