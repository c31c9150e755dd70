namespace Game.CardGame.Spider;

public partial class AnimationDirector
{
    private const float CardHintTime = 0.8f;
    private const float PileHintTime = 3;

    /// <summary>Shows one hint step. When a card hint ends, <see cref="animationHintEndCallback"/> asks for the next.</summary>
    public void PlayHintAnimation(List<UserStep>? steps, Round round, int index)
    {
        if (steps is not { Count: > 0 } || _cleanedUp)
        {
            return;
        }

        SFXMgr.Game(GameSound.Hint);
        if (!DoHintAnimation(round, steps, index))
        {
            // No animation will end the sequence, and an earlier step may have dimmed the table.
            HintAnimation.LightTable(on: true, 0);
            TriggerOnHintStopCallback();
        }

        TriggerOnMoveCallback();
    }

    public void TriggerAnimationEndCallbackHint(string tag, int index)
    {
        animationFinishedCallback?.Invoke(tag);
        if (tag == AnimationTag.Hint && animationHintEndCallback?.Invoke(index + 1) != true)
        {
            TriggerOnHintStopCallback();
        }
    }

    /// <summary>Plays the first step from <paramref name="index"/> on that has something to show; false when none has.</summary>
    private bool DoHintAnimation(Round round, List<UserStep> steps, int index)
    {
        for (var i = index; i < steps.Count; i++)
        {
            var (step, first, last) = (steps[i], i == 0, i == steps.Count - 1);
            CancelCurrentAnimation();
            _cardManager.RefreshCardStatus();
            hintStepCallback?.Invoke(i, steps.Count, step.solutionType);
            switch (step.solutionType)
            {
                case UserSolutionType.Draw when _animationUtils.GetActiveHandPile(round) is null:
                    return false;
                case UserSolutionType.Draw:
                    _controller.PlayHandPileHint(_contextFactory.CreateHandPileHint(round, first, last, PileHintTime));
                    return true;
                case UserSolutionType.EmptyPile:
                    _controller.PlayEmptyPileHint(_contextFactory.CreateEmptyPileHint(round, PileHintTime));
                    return true;
            }

            if (step.GetPileTransOperations() is { Count: > 0 } transfers)
            {
                var starts = _animationUtils.GetFakeCardsStatus(transfers);
                _controller.PlayCardHint(_contextFactory.CreateCardHint(starts, first, last, i, CardHintTime));
                return true;
            }
        }

        return false;
    }
}
