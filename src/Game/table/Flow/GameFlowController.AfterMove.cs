/*
 * Chooses the table's next step whenever an event tells the controller that an animation is over.
 * CheckAutoCompleteAndWin is the hub: a finished move or a completed collection leads to it, and
 * it starts a collection, the win, an automatic step or a plain slide. After a win, WinEvent,
 * EndGameEvent and EndGameFoldEvent are handled in turn to gather and fold the cards. The round is
 * dropped on the way, so the handlers accept a null one.
 */
namespace Game.CardGame.Spider;

// What follows an animation: further collections, auto-complete, the win, and folding the cards away.
public sealed partial class GameFlowController
{
    /// <summary>
    /// Whether this controller holds the blocker now. Only BlockForAutoComplete may write it, or
    /// Show and Hide lose their pairing.
    /// </summary>
    private bool _autoCompleteBlocks;

    public void AutoComplete()
    {
        // The order counts: the round is asked only in a state that allows it, and a step is
        // played only once the round agrees.
        if (m_currentState is { CanAutoComplete: true } && m_gameRound is { } round && round.AutoComplete()
            && PlayAutoCompleteStep(round))
        {
            PublishMoveCallback();
        }
    }

    public void PlayWinAnimation()
    {
        if (m_gameRound is not null)
        {
            m_animationDirector.DonWinAnimation(m_gameRound);
        }
    }

    private void CheckAutoCompleteAndWin()
    {
        // The end of a further collection comes back here.
        if (m_gameRound is not { } round || m_animationDirector.CheckCollect(round.CheckCollect()))
        {
            return;
        }

        // This can release the blocker but never take it: with the flag false the argument is
        // false too. PlayAutoCompleteStep takes it once a card has moved.
        BlockForAutoComplete(round.status == Round.Status.Autocompleting && _autoCompleteBlocks);
        switch (round.status)
        {
            case Round.Status.Win:
                ShowWin(round);
                break;
            case Round.Status.Autocompleting:
                PlayAutoCompleteStep(round);
                break;
            default:
                Slide(tag: AnimationTag.Move);
                break;
        }

        PublishMoveCallback();
    }

    private void ShowWin(Round round)
    {
        if (round.ShowWinAnimation())
        {
            TaskCollectWinAni.S.OnGameWin_BeforeWinAnimation(debugTest: false);
            PlayWinAnimation();
        }
    }

    private bool PlayAutoCompleteStep(Round round)
    {
        // The model moves first, and Slide then brings the widgets after it. When no step is left,
        // the false result also releases the blocker.
        var moved = round.DoAutoCompleteStep();
        BlockForAutoComplete(moved);
        if (moved)
        {
            m_animationDirector.CancelSpecifiedAnimation(AnimationTag.Hint);
            SFXMgr.Game(GameSound.Move);
            Slide();
        }

        return moved;
    }

    /// <summary>The blocker counts its callers, so all the steps together hold it once.</summary>
    private void BlockForAutoComplete(bool block)
    {
        if (block && !_autoCompleteBlocks)
        {
            ControlBlock.Show();
        }
        else if (!block && _autoCompleteBlocks)
        {
            ControlBlock.Hide();
        }

        // Passing false while nothing is held has no effect, so LetGo and Cleanup need not check
        // first.
        _autoCompleteBlocks = block;
    }

    private void OnCollectionFinish(CollectionFinishEvent finish)
    {
        m_gameRound?.ClearMaigcInfo();
        // Needed before the check below, which branches on the status. A cancelled collection
        // refreshes it too, but starts nothing further.
        m_gameRound?.RefreshStatus();
        if (finish.Context.IsCompleted)
        {
            CheckAutoCompleteAndWin();
        }
    }

    private void OnMagicCollect()
    {
        m_gameRound?.AddMagicNum();
        m_animationDirector.PlayMagicAndCollectionAnimation(m_gameRound?.UseMagicTest());
    }

    private void OnWinEvent()
    {
        if (m_gameRound?.EndWinAnimation() == true)
        {
            Slide(LongSlideTime, AnimationTag.EndWin);
        }
    }

    private void OnEndGame()
    {
        m_cardManager.OnGameEnd();
        Slide(tag: AnimationTag.EndGameFold);
        m_gameRound?.Stop();
        // From here until SetGameRound the input callbacks find no playable round and return
        // nothing.
        m_gameRound = null;
    }

    private void OnEndGameFold()
    {
        m_displayManager.ForceFold(m_cardManager.RealCardUIs);
        m_cardManager.OnGameEndFold();
        // Has no effect while the round is null, as OnEndGame leaves it; it lays the table out
        // only if a new round has been set since.
        Reload();
    }
}
