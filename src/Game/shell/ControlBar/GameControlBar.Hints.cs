/*
 * Runs the hint button's pulse, the automatic hints and the hints that the player asks for.
 * ResetIconHint starts the timers, and CancelHint stops them and puts the bulb back to rest. Both
 * kinds of hint meet in OnHintCallback, which picks an answer by the round's status. The table
 * then reports back through HintStepCallback and HintStopCallback, and the latter starts the count
 * again.
 */
using Game.CardGame.Spider;
using Status = Game.CardGame.Spider.Round.Status;

namespace Game.Shell;

// Hints: those that are asked for, and those that come by themselves when the player hesitates.
public sealed partial class GameControlBar
{
    /// <summary>
    /// The two values of -1 are unrelated: this one marks an empty timer id, the next is a repeat
    /// count.
    /// </summary>
    private const int NoTimer = -1;
    private const int Forever = -1;
    private const float PulseInterval = 8;
    private const float FirstHintDelay = 20;
    private const float HintInterval = 12;

    // The button's pulse, the first automatic hint, and those after it.
    private int m_timerId = NoTimer;
    private int m_timerId1 = NoTimer;
    private int m_timerId2 = NoTimer;

    /// <summary>Starts to count the player's hesitation afresh.</summary>
    public void ResetIconHint()
    {
        // Cancelling comes before the setting is read, so switching automatic hints off also stops
        // timers that already run. It also keeps a running timer's id from being overwritten,
        // after which nothing could cancel it.
        CancelHint();
        if (!DataMgr.S.settings.autoHint)
            return;

        m_timerId = Timer.S.Post2Scale(_ => m_animatorHint.Play(HintIcon), PulseInterval, Forever);
        // With these values the first hint comes at 20 and the later ones at 32, 44 and so on,
        // while the bulb pulses every 8.
        m_timerId1 = Timer.S.Post2Scale(_ => StartAutomaticHints(), FirstHintDelay);
    }

    private static void Cancel(ref int timerId)
    {
        // Existing may be null, and cancelling then has nothing to do but forget the id.
        if (timerId != NoTimer)
            Timer.Existing?.Cancel(timerId);

        timerId = NoTimer;
    }

    // The timer comes first: the hint may reset or cancel all of them.
    private void StartAutomaticHints()
    {
        m_timerId2 = Timer.S.Post2Scale(_ => OnHintCallback(isAuto: true), HintInterval, Forever);
        OnHintCallback(isAuto: true);
    }

    private void CancelHint()
    {
        Cancel(ref m_timerId);
        Cancel(ref m_timerId1);
        Cancel(ref m_timerId2);
        m_animatorHint.Play(HintDefault);
    }

    private void RestartHintsWhilePlaying()
    {
        if (Round?.status == Status.Playing)
            ResetIconHint();
        else
            CancelHint();
    }

    private void OnClickHint()
    {
        SFXMgr.Game(GameSound.Hint);
        // The automatic hints pause while the requested one is shown; HintStopCallback starts them
        // again.
        CancelHint();
        OnHintCallback(isAuto: false);
    }

    private void OnHintCallback(bool isAuto)
    {
        // No hint without a round, after a win, or while a card is being dragged.
        if (Round is not { status: not Status.Win } round || Table.gameLogicHandler?.bDragCard == true)
            return;

        if (round.status == Status.Failed)
        {
            // At a dead end an automatic hint says nothing and only stops the timers; a requested
            // one gets an answer.
            if (!isAuto)
                HintAtDeadEnd(round);

            CancelHint();
        }
        else if (!isAuto)
        {
            round.AddHintNum();
            Table.Hint();
        }
        else if (UIMgr.S.GetOpenedUIDialogCount() == 0)
        {
            // An open dialog merely skips this turn, since the repeating timer tries again at its
            // next interval.
            Table.AutoHint();
        }
    }

    private void HintAtDeadEnd(Round round)
    {
        // With the wand count above zero the game-over notice comes at once; at zero the wand is
        // offered first and the notice follows only a refusal. The hint is counted together with
        // the notice, so accepting the wand adds none here.
        if (round.magicWandCount > 0)
            AdmitDeadEnd();
        else
            OfferWand(isFailed: false, refused: AdmitDeadEnd);

        void AdmitDeadEnd()
        {
            round.AddHintNum();
            ShowGameOver();
        }
    }

    private void HintStepCallback(int step, int totalSteps, UserSolutionType type)
    {
        if (Round == null)
            return;

        m_goHintStep.Active = true;
        // The caption takes the button's place; HintStopCallback decides whether the button
        // returns.
        m_buttonAutoWin.Node.Active = false;
        // The step counts from zero, so step 0 of 3 reads 1/3. An unlisted type leaves the
        // previous text.
        m_textHint.Text = type switch
        {
            UserSolutionType.MoveCards => $"{Loc.Get("Move")} : {step + 1}/{totalSteps}",
            UserSolutionType.EmptyPile => Loc.Get("Move a card to an empty stack"),
            UserSolutionType.Draw => Loc.Get("Draw"),
            _ => m_textHint.Text,
        };
    }

    // A hint holds no control block, so its end releases none.
    private void HintStopCallback()
    {
        m_goHintStep.Active = false;
        if (Round == null)
            return;

        ResetIconHint();
        RefreshAutoWinButton();
    }
}
