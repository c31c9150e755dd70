/*
 * Passes taps, drops and commands to the bound round and shows what the round made of them. The
 * usual path asks the round first, and once it accepts, animates the card views to their new
 * places and raises moveCallback. The card and pile handlers are installed as callbacks when the
 * table starts; a drag runs through two of them, as OnCardWillDrag lifts the cards and
 * OnCardDropped picks a target or sends them back. With no round bound, the game commands and
 * these handlers do nothing. PlayStepSound keeps its combo count in m_collectionSoundCombo from
 * one step to the next.
 */
namespace Game.CardGame.Solitaire;

// Taps, drags and drops, and the commands of a game screen.
public sealed partial class SolitaireTableCanvas
{
    public void Undo()
    {
        // Without a round the call gives null, which is not equal to true, so an unbound table and
        // a refused undo both end here.
        if (m_gameRound?.Undo() == true)
        {
            DoRealCardUIStatusChangedAnimation(MoveTime, TagUndo);
            moveCallback?.Invoke();
        }
    }

    public void Shuffle()
    {
        if (m_gameRound?.Shuffle() == true)
        {
            DoRealCardUIStatusChangedAnimation(MoveTime, TagShuffle);
            moveCallback?.Invoke();
        }
    }

    /// <summary>
    /// The card flies from where it lay before the magic. Alone of the commands it cancels nothing: a running hint plays on,
    /// and its sequence goes on over the table as the magic has left it.
    /// </summary>
    public void Magic()
    {
        if (m_gameRound?.Magic() != true || m_gameRound.lastStep is not MagicStep step)
        {
            return;
        }

        // The round has already changed, but the views have not been laid out again, so the node
        // still stands at the old place. Read after a reload, the start of the flight would be
        // lost.
        var from = GetCardUI(step.targetCard.index).Node.Position;
        ShowAnimation(new TableAnimationExternal(TagMagic, [from]), cancelCurrent: false);
    }

    /// <summary>
    /// The list pattern refuses a null or empty hint list too, so the sequence starts only when
    /// there is a step at index 0.
    /// </summary>
    public void Hint()
    {
        // Refused while standing by, completing, lost or won.
        if (m_gameRound is { status: Round.Status.Playing or Round.Status.Autocompletable, nextHintSteps: [_, ..] })
        {
            DoHintAnimation(0);
        }
    }

    public void AutoComplete()
    {
        // The order matters: the round must first accept auto-completion, and only then is a step
        // made, which lastStep holds for the sound. This method makes one step and no more.
        if (m_gameRound is { status: Round.Status.Autocompletable } round && round.AutoComplete() && round.DoAutoCompleteStep())
        {
            PlayStepSound(round.lastStep);
            DoRealCardUIStatusChangedAnimation(MoveTime);
            moveCallback?.Invoke();
        }
    }

    /// <summary>A tester's command: the round is won at once, and the win sequence follows.</summary>
    public void TestWinDirectly()
    {
        if (m_gameRound is { } round)
        {
            round.TestWinDirectly();
            DoRealCardUIStatusChangedAnimation(MoveTime);
            moveCallback?.Invoke();
        }
    }

    /// <summary>Stops and lets go of the round, and gathers the cards face down in the stock.</summary>
    public void EndGame()
    {
        if (m_gameRound is not { } round)
        {
            return;
        }

        round.Stop();
        // Let go before the animation starts: with no round bound, Reload lays all the card views
        // into the stock and makes none of them movable. The local variable still reaches the
        // cards that are turned down next.
        m_gameRound = null;
        round.table.cards.ForEach(card => card.faceUp = false);
        DoRealCardUIStatusChangedAnimation(MoveTime);
    }

    public void ReloadTheme(Theme.Type type)
    {
        switch (type)
        {
            case Theme.Type.CardFace or Theme.Type.CardBack:
                foreach (var card in m_realCardUIs)
                {
                    Redraw(card);
                }

                break;
            case Theme.Type.TableBg:
                m_imageBackground.ResetBg();
                foreach (var pile in AllPileViews.OfType<SolitairePileUI>())
                {
                    pile.ReloadTheme();
                }

                break;
            case Theme.Type.TableEffect:
                // The list is a copy, since destroying a child while walking the live collection
                // would change it underfoot.
                foreach (var child in m_tfEffectContainer.Children.ToList())
                {
                    child.DestroyNow();
                }

                m_tfEffectContainer.With(ServiceLocator.ThemeService.GetUsingEffectTheme().resource?.Invoke());
                break;
        }
    }

    public void ReloadSetting(Setting.Type type)
    {
        switch (type)
        {
            case Setting.Type.Hand:
                var cells = DataMgr.S.settings.hand == Setting.Hand.Right ? m_rightHandLayoutGroups : m_leftHandLayoutGroups;
                foreach (var cell in cells)
                {
                    foreach (var element in cell.elements)
                    {
                        element.Node.SetParent(cell.container);
                        // Moving the elements to the front one after another leaves them in the
                        // order of the array, also when an element was already in this container.
                        // The line places its slots by that order.
                        element.Node.MoveToFront();
                    }
                }

                break;
            case Setting.Type.CardSize:
                foreach (var card in m_realCardUIs)
                {
                    Redraw(card);
                }

                Array.ForEach(m_goTableauPiles, column => column.Relayout());
                break;
        }
    }

    private static void Redraw(CardUI card)
    {
        card.ReloadCard();
        // Cleared after the reload, so the overlay ends up transparent whatever the reload did to
        // it.
        card.imageDisable.Alpha = 0;
    }

    /// <summary>
    /// A tap has three outcomes. A null step is ignored and leaves a running animation alone;
    /// NoSolution plays the refusal and reports an invalid operation; any other step is shown as a
    /// move.
    /// </summary>
    private void OnCardClicked(CardUI cardUI)
    {
        if (m_gameRound is not { } round || cardUI.cardInfo is not { } card || round.CardClicked(card) is not { } step)
        {
            return;
        }

        CancelCurrentAnimation();
        if (step.solutionType == UserSolutionType.NoSolution)
        {
            // A refused tap has moved nothing in the round, so the views go back into the same
            // piles, and their status is saved before the refusal animation starts.
            Reload(keepOldPosition: true);
            Array.ForEach(m_realCardUIs, view => view.SaveCurrentUIStatus());
            ShowAnimation(new TableAnimationUserOperationWrong(TagWrong, cardUI, 0.4f), cancelCurrent: true);
            invalidOperationCallback?.Invoke();
        }
        else
        {
            DoRealCardUIStatusChangedAnimation(MoveTime);
            moveCallback?.Invoke();
            if (step.solutionType is not (UserSolutionType.TableauToFoundation or UserSolutionType.WasteToFoundation))
            {
                HapticMgr.S.Occurre(HapticType.Tap);
            }
        }

        // Reached by refused taps as well: NoSolution neither collects nor breaks, so it plays the
        // move sound and keeps the combo.
        PlayStepSound(step);
    }

    private void OnCardWillDrag(CardUI cardUI)
    {
        if (m_gameRound is null)
        {
            return;
        }

        CancelCurrentAnimation();
        var run = RunFrom(cardUI);
        run[0].SetToParent(m_transContainer);
        // Each card hangs on the one before it, so moving the first carries the run. With three
        // cards, the second is a child of the first and the third a child of the second.
        for (int i = 1; i < run.Count; i++)
        {
            run[i].SetToParent(run[i - 1].Node);
        }

        invalidOperationCallback?.Invoke();
    }

    private void OnCardDropped(CardUI cardUI)
    {
        if (m_gameRound is not { } round || cardUI.cardInfo is not { } card)
        {
            return;
        }

        CancelCurrentAnimation();
        var candidates = round.GetCardManualSolutions(card) ?? [];
        // The result is used as an index into candidates, so there must be one set of rectangles
        // per candidate, in the same order. A step without a target gives an empty set instead of
        // being left out.
        int chosen = GameLogicEventHandler.NearestOverlap(cardUI.Node.ScreenRect(), candidates.Select(TargetRects));
        if (chosen < 0)
        {
            DoRealCardUIStatusChangedAnimation(MoveTime);
            return;
        }

        round.ApplyStep(candidates[chosen]);
        DoRealCardUIStatusChangedAnimation(MoveTime);
        moveCallback?.Invoke();
        PlayStepSound(candidates[chosen]);
    }

    /// <summary>Where a drop lands the step: a foundation's place, or a column's place and its cards.</summary>
    private IEnumerable<Rect> TargetRects(UserStep step)
    {
        // A step may hold several pile moves; the last one decides where it lands.
        if (step.PileMoves.LastOrDefault()?.to is not { } target || ViewOf(target) is not { } view)
        {
            return [];
        }

        IEnumerable<Node> nodes = target.parent is Tableau
            ? [view.pileBaseUI, .. view.cardUIs.Select(card => card.Node)]
            : [view.pileBaseUI];
        return nodes.Select(node => node.ScreenRect());
    }

    private void OnPileClicked(PileUI pile)
    {
        // The round is asked before the animation is cancelled, so a tap that it refuses does not
        // cut a running animation short.
        if (m_gameRound is { } round && pile.pileInfo is { } model && round.PileClicked(model))
        {
            CancelCurrentAnimation();
            DoRealCardUIStatusChangedAnimation(MoveTime);
            moveCallback?.Invoke();
        }
    }

    /// <summary>A card to a foundation plays the next sound of the combo and the pile's burst; moves between columns end it.</summary>
    private void PlayStepSound(SolitaireStep step)
    {
        bool collects = step switch
        {
            ComStep com => com.solutionType is ComSolutionType.TableauToFoundation or ComSolutionType.WasteToFoundation
                or ComSolutionType.TableauSwapComplex,
            UserStep user => user.solutionType is UserSolutionType.TableauToFoundation or UserSolutionType.WasteToFoundation,
            _ => false,
        };
        bool breaks = step switch
        {
            ComStep com => com.solutionType is ComSolutionType.TableauSwapSingle or ComSolutionType.WasteToTableau
                or ComSolutionType.FoundationBackflow,
            UserStep user => user.solutionType is UserSolutionType.TableauSwap or UserSolutionType.WasteToTableau,
            _ => false,
        };
        if (!collects)
        {
            SFXMgr.Game(GameSound.Move);
            // Steps in neither list keep the combo. At a combo of 3, a draw leaves 3, while a swap
            // between columns sets it to 0.
            m_collectionSoundCombo = breaks ? 0 : m_collectionSoundCombo;
            return;
        }

        if (step.PileMoves.FirstOrDefault(move => move.to.parent is Foundation) is { } home)
        {
            m_goFoundationPiles[home.to.index].PlayCollectionEffect();
        }

        // The combo walks through ten consecutive sounds and starts over: 0 gives CollectionComb1,
        // 9 the tenth sound, and 10 CollectionComb1 again.
        SFXMgr.Game(GameSound.CollectionComb1 + m_collectionSoundCombo % 10);
        m_collectionSoundCombo++;
    }
}
