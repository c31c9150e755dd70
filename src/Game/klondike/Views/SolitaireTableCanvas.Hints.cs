namespace Game.CardGame.Solitaire;

// The hint sequence, its fake cards, and the light over the table.
public sealed partial class SolitaireTableCanvas
{
    private const float DimmedAlpha = 0.45f;
    private const string LightTweenId = "SwitchLight";

    /// <summary>Dims the table (off) or clears it (on). A fade that a later switch interrupts never calls back.</summary>
    public void SwitchLight(bool on, float duration, Action? finishedCallback)
    {
        Tweens.Kill(LightTweenId);
        if (!m_imageNLFakeMaskLight.IsAlive())
        {
            return;
        }

        float target = on ? 0 : DimmedAlpha;
        m_imageNLFakeMaskLight.Color = Color.Black;
        if (duration <= 0)
        {
            m_imageNLFakeMaskLight.Alpha = target;
            return;
        }

        m_imageNLFakeMaskLight.Alpha = on ? DimmedAlpha : 0;
        m_imageNLFakeMaskLight.TweenFade(target, duration).WithId(LightTweenId).OnComplete(finishedCallback);
    }

    /// <summary>Puts the fake cards back among the spares.</summary>
    public void ClearFakeCards()
    {
        if (m_usedFakeCardUIs is null || m_unusedFakeCardUIs is null)
        {
            return;
        }

        ReturnFakes();
        m_goHintPile.ClearCards();
        m_unusedFakeCardUIs.ForEach(fake => fake.Node.Active = false);
    }

    /// <summary>Plays the hint at a position of the round's list; its end plays the next one.</summary>
    private void DoHintAnimation(int index)
    {
        if (m_gameRound?.nextHintSteps is not { } steps || index >= steps.Count)
        {
            return;
        }

        var step = steps[index];
        bool first = index == 0, last = index == steps.Count - 1;
        if (step.solutionType is ComSolutionType.Draw or ComSolutionType.WasteToHand)
        {
            CancelCurrentAnimation();
            ShowAnimation(new TableAnimationHintHandPile(TagHint, index, first, last, 3), cancelCurrent: false);
            return;
        }

        if (FirstMove(step) is not { } move)
        {
            DoHintAnimation(index + 1);
            return;
        }

        CancelCurrentAnimation();
        ShowFakeCard(move.from, move.moveLength, bNew: true);
        var from = m_usedFakeCardUIs!.Select(fake => fake.GetCurrentUIStatus()).ToList();
        move.Apply();
        Reload(keepOldPosition: false);
        ShowFakeCard(move.to, move.moveLength, bNew: false);
        move.Revert();
        Reload(keepOldPosition: false);
        m_usedFakeCardUIs!.ForEach(fake => fake.SaveCurrentUIStatus());
        ShowAnimation(new TableAnimationHintCard(TagHint, index, from, first, last, 0.8f), cancelCurrent: false);
    }

    private static OperationPileTrans? FirstMove(SolitaireStep step) => step.operations.FirstOrDefault() switch
    {
        OperationPileTrans move => move,
        OperationGroup group => group.operations.OfType<OperationPileTrans>().FirstOrDefault(),
        _ => null,
    };

    /// <summary>Fake cards that copy the views of a pile's top cards; new ones are taken when asked.</summary>
    private void ShowFakeCard(Pile pile, int length, bool bNew)
    {
        m_usedFakeCardUIs ??= [];
        m_unusedFakeCardUIs ??= [];
        if (bNew)
        {
            ReturnFakes();
            m_goHintPile.ClearCards();

            // The fakes take the size of the cards that they copy, which the board has scaled to fit the window.
            m_goHintPile.Node.LocalScale = (m_isPortrait ? m_goPortraitTableau : m_goLandscapeTableau).Parent!.LocalScale;
            for (int i = 0; i < length; i++)
            {
                CardUI fake;
                if (m_unusedFakeCardUIs is [.., var spare])
                {
                    fake = spare;
                    m_unusedFakeCardUIs.RemoveAt(m_unusedFakeCardUIs.Count - 1);
                }
                else
                {
                    fake = DefaultCard();
                }

                m_usedFakeCardUIs.Add(fake);
                m_goHintPile.AddCard(fake);
                fake.Node.Active = true;
            }

            m_unusedFakeCardUIs.ForEach(spare => spare.Node.Active = false);
        }

        var cards = pile.cards.ToList();
        for (int k = 0; k < m_usedFakeCardUIs.Count && k < length; k++)
        {
            var fake = m_usedFakeCardUIs[k];
            fake.CopyFromAnother(m_realCardUIs[cards[cards.Count - length + k].index]);
            fake.imageDisable.Alpha = 0;
        }
    }

    private void ReturnFakes()
    {
        for (int i = m_usedFakeCardUIs!.Count - 1; i >= 0; i--)
        {
            m_unusedFakeCardUIs!.Add(m_usedFakeCardUIs[i]);
        }

        m_usedFakeCardUIs.Clear();
    }
}
