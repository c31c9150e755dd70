/*
 * Runs the canvas's animations as a chain in which the tag of the one that ends picks the next
 * step. A change of the table is shown by recording where the card views are, reloading them from
 * the game, and animating between the two states. ShowAnimation holds the current animation in
 * m_tableAnimation, and its end comes back through OnAnimationFinished to ProcessTag.
 * Autocompletion loops this way: each TagSucceed ending plays one more step until the round is
 * won, and then the win sequence starts.
 */
namespace Game.CardGame.Solitaire;

// One animation at a time: each shows a change of the table, and when it ends its tag says what follows.
public sealed partial class SolitaireTableCanvas
{
    public void CancelCurrentAnimation()
    {
        // The field is emptied before Cancel runs, so anything Cancel triggers already finds no
        // current animation.
        var running = m_tableAnimation;
        m_tableAnimation = null;
        running?.Cancel();
    }

    /// <summary>Cancels the current animation only when it has the tag.</summary>
    public bool CancelSpecifiedAnimation(string tag)
    {
        if (m_tableAnimation?.tag != tag)
        {
            return false;
        }

        CancelCurrentAnimation();
        return true;
    }

    /// <summary>Carries every card view back to its pile.</summary>
    public void RevertCardToOriginalPile(CardUI cardUI) => DoRealCardUIStatusChangedAnimation(MoveTime);

    /// <summary>Shows a change of the table: every card goes from where it was to where it now belongs.</summary>
    public void DoRealCardUIStatusChangedAnimation(float duration, string tag = TagSucceed, bool forceFold = false)
    {
        // The old places must be read before the reload or fold below moves the views; afterwards
        // they are lost.
        m_realCardUIStatus.Clear();
        m_realCardUIStatus.AddRange(m_realCardUIs.Select(card => card.GetCurrentUIStatus()));
        if (forceFold)
        {
            ForceFold();
        }
        else
        {
            Reload(keepOldPosition: true);
        }

        foreach (var card in m_realCardUIs)
        {
            if (forceFold)
            {
                card.SetFaceUp(false);
            }

            // Saved after the reload or fold, this is the state that the card travels to.
            card.SaveCurrentUIStatus();
        }

        // The animation gets its own copy of the list, so clearing the shared one next does not
        // touch it.
        ShowAnimation(new TableAnimationRealCardsUIStatusChanged(tag, duration, [.. m_realCardUIStatus]), cancelCurrent: true);
        m_realCardUIStatus.Clear();
    }

    /// <summary>The new animation is current before it starts, since it may finish within its start.</summary>
    public void ShowAnimation(TableAnimation animation, bool cancelCurrent)
    {
        if (cancelCurrent)
        {
            CancelCurrentAnimation();
        }

        m_tableAnimation = animation;
        animation.DoAnimation(this, () => OnAnimationFinished(animation));
    }

    private void OnAnimationFinished(TableAnimation animation)
    {
        // A replaced animation that ends late must not forget the one that replaced it.
        if (m_tableAnimation == animation)
        {
            m_tableAnimation = null;
        }

        // Runs after the field is cleared, because the tag may start a follow-up that becomes
        // current. The callback below can therefore find a newer animation already in place.
        ProcessTag(animation);
        animationFinishedCallback?.Invoke(animation);
    }

    private void ProcessTag(TableAnimation animation)
    {
        switch (animation.tag)
        {
            case TagSucceed:
                CheckAutoCompleteAndWin();
                break;
            case TagHint when m_gameRound is not null:
                // Asks for the hint after the one just shown, so step 0 leads to 1. Any other
                // animation type yields int.MaxValue, and the - 1 keeps the addition from
                // overflowing.
                DoHintAnimation(animation switch
                {
                    TableAnimationHintCard card => card.hintStep,
                    TableAnimationHintHandPile pile => pile.hintStep,
                    _ => int.MaxValue - 1,
                } + 1);
                break;
            case TagShuffle or TagUndo:
                Reload(keepOldPosition: true);
                break;
            // The guard itself ends the win in the round; if that returns false or there is no
            // round, nothing follows.
            case TagWin when m_gameRound?.EndWinAnimation() == true:
                DoRealCardUIStatusChangedAnimation(0.355f, TagEndWin);
                break;
            case TagEndWin:
                if (m_gameRound is not null)
                {
                    EndGame();
                }

                moveCallback?.Invoke();
                break;
            case TagStartedFold:
                UnfoldCards();
                break;
            case TagLicensing:
                Reload(keepOldPosition: true);
                CheckAutoCompleteAndWin();
                break;
            // The follow-up carries the default TagSucceed, so autocompletion and the win are
            // checked once the cards have settled.
            case TagMagic:
                DoRealCardUIStatusChangedAnimation(MoveTime);
                moveCallback?.Invoke();
                break;
        }
    }

    private void CheckAutoCompleteAndWin()
    {
        if (m_gameRound is not { } round)
        {
            return;
        }

        // Plays a single step per call; the animation started here ends with TagSucceed and calls
        // this method again.
        if (round.status == Round.Status.Autocompleting && round.DoAutoCompleteStep())
        {
            PlayStepSound(round.lastStep);
            DoRealCardUIStatusChangedAnimation(MoveTime);
            moveCallback?.Invoke();
        }
        else if (round.status == Round.Status.Win && round.ShowWinAnimation())
        {
            DonWinAnimation();
        }
    }

    private void DonWinAnimation()
    {
        Reload(keepOldPosition: true);
        // A theme with a clip plays it, and one without drops the cards instead. Both carry
        // TagWin, so they end alike.
        TableAnimation win = ServiceLocator.ThemeService.GetUsingAnimationTheme().resource is { } clip
            ? new TableAnimationWin(TagWin, clip) : new TableAnimationWinFall(TagWin);
        ShowAnimation(win, cancelCurrent: true);
    }

    private void UnfoldCards()
    {
        if (m_gameRound is not { } round)
        {
            return;
        }

        BindRound(round, withAnimationPile: false);
        m_realCardUIStatus.Clear();
        foreach (var card in m_realCardUIs)
        {
            card.SetFaceUp(false);
            m_realCardUIStatus.Add(card.GetCurrentUIStatus());
        }

        Reload(keepOldPosition: true);
        // The cards are turned down again after the reload, so the saved target is face down like
        // the start. The reload under TagLicensing follows when the animation ends.
        foreach (var card in m_realCardUIs)
        {
            card.SetFaceUp(false);
            card.SaveCurrentUIStatus();
            card.movable = false;
        }

        ShowAnimation(new TableAnimationLicensing(TagLicensing, 0.3f, [.. m_realCardUIStatus]), cancelCurrent: true);
        m_realCardUIStatus.Clear();
        SFXMgr.Game(GameSound.DealCards);
    }
}
