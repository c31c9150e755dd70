/*
 * Decides after each move what the player is offered. MoveCallback reads the round's status and
 * leads to the game-over notice, the wand or the auto-complete question, then refreshes the
 * buttons and the hint timers to match. The dialogs answer through callbacks, so a refused wand
 * can lead to the notice and the notice back to the wand.
 */
using Game.CardGame.Spider;
using Status = Game.CardGame.Spider.Round.Status;

namespace Game.Shell;

// What the state of the round calls for after a move: auto-complete, the wand, or the notice that the game is over.
public sealed partial class GameControlBar
{
    /// <summary>
    /// Moves forward from NotOffered through Asking to Answered. The question is put only in the
    /// first state, and the button shows only in the last.
    /// </summary>
    private AutoWinStatus m_autoWinStatus;

    /// <summary>Auto-complete is offered once a game; after the answer a button stands by.</summary>
    private enum AutoWinStatus
    {
        NotOffered,
        Asking,
        Answered,
    }

    private static bool CanAutoComplete => Round?.status == Status.Autocompletable;

    private static void AutoComplete()
    {
        HapticMgr.S.Active(false);
        Table.AutoComplete();
    }

    /// <summary>
    /// A null refusal handler means that declining simply leaves the game as it is.
    /// </summary>
    private static void OfferWand(bool isFailed, Action? refused) => MagicWandDialog.Show(isFailed, used =>
    {
        if (used)
            Table.Magic();
        else
            refused?.Invoke();
    });

    private static void ShowGameOver() => GameOverNotification.Show(choice =>
    {
        if (choice == GameOverNotification.SpiderType.Replay)
            Restart();
        else if (choice == GameOverNotification.SpiderType.Magic)
            OfferWand(isFailed: true, refused: ShowGameOver);
    });

    private void MoveCallback()
    {
        RefreshAdContainer();
        RefreshAutoWinButton();
        if (Round is not { } round)
        {
            AutoCompleteNotification.Hide(animated: true);
            return;
        }

        if (round.status != Status.Failed)
        {
            GameOverNotification.Hide(animated: true);
            // Also reached when a move or an undo leads out of a dead end, hence the notice is
            // hidden first.
            RefreshMagicButton();
        }
        else if (!round.IsUserExtraInfo(ExtraInfo.DoMagic, "true"))
        {
            // A failed round whose DoMagic info is "true" gets neither the offer nor the notice.
            OnDeadEnd(round);
        }

        RestartHintsWhilePlaying();
        RefreshUndoButtons();
        if (CanAutoComplete && m_autoWinStatus == AutoWinStatus.NotOffered)
        {
            m_autoWinStatus = AutoWinStatus.Asking;
            AutoCompleteNotification.Show(OnAutoCompleteAnswer);
        }
        else if (!CanAutoComplete && m_autoWinStatus == AutoWinStatus.Asking)
        {
            // The round can stop being completable while the question is open, which would leave
            // it asking for something impossible.
            AutoCompleteNotification.Hide(animated: true);
        }
    }

    private void OnDeadEnd(Round round)
    {
        // Set before the refresh, which reads it to show the wand button.
        Player.failedTimes = true;
        RefreshMagicButton();
        if (round.magicWandCount > 0)
        {
            ShowGameOver();
            return;
        }

        OfferWand(isFailed: true, refused: ShowGameOver);
        // Counted whether or not the wand is accepted: the first dead end finds 0 and offers it, a
        // later one finds at least 1 and goes straight to the notice.
        round.magicWandCount++;
    }

    private void OnAutoCompleteAnswer(bool accepted)
    {
        m_autoWinStatus = AutoWinStatus.Answered;
        // The status is checked again, because the round may have changed between the question and
        // the answer.
        if (accepted && CanAutoComplete)
            AutoComplete();

        RefreshAutoWinButton();
    }

    private void RefreshAutoWinButton() =>
        m_buttonAutoWin.Node.Active = CanAutoComplete && m_autoWinStatus == AutoWinStatus.Answered;
}
